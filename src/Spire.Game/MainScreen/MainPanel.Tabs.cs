using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.MainScreen;

/// <summary>The tab row and the detail list it opens.</summary>
public partial class MainPanel
{
    public const string NormalBtn = "normal_btn", SelectBtn = "select_btn";

    /// <summary>The tabs along the bottom in their order, handed over by the builder.</summary>
    public List<TabButtons> tab_buttons = [];
    public List<Node> normalBtnList = [];
    public List<Node> selectBtnList = [];
    public Button? close_btn;
    public Node? scroll_view;
    public Node? detail_parent;

    public bool is_open_hero, is_open_skill, is_open_equit, is_open_shop, is_open_rebirth;
    public bool is_detail_open;

    /// <summary>The line in the list of a tab that has no rows yet.</summary>
    public Label? empty_hint;

    private void InitBottom()
    {
        foreach (var tab in tab_buttons)
        {
            var pn = tab.Tab;
            Bind(tab.Normal, () => NormalBtnListener(pn, NormalBtn));
            Bind(tab.Select, () => NormalBtnListener(pn, SelectBtn));
            normalBtnList.Add(tab.Normal.Node);
            selectBtnList.Add(tab.Select.Node);
            int dot = Enum.TryParse<Define.DotId>(pn.Name, out var id) ? (int)id : -1;
            dot_list[dot] = tab.Dot;
        }
    }

    private TabButtons? ButtonsOf(Node tab) => tab_buttons.FirstOrDefault(t => t.Tab == tab);

    /// <summary>The tab of <paramref name="name"/> along the bottom, or null.</summary>
    private Node? TabNamed(BottomBtnName name) => tab_buttons.FirstOrDefault(t => t.Tab.Name == name.ToString())?.Tab;

    private void InitDetail()
    {
        hero.InitHero();
        equipment.InitEquit();
        skill.InitSkill();
        shop.Init();
        rebirth.Init();
    }

    /// <summary>Every tab in its unselected look.</summary>
    public void SetBottomBtn()
    {
        foreach (var n in normalBtnList)
        {
            n.SetActive(true);
        }
        foreach (var s in selectBtnList)
        {
            s.SetActive(false);
        }
    }

    /// <summary>A tap on either button of tab <paramref name="pn"/>: the unselected one opens it, the selected one closes it.</summary>
    public void NormalBtnListener(Node pn, string btn)
    {
        PlayBtnClickSound();
        SetBottomBtn();
        bool opening = btn.Contains("normal", StringComparison.Ordinal);
        // the selected look lies over the unselected one
        var buttons = ButtonsOf(pn);
        (opening ? buttons?.Select : buttons?.Normal)?.Node.SetActive(true);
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
        if (name == BottomBtnName.hero && gameData is { is_guide_over: false })
        {
            // the tutorial needs the hero list open
            buttons?.Select.Node.SetActive(true);
            return;
        }
        CloseDetailPanel();
    }

    /// <summary>Hides every row of every tab.</summary>
    public void SetAllItemDisEnable()
    {
        hero.HideRows();
        skill.HideRows();
        equipment.HideRows();
        shop.HideRows();
        rebirth.HideRows();
        empty_hint?.Node.SetActive(false);
        // the rebirth card is taller than a row; every other tab lists rows
        if (detail_parent?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(MainPanelBuilder.RowWidth, MainPanelBuilder.RowHeight);
        }
        hero_stop_flash = true;
        is_open_hero = false;
        is_open_skill = false;
        is_open_equit = false;
    }

    public void CloseDetailPanel()
    {
        SetAllItemDisEnable();
        SetBottomBtn();
        scroll_view?.SetActive(false);
        close_btn?.Node.SetActive(false);
        is_detail_open = false;
    }

    public void OnCloseBtnListener()
    {
        PlayBtnClickSound();
        CloseDetailPanel();
        if (InGuideStep(4))
        {
            guide_click_event?.Invoke(4);
        }
    }

    /// <summary>The detail list is showing: the tower under it takes no taps.</summary>
    public bool GetOpenDetial() => is_detail_open;

    public Vector3 GetBottomBtnPos(string btn_name)
    {
        foreach (var normal in normalBtnList)
        {
            if (normal.Parent is { } tab && tab.Name == btn_name)
            {
                return tab.LocalPosition;
            }
        }
        Log($"not this btn:{btn_name}");
        return Vector3.Zero;
    }

    /// <summary>The hero tab's unselected button (the tutorial points at it).</summary>
    public Node? GetBottomBtnObj()
    {
        foreach (var normal in normalBtnList)
        {
            if (normal.Parent?.Name == nameof(BottomBtnName.hero))
            {
                return normal;
            }
        }
        Log("not this btn is null");
        return null;
    }

    public Node? GetDetailCloseObj() => close_btn?.Node;

    internal bool InGuideStep(int step) => gameData is { is_guide_over: false } && gameData.guide_index == step;
}
