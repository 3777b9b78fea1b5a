using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// A returning player in the game, ready for the sign-in calendar and the lucky wheel: the whole
/// scene through the real start-up chain, a manual clock, and the scripted host answering videos.
/// The game can be quit and started again on the same save at another time of the clock.
/// </summary>
internal sealed class DailyRun : IDisposable
{
    public const string Sign = ShellRun.Ui + "Sign_in/", Wheel = ShellRun.Ui + "Turntable/";
    public const string SignButton = MainRun.Main + "Left/sign_in_btn", WheelButton = MainRun.Main + "Left/turntable_btn";
    public const string Single = Sign + "single_btn", Double = Sign + "double_btn";
    public const string Begin = Wheel + "bg/begin_btn";

    private DailyRun(ShellRun shell) => Shell = shell;

    public ShellRun Shell { get; private set; }
    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public GameData Data => Shell.Data;
    public PanelManager Panels => Shell.Panels;
    public SignInPanel SignIn => Panels.SignInPanel!;
    public TurntablePanel Turntable => Panels.TurntablePanel!;
    public DateTime Now => Host.Clock.Now;

    /// <summary>In the game on a save holding the given JSON fields, at the fixtures' usual start (2024-03-01 09:00).</summary>
    public static DailyRun Enter(string fields = "") => new(MainRun.Enter(fields).Shell);

    /// <summary>Quits as a player would (the game saves), then starts again on that save at <paramref name="at"/> and enters.</summary>
    public void Restart(DateTime at)
    {
        Host.Scene.NotifyQuit();
        var folder = Shell.Folder;
        Shell.Dispose();
        Shell = MainRun.Resume(folder, at).Shell;
        // gold for the time away is offered first: taken, so the main panel is free again
        if (Active(ShellRun.Ui + "Offline"))
        {
            Host.Click(ShellRun.Ui + "Offline/single_btn");
        }
    }

    public void OpenSignIn() => Host.Click(SignButton);

    public void OpenWheel() => Host.Click(WheelButton);

    /// <summary>The host reports the video's end with <paramref name="code"/> ("1": watched to the end).</summary>
    public void VideoEnds(string code)
    {
        Host.AppHost.Answer((int)QelReceive.FromAndroid.onResult, code);
        Host.Frame();
    }

    /// <summary>The video requests sent to the host so far.</summary>
    public int VideoRequests => Host.AppHost.Sent((int)QelReceive.SendAndroid.ShowRewardedVideo).Count;

    public bool Active(string path) => Shell.Active(path);

    public T Get<T>(string path) where T : class => Shell.Get<T>(path);

    public string Text(string path) => Get<Label>(path).Text;

    public void Dispose() => Shell.Dispose();
}
