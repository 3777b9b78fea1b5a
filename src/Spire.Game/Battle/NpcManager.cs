using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// The floors on the monster side: which floors are active, the monster of each, the respawn
/// countdown of dead ones, the gold of a kill, the advance to a new top floor, sealing, the
/// reset at rebirth, and the boxes monsters drop.
/// Every active floor's monster and box is plain data here (<see cref="monsters"/>, <see cref="lyingBoxes"/>),
/// ticked by this manager whether or not its floor is on screen; the tower view builds the items of the
/// floors near the view, and this manager dresses each with the monster's picture and the box
/// (<see cref="npcList"/>, <see cref="boxItemList"/>) while it stands.
/// </summary>
public partial class NpcManager : BattleManager
{
    public const string BossLayer = "boss";
    /// <summary>Drop chances are out of this.</summary>
    public const int ChanceScale = DropList.ChanceScale;
    /// <summary>Seconds a killed monster's node stays while it fades out.</summary>
    public const float DeathRemoveSeconds = 0.5f;

    private static NpcManager? instance;

    /// <summary>The registered monster manager, or null before its node first became active.</summary>
    public static NpcManager? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The live monster of every active floor.</summary>
    public Dictionary<int, FloorMonster> monsters = [];
    /// <summary>The pictures of the live monsters whose floor has an item.</summary>
    public Dictionary<int, NpcAction> npcList = [];
    public Dictionary<int, NpcData> npcDataList = [];
    public Dictionary<int, int> npcTimeList = [];
    public Dictionary<int, bool> npcLiveList = [];
    /// <summary>The box lying on a floor, waiting for that floor's monster to die.</summary>
    public Dictionary<int, GameData.Box> lyingBoxes = [];
    /// <summary>The pictures of the lying boxes whose floor has an item.</summary>
    public Dictionary<int, BoxItem> boxItemList = [];
    public SpriteAtlas? boss_Atlas, elite_Atlas, normal_Atlas;
    public bool hasBoxTemplate;

    public Vector3 pos = new(280, 20, 0);
    /// <summary>A monster's trigger box beside and below its picture's pivot.</summary>
    public static readonly Vector2 MonsterBoxOffset = new(-65, -54), MonsterBoxSize = new(50, 70);
    public Vector2 box_offset = MonsterBoxOffset;
    public Vector2 box_size = MonsterBoxSize;
    /// <summary>Where collected boxes fly to: the box button of the main panel.</summary>
    public Vector3 box_target_pos;
    /// <summary>Where a box lies, from its monster.</summary>
    public Vector3 box_pos_offset = new(50, -65, 0);

    public MyIntEvent? onReceiveDeath;
    public MyBoolEvent? up_level_seal_floor;
    public MyIntStringEvent? box_item_event;

    // equipment modifiers, 0 until a piece sets them
    /// <summary>Normal-floor drop bonus, tenths of a chance unit.</summary>
    public int equit_add_box_rota;
    /// <summary>Kill-gold bonus, thousandths.</summary>
    public float equit_add_gold_up;
    /// <summary>Reductions of monster regeneration, hit points and attack, thousandths.</summary>
    public float equit_add_reduce_blood_reply, equit_add_reduce_hp, equit_add_reduce_atc;

    /// <summary>Seconds gathered towards the next one-second respawn tick.</summary>
    public float countdown_time;

    /// <summary>Regeneration per second of every monster, thousandths of its maximum hit points.</summary>
    public float auto_recover_blood_rota;

    // The live monsters by the time of their next regeneration tick, in batches of one due time: a tick
    // comes a second after the last, so the monsters made or ticked in one frame stay together and the
    // batches stay in time order. A killed monster drops out when its batch next comes up.
    private readonly Queue<RegenerationBatch> regeneration = new();
    private RegenerationBatch? lastBatch;
    // the floors whose box roll is spent, as a set: the saved list is searched on every floor built
    private readonly HashSet<int> rolled = [];
    private readonly List<int> respawning = [];

    protected override void Awake()
    {
        instance = this;
        TakeSavedGame("progress of this run is not kept");
    }

    protected override void Start()
    {
        npcDataList.Clear();
        foreach (var row in LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.npc))
        {
            if (row is NpcData data)
            {
                npcDataList[data.id] = data;
            }
        }
        monsterRow = null;
        boss_Atlas = Resources.LoadAtlas(GameArt.BossPath);
        elite_Atlas = Resources.LoadAtlas(GameArt.ElitePath);
        normal_Atlas = Resources.LoadAtlas(GameArt.NormalPath);
        hasBoxTemplate = Resources.HasTemplate(BoxItem.Prefab);
        if (!hasBoxTemplate)
        {
            Log.Warn($"no template '{BoxItem.Prefab}': monsters drop no boxes");
        }
        onReceiveDeath = new MyIntEvent();
        onReceiveDeath.AddListener(OnReceiveDeath);
        auto_recover_blood_rota = NpcAction.ReadRegeneration();
        Tower?.SetFloorSource(KindName, ShowFloor, HideFloor);
        SetLessLevel();
        InitLevelTower();
    }

    protected override void Update()
    {
        CountDownTime();
        Regenerate();
    }

    protected override void OnDestroy()
    {
        npcList.Clear();
        monsters.Clear();
        regeneration.Clear();
        lastBatch = null;
        npcDataList.Clear();
        boss_Atlas = elite_Atlas = normal_Atlas = null;
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The lowest active floor from the seal skill, at start-up.</summary>
    public void SetLessLevel()
    {
        int seal = Data.seal_floor;
        if (seal > 0 && seal < Define.level)
        {
            Define.less_level = seal;
            if (seal < Data.less_level)
            {
                Define.less_level = Data.less_level;
            }
        }
    }

    /// <summary>Locked items below the active range and a monster on every active floor.</summary>
    public void InitLevelTower()
    {
        if (Tower is { } tower)
        {
            tower.CreateLockItems(Define.level, Define.less_level, KindName);
        }
        else
        {
            Log.Error("InitLevelTower: no tower view; the floors have nowhere to go");
        }
        var rolledList = Data.tower_level_have_get_box;
        rolledList.Clear();
        rolled.Clear();
        int speed = GetNpcSpeed(1);
        // listed before the monster is made, so floors that exist at start-up roll no box
        for (int f = Define.less_level; f <= Define.level; f++)
        {
            npcTimeList[f] = speed;
            npcLiveList[f] = true;
            MarkRolled(f);
            CreateNpc(f);
        }
        Tower?.RefreshView();
    }

    /// <summary>Whether the floor's box roll is spent.</summary>
    public bool IsRolled(int level)
    {
        var list = Data.tower_level_have_get_box;
        // the list is the saved truth; others (rebirth) may empty or fill it
        if (list.Count != rolled.Count)
        {
            rolled.Clear();
            rolled.UnionWith(list);
        }
        return rolled.Contains(level);
    }

    /// <summary>Spends the floor's box roll, once.</summary>
    public void MarkRolled(int level)
    {
        if (!IsRolled(level))
        {
            Data.tower_level_have_get_box.Add(level);
            rolled.Add(level);
        }
    }

    public void CreateNpc(int level)
    {
        var kind = GetNpcType(level);
        string kindName = kind.ToString();
        if (!monsters.TryGetValue(level, out var monster) || monster.is_death)
        {
            monster = NewMonster(level, GetIcon(kind));
            monsters[level] = monster;
            Schedule(monster);
        }
        npcLiveList.TryAdd(level, true);
        npcTimeList.TryAdd(level, monster.GetSpeed());

        // a new top floor gets its item; a floor below shows its monster if it is on screen
        var tower = Tower;
        var item = level >= Define.level ? tower?.GetNpcItem(level, kindName) : tower?.ShownItem(level);
        if (item == null && level >= Define.level)
        {
            Log.Error($"no floor item for floor {level}; its monster is not shown");
        }
        if (item != null)
        {
            ShowMonster(level, item);
        }
        DropoutBox(level);
    }

    public SpriteAtlas? GetAtlas(SettingManager.NpcType kind) => kind switch
    {
        SettingManager.NpcType.boss => boss_Atlas,
        SettingManager.NpcType.elite => elite_Atlas,
        _ => normal_Atlas,
    };

    /// <summary>A random picture of the kind: 30 normal ones, 10 of elites and bosses.</summary>
    public string GetIcon(SettingManager.NpcType kind)
    {
        int count = kind is SettingManager.NpcType.elite or SettingManager.NpcType.boss ? 11 : 31;
        return Random.Range(1, count).ToString(CultureInfo.InvariantCulture) + ".1";
    }

    /// <summary>Respawn delay in whole seconds.</summary>
    public int GetNpcSpeed(int id)
    {
        string speed = npcDataList.TryGetValue(id, out var data) ? data.speed : "";
        if (string.IsNullOrEmpty(speed))
        {
            Log.Warn("GetNpcSpeed this npc json speed is null");
            speed = "100";
        }
        if (int.TryParse(speed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
        {
            return s;
        }
        Log.Error($"monster speed '{speed}' is not a whole number; respawning after 100 seconds");
        return 100;
    }

    /// <summary>A hero's hit; a floor whose monster is dead ignores it.</summary>
    public void OnReceiveAttack(int level, string atc)
    {
        if (!monsters.TryGetValue(level, out var monster) || monster.is_death)
        {
            return;
        }
        if (npcList.TryGetValue(level, out var npc) && !npc.IsDestroyed && npc.monster == monster)
        {
            npc.ReceiveAttack(atc);
        }
        else
        {
            monster.ReceiveAttack(atc);
        }
    }

    public void OnReceiveDeath(int tower_level)
    {
        var data = Data;
        if (data.npcLocalDates.TryGetValue(tower_level, out var record))
        {
            float rebirth = data.rebirth_count < 0 ? 0 : data.equit_rebirth_gold_up / 1000f;
            float m = equit_add_gold_up / 1000f + rebirth + Define.golden_time / 1000f + 1 + Define.ad_gold / 10000f;
            CoinUtil.Add(NumberUtil.Mul(record.gold, m));
        }
        if (tower_level == Define.level)
        {
            // the saved game's own floor, once published: one step moves the run and the save
            Define.level++;
            CreateNpc(Define.level);
            Screen?.RefleshUI();
            up_level_seal_floor?.Invoke(true);
        }
        MarkRolled(Define.level);
        GetBox(tower_level);
        npcLiveList[tower_level] = false;
        monsters.Remove(tower_level);
        if (npcList.Remove(tower_level, out var npc))
        {
            // the fade-out runs meanwhile
            npc.Node.Destroy(DeathRemoveSeconds);
        }
    }

    /// <summary>One tick a second of gathered frame time; dead monsters whose delay ran out return.</summary>
    public void CountDownTime()
    {
        countdown_time += Time.DeltaTime;
        if (countdown_time < 1)
        {
            return;
        }
        countdown_time -= 1;
        // CreateNpc may touch the maps: count down first, respawn after the walk
        respawning.Clear();
        foreach (var (floor, alive) in npcLiveList)
        {
            if (!alive)
            {
                respawning.Add(floor);
            }
        }
        foreach (int floor in respawning)
        {
            int left = npcTimeList.GetValueOrDefault(floor) - 1;
            npcTimeList[floor] = left;
            if (left <= 0)
            {
                CreateNpc(floor);
                npcLiveList[floor] = true;
                npcTimeList[floor] = GetNpcSpeed(1);
            }
        }
    }

    /// <summary>Seals the floors below a new lowest floor; the seal never moves down.</summary>
    public void SetSealFloor(bool is_auto)
    {
        var data = Data;
        if (SealRange.UpTo(is_auto, data, Define.level, Define.less_level) is not int s)
        {
            return;
        }
        Define.less_level = s + 1;
        data.less_level = Define.less_level;
        foreach (int floor in npcLiveList.Keys.Where(f => f < Define.less_level).ToArray())
        {
            npcLiveList.Remove(floor);
            npcTimeList.Remove(floor);
            monsters.Remove(floor);
            if (npcList.Remove(floor, out var npc))
            {
                npc.Node.Destroy();
            }
        }
        GameDataManager.Instance?.SaveGameData();
    }

    /// <summary>After the tower view is cleared: no monsters, then floor 1 afresh.</summary>
    public void SetRebirth()
    {
        foreach (var npc in npcList.Values)
        {
            npc.Node.Destroy();
        }
        npcList.Clear();
        monsters.Clear();
        regeneration.Clear();
        lastBatch = null;
        npcTimeList.Clear();
        npcLiveList.Clear();
        // their floor items are gone with the tower view's reset
        boxItemList.Clear();
        lyingBoxes.Clear();
        CreateNpc(Define.level);
    }

    public void SetUpLevelSealFloor(MyBoolEvent? e) => up_level_seal_floor = e;

    public void SetBoxItemEvent(MyIntStringEvent? e) => box_item_event = e;

    public void SetBoxTargetPos(Vector3 target) => box_target_pos = target;

    /// <summary>The drop roll of a floor, once per floor.</summary>
    public void DropoutBox(int level)
    {
        if (IsRolled(level))
        {
            return;
        }
        var type = GetNpcType(level);
        // normal floors read one entry and take the equipment bonus; elites and bosses two, without it
        var key = type switch
        {
            SettingManager.NpcType.normal => Define.SettingKey.npc_pt_drop,
            SettingManager.NpcType.elite => Define.SettingKey.npc_jy_drop,
            SettingManager.NpcType.boss => Define.SettingKey.npc_boss_drop,
            _ => (Define.SettingKey?)null,
        };
        if (key is not { } dropKey)
        {
            return;
        }
        bool normal = type == SettingManager.NpcType.normal;
        string value = Setting(dropKey);
        if (!DropList.TryParseLeading(value, normal ? 1 : 2, out var entries))
        {
            Log.Warn($"{dropKey} '{value}' is not {(normal ? "'n;kind;chance'" : "two 'n;kind;chance' entries")}: these floors drop nothing");
            return;
        }
        string? kind = DropList.RollChance(entries, Random, normal ? equit_add_box_rota / 10 : 0);
        if (type == SettingManager.NpcType.elite && kind != null)
        {
            Log.Debug("box type:" + kind);
        }
        if (kind != null)
        {
            DropoutBox(kind, level);
        }
    }

    /// <summary>What the box of kind <paramref name="key"/> holds, by the weights of its setting.</summary>
    public void DropoutBox(string key, int level)
    {
        if (DropList.PickEquipment(key, Setting(key), Random) is { } id)
        {
            CreateBox(id, key, level);
        }
    }

    /// <summary>The weighted pick of every random award, with this manager's draws.</summary>
    public int Rand(int[] rate, int total_num) => WeightedPick.Rand(Random, rate, total_num);

    /// <summary>The box lies beside the floor's monster, which has just been made; one box a floor.</summary>
    public void CreateBox(int box_id, string box_type, int level)
    {
        if (!hasBoxTemplate || !monsters.ContainsKey(level))
        {
            return;
        }
        var box = new GameData.Box { id = box_id, box_type = box_type };
        if (lyingBoxes.TryAdd(level, box) && Tower?.ShownItem(level) is { } item)
        {
            ShowBox(level, box, item);
        }
    }

    /// <summary>The kill of a floor's monster sends the floor's box to the box button.</summary>
    public void GetBox(int level)
    {
        if (!lyingBoxes.Remove(level, out var lying))
        {
            return;
        }
        // a floor far from the view gets its item for the moment the box takes off
        if (!boxItemList.ContainsKey(level) && Tower?.GetItem(level) is { } item)
        {
            ShowBox(level, lying, item);
        }
        if (boxItemList.Remove(level, out var box) && !box.IsDestroyed)
        {
            // it flies over the tower, and its floor's item may go while it does
            if (Tower?.Node is { } tower)
            {
                box.Node.SetParent(tower, worldPositionStays: true);
            }
            box.MoveToTarget(box_target_pos);
        }
        else
        {
            // no picture to fly: it arrives at once
            box_item_event?.Invoke(lying.id, lying.box_type ?? "");
        }
        MarkRolled(level);
        GameDataManager.Instance?.SaveGameData();
    }

    public void SetEquitValue(int id, float value)
    {
        switch ((Define.EquitId)id)
        {
            case Define.EquitId.equit_shenmiyaoshi:
                equit_add_box_rota = (int)value;
                Log.Debug("equit_add_box_rota:" + equit_add_box_rota.ToString(CultureInfo.InvariantCulture));
                break;
            case Define.EquitId.equit_shenmibaoshi:
                equit_add_gold_up = value;
                break;
            case Define.EquitId.equit_biaoqiangzhijian:
                equit_add_reduce_blood_reply = value;
                ReduceNpcBloodReply(value);
                break;
            case Define.EquitId.equit_zhuzhou:
                equit_add_reduce_hp = value;
                ReduceNpcHp(value);
                break;
            case Define.EquitId.equit_jianrenzhike:
                equit_add_reduce_atc = value;
                ReduceNpcAttack(value);
                break;
            case Define.EquitId.equit_babeijing:
                Data.equit_rebirth_gold_up = (int)value;
                break;
        }
    }

    public void ReduceNpcBloodReply(float value)
    {
        foreach (var monster in monsters.Values)
        {
            monster.equit_add_reduce_auto_recover = value;
        }
    }

    /// <summary>Live monsters keep their attack; the value counts when stats are next set.</summary>
    public void ReduceNpcAttack(float value)
    {
        foreach (var monster in monsters.Values)
        {
            monster.equit_add_reduce_npc_atc = value;
        }
    }

    /// <summary>Live monsters keep their hit points; the value counts when stats are next set.</summary>
    public void ReduceNpcHp(float value)
    {
        foreach (var monster in monsters.Values)
        {
            monster.equit_add_reduce_npc_hp = value;
        }
    }

    private static SettingManager.NpcType GetNpcType(int level) =>
        SettingManager.Instance?.GetNpcType(level) ?? SettingManager.NpcType.normal;

    private static string KindName(int level) => GetNpcType(level).ToString();

    private static string Setting(Define.SettingKey key) => SettingManager.Instance?.GetValue(key) ?? "";

    private static string Setting(string key) => SettingManager.Instance?.GetValue(key) ?? "";
}
