/*
 * Gives MainPanel's callers the rebirth tab's members under the panel's own names, and holds the
 * one piece of work that spans several tabs: taking down the rows of a finished run. The tab owns
 * its state and must be set by the builder before an instance member is used. CheckTabsOnceASecond
 * asks CheckEnablRebirth for the tab's dot and calls CheckRebirth while the tab's first row is
 * active. ResetRowsForRebirth reaches into the hero, equipment and skill tabs through the panel's
 * properties, so those three must be set as well.
 */
using System.Collections;
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Rebirth;
using Spire.Game.Skills;
using Spire.Game.UiKit;

namespace Spire.Game.MainScreen;

/// <summary>The rebirth tab's names on the panel, for the rules and callers that use them; the tab does the work.</summary>
public partial class MainPanel
{
    public const int RebirthListTopSpacing = RebirthTab.ListTopSpacing;
    public const float BoxShowerStep = RebirthTab.BoxShowerStep, BoxShowerEnd = RebirthTab.BoxShowerEnd;
    public const string Attack = RebirthTab.Attack, Boxes = RebirthTab.Boxes, Diamonds = RebirthTab.Diamonds;
    public const string CurrentAttack = RebirthTab.CurrentAttack, PerRebirthAttack = RebirthTab.PerRebirthAttack;
    public const string RebirthDone = RebirthTab.RebirthDone, RebirthClosed = RebirthTab.RebirthClosed;
    public const string SingleAward = RebirthTab.SingleAward, DoubleAward = RebirthTab.DoubleAward;
    public const string NotSpent = RebirthTab.NotSpent;

    /// <summary>The rebirth tab; handed over by the builder.</summary>
    public RebirthTab rebirth = null!;

    /// <summary>
    /// This list holds nodes and rebirth_items the row components; ReleaseTabs clears both, and
    /// they need to be kept in step.
    /// </summary>
    public List<Node> rebirth_item_list { get => rebirth.item_list; set => rebirth.item_list = value; }
    public List<RebirthItem> rebirth_items { get => rebirth.rebirth_items; set => rebirth.rebirth_items = value; }
    public int single_atc { get => rebirth.single_atc; set => rebirth.single_atc = value; }
    public int single_box { get => rebirth.single_box; set => rebirth.single_box = value; }
    public int single_diamond { get => rebirth.single_diamond; set => rebirth.single_diamond = value; }
    public List<string> box_id_list { get => rebirth.box_id_list; set => rebirth.box_id_list = value; }
    public RebirthOffer rebirth_offer { get => rebirth.rebirth_offer; set => rebirth.rebirth_offer = value; }
    public MyVoidEvent? rebirth_event { get => rebirth.rebirth_event; set => rebirth.rebirth_event = value; }
    public MyIntStringEvent? rebirth_box_item_event { get => rebirth.rebirth_box_item_event; set => rebirth.rebirth_box_item_event = value; }
    public Node? rebirth_confirm { get => rebirth.rebirth_confirm; set => rebirth.rebirth_confirm = value; }
    public Label? rebirth_confirm_award { get => rebirth.rebirth_confirm_award; set => rebirth.rebirth_confirm_award = value; }

    /// <summary>
    /// Lets base class code read the tab's counts by box type. It is read-only here, so changes
    /// have to be made in the tab.
    /// </summary>
    protected override IReadOnlyDictionary<string, int> boxes_in_flight => rebirth.boxes_in_flight;

    public void SetRebirthEvent(MyVoidEvent e) => rebirth.SetRebirthEvent(e);

    public void InitRebirth() => rebirth.Init();

    public void OpenRebirthPanel() => rebirth.Open();

    /// <summary>
    /// The form without arguments is the one asked every second for the dot; the other takes the
    /// condition and the price as texts from the caller.
    /// </summary>
    public bool CheckEnablRebirth() => rebirth.CheckEnablRebirth();

    public bool CheckEnablRebirth(string rebirth_condition, string rebirth_consume) => rebirth.CheckEnablRebirth(rebirth_condition, rebirth_consume);

    public void CheckRebirth() => rebirth.CheckRebirth();

    public void OnAwardBtnListener(Node award) => rebirth.OnAwardBtnListener(award);

    public void OnSingleRebirthBtnListener() => rebirth.OnSingleRebirthBtnListener();

    public void OnDoubleRebirthBtnListener() => rebirth.OnDoubleRebirthBtnListener();

    public void OnRecieveRebirthDoubleBtnAdCallback() => rebirth.OnRecieveRebirthDoubleBtnAdCallback();

    public void OnRebirthConfirmBtnListener() => rebirth.OnRebirthConfirmBtnListener();

    public void OnRebirthCancelBtnListener() => rebirth.OnRebirthCancelBtnListener();

    public void Rebirth(int single_double) => rebirth.Rebirth(single_double);

    public void RebirthAdd() => rebirth.RebirthAdd();

    /// <summary>
    /// Returns a sequence for a coroutine; the boxes come as a read-only list, so this signature
    /// gives no way to change it.
    /// </summary>
    public IEnumerator PlayDropBox(IReadOnlyList<GameData.Box> boxes, Vector3 from) => rebirth.PlayDropBox(boxes, from);

    public void CreateBox(int id, string box_type, Vector3 position) => rebirth.CreateBox(id, box_type, position);

    public void SetRebirthBoxItemEvent() => rebirth.SetRebirthBoxItemEvent();

    public void OnRebirthBoxItemListener(int id, string box_type) => rebirth.OnRebirthBoxItemListener(id, box_type);

    public int BoxesInFlight(string? box_type) => rebirth.BoxesInFlight(box_type);

    // the rows of the run: heroes (last first), equipment and skills; the bar locks
    internal override void ResetRowsForRebirth()
    {
        // Counting down keeps the index valid even if a row leaves the list as it is destroyed:
        // with three rows the order is 2, 1, 0, and losing row 2 does not move rows 1 and 0. An
        // empty list starts at -1 and skips the loop.
        for (int i = hero_item_list.Count - 1; i >= 0; i--)
        {
            hero_item_list[i].Node.Destroy();
        }
        // Must follow the loop, which still needs the list's entries to find the nodes.
        ReleaseHero();
        foreach (var row in equit_item_list)
        {
            row.Destroy();
        }
        // Cleared only after the loop, because changing a List during a foreach over it throws an
        // InvalidOperationException.
        equit_item_list.Clear();
        // The hero price uses the skill tab's "no cost" value too. Without this the next
        // once-a-second check would compare the coins with a price from the run that has ended.
        lowest_hero_cost = NoSkillCost;
        foreach (var row in skill_item_list)
        {
            row.Node.Destroy();
        }
        // Resets the price behind the skill tab's dot for the same reason as the hero price above.
        lowest_skill_cost = NoSkillCost;
        // The skill values are reset before ReleaseSkill lets go of the tab's skills; keep this
        // order unless SkillTab shows that the two are independent.
        SetSkillValueInit();
        ReleaseSkill();
        LockAllActiveSkillBtn();
    }
}
