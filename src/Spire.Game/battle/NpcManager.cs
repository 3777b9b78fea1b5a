using System.Globalization;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Physics;
using Spire.Engine.Services;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>
/// The floors on the monster side: which floors are active, the monster of each, the respawn
/// countdown of dead ones, the gold of a kill, the advance to a new top floor, sealing, the
/// reset at rebirth, and the boxes monsters drop.
/// </summary>
public class NpcManager : BattleManager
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

    public Dictionary<int, NpcAction> npcList = [];
    public Dictionary<int, NpcData> npcDataList = [];
    public Dictionary<int, int> npcTimeList = [];
    public Dictionary<int, bool> npcLiveList = [];
    public Dictionary<int, BoxItem> boxItemList = [];
    public SpriteAtlas? boss_Atlas, elite_Atlas, normal_Atlas;
    public bool hasBoxTemplate;

    public Vector3 pos = new(280, 20, 0);
    public Vector2 box_offset = new(-65, -54);
    public Vector2 box_size = new(50, 70);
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
        SetLessLevel();
        InitLevelTower();
    }

    protected override void Update() => CountDownTime();

    protected override void OnDestroy()
    {
        npcList.Clear();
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
        var rolled = Data.tower_level_have_get_box;
        rolled.Clear();
        // listed before the monster is made, so floors that exist at start-up roll no box
        for (int f = Define.less_level; f <= Define.level; f++)
        {
            npcTimeList[f] = GetNpcSpeed(1);
            npcLiveList[f] = true;
            rolled.Add(f);
            CreateNpc(f);
        }
    }

    public void CreateNpc(int level)
    {
        var kind = GetNpcType(level);
        string kindName = kind.ToString();
        var node = new Node(kindName) { Size = new Vector2(100, 100) };
        node.Layer = Scene?.Physics.Layers.Register(BossLayer) ?? 0;
        node.AddComponent<Image>().RaycastTarget = false;
        var box = node.AddComponent<BoxCollider2D>();
        box.Offset = box_offset;
        box.Size = box_size;
        box.IsTrigger = true;
        // the monster arms it one second after it starts
        box.Enabled = false;
        node.AddComponent<Rigidbody2D>().IsKinematic = true;
        var npc = node.AddComponent<NpcAction>();

        var item = Tower?.GetNpcItem(level, kindName);
        if (item == null)
        {
            Log.Error($"no floor item for floor {level}; its monster stands under the manager");
        }
        node.SetParent(item ?? Node);
        node.LocalScale = Vector3.One;
        node.LocalPosition = pos;

        npc.SetSpriteAnimation(GetAtlas(kind), GetIcon(kind));
        npc.SetReduceBloodReply(equit_add_reduce_blood_reply);
        npc.SetReduceAttack(equit_add_reduce_atc);
        npc.SetReduceHp(equit_add_reduce_hp);
        npc.SetNpcProperty(1, level);
        npc.SetTowerLevel(level);
        npc.SetDeath(onReceiveDeath);

        npcList.TryAdd(level, npc);
        npcLiveList.TryAdd(level, true);
        npcTimeList.TryAdd(level, npc.GetSpeed());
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
        if (npcList.TryGetValue(level, out var npc) && !npc.IsDestroyed)
        {
            npc.ReceiveAttack(atc);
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
            Define.level++;
            data.current_level++;
            CreateNpc(Define.level);
            PanelManager.Instance?.RefleshUI();
            up_level_seal_floor?.Invoke(true);
        }
        if (!data.tower_level_have_get_box.Contains(Define.level))
        {
            data.tower_level_have_get_box.Add(Define.level);
        }
        GetBox(tower_level);
        npcLiveList[tower_level] = false;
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
        // CreateNpc may touch the maps, so walk a copy
        foreach (var (floor, alive) in npcLiveList.ToArray())
        {
            if (alive)
            {
                continue;
            }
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
        int s;
        if (is_auto)
        {
            if (data.seal_floor_auto <= 0)
            {
                return;
            }
            s = Define.level - data.seal_floor_auto;
        }
        else
        {
            s = data.seal_floor;
            if (s <= 0 || s >= Define.level)
            {
                return;
            }
        }
        if (s < Define.less_level)
        {
            return;
        }
        Define.less_level = s + 1;
        data.less_level = Define.less_level;
        foreach (int floor in npcLiveList.Keys.Where(f => f < Define.less_level).ToArray())
        {
            npcLiveList.Remove(floor);
            npcTimeList.Remove(floor);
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
        npcTimeList.Clear();
        npcLiveList.Clear();
        // their floor items are gone with the tower view's reset
        boxItemList.Clear();
        CreateNpc(Define.level);
    }

    public void SetUpLevelSealFloor(MyBoolEvent? e) => up_level_seal_floor = e;

    public void SetBoxItemEvent(MyIntStringEvent? e) => box_item_event = e;

    public void SetBoxTargetPos(Vector3 target) => box_target_pos = target;

    /// <summary>The drop roll of a floor, once per floor.</summary>
    public void DropoutBox(int level)
    {
        if (Data.tower_level_have_get_box.Contains(level))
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

    /// <summary>The box lies beside the floor's monster, which has just been made.</summary>
    public void CreateBox(int box_id, string box_type, int level)
    {
        if (!hasBoxTemplate || !npcList.TryGetValue(level, out var npc) || npc.Node.Parent is not { } floor)
        {
            return;
        }
        var node = Resources.Instantiate(BoxItem.Prefab, floor);
        if (node?.GetComponent<BoxItem>() is not { } box)
        {
            Log.Warn($"template '{BoxItem.Prefab}' has no BoxItem");
            node?.Destroy();
            return;
        }
        node.SetSiblingIndex(2);
        node.LocalPosition = npc.Node.LocalPosition + box_pos_offset;
        box.id = box_id;
        box.box_type = box_type;
        bool normal = BoxKind.IsNormal(box_type);
        box.normal_box?.SetActive(normal);
        box.advance_box?.SetActive(!normal);
        box.SetBoxEvent(box_item_event);
        if (!boxItemList.TryAdd(level, box))
        {
            // one box a floor: this one is spare
            node.Destroy();
        }
    }

    /// <summary>The kill of a floor's monster sends the floor's box to the box button.</summary>
    public void GetBox(int level)
    {
        if (!boxItemList.Remove(level, out var box))
        {
            return;
        }
        if (!box.IsDestroyed)
        {
            box.MoveToTarget(box_target_pos);
        }
        var rolled = Data.tower_level_have_get_box;
        if (!rolled.Contains(level))
        {
            rolled.Add(level);
        }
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
        foreach (var npc in npcList.Values)
        {
            npc.SetReduceBloodReply(value);
        }
    }

    /// <summary>Live monsters keep their attack; the value counts when stats are next set.</summary>
    public void ReduceNpcAttack(float value)
    {
        foreach (var npc in npcList.Values)
        {
            npc.SetReduceAttack(value);
        }
    }

    /// <summary>Live monsters keep their hit points; the value counts when stats are next set.</summary>
    public void ReduceNpcHp(float value)
    {
        foreach (var npc in npcList.Values)
        {
            npc.SetReduceHp(value);
        }
    }

    private static SettingManager.NpcType GetNpcType(int level) =>
        SettingManager.Instance?.GetNpcType(level) ?? SettingManager.NpcType.normal;

    private static string KindName(int level) => GetNpcType(level).ToString();

    private static string Setting(Define.SettingKey key) => SettingManager.Instance?.GetValue(key) ?? "";

    private static string Setting(string key) => SettingManager.Instance?.GetValue(key) ?? "";
}
