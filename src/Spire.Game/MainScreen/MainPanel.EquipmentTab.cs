/*
 * Gives MainPanel's callers the equipment tab's members under the panel's own names. Nothing is
 * computed or stored here except the reference to the tab, so the tab stays the single owner of
 * the rows, the bonus numbers and the handlers. Instance members need that reference: before the
 * builder has set it they throw a NullReferenceException, while the constants and EquitRecord go
 * through the type and work without a tab. InitDetail starts the tab directly, a click on the tab
 * row reaches OpenEquitPanel, and a rebirth or a release empties the row list through the property
 * below.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Game.Data;
using Spire.Game.Equipment;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>The equipment tab's names on the panel, for the rules and callers that use them; the tab does the work.</summary>
public partial class MainPanel
{
    /// <summary>
    /// These are compile-time constants, so the tab's members must stay const as well; turning one
    /// into a static readonly field would stop this class from compiling.
    /// </summary>
    public const string LevelCaption = EquipmentTab.LevelCaption;
    public const float EquitIconFit = EquipmentTab.IconFit;
    public const int EquitListTopSpacing = EquipmentTab.ListTopSpacing;
    public const string NoEquipmentYet = EquipmentTab.NoEquipmentYet;

    /// <summary>The equipment tab; handed over by the builder.</summary>
    public EquipmentTab equipment = null!;

    /// <summary>
    /// The getter hands out the tab's own list, so the Clear calls in ReleaseTabs and
    /// ResetRowsForRebirth empty it for the tab too. The rows' nodes are not destroyed by clearing;
    /// ResetRowsForRebirth does that first.
    /// </summary>
    public List<Node> equit_item_list { get => equipment.item_list; set => equipment.item_list = value; }
    public SpriteAtlas? equitAtlas { get => equipment.equitAtlas; set => equipment.equitAtlas = value; }
    public MyIntFloatEvent? equit_add_value_event { get => equipment.equit_add_value_event; set => equipment.equit_add_value_event = value; }

    /// <summary>
    /// A compound assignment works on the tab: with 3 stored there, adding 2 through this property
    /// reads 3 and writes back 5.
    /// </summary>
    public float equit_add_cordial_dua { get => equipment.equit_add_cordial_dua; set => equipment.equit_add_cordial_dua = value; }
    public float equit_add_cordial_cd { get => equipment.equit_add_cordial_cd; set => equipment.equit_add_cordial_cd = value; }
    public float equit_add_gold_time_dua { get => equipment.equit_add_gold_time_dua; set => equipment.equit_add_gold_time_dua = value; }
    public float equit_add_gold_time_cd { get => equipment.equit_add_gold_time_cd; set => equipment.equit_add_gold_time_cd = value; }
    public float equit_add_teleport_dua { get => equipment.equit_add_teleport_dua; set => equipment.equit_add_teleport_dua = value; }
    public float equit_add_teleport_cd { get => equipment.equit_add_teleport_cd; set => equipment.equit_add_teleport_cd = value; }
    public float equit_add_endless_dua { get => equipment.equit_add_endless_dua; set => equipment.equit_add_endless_dua = value; }
    public float equit_add_endless_cd { get => equipment.equit_add_endless_cd; set => equipment.equit_add_endless_cd = value; }

    /// <summary>
    /// The dictionaries are shared and not copied: an entry added through the panel is seen by the
    /// tab at once. Assigning a new dictionary swaps the tab's reference, and whoever fetched the
    /// old one before goes on holding the old one.
    /// </summary>
    public Dictionary<int, float> equit_add_atc_list { get => equipment.equit_add_atc_list; set => equipment.equit_add_atc_list = value; }
    public Dictionary<int, float> equit_add_hp_list { get => equipment.equit_add_hp_list; set => equipment.equit_add_hp_list = value; }
    public Dictionary<int, float> equit_add_atcup1000_list { get => equipment.equit_add_atcup1000_list; set => equipment.equit_add_atcup1000_list = value; }
    public Dictionary<int, float> equit_add_hpup1000_list { get => equipment.equit_add_hpup1000_list; set => equipment.equit_add_hpup1000_list = value; }
    public Dictionary<int, float> equit_add_atcup10000_list { get => equipment.equit_add_atcup10000_list; set => equipment.equit_add_atcup10000_list = value; }
    public Dictionary<int, float> equit_add_hpup10000_list { get => equipment.equit_add_hpup10000_list; set => equipment.equit_add_hpup10000_list = value; }
    public float equit_add_refuce_player_cost { get => equipment.equit_add_refuce_player_cost; set => equipment.equit_add_refuce_player_cost = value; }
    public float equit_add_reduce_hero_cost { get => equipment.equit_add_reduce_hero_cost; set => equipment.equit_add_reduce_hero_cost = value; }
    public float equit_add_hero_spain_time { get => equipment.equit_add_hero_spain_time; set => equipment.equit_add_hero_spain_time = value; }

    public void SetEquitAddValueEvent(MyIntFloatEvent e) => equipment.SetEquitAddValueEvent(e);

    public void AddEuitment(int id) => equipment.AddEuitment(id);

    public void InitEquit() => equipment.InitEquit();

    public void OpenEquitPanel() => equipment.Open();

    public void SetEquitValue(int id, float value) => equipment.SetEquitValue(id, value);

    /// <summary>
    /// The caller chooses which dictionary is worked on by passing it in, for example
    /// equit_add_atc_list. The attack and hp dictionaries have the same type, so the compiler
    /// cannot tell when one is given in place of the other.
    /// </summary>
    public void AddAttack(int id, float value, Dictionary<int, float> list) => equipment.AddAttack(id, value, list);

    public void AddHp(int id, float value, Dictionary<int, float> list) => equipment.AddHp(id, value, list);

    public void SetEquitAddAttack(int id, float value, Dictionary<int, float> list, int level) => equipment.SetEquitAddAttack(id, value, list, level);

    public void SetEquitAddHp(int id, float value, Dictionary<int, float> list, int level) => equipment.SetEquitAddHp(id, value, list, level);

    /// <summary>
    /// The argument's type picks the overload: a dictionary comes here, a whole number such as 1000
    /// goes to the one that takes a level.
    /// </summary>
    public float GetEquitAddAttack(Dictionary<int, float> list) => equipment.GetEquitAddAttack(list);

    public float GetEquitAddHp(Dictionary<int, float> list) => equipment.GetEquitAddHp(list);

    public float GetEquitAddAttack(int level) => equipment.GetEquitAddAttack(level);

    public float GetEquitAddHp(int level) => equipment.GetEquitAddHp(level);

    private float GetReduction(int id) => equipment.GetReduction(id);

    /// <summary>
    /// Overrides a member of the base class, so a call made from base code also ends in the tab and
    /// needs the tab to be set by then.
    /// </summary>
    public override int GetEquitSkillCd(int skill_id, int cd) => equipment.GetEquitSkillCd(skill_id, cd);

    public override int GetEquitSkillDuration(int skill_id, int duration) => equipment.GetEquitSkillDuration(skill_id, duration);

    public void CheckEquitType(int quality, EquitItem item) => equipment.CheckEquitType(quality, item);

    /// <summary>
    /// The value may be null; it is passed on unchanged, and the tab decides what text comes back.
    /// </summary>
    public string GetSecText(int id, string? value) => equipment.GetSecText(id, value);

    /// <summary>
    /// Can return null, so callers have to check the record before using it.
    /// </summary>
    internal static EquitData? EquitRecord(int id) => EquipmentTab.EquitRecord(id);
}
