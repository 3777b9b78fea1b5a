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
    // the parts, handed over by the panel's builder
    public Button? confirm_btn, cancel_btn, close_btn;
    public Node? bg_panel;
    /// <summary>What the offered game holds: its player's name, floor, gold, rebirths and when it was saved.</summary>
    public Label? name_text, floor_text, gold_text, rebirths_text, saved_at_text;
    /// <summary>The frame's title and the confirming button's caption: they say import or restore.</summary>
    public Label? title_text, confirm_text;
    public bool isCheck;

    /// <summary>The game shown, until the player answers.</summary>
    public SaveOffer? Offer { get; private set; }

    /// <summary>Shows the offer and waits for the answer.</summary>
    public void Show(SaveOffer offer)
    {
        Offer = offer;
        var d = offer.Data;
        bool backup = offer.Source == SaveOfferSource.Backup;
        Set(title_text, backup ? SaveTransferTexts.RestoreTitle : SaveTransferTexts.ImportTitle);
        Set(name_text, SaveTransferTexts.Name(d.player_name));
        Set(floor_text, SaveTransferTexts.Floor(Math.Max(d.current_level, d.total_level_max)));
        Set(gold_text, SaveTransferTexts.Gold(d.current_coin));
        Set(rebirths_text, SaveTransferTexts.Rebirths(d.rebirth_count));
        Set(saved_at_text, SaveTransferTexts.SavedAt(offer.SavedAt));
        Set(confirm_text, backup ? SaveTransferTexts.RestoreConfirm : SaveTransferTexts.ImportConfirm);
        Node.SetActive(true);
        // what the player is asked about, for a watcher of the log; the saved name is one line here whatever it holds
        Log($"shows a game from the {offer.Source}: {name_text?.Text.ReplaceLineEndings(" ")}, {floor_text?.Text}");
    }

    protected override void OnEnable() => isCheck = true;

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

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
