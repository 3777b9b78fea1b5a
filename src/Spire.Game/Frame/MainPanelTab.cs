using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;

namespace Spire.Game.Frame;

/// <summary>
/// One of the five tabs: a component on the tab's node that owns the tab's state and its rows in
/// the detail list. The panel keeps the frame (the list, its close button, the tab row, the red
/// dots) and opens the tab; the tab speaks to the rest of the game through the panel.
/// </summary>
public abstract class MainPanelTab : Component
{
    /// <summary>The panel this tab belongs to; handed over by the panel's builder.</summary>
    public MainFrame Panel
    {
        get => panel;
        internal set
        {
            panel = value;
            value.AddTab(this);
        }
    }

    private MainFrame panel = null!;

    /// <summary>The tab's rows, in the detail list.</summary>
    public List<Node> item_list = [];

    protected GameData Data => Panel.Data;

    /// <summary>Where the tab's rows go: the detail list's content.</summary>
    protected Node? DetailParent => Panel.detail_parent;

    protected static LoadDataManager Tables => LoadDataManager.Instance;

    /// <summary>Hides every row of this tab that shows.</summary>
    public virtual void HideRows()
    {
        foreach (var row in item_list)
        {
            if (row.ActiveSelf)
            {
                row.SetActive(false);
            }
        }
    }

    /// <summary>The detail list and its close button shown, every row of every tab hidden.</summary>
    protected void ShowEmptyList()
    {
        Panel.scroll_view?.SetActive(true);
        Panel.close_btn?.Node.SetActive(true);
        Panel.SetAllItemDisEnable();
    }

    /// <summary>The detail list shown for this tab, every row of every tab hidden, with this tab's top spacing.</summary>
    protected void ShowList(int topSpacing)
    {
        ShowEmptyList();
        if (DetailParent?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.Padding.Top = MainLayout.RowPadding(topSpacing);
        }
    }

    protected void Bind(Button? button, Action handler) => Panel.BindForTab(button, handler);

    protected void Log(string msg) => Panel.Log(msg);

    protected void Warn(string msg) => Panel.WarnForTab(msg);

    protected void Error(string msg) => Panel.ErrorForTab(msg);

    protected static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }

    protected static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    /// <summary>Rows still standing, with their component.</summary>
    protected IEnumerable<T> Rows<T>() where T : class
    {
        foreach (var node in item_list)
        {
            if (!node.IsDestroyed && node.GetComponent<T>() is { } item)
            {
                yield return item;
            }
        }
    }
}
