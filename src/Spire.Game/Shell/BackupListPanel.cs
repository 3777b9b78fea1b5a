using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// The backup history from the settings: each copy with when and why it was kept, newest first;
/// 恢复 opens the same preview and question as an import.
/// </summary>
public class BackupListPanel : PanelBase
{
    public Button? close_btn;
    public Node? bg_panel;
    public bool isCheck;

    private readonly List<BackupEntry> shown = [];

    /// <summary>The copies on the rows, top first.</summary>
    public IReadOnlyList<BackupEntry> Shown => shown;

    protected override void OnEnable()
    {
        isCheck = true;
        Refresh();
    }

    protected override void Init()
    {
        close_btn = Find<Button>(BackupListPanelBuilder.ClosePath);
        bg_panel ??= Node.Find("bg");
    }

    protected override void SetListener()
    {
        Bind(close_btn, OnCloseBtnListener);
        for (int i = 0; i < BackupHistory.copies; i++)
        {
            int row = i;
            Bind(Node.Find(BackupListPanelBuilder.RowPath(i) + "/restore_btn")?.GetComponent<Button>(), () => OnRestoreBtnListener(row));
        }
    }

    /// <summary>Fills the rows from the history as it is on the disk now.</summary>
    public void Refresh()
    {
        shown.Clear();
        if (SaveKeeper.Instance?.Transfer is { } transfer)
        {
            shown.AddRange(transfer.History.List());
        }
        for (int i = 0; i < BackupHistory.copies; i++)
        {
            var row = Node.Find(BackupListPanelBuilder.RowPath(i));
            if (row == null)
            {
                continue;
            }
            row.SetActive(i < shown.Count);
            if (i < shown.Count)
            {
                var entry = shown[i];
                SetText(row, "when", SaveTransferTexts.When(entry.SavedAt));
                SetText(row, "kind", SaveTransferTexts.Reason(entry.Reason) + "  " + SaveTransferTexts.Size(entry.Bytes));
            }
        }
        Node.Find(BackupListPanelBuilder.EmptyPath)?.SetActive(shown.Count == 0);
    }

    public void OnRestoreBtnListener(int row)
    {
        PlayBtnClickSound();
        if (row < shown.Count)
        {
            SaveKeeper.Instance?.OfferBackup(shown[row]);
        }
    }

    public void OnCloseBtnListener()
    {
        PlayBtnClickSound();
        ClosePanel();
    }

    protected override void Update()
    {
        // the preview or a notice over the list takes its own presses
        bool covered = PanelManager.Instance?.Panel(SavePreviewPanelBuilder.NodeName)?.ActiveSelf == true || NoticeBox.Instance?.Showing != null;
        if (isCheck && !covered && Input.PointerDown && !IsInside(bg_panel, Input.PointerPosition))
        {
            ClosePanel();
            isCheck = false;
        }
    }

    private static void SetText(Node row, string path, string text)
    {
        if (row.Find(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}
