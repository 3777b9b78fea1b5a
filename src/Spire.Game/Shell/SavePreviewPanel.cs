using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// What a game offered in place of the current one holds (name, floor, gold, rebirths, when it was
/// saved), and the question: confirm replaces the game, cancel or a tap outside changes nothing.
/// </summary>
public class SavePreviewPanel : PanelBase
{
    public Button? confirm_btn, cancel_btn, close_btn;
    public Node? bg_panel;
    public bool isCheck;

    /// <summary>The game shown, until the player answers.</summary>
    public SaveOffer? Offer { get; private set; }

    /// <summary>Shows the offer and waits for the answer.</summary>
    public void Show(SaveOffer offer)
    {
        Offer = offer;
        var d = offer.Data;
        bool backup = offer.Source == SaveOfferSource.Backup;
        Set("bg/title/Text", backup ? SaveTransferTexts.RestoreTitle : SaveTransferTexts.ImportTitle);
        Set(SavePreviewPanelBuilder.NamePath, SaveTransferTexts.Name(d.player_name));
        Set(SavePreviewPanelBuilder.FloorPath, SaveTransferTexts.Floor(Math.Max(d.current_level, d.total_level_max)));
        Set(SavePreviewPanelBuilder.GoldPath, SaveTransferTexts.Gold(d.current_coin));
        Set(SavePreviewPanelBuilder.RebirthsPath, SaveTransferTexts.Rebirths(d.rebirth_count));
        Set(SavePreviewPanelBuilder.SavedAtPath, SaveTransferTexts.SavedAt(offer.SavedAt));
        Set(SavePreviewPanelBuilder.ConfirmPath + "/Text", backup ? SaveTransferTexts.RestoreConfirm : SaveTransferTexts.ImportConfirm);
        Node.SetActive(true);
    }

    protected override void OnEnable() => isCheck = true;

    protected override void Init()
    {
        confirm_btn = Find<Button>(SavePreviewPanelBuilder.ConfirmPath);
        cancel_btn = Find<Button>(SavePreviewPanelBuilder.CancelPath);
        close_btn = Find<Button>(SavePreviewPanelBuilder.ClosePath);
        bg_panel ??= Node.Find("bg");
    }

    protected override void SetListener()
    {
        Bind(confirm_btn, OnConfirmBtnListener);
        Bind(cancel_btn, OnCancelBtnListener);
        Bind(close_btn, OnCancelBtnListener);
    }

    public void OnConfirmBtnListener()
    {
        PlayBtnClickSound();
        var offer = Offer;
        Close();
        if (offer != null)
        {
            SaveKeeper.Instance?.Accept(offer);
        }
    }

    public void OnCancelBtnListener()
    {
        PlayBtnClickSound();
        Close();
    }

    protected override void Update()
    {
        if (isCheck && Input.PointerDown && !IsInside(bg_panel, Input.PointerPosition))
        {
            isCheck = false;
            Close();
        }
    }

    private void Close()
    {
        Offer = null;
        ClosePanel();
    }

    private void Set(string path, string text)
    {
        if (Node.Find(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
        else
        {
            Warn($"no Label at '{path}'");
        }
    }
}
