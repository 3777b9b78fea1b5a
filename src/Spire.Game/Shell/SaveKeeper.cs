using System.Globalization;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Data;
using Spire.Game.UiKit;

namespace Spire.Game.Shell;

/// <summary>
/// Keeps the backup history going (a copy each hour of play, counted across runs, and one after each rebirth), takes
/// the files dropped onto the window, and runs the settings' export, import and restore: what
/// comes in is shown in the preview, a refusal in the notice, and nothing changes until the
/// player confirms.
/// </summary>
public class SaveKeeper : Component
{
    public const string NodeName = "SaveKeeper";

    /// <summary>Seconds of play between two copies of the history.</summary>
    public const float copy_period = 3600f;

    private static SaveKeeper? instance;

    /// <summary>The scene's keeper, or null.</summary>
    public static SaveKeeper? Instance => instance;

    /// <summary>Forgets the registered one, for a scene dropped without destroying its nodes.</summary>
    internal static void ResetInstance() => instance = null;

    /// <summary>The seconds played since the last hourly copy, kept across runs so short sessions add up to the hour.</summary>
    public const string clock_name = BackupHistory.clock_name;

    private SaveTransfer? transfer;
    private float played;
    private bool clockRead;
    private int rebirths = -1;

    /// <summary>The export, import and history of this scene's game, once the game has loaded.</summary>
    public SaveTransfer? Transfer => transfer ??= Scene != null && GameDataManager.Instance is { datas: not null } saved ? new SaveTransfer(Scene, saved) : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (Scene == null)
        {
            return;
        }
        // a file dropped while the game loads waits until there is a game to put it beside
        if (PanelManager.Instance == null || GameDataManager.Instance is not { datas: { } data } saved || saved.Replaced || Transfer is not { } t)
        {
            return;
        }
        if (!clockRead)
        {
            clockRead = true;
            played = ReadClock();
        }
        var dropped = Scene.PlayerFiles.TakeDropped();
        if (dropped.Count > 0)
        {
            // one game at a time: the last file of a drop is the one the player meant
            Offer(t.FromFile(dropped[^1], out var refusal), refusal, SaveOfferSource.File);
        }
        if (rebirths < 0)
        {
            rebirths = data.rebirth_count;
        }
        else if (data.rebirth_count > rebirths)
        {
            rebirths = data.rebirth_count;
            t.KeepCopy(BackupReason.Rebirth);
        }
        played += Time.DeltaTime;
        if (played >= copy_period)
        {
            played = 0;
            t.KeepCopy(BackupReason.Hourly);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            WriteClock();
        }
    }

    protected override void OnApplicationQuit() => WriteClock();

    // a saved number like any other: read strictly and brought into the period, never trusted
    private float ReadClock()
    {
        var text = Scene?.DataFolder.ReadAllText(clock_name);
        if (text == null || text.Length > 16 || !int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int seconds))
        {
            return 0;
        }
        return Math.Min(seconds, copy_period);
    }

    private void WriteClock()
    {
        if (clockRead && Scene != null)
        {
            Scene.DataFolder.Write(clock_name, ((int)played).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The settings' export: the message with the path shows in the notice.</summary>
    public void Export()
    {
        if (Transfer is { } t)
        {
            Tell(t.Export(out _));
        }
    }

    /// <summary>The settings' import: the clipboard's code, previewed or refused.</summary>
    public void ImportFromClipboard()
    {
        if (Transfer is { } t)
        {
            Offer(t.FromClipboard(out var refusal), refusal, SaveOfferSource.Clipboard);
        }
    }

    /// <summary>A copy of the history, previewed or refused.</summary>
    public void OfferBackup(BackupEntry entry)
    {
        if (Transfer is { } t)
        {
            Offer(t.FromBackup(entry, out var refusal), refusal, SaveOfferSource.Backup);
        }
    }

    /// <summary>The player confirmed: the game is replaced and the run ends, or the notice says why not.</summary>
    public void Accept(SaveOffer offer)
    {
        if (Transfer is not { } t)
        {
            return;
        }
        string message = t.Accept(offer, out bool replaced);
        if (replaced)
        {
            // the game on screen is no longer the saved one: it must not play on
            NoticeBox.Instance?.Show(message, SaveTransferTexts.ReplacedButton, () => Scene?.Quit());
        }
        else
        {
            Tell(message);
        }
    }

    private void Offer(SaveOffer? offer, SaveRefusal refusal, SaveOfferSource source)
    {
        if (offer == null)
        {
            Tell(SaveTransferTexts.Refused(refusal, source));
            return;
        }
        PanelManager.Instance?.Panel(SavePreviewPanelBuilder.NodeName)?.GetComponent<SavePreviewPanel>()?.Show(offer);
    }

    private static void Tell(string message)
    {
        Log.Info("told the player: " + message.Replace('\n', ' '));
        NoticeBox.Instance?.Show(message);
    }
}
