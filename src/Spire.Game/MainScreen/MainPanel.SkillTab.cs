/*
 * Gives MainPanel's callers the skill tab's members under the panel's own names, while the tab
 * keeps all the state. The builder must set the tab before an instance member is used; the
 * constants and static methods work without it. InitDetail starts the tab and a click opens it
 * through OpenSkillPanel. While is_open_skill is set, CheckTabsOnceASecond calls
 * CheckAllSkillGrade and then compares the player's coins with lowest_skill_cost for the dot.
 */
using System.Collections;
using Spire.Engine.Assets;
using Spire.Game.Data;
using Spire.Game.Skills;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>The skill tab's names on the panel, for the rules and callers that use them; the tab does the work.</summary>
public partial class MainPanel
{
    public const int auto_seal_floor_unlock_level = SkillTab.auto_seal_floor_unlock_level;
    /// <summary>
    /// Also used for lowest_hero_cost during a rebirth, so a change to this value affects the hero
    /// tab's dot as well as this one's.
    /// </summary>
    public const string NoSkillCost = SkillTab.NoSkillCost;
    public const string GradeCaption = SkillTab.GradeCaption, MaxLevelCaption = SkillTab.MaxLevelCaption;
    public const string SealFloorShort = SkillTab.SealFloorShort, AutoSealLocked = SkillTab.AutoSealLocked;
    public const float SkillPreviewSeconds = SkillTab.SkillPreviewSeconds;

    /// <summary>The skill tab; handed over by the builder.</summary>
    public SkillTab skill = null!;

    public List<SkillItem> skill_item_list { get => skill.skill_item_list; set => skill.skill_item_list = value; }
    public string lowest_skill_cost { get => skill.lowest_skill_cost; set => skill.lowest_skill_cost = value; }
    /// <summary>
    /// The base class declares this property, so base code that reads the atlas gets the tab's, and
    /// needs the tab to be set.
    /// </summary>
    public override SpriteAtlas? skillAtlas { get => skill.skillAtlas; set => skill.skillAtlas = value; }
    public List<int> record_skill_next_level_id { get => skill.record_skill_next_level_id; set => skill.record_skill_next_level_id = value; }
    public bool is_look_skill_next_level { get => skill.is_look_skill_next_level; set => skill.is_look_skill_next_level = value; }
    public MyBoolEvent? seal_floor_event { get => skill.seal_floor_event; set => skill.seal_floor_event = value; }
    public MyVoidEvent? call_speed_event { get => skill.call_speed_event; set => skill.call_speed_event = value; }

    public void SetSealFloorEvent(MyBoolEvent e) => skill.SetSealFloorEvent(e);

    public void SetCallSpeedEvent(MyVoidEvent e) => skill.SetCallSpeedEvent(e);

    public void InitSkill() => skill.InitSkill();

    public void OpenSkillPanel() => skill.Open();

    public void OnUnlockBtnListener(int id) => skill.OnUnlockBtnListener(id);

    public void OnSkillGradeBtnListener(int id) => skill.OnSkillGradeBtnListener(id);

    public void OnSkillNextLevelBtnListener(SkillItem item) => skill.OnSkillNextLevelBtnListener(item);

    public IEnumerator EndSkillNextLevel(CurrentSkillProperty csp, SkillItem item) => skill.EndSkillNextLevel(csp, item);

    /// <summary>
    /// Called every second while the skill tab is open, so work added to it is repeated at that
    /// rate.
    /// </summary>
    public void CheckAllSkillGrade() => skill.CheckAllSkillGrade();

    /// <summary>
    /// The local record may be null, while the skill's data may not. The method is an override, so
    /// calls from the base class end in the tab too.
    /// </summary>
    public override bool CheckSkillGrade(SkillLocalDate? sld, SkillData sd, string cost, int current_level) => skill.CheckSkillGrade(sld, sd, cost, current_level);

    /// <summary>
    /// Takes the same arguments as CheckSkillGrade and also returns a bool, so the two are easily
    /// swapped without a compile error.
    /// </summary>
    public bool CheckSkillGradeLowestCost(SkillLocalDate? sld, SkillData sd, string cost, int current_level) =>
        skill.CheckSkillGradeLowestCost(sld, sd, cost, current_level);

    public static string CheckSkillMaxLevel(SkillData sd, string btn_name, int current_level) => SkillTab.CheckSkillMaxLevel(sd, btn_name, current_level);

    /// <summary>
    /// Both the record and the demand may be null; they are passed on as they are.
    /// </summary>
    public bool IsUnlockDemand(SkillLocalDate? sld, string? demand) => skill.IsUnlockDemand(sld, demand);

    public static void CheckSkillType(SkillData sd, SkillItem item) => SkillTab.CheckSkillType(sd, item);

    /// <summary>
    /// Needs the tab, unlike the two static methods that follow, which take the same arguments; of
    /// the three only ChangeSkillValueInit returns an int.
    /// </summary>
    public float SetSkillValue(int id, int value) => skill.SetSkillValue(id, value);

    public static float GetSkillValueInit(int id, int value) => SkillTab.GetSkillValueInit(id, value);

    public static int ChangeSkillValueInit(int id, int value) => SkillTab.ChangeSkillValueInit(id, value);

    /// <summary>
    /// ResetRowsForRebirth calls this just before ReleaseSkill.
    /// </summary>
    public void SetSkillValueInit() => skill.SetSkillValueInit();

    public void ReleaseSkill() => skill.ReleaseSkill();

    internal static string Num(int value) => SkillTab.Num(value);


}
