using System.Globalization;
using System.Text;
using System.Text.Json;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Host;
using Spire.Game.Scenes;
using Spire.Game.UiKit;

namespace Spire.Desktop;

/// <summary>
/// The desktop's stand-in for the phone's host application. Rewarded videos and the exit question are
/// its own screens, drawn over the game from a scene of their own (<see cref="Overlay"/>); while one shows
/// it takes the keyboard and the pointer. Start and login answer at once with the local user; analytics
/// events go to "events.jsonl" in the data folder, the cloud save to a file beside it; adverts that would
/// cover the game are only logged.
/// </summary>
internal sealed class DesktopHost : IHostApp
{
    public const float VideoSeconds = 5f;
    public const string EventsFile = "events.jsonl", ArchiveFile = "cloud_archive.json";
    public const long EventsLimit = 1 << 20;

    private readonly Scene game;
    private readonly AdsMode ads;
    private readonly string dataDir;
    private readonly Func<DateTime> now;
    private float videoElapsed;
    private bool videoAnswered;
    private Scene? lastInput;

    public DesktopHost(Scene game, Scene overlay, AdsMode ads, string dataDir, Func<DateTime> now)
    {
        this.game = game;
        Overlay = overlay;
        this.ads = ads;
        this.dataDir = dataDir;
        this.now = now;
        HostOverlayBuilder.Build(overlay);
        Video = overlay.Find(HostOverlayBuilder.VideoName)!;
        ExitAsk = overlay.Find(HostOverlayBuilder.ExitName)!;
        OnClick(Video, HostOverlayBuilder.VideoClosePath, () => CloseVideo("0"));
        OnClick(Video, HostOverlayBuilder.ClaimPath, () => CloseVideo("1"));
        OnClick(ExitAsk, HostOverlayBuilder.QuitPath, Leave);
        OnClick(ExitAsk, HostOverlayBuilder.CancelPath, CloseExit);
    }

    /// <summary>The host's own scene, drawn over the game's.</summary>
    public Scene Overlay { get; }

    public Node Video { get; }

    public Node ExitAsk { get; }

    /// <summary>A screen of the host shows: input goes to <see cref="Overlay"/>, none to the game.</summary>
    public bool TakesInput => Video.ActiveSelf || ExitAsk.ActiveSelf;

    /// <summary>
    /// The scene that hears this frame's input: the host's own while one of its screens shows, else the game's.
    /// The scene that stops hearing it is told its pointer is gone, so a button held down there when the video or
    /// the question opened does not stay pressed (nor click when the finger lifts on the host's screen).
    /// </summary>
    public Scene InputScene()
    {
        Scene hearing = TakesInput ? Overlay : game;
        if (lastInput != null && lastInput != hearing) lastInput.Input.QueuePointerCancel();
        lastInput = hearing;
        return hearing;
    }

    public void SendMessage(int code, string message)
    {
        switch ((QelReceive.SendAndroid)code)
        {
            case QelReceive.SendAndroid.InitSDK:
                Answer(QelReceive.FromAndroid.InitSDKSuccessful, "");
                break;
            case QelReceive.SendAndroid.Login:
            case QelReceive.SendAndroid.switchAccount:
                Answer(QelReceive.FromAndroid.LoginSuccess, Environment.UserName);
                break;
            case QelReceive.SendAndroid.onLogout:
                Answer(QelReceive.FromAndroid.logoutResult, "");
                break;
            case QelReceive.SendAndroid.ShowRewardedVideo:
                ShowVideo();
                break;
            case QelReceive.SendAndroid.Exit:
                ExitAsk.SetActive(true);
                break;
            case QelReceive.SendAndroid.Pay:
                // nothing can be bought on desktop: the payment fails
                Answer(QelReceive.FromAndroid.PayResult, DesktopHostMessages.PayResult("0", ProductId(message), ""));
                break;
            case QelReceive.SendAndroid.Gift:
                Answer(QelReceive.FromAndroid.onRedeemResult, DesktopHostMessages.RedeemResult(0, "", "兑换码无效"));
                break;
            case QelReceive.SendAndroid.queryGameData:
                Answer(QelReceive.FromAndroid.onResourceResult, DesktopHostMessages.NoDownload());
                break;
            case QelReceive.SendAndroid.UmCustomEvent:
            case QelReceive.SendAndroid.UmCustomEvents:
            case QelReceive.SendAndroid.UmRegisterEvent:
                AppendEvent(code, message);
                break;
            case QelReceive.SendAndroid.setGameArchive:
                StoreArchive(message);
                break;
            case QelReceive.SendAndroid.getGameArchive:
                Answer(QelReceive.FromAndroid.getGameArchive, DesktopHostMessages.Archive(ReadArchive()));
                break;
            default:
                // banners, interstitials, native adverts, splash, forum, more games, delivery notices
                Log.Debug($"host: request {code.ToString(CultureInfo.InvariantCulture)} ({(QelReceive.SendAndroid)code}) \"{Clip(message)}\": nothing to show on desktop");
                break;
        }
    }

    /// <summary>A rewarded video is ready unless told otherwise, the host has its own exit question, nothing else is ready.</summary>
    public bool Ask(string question) => question switch
    {
        nameof(QelReceive.getVideoFlag) => ads != AdsMode.Unavailable,
        nameof(QelReceive.isSupportExit) => true,
        _ => false,
    };

    /// <summary>One frame of the host's screens, after the game's: the ring fills, Esc closes what shows, Enter confirms it.</summary>
    public void Step(float dt)
    {
        // the ring and the seconds are set before the frame runs, so the labels' shadows copy this frame's digit
        if (Video.ActiveSelf)
        {
            videoElapsed = Math.Min(VideoSeconds, videoElapsed + Math.Clamp(dt, 0f, FrameTime.MaxDeltaTime));
            ShowCountdown();
        }
        Overlay.Step(dt);
        if (Video.ActiveSelf && Overlay.Input.BackPressed)
        {
            CloseVideo("0");
        }
        if (ExitAsk.ActiveSelf && Overlay.Input.BackPressed)
        {
            CloseExit();
        }
        // Enter takes the screen's confirming button: 退出 on the question, 领取奖励 once the video has run
        else if (Overlay.Input.GetKeyDown("Enter"))
        {
            if (ExitAsk.ActiveSelf) Leave();
            else if (Video.ActiveSelf && videoElapsed >= VideoSeconds) CloseVideo("1");
        }
    }

    private void ShowVideo()
    {
        switch (ads)
        {
            case AdsMode.Complete:
                Answer(QelReceive.FromAndroid.onResult, "1");
                return;
            case AdsMode.Skip or AdsMode.Unavailable:
                Answer(QelReceive.FromAndroid.onResult, "0");
                return;
        }
        videoElapsed = 0;
        videoAnswered = false;
        Video.SetActive(true);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        bool done = videoElapsed >= VideoSeconds;
        if (Video.Find(HostOverlayBuilder.RingPath)?.GetComponent<Image>() is { } ring)
        {
            ring.FillAmount = videoElapsed / VideoSeconds;
        }
        if (Video.Find(HostOverlayBuilder.SecondsPath)?.GetComponent<Label>() is { } seconds)
        {
            seconds.Text = ((int)MathF.Ceiling(VideoSeconds - videoElapsed)).ToString(CultureInfo.InvariantCulture);
        }
        if (Video.Find(HostOverlayBuilder.HintPath)?.GetComponent<Label>() is { } hint)
        {
            hint.Text = done ? "视频播放完毕" : "看完视频即可领取奖励";
        }
        Video.Find(HostOverlayBuilder.ClaimPath)?.SetActive(done);
    }

    // "1" only from the claim button once the seconds have run; one answer per video
    private void CloseVideo(string result)
    {
        if (!Video.ActiveSelf || videoAnswered)
        {
            return;
        }
        videoAnswered = true;
        Video.SetActive(false);
        Answer(QelReceive.FromAndroid.onResult, result == "1" && videoElapsed >= VideoSeconds ? "1" : "0");
    }

    private void CloseExit() => ExitAsk.SetActive(false);

    // the same way out as closing the window: the loop ends and the game hears the focus go, then the quit
    private void Leave()
    {
        ExitAsk.SetActive(false);
        game.Quit();
    }

    private void Answer(QelReceive.FromAndroid type, string msg) =>
        game.QueueHostAnswer(HostAnswer.Json((int)type, msg));

    private void AppendEvent(int code, string text)
    {
        string path = Path.Combine(dataDir, EventsFile);
        string line = DesktopHostMessages.EventLine(now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), code, text ?? "") + "\n";
        try
        {
            // appended in place, so a link planted at the name would be written through: it is moved aside
            var folder = new DiskDataFolder(dataDir);
            if (EntryTypes.Of(path) is not (EntryKind.File or EntryKind.Missing) && folder.SetAsideUnlessPlain(EventsFile, now()) == null)
            {
                Log.Warn($"analytics event {code.ToString(CultureInfo.InvariantCulture)} not written: '{EventsFile}' is no plain file and cannot be moved");
                return;
            }
            var info = new FileInfo(path);
            if (info.Exists && info.Length + Encoding.UTF8.GetByteCount(line) > EventsLimit)
            {
                // one old file is kept
                File.Move(path, path + ".1", overwrite: true);
            }
            File.AppendAllText(path, line, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"analytics event {code.ToString(CultureInfo.InvariantCulture)} not written: {e.Message}");
        }
    }

    private void StoreArchive(string text)
    {
        int cut = (text ?? "").IndexOf('_');
        string version = cut < 0 ? "" : text![..cut], data = cut < 0 ? text ?? "" : text![(cut + 1)..];
        // written as the saved game is: a temporary file made new (never through a link), then a rename
        var result = new DiskDataFolder(dataDir).Write(ArchiveFile, DesktopHostMessages.ArchiveFile(version, data));
        if (result.Ok)
        {
            Answer(QelReceive.FromAndroid.getGameArchive, DesktopHostMessages.Archive(data));
        }
        else
        {
            Log.Warn($"cloud save not stored: {result.Message}");
        }
    }

    private string ReadArchive()
    {
        try
        {
            // only a plain file of the folder: a link is not read through but moved aside
            var folder = new DiskDataFolder(dataDir);
            folder.SetAsideUnlessPlain(ArchiveFile, now());
            var read = folder.ReadAtMost(ArchiveFile, GameDataManager.largest_save_bytes);
            if (read.Bytes == null)
            {
                if (read.TooLarge) Log.Warn($"cloud save not read: '{ArchiveFile}' is larger than any save");
                return "";
            }
            using var doc = JsonDocument.Parse(read.Bytes);
            return doc.RootElement.TryGetProperty("gameArchive", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"cloud save not read: {e.Message}");
            return "";
        }
    }

    private static string ProductId(string payRequest)
    {
        try
        {
            using var doc = JsonDocument.Parse(payRequest);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("ProductId", out var id)
                && id.ValueKind == JsonValueKind.String ? id.GetString() ?? "" : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    private static void OnClick(Node panel, string path, Action handler)
    {
        if (panel.Find(path)?.GetComponent<Button>() is { } button)
        {
            // the game's click, so the player's sound switch holds here too
            button.onClick.AddListener(() =>
            {
                SoundManager.Instance?.PlayMenuSound();
                handler();
            });
        }
        else
        {
            Log.Error($"host screen '{panel.Name}' lacks '{path}'");
        }
    }

    private static string Clip(string? s) => s == null ? "" : s.Length <= 120 ? s : s[..120] + "…";
}
