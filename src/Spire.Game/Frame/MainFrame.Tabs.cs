using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.Frame;

/// <summary>The tab row and the detail list it opens, as the frame keeps them; the tabs register here.</summary>
public partial class MainFrame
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

    /// <summary>Award pictures, shared by the shop's rows and the rebirth's card.</summary>
    public SpriteAtlas? awardAtlas;

    private readonly List<MainPanelTab> tabs = [];

    /// <summary>The tab of <paramref name="name"/> along the bottom, or null.</summary>
    private protected Node? TabNamed(BottomBtnName name) => tab_buttons.FirstOrDefault(t => t.Tab.Name == name.ToString())?.Tab;

    internal GameData Data => gameData ??= GameDataManager.Instance?.datas ?? new GameData();

    private static LoadDataManager Tables => LoadDataManager.Instance;

    private static SkillData? SkillRecord(int id) => SkillTable.Record(id);

    private static IEnumerable<SkillData> SkillRecords() => SkillTable.Rows();

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    // what a tab does through the panel: its bindings undone with the panel's, its log lines under the panel's name
    internal void BindForTab(Button? button, Action handler) => Bind(button, handler);

    internal void WarnForTab(string msg) => Warn(msg);

    internal void ErrorForTab(string msg) => Error(msg);

    // what the frame asks of the tabs it hosts; the main panel answers
    protected abstract void InitTabs();

    /// <summary>The tabs' rows let go of as the panel goes.</summary>
    protected abstract void ReleaseTabs();

    /// <summary>The tabs' once-a-second look at the gold: their red dots, the cap's way, the rebirth card.</summary>
    protected abstract void CheckTabsOnceASecond();

    /// <summary>A rebirth's boxes still flying, by kind.</summary>
    protected abstract IReadOnlyDictionary<string, int> boxes_in_flight { get; }

    public abstract SpriteAtlas? skillAtlas { get; set; }

    public abstract int GetEquitSkillCd(int skill_id, int cd);

    public abstract int GetEquitSkillDuration(int skill_id, int duration);

    public abstract bool CheckSkillGrade(SkillLocalDate? sld, SkillData sd, string cost, int current_level);

    /// <summary>A tap on either button of tab <paramref name="pn"/>: the unselected one opens it, the selected one closes it.</summary>
    public abstract void NormalBtnListener(Node pn, string btn);

    /// <summary>A whole-number setting of the tables, for the tabs that price by one.</summary>
    internal static int SettingInt(Define.SettingKey key) => TableNumber.Setting(key.ToString(), Tables.GetSettingValue(key.ToString()));

    /// <summary>The rows of the run put away for a rebirth: heroes, equipment and skills; the bar locks.</summary>
    internal abstract void ResetRowsForRebirth();

    /// <summary>The tab of this kind, for a tab that works with another one.</summary>
    public T Tab<T>() where T : MainPanelTab
    {
        foreach (var tab in tabs)
        {
            if (tab is T found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"the main panel has no {typeof(T).Name}");
    }

    internal void AddTab(MainPanelTab tab)
    {
        if (!tabs.Contains(tab))
        {
            tabs.Add(tab);
        }
    }

    /// <summary>Every row of every tab was just hidden.</summary>
    protected abstract void OnRowsHidden();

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

    /// <summary>Hides every row of every tab.</summary>
    public void SetAllItemDisEnable()
    {
        foreach (var tab in tabs)
        {
            tab.HideRows();
        }
        empty_hint?.Node.SetActive(false);
        // the rebirth card is taller than a row; every other tab lists rows
        if (detail_parent?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.CellSize = new Vector2(MainLayout.RowWidth, MainLayout.RowHeight);
        }
        OnRowsHidden();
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
