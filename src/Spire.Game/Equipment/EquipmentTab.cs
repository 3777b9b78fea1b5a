using System.Globalization;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.UiKit;

namespace Spire.Game.Equipment;

/// <summary>
/// The equipment tab and the main panel's share of the equipment effects: awarding a piece (a
/// first one at level 1, a duplicate one level more up to the cap), re-applying every owned
/// piece at start, the list of owned pieces, and the bonuses the hero tab and the timed skills
/// read. The hero and monster managers hear of each value through the equipment-value event.
/// </summary>
public class EquipmentTab : MainPanelTab
{
    public const string LevelCaption = "等级：";
    /// <summary>Pieces' icons are fitted to this before the row's frame doubles them.</summary>
    public const float IconFit = 45;
    public const int ListTopSpacing = 50;
    /// <summary>What an empty equipment tab says.</summary>
    public const string NoEquipmentYet = "还没有装备，击败怪物获得宝箱吧！";

    public SpriteAtlas? equitAtlas;
    public MyIntFloatEvent? equit_add_value_event;

    // the hero figures' bonuses, thousandths: attack and hit points by band of hero levels, the prices, the summon interval
    /// <summary>The game's equipment bands, shared with the hero manager.</summary>
    public EquitBandMaps Bands => EquitBandMaps.Of(ref ownBands);
    private EquitBandMaps? ownBands;
    public Dictionary<int, float> equit_add_atc_list { get => Bands.equit_add_atc_list; set => Bands.equit_add_atc_list = value; }
    public Dictionary<int, float> equit_add_hp_list { get => Bands.equit_add_hp_list; set => Bands.equit_add_hp_list = value; }
    public Dictionary<int, float> equit_add_atcup1000_list { get => Bands.equit_add_atcup1000_list; set => Bands.equit_add_atcup1000_list = value; }
    public Dictionary<int, float> equit_add_hpup1000_list { get => Bands.equit_add_hpup1000_list; set => Bands.equit_add_hpup1000_list = value; }
    public Dictionary<int, float> equit_add_atcup10000_list { get => Bands.equit_add_atcup10000_list; set => Bands.equit_add_atcup10000_list = value; }
    public Dictionary<int, float> equit_add_hpup10000_list { get => Bands.equit_add_hpup10000_list; set => Bands.equit_add_hpup10000_list = value; }
    public float equit_add_refuce_player_cost;
    public float equit_add_reduce_hero_cost;
    public float equit_add_hero_spain_time;

    // timed skills 9 to 12: duration bonus and cooldown reduction, thousandths
    public float equit_add_cordial_dua, equit_add_cordial_cd;
    public float equit_add_gold_time_dua, equit_add_gold_time_cd;
    public float equit_add_teleport_dua, equit_add_teleport_cd;
    public float equit_add_endless_dua, equit_add_endless_cd;

    public void SetEquitAddValueEvent(MyIntFloatEvent e) => equit_add_value_event = e;


    /// <summary>Awards one piece: new at level 1, else one level more unless it is at its cap.</summary>
    public void AddEuitment(int id)
    {
        var row = EquitRecord(id);
        if (row == null)
        {
            Spire.Engine.Services.Log.Error($"MainPanel: equipment {id.ToString(CultureInfo.InvariantCulture)} has no record; nothing awarded");
            return;
        }
        equitAtlas ??= Resources.LoadAtlas(GameArt.EquitPath);
        var data = Data;
        string value;
        if (data.equitLocalDates.TryGetValue(id, out var piece))
        {
            if (EquitLevels.TryLevelUp(piece, row))
            {
                data.total_equit_all_level++;
                foreach (var item in Rows<EquitItem>())
                {
                    if (item.id == id)
                    {
                        SetText(item.level, LevelCaption + piece.level.ToString(CultureInfo.InvariantCulture));
                        SetText(item.sec, Label.EscapeMarkup(piece.sec) + "\n" + GetSecText(id, piece.value1));
                    }
                }
            }
            value = piece.value1 ?? "0";
        }
        else
        {
            piece = EquitLevels.NewPiece(row);
            data.total_equit_all_level++;
            var item = NewEquitItem(piece);
            if (item != null)
            {
                item.Node.SetActive(Panel.is_open_equit);
                item_list.Add(item.Node);
                if (Panel.is_open_equit)
                {
                    Panel.empty_hint?.Node.SetActive(false);
                }
            }
            data.equitLocalDates[id] = piece;
            value = piece.value1!;
        }
        Spire.Engine.Services.Log.Debug($"id:{id}  equit value:{value}");
        float v = EquitText.ParseValue(value);
        equit_add_value_event?.Invoke(id, v);
        SetEquitValue(id, v);
    }

    /// <summary>Start-up: every owned piece's effect again from its saved value, then the box buttons.</summary>
    public void InitEquit()
    {
        var data = Data;
        EquitSaveCheck.Repair(data, EquitRecord);
        foreach (var (id, piece) in data.equitLocalDates)
        {
            float v = EquitText.ParseValue(piece.value1);
            equit_add_value_event?.Invoke(id, v);
            SetEquitValue(id, v);
        }
        Panel.RestoreActiveSkillsWithEquipment();
        Panel.RefleshLeft();
    }

    /// <summary>The equipment tab: one row per owned piece, advanced pieces first.</summary>
    public void Open()
    {
        ShowList(ListTopSpacing);
        var owned = Data.equitLocalDates;
        if (item_list.Count != owned.Count)
        {
            var listed = new HashSet<int>(Rows<EquitItem>().Select(i => i.id));
            foreach (var piece in owned.Values)
            {
                if (!listed.Contains(piece.id) && NewEquitItem(piece) is { } item)
                {
                    item_list.Add(item.Node);
                }
            }
        }
        foreach (var row in item_list)
        {
            row.SetActive(true);
        }
        if (owned.Count == 0 && Panel.empty_hint is { } empty_hint)
        {
            empty_hint.Text = NoEquipmentYet;
            empty_hint.Node.SetActive(true);
        }
        Panel.is_open_equit = true;
        Panel.is_detail_open = true;
    }

    /// <summary>The main panel's share of a piece's effect: the hero tab's bonuses, prices and the timed skills.</summary>
    public void SetEquitValue(int id, float value)
    {
        if (Bands.Set(id, value))
        {
            return;
        }
        switch ((Define.EquitId)id)
        {
            case Define.EquitId.equit_feixingzhanxue:
                equit_add_hero_spain_time = value;
                break;
            case Define.EquitId.equit_jinyingjiezhi:
                equit_add_refuce_player_cost = value;
                break;
            case Define.EquitId.equit_jinyingxianglian:
                equit_add_reduce_hero_cost = value;
                break;
            case Define.EquitId.equit_putongyaoshui:
                equit_add_cordial_dua = value;
                break;
            case Define.EquitId.equit_putongyaoji:
                equit_add_cordial_cd = value;
                break;
            case Define.EquitId.equit_jinglianyaoshui:
                equit_add_gold_time_dua = value;
                break;
            case Define.EquitId.equit_jinglianyaoji:
                equit_add_gold_time_cd = value;
                break;
            case Define.EquitId.equit_wangmeiyaoshui:
                equit_add_teleport_dua = value;
                break;
            case Define.EquitId.equit_wangmeiyaoji:
                equit_add_teleport_cd = value;
                break;
            case Define.EquitId.equit_chuanshuoyaoshui:
                equit_add_endless_dua = value;
                break;
            case Define.EquitId.equit_chuanshuoyaoji:
                equit_add_endless_cd = value;
                break;
        }
    }

    public void AddAttack(int id, float value, Dictionary<int, float> list) => list[id] = value;

    public void AddHp(int id, float value, Dictionary<int, float> list) => list[id] = value;

    public void SetEquitAddAttack(int id, float value, Dictionary<int, float> list, int level) => AddAttack(id, value, list);

    public void SetEquitAddHp(int id, float value, Dictionary<int, float> list, int level) => AddHp(id, value, list);

    public float GetEquitAddAttack(Dictionary<int, float> list) => LevelBands.Sum(list) / 1000f;

    public float GetEquitAddHp(Dictionary<int, float> list) => LevelBands.Sum(list) / 1000f;

    /// <summary>The equipment's attack bonus for a hero of <paramref name="level"/>, a fraction.</summary>
    public float GetEquitAddAttack(int level) =>
        Bands.Attack(level) / 1000f;

    public float GetEquitAddHp(int level) =>
        Bands.Hp(level) / 1000f;

    /// <summary>The price reduction as a fraction: the player hero and the companions have their own.</summary>
    public float GetReduction(int id) =>
        (id == Define.player_id ? equit_add_refuce_player_cost : equit_add_reduce_hero_cost) / 1000f;

    /// <summary>A timed skill's cooldown after its equipment, in whole seconds.</summary>
    public int GetEquitSkillCd(int skill_id, int cd) => Truncated(cd, -EquitSkillValues(skill_id).Cd);

    /// <summary>A timed skill's duration after its equipment, in whole seconds.</summary>
    public int GetEquitSkillDuration(int skill_id, int duration) => Truncated(duration, EquitSkillValues(skill_id).Duration);

    private (float Duration, float Cd) EquitSkillValues(int skill_id) => (Define.SkillId)skill_id switch
    {
        Define.SkillId.cordial => (equit_add_cordial_dua, equit_add_cordial_cd),
        Define.SkillId.golden_time => (equit_add_gold_time_dua, equit_add_gold_time_cd),
        Define.SkillId.teleport_strengthen => (equit_add_teleport_dua, equit_add_teleport_cd),
        Define.SkillId.endless_call => (equit_add_endless_dua, equit_add_endless_cd),
        _ => (0, 0),
    };

    // seconds x (1 + thousandths / 1000), in decimals so 300 x 0.95 is 285 and not 284
    private static int Truncated(int seconds, float thousandths) =>
        (int)(seconds * (1000m + (decimal)thousandths) / 1000m);

    /// <summary>The row's background by quality: normal for quality 1, advanced otherwise.</summary>
    public void CheckEquitType(int quality, EquitItem item)
    {
        item.item_bg_normal?.SetActive(quality == 1);
        item.item_bg_advance?.SetActive(quality != 1);
    }

    /// <summary>A piece's effect line: its prefix and the value in white (a percentage for most pieces).</summary>
    public string GetSecText(int id, string? value) => EquitText.Describe(id, value);

    internal static EquitData? EquitRecord(int id) =>
        LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip, id) is EquitData row && row.id == id ? row : null;

    private EquitItem? NewEquitItem(EquitLocalData piece)
    {
        equitAtlas ??= Resources.LoadAtlas(GameArt.EquitPath);
        var node = Resources.Instantiate(EquitItem.Prefab, DetailParent);
        var item = node?.GetComponent<EquitItem>();
        if (item == null)
        {
            Spire.Engine.Services.Log.Error($"MainPanel: no usable template '{EquitItem.Prefab}'; the equipment list stays empty");
            node?.Destroy();
            return null;
        }
        node!.Name = "equit_" + piece.id.ToString(CultureInfo.InvariantCulture);
        FillEquitItem(item, piece);
        return item;
    }

    private void FillEquitItem(EquitItem item, EquitLocalData piece)
    {
        if (item.icon != null)
        {
            item.icon.Sprite = equitAtlas?.Get(piece.icon ?? "");
            SpriteUtil.SetSpriteFit(item.icon, IconFit);
        }
        item.id = piece.id;
        SetText(item.equit_name, piece.name);
        SetText(item.level, LevelCaption + piece.level.ToString(CultureInfo.InvariantCulture));
        SetText(item.sec, Label.EscapeMarkup(piece.sec) + "\n" + GetSecText(piece.id, piece.value1));
        bool normalKind = piece.equit_type == ((int)Define.EquitType.normal).ToString(CultureInfo.InvariantCulture);
        item.icon_bg_normal?.SetActive(normalKind);
        item.icon_bg_advance?.SetActive(!normalKind);
        CheckEquitType(piece.quality, item);
        if (piece.quality == 1)
        {
            item.Node.SetAsLastSibling();
        }
        else
        {
            item.Node.SetAsFirstSibling();
        }
    }
}
