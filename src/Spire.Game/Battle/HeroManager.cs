using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// Puts heroes onto the tower: the player's hero by a tap on a floor, by holding during endless
/// summoning and from the automatic sources, all under the cap; companions by their own
/// countdowns onto the lowest active floor. Holds the hero-wide equipment modifiers.
/// </summary>
public class HeroManager : BattleManager
{
    public const string HeroPrefab = "Prefabs/hero";

    /// <summary>The physics layer of the heroes, which meet only the bosses.</summary>
    public const string HeroLayer = "hero";
    public const int HERO_COUNT_MAX = 50;
    public const float PlayerGround = -30;
    /// <summary>Where a hero goes among a floor item's children: over the background, under the plaque.</summary>
    public const int HeroSiblingIndex = 2;

    private static HeroManager? instance;

    /// <summary>The registered hero manager, or null before its node first became active.</summary>
    public static HeroManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    public List<HeroAction> heroList = [];
    public Dictionary<int, HeroLocalDate> heroLocalDates = [];
    public Dictionary<int, float> heroTimeList = [];
    public Dictionary<int, int> heroCountList = [];
    public Dictionary<int, HeroData> heroDataList = [];
    public SpriteAtlas? spriteAtlas;

    public float countdown_time;
    public float endless_countdown;
    public float auto_countdown;
    public float CREATE_HERO_DUA = 0.1f;
    public bool is_endless_type;
    public bool is_ad_auto_player;
    public bool is_equit_auto_player;
    public int point_max_player = 1;
    public int spain_max_hero = 1;

    // equipment modifiers, 0 until a piece sets them
    public float equit_add_speed;
    public int equit_add_point_player;
    public float equit_add_auto_player_dua;
    public float equit_add_double_hero_rota;
    public float equit_add_immune_harm;
    public int equit_add_common_player_count;
    public float equit_add_super_player_rota;
    public float equit_add_super_player_atc;
    public float equit_add_hero_spain_time;

    public Vector3 pos = new(-235, 10, 0);
    public Vector2 box_offset = new(0, -11);
    public Vector2 box_size = new(53, 57);

    public MyEvent? onAttack;
    public MyHeroActionEvent? onReceiveDeath;
    public MyIntEvent? onReceiveHeroGet;

    public float per_fram = 0.1f;
    public int guide_count;

    /// <summary>The game's equipment bands, shared with the hero tab.</summary>
    public EquitBandMaps Bands => EquitBandMaps.Of(ref ownBands);
    private EquitBandMaps? ownBands;
    public Dictionary<int, float> equit_add_atc_list { get => Bands.equit_add_atc_list; set => Bands.equit_add_atc_list = value; }
    public Dictionary<int, float> equit_add_hp_list { get => Bands.equit_add_hp_list; set => Bands.equit_add_hp_list = value; }
    public Dictionary<int, float> equit_add_atcup1000_list { get => Bands.equit_add_atcup1000_list; set => Bands.equit_add_atcup1000_list = value; }
    public Dictionary<int, float> equit_add_hpup1000_list { get => Bands.equit_add_hpup1000_list; set => Bands.equit_add_hpup1000_list = value; }
    public Dictionary<int, float> equit_add_atcup10000_list { get => Bands.equit_add_atcup10000_list; set => Bands.equit_add_atcup10000_list = value; }
    public Dictionary<int, float> equit_add_hpup10000_list { get => Bands.equit_add_hpup10000_list; set => Bands.equit_add_hpup10000_list = value; }

    private int towerMask;

    protected override void Awake()
    {
        instance = this;
        TakeSavedGame("heroes get no stats");
    }

    protected override void Start()
    {
        heroLocalDates = Data.heroLocalDates;
        heroDataList.Clear();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero))
        {
            if (row is HeroData data)
            {
                heroDataList[data.id] = data;
            }
        }
        foreach (var (id, saved) in heroLocalDates)
        {
            if (id != Define.player_id && saved.auto)
            {
                heroTimeList.TryAdd(id, GetHeroBirth(id));
                heroCountList.TryAdd(id, 0);
            }
        }
        SetCallSpeed();
        spriteAtlas = Resources.LoadAtlas(GameArt.HeroPath);
        towerMask = Scene?.Physics.Layers.GetMask(TowerItemBuilder.TowerLayer) ?? 0;
        onReceiveDeath = new MyHeroActionEvent();
        onReceiveDeath.AddListener(OnReceiveDeath);
        onReceiveHeroGet = new MyIntEvent();
        onReceiveHeroGet.AddListener(OnReceiveHeroGet);
        Screen?.SetHeroGetEvent(onReceiveHeroGet);
    }

    protected override void Update()
    {
        CountDownTime();
        ClickToCreatePlayer();
        PressToCreatePlayer();
        AutoCreatePlayer();
    }

    protected override void OnDestroy()
    {
        heroList.Clear();
        heroTimeList.Clear();
        heroCountList.Clear();
        heroDataList.Clear();
        gameData = null;
        spriteAtlas = null;
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A hero's base summon interval in seconds.</summary>
    public float GetHeroBirth(int id)
    {
        string birth = heroDataList.TryGetValue(id, out var row) ? row.birth : "";
        if (string.IsNullOrEmpty(birth))
        {
            Log.Warn("GetHeroSpeed this hero json speed is null");
            birth = "100";
        }
        return TableNumber.Fractional(birth, 100, $"summon interval of hero {id}");
    }

    /// <summary>A companion's interval after the cordial skill, the equipment and the call-speed skill.</summary>
    public float GetInterval(int id) =>
        GetHeroBirth(id) * (1 - Define.cordial / 1000f - equit_add_hero_spain_time / 1000f - Data.call_speed / 1000f);

    public void CountDownTime()
    {
        countdown_time += Time.DeltaTime;
        if (countdown_time < per_fram)
        {
            return;
        }
        countdown_time -= per_fram;
        foreach (int id in heroTimeList.Keys.ToArray())
        {
            float t = heroTimeList[id] - per_fram;
            if (t > 0)
            {
                heroTimeList[id] = t;
                continue;
            }
            t = GetInterval(id);
            int count = heroCountList.TryGetValue(id, out int c) ? c : 100;
            int r = Random.Range(1, 101);
            if (equit_add_double_hero_rota / 10 >= r)
            {
                spain_max_hero = 2;
            }
            for (int i = 0; i < spain_max_hero; i++)
            {
                // a hero that could not be placed is not on the tower, so it takes no place under the cap
                if (count < HERO_COUNT_MAX && CreateHero(id, Define.less_level) != null)
                {
                    count++;
                    heroCountList[id] = count;
                }
            }
            spain_max_hero = 1;
            heroTimeList[id] = t;
        }
    }

    /// <summary>One companion hero, on the top floor when the teleport skill's draw says so.</summary>
    public HeroAction? CreateHero(int id, int level)
    {
        if (Define.teleport_strengthen > 0)
        {
            int r = Random.Range(1, 101);
            if (Define.teleport_strengthen / 10 >= r)
            {
                level = Define.level;
            }
        }
        var item = Tower?.GetItem(level);
        if (item == null)
        {
            Log.Warn($"no active floor {level} for hero {id}");
            return null;
        }
        // a companion not yet owned has no level, so no equipment bonus
        bool saved = heroLocalDates.TryGetValue(id, out var local);
        var action = NewHero(id, saved ? local!.level : null);
        action.SetHeroProperty(id, 0, 0);
        Place(action, item, level);
        return action;
    }

    /// <summary>One player hero on the active floor under a screen point.</summary>
    public HeroAction? CreatePlayer(Vector2 pointPos) => UnderCap() ? CreatePlayerOn(Tower?.GetItem(pointPos)) : null;

    /// <summary>One player hero on a floor.</summary>
    public HeroAction? CreatePlayer(int level) => UnderCap() ? CreatePlayerOn(Tower?.GetItem(level)) : null;

    /// <summary>The player-hero cap: the base count, the skill's extra and, while endless summoning runs, its extra.</summary>
    public int PlayerCap() =>
        Data.player_max_count + Data.player_skill_count + (Define.endless_call != 0 ? Define.endless_call_max_count : 0);

    private bool UnderCap() => Define.current_player_count < PlayerCap();

    private HeroAction? CreatePlayerOn(Node? item)
    {
        if (item == null)
        {
            return null;
        }
        int id = Define.player_id;
        var action = NewHero(id, heroLocalDates.TryGetValue(id, out var local) ? local.level : 1);
        action.SetPosHight(PlayerGround);
        action.SetEquitAddImmuneHarm(equit_add_immune_harm / 10);
        action.SetHeroProperty(id, equit_add_super_player_rota / 10, equit_add_super_player_atc);
        Define.current_player_count++;
        Screen?.RefleshUI();
        Place(action, item, FloorOf(item));
        return action;
    }

    /// <summary>
    /// What every hero gets before its own stats: the node, the battle it belongs to, its picture,
    /// its walking speed and the equipment bonuses of a hero at <paramref name="heroLevel"/>
    /// (null: none, for a hero the player does not own).
    /// </summary>
    private HeroAction NewHero(int id, int? heroLevel)
    {
        var node = Resources.Instantiate(HeroPrefab) ?? BareHero();
        node.Name = id.ToString(CultureInfo.InvariantCulture);
        node.Layer = Scene?.Physics.Layers.Register(HeroLayer) ?? 0;
        var action = node.GetComponent<HeroAction>()!;
        action.gameData = Data;
        action.towerPanel = Tower;
        var row = heroDataList.GetValueOrDefault(id);
        action.SetSpriteAnimation(spriteAtlas, row?.icon);
        action.SetSpeed((row?.speed ?? 4000) / 1000f);
        if (heroLevel is { } level)
        {
            action.SetEquitAddAttack(GetEquitAddAttack(level));
            action.SetEquitAddHp(GetEquitAddHp(level));
        }
        action.SetEquitAddSpeed(equit_add_speed);
        return action;
    }

    // without the template a hero is still whole, only plain
    private static Node BareHero()
    {
        var node = new Node("hero");
        node.AddComponent<Image>().RaycastTarget = false;
        node.AddComponent<BoxCollider2D>();
        node.AddComponent<HeroAction>();
        return node;
    }

    private void Place(HeroAction action, Node item, int level)
    {
        var node = action.Node;
        node.SetParent(item);
        node.SetSiblingIndex(HeroSiblingIndex);
        node.LocalScale = Vector3.One;
        int px = (int)pos.X, py = (int)pos.Y;
        var spawn = new Vector3(Random.Range(px - 50, px + 10), Random.Range(py - 5, py + 15), pos.Z);
        node.LocalPosition = spawn;
        if (node.GetComponent<BoxCollider2D>() is { } box)
        {
            box.IsTrigger = true;
            box.Size = box_size;
            box.Offset = box_offset;
        }
        action.SetAttack(onAttack);
        action.SetDeath(onReceiveDeath);
        action.SetBelongTowerLevel(level);
        action.SetBirthPosition(spawn);
        heroList.Add(action);
        action.BeginAction();
    }

    /// <summary>The floor number on an item's plaque ("第12层"), or its name.</summary>
    private static int FloorOf(Node item)
    {
        string text = item.GetComponent<FloorItem>()?.Level.Text ?? item.Name;
        int n = 0;
        bool any = false;
        foreach (char ch in text)
        {
            if (ch is >= '0' and <= '9')
            {
                n = n * 10 + (ch - '0');
                any = true;
            }
        }
        if (!any && !int.TryParse(item.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out n))
        {
            Log.Warn($"floor item '{item.Name}' shows no floor number");
        }
        return n;
    }

    // A touch summons only where the tower itself is the top-most thing under the finger: a HUD
    // button, the open list or a toast takes it instead, while floors beside the list still summon.
    // A panel that covers the whole tower (login, settings, sign-in, ...) takes every touch.
    private bool PointerOnTower()
    {
        if (Scene == null || TowerCovered())
        {
            return false;
        }
        var at = Input.PointerPosition;
        // the tower's viewport catches presses over the whole view, so outside it (the tab row,
        // floors scrolled out of sight) nothing of the tower is top-most
        if (Tower != null && Scene.HitTest(at) is var top && (top == null || !top.Node.IsDescendantOf(Tower.Node)))
        {
            return false;
        }
        return Scene.Physics.OverlapPoint(at, towerMask) != null;
    }

    private bool TowerCovered() => Screen?.TowerCovered == true;

    public void ClickToCreatePlayer()
    {
        if (!Input.PointerDown || !PointerOnTower())
        {
            return;
        }
        if (!UnderCap())
        {
            // the tap summons no one: the main panel says why
            Screen?.OnHeroCapTap(PlayerCap());
            return;
        }
        int n = point_max_player + equit_add_point_player + equit_add_common_player_count;
        for (int i = 0; i < n; i++)
        {
            if (CreatePlayer(Input.PointerPosition) != null && !Data.is_guide_over)
            {
                guide_count++;
                if (guide_count >= 3 && Data.guide_index == 1)
                {
                    guide_count = -100;
                    Screen?.SetGuideComplete(Data.guide_index);
                }
            }
        }
    }

    public void PressToCreatePlayer()
    {
        if (!is_endless_type || !Input.PointerHeld || Define.endless_call == 0 || !PointerOnTower())
        {
            return;
        }
        CREATE_HERO_DUA = 1f / Define.endless_call;
        endless_countdown += Time.DeltaTime;
        if (endless_countdown >= CREATE_HERO_DUA)
        {
            endless_countdown = 0;
            CreatePlayer(Input.PointerPosition);
        }
    }

    public void AutoCreatePlayer()
    {
        if (is_ad_auto_player)
        {
            auto_countdown += Time.DeltaTime;
            if (Define.ad_auto != 0 && auto_countdown >= 1f / Define.ad_auto)
            {
                auto_countdown = 0;
                CreatePlayer(Define.level);
            }
        }
        else if (is_equit_auto_player)
        {
            auto_countdown += Time.DeltaTime;
            if (auto_countdown >= equit_add_auto_player_dua)
            {
                auto_countdown = 0;
                CreatePlayer(Define.level);
            }
        }
    }

    public void SetAttack(MyEvent? e) => onAttack = e;

    public void OnReceiveDeath(HeroAction hero)
    {
        int id = hero.hero?.id ?? (int.TryParse(hero.Node.Name, out int n) ? n : 0);
        if (id == Define.player_id)
        {
            Define.current_player_count = Math.Max(0, Define.current_player_count - 1);
            Screen?.RefleshUI();
        }
        else if (heroCountList.TryGetValue(id, out int count) && count > 0)
        {
            heroCountList[id] = count - 1;
        }
        heroList.Remove(hero);
    }

    public void OnReceiveHeroGet(int id)
    {
        Log.Debug($"OnReceiveHeroGet:{id}");
        heroTimeList.TryAdd(id, GetHeroBirth(id));
        heroCountList.TryAdd(id, 0);
        CreateHero(id, Define.level);
    }

    public void SetHeroAuto(int id, bool is_auto)
    {
        if (is_auto)
        {
            heroTimeList.TryAdd(id, GetHeroBirth(id));
            heroCountList.TryAdd(id, 0);
        }
        else
        {
            heroTimeList.Remove(id);
            heroCountList.Remove(id);
        }
    }

    public void SetSkillValue(int skill_id)
    {
        foreach (var hero in heroList)
        {
            hero.SetSkillValue(skill_id);
        }
        switch ((Define.SkillId)skill_id)
        {
            case Define.SkillId.ad_auto:
                is_ad_auto_player = Define.ad_auto != 0;
                break;
            case Define.SkillId.endless_call:
                is_endless_type = Define.endless_call != 0;
                break;
            case Define.SkillId.cordial:
                SetSpainTime();
                break;
        }
    }

    public void SetCallSpeed() => RestartCountdowns("SetCallSpeed");

    public void SetSpainTime() => RestartCountdowns("SetSpainTime");

    private void RestartCountdowns(string what)
    {
        if (heroTimeList.Count == 0)
        {
            return;
        }
        Log.Debug($"{what} cordial:{Define.cordial / 1000f}   equit spain:{equit_add_hero_spain_time / 1000f}   call speed:{Data.call_speed / 1000f}");
        foreach (int id in heroTimeList.Keys.ToArray())
        {
            heroTimeList[id] = GetInterval(id);
        }
    }

    /// <summary>Heroes left below the new lowest floor hurry off it and drop to the lowest active one.</summary>
    public void SetSealFloor(bool is_auto)
    {
        // runs after the monster manager has raised the lowest floor, so it asks only whether the seal is on
        if (!SealRange.IsOn(is_auto, Data))
        {
            return;
        }
        foreach (var hero in heroList)
        {
            if (hero.tower_level < Define.less_level && !hero.is_seal_floor)
            {
                hero.SetSealFloor();
            }
        }
    }

    public void SetRebirth()
    {
        foreach (var hero in heroList)
        {
            hero.Node.Destroy();
        }
        heroList.Clear();
        heroTimeList.Clear();
        heroCountList.Clear();
        Define.current_player_count = 0;
    }

    /// <summary>The hero manager's share of a piece's effect: the heroes it makes and how it makes them.</summary>
    public void SetEquitValue(int id, float value)
    {
        if (Bands.Set(id, value))
        {
            return;
        }
        switch ((Define.EquitId)id)
        {
            case Define.EquitId.equit_wangzhexiangliang:
                equit_add_point_player = (int)value;
                break;
            case Define.EquitId.equit_wangzhezhishu:
                equit_add_auto_player_dua = value;
                is_equit_auto_player = true;
                break;
            case Define.EquitId.equit_qishigongjian:
                equit_add_double_hero_rota = value;
                break;
            case Define.EquitId.equit_modaozhimao:
                Data.equit_rebirth_auto_get_hero = (int)value;
                break;
            case Define.EquitId.equit_qishizhidun:
                equit_add_immune_harm = value;
                break;
            case Define.EquitId.equit_jinyingzhanxue:
                SetEquitAddSpeed(value);
                break;
            case Define.EquitId.equit_cangbaotu:
                equit_add_common_player_count = (int)value;
                break;
            case Define.EquitId.equit_ranshaohuoba:
                equit_add_super_player_rota = value;
                break;
            case Define.EquitId.equit_jinyingzhanfu:
                equit_add_super_player_atc = value;
                break;
            case Define.EquitId.equit_feixingzhanxue:
                equit_add_hero_spain_time = value;
                SetSpainTime();
                break;
        }
    }

    /// <summary>The walking-speed bonus, for the heroes on the tower now and every one made later.</summary>
    public void SetEquitAddSpeed(float value)
    {
        equit_add_speed = value;
        foreach (var hero in heroList)
        {
            hero.SetEquitAddSpeed(value);
        }
    }

    public void AddAttack(int id, float value, Dictionary<int, float> list) => list[id] = value;

    public void AddHp(int id, float value, Dictionary<int, float> list) => list[id] = value;

    /// <summary>The attack bonus for a hero level: every level, 1000 and up, 10000 and up.</summary>
    public float GetEquitAddAttack(int level) => Bands.Attack(level);

    public float GetEquitAddHp(int level) => Bands.Hp(level);

    public float GetEquitAddAttack(Dictionary<int, float> list) => LevelBands.Sum(list);

    public float GetEquitAddHp(Dictionary<int, float> list) => LevelBands.Sum(list);
}
