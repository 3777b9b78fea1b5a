/*
 * Connects the row of tab buttons to the five tabs and keeps their dots up to date. InitTabs first
 * binds the buttons and then starts the tabs, which the builder must have set by then. Each click
 * goes to NormalBtnListener, which opens the tab or closes the detail panel depending on which of
 * the button's two looks was clicked. CheckTabsOnceASecond refreshes the open tab and the dots,
 * and ReleaseTabs empties the tabs' lists through the panel's properties.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Frame;
using Spire.Game.Numbers;

namespace Spire.Game.MainScreen;

/// <summary>The tab row's buttons and what each opens.</summary>
public partial class MainPanel : MainFrame
{
    private void InitBottom()
    {
        foreach (var tab in tab_buttons)
        {
            // Both click handlers capture this local, so each button passes the node of its own
            // tab.
            var pn = tab.Tab;
            Bind(tab.Normal, () => NormalBtnListener(pn, NormalBtn));
            Bind(tab.Select, () => NormalBtnListener(pn, SelectBtn));
            normalBtnList.Add(tab.Normal.Node);
            selectBtnList.Add(tab.Select.Node);
            // The node's name decides the dot: it must match a DotId exactly, including case, and
            // any other name is filed under -1.
            int dot = Enum.TryParse<Define.DotId>(pn.Name, out var id) ? (int)id : -1;
            dot_list[dot] = tab.Dot;
        }
    }

    /// <summary>
    /// Null when no entry has this node, which is why callers use the ?. operator.
    /// </summary>
    private TabButtons? ButtonsOf(Node tab) => tab_buttons.FirstOrDefault(t => t.Tab == tab);

    private void InitDetail()
    {
        hero.InitHero();
        equipment.InitEquit();
        skill.InitSkill();
        shop.Init();
        rebirth.Init();
    }

    public override void NormalBtnListener(Node pn, string btn)
    {
        PlayBtnClickSound();
        SetBottomBtn();
        // The test is case-sensitive, so the name passed for the unselected look has to contain
        // "normal" in lower case to count as opening.
        bool opening = btn.Contains("normal", StringComparison.Ordinal);
        // the selected look lies over the unselected one
        var buttons = ButtonsOf(pn);
        (opening ? buttons?.Select : buttons?.Normal)?.Node.SetActive(true);
        // By now the sound has played and the look has changed; an unknown name only stops the
        // opening or closing.
        if (!Enum.TryParse<BottomBtnName>(pn.Name, out var name))
        {
            Warn($"'{pn.Name}' is not a tab");
            return;
        }
        if (opening)
        {
            switch (name)
            {
                case BottomBtnName.hero:
                    OpenHeroPanel();
                    if (InGuideStep(2))
                    {
                        guide_click_event?.Invoke(2);
                    }
                    break;
                case BottomBtnName.skill:
                    OpenSkillPanel();
                    break;
                case BottomBtnName.equip:
                    OpenEquitPanel();
                    break;
                case BottomBtnName.shop:
                    OpenShopPanel();
                    break;
                case BottomBtnName.rebirth:
                    OpenRebirthPanel();
                    break;
            }
            return;
        }
        // If gameData is null the pattern does not match, and the panel closes as it does after
        // the tutorial.
        if (name == BottomBtnName.hero && gameData is { is_guide_over: false })
        {
            // the tutorial needs the hero list open
            buttons?.Select.Node.SetActive(true);
            return;
        }
        CloseDetailPanel();
    }

    protected override void OnRowsHidden() => hero_stop_flash = true;

    protected override void InitTabs()
    {
        InitBottom();
        InitDetail();
    }

    protected override void ReleaseTabs()
    {
        // Clearing drops the references only; no node is destroyed here.
        hero_item_list.Clear();
        skill_item_list.Clear();
        equit_item_list.Clear();
        shop_item_list.Clear();
        rebirth_item_list.Clear();
        rebirth_items.Clear();
        ReleaseHero();
    }

    protected override void CheckTabsOnceASecond()
    {
        if (is_open_hero)
        {
            StartCoroutine(CheckHeroUpgrade());
        }
        // Having exactly the price is enough: 100 coins against a cost of 100 compare as 0, which
        // lights the dot. This runs with the tab closed too.
        SetDot(Define.DotId.hero, NumberUtil.Compare(Define.coin, lowest_hero_cost) >= 0);
        if (is_open_skill)
        {
            CheckAllSkillGrade();
            Log($"lowest_skill_cost:{lowest_skill_cost}");
        }
        SetDot(Define.DotId.skill, NumberUtil.Compare(Define.coin, lowest_skill_cost) >= 0);
        RefleshCapWay();
        // Inside this method the local hides the field of the same name, so the tab itself has to
        // be reached through the panel's methods.
        bool rebirth = CheckEnablRebirth();
        SetDot(Define.DotId.rebirth, rebirth);
        // The count is tested before the first row is read, so an empty list ends the condition
        // without an index error.
        if (is_detail_open && rebirth_item_list.Count > 0 && rebirth_item_list[0].ActiveSelf)
        {
            CheckRebirth();
        }
    }
}
