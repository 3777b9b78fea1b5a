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
    // the parts, handed over by the panel's builder
    public Button? close_btn;
    public Node? bg_panel;
    /// <summary>The line shown in place of the rows while the history is empty.</summary>
    public Node? empty_line;
    /// <summary>A row a copy the history keeps, top first.</summary>
    public readonly List<BackupRow> rows = [];
    public bool isCheck;

    private readonly List<BackupEntry> shown = [];

    /// <summary>The copies on the rows, top first.</summary>
    public IReadOnlyList<BackupEntry> Shown => shown;

    protected override void OnEnable()
    {
        isCheck = true;
        Refresh();
    }

    protected override void SetListener()
    {
        Bind(close_btn, OnCloseBtnListener);
        for (int i = 0; i < rows.Count; i++)
        {
            int row = i;
            Bind(rows[i].Restore, () => OnRestoreBtnListener(row));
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
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Row.SetActive(i < shown.Count);
            if (i < shown.Count)
            {
                var entry = shown[i];
                row.When.Text = SaveTransferTexts.When(entry.SavedAt);
                row.Kind.Text = SaveTransferTexts.Reason(entry.Reason) + "  " + SaveTransferTexts.Size(entry.Bytes);
            }
        }
        empty_line?.SetActive(shown.Count == 0);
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
}
