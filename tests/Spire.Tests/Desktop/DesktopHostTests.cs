/*
 * Drives `DesktopHost` through numbered messages, as the game would, and checks the answers, the
 * screens and the files that come of them. `Make` puts a recorder under the receiver's name in the
 * game scene and builds the host over both scenes, a temporary folder and a fixed clock. Stepping
 * the host runs its screens and their input; the tests step the game before they read the recorded
 * answers. All tests share this set-up, but xUnit builds a new instance for each case, so scenes,
 * answers and folder start empty.
 */
using System.Numerics;
using System.Text.Json;
using Spire.Desktop;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The desktop's host application on two bare scenes: the game's (answers land on a recorder) and its own.</summary>
public sealed class DesktopHostTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("spire-host-").FullName;
    private readonly Scene game = new(), overlay = new();
    private readonly List<(int Type, string Msg)> answers = [];

    /// <summary>
    /// The recorder's node has to carry the scene's `HostReceiverName` and sit under its root, and
    /// its list is replaced by the test's own, so tests read `answers` directly. The clock is fixed
    /// because event times and the names of files moved aside are compared literally.
    /// </summary>
    private DesktopHost Make(AdsMode ads = AdsMode.Watch)
    {
        new Node(game.HostReceiverName, game.Root).AddComponent<AnswerRecorder>().Answers = answers;
        return new DesktopHost(game, overlay, ads, dir, () => new DateTime(2024, 5, 1, 8, 30, 0));
    }

    /// <summary>
    /// One game step, after which the recorder has what the host has sent so far. A test that reads
    /// `answers` without it could pass or fail for the wrong reason.
    /// </summary>
    private void Deliver() => game.Step(1 / 60f);

    private static void Frames(DesktopHost host, double seconds)
    {
        // Steps at 60 frames a second until the time is used up: 2.5 seconds take about 150 steps.
        // Rounding in the sum may add one, so tests keep clear of exact limits.
        for (double t = 0; t < seconds; t += 1 / 60.0) host.Step(1 / 60f);
    }

    private void Click(DesktopHost host, Node panel, string path)
    {
        // The position comes from the node itself, so a changed layout does not break the tests.
        // Press and release go into separate steps, as they would from a real mouse.
        var at = panel.Find(path)!.WorldCenter;
        overlay.Input.QueuePointerDown(at);
        host.Step(1 / 60f);
        overlay.Input.QueuePointerUp(at);
        host.Step(1 / 60f);
    }

    /// <summary>
    /// Follows one video from request 5 to answer 7, with checks before, during and after the five
    /// seconds.
    /// </summary>
    [Fact]
    public void AVideoPaysOnlyWhenClaimedAfterItsFiveSeconds()
    {
        var host = Make();
        Assert.True(host.Ask("getVideoFlag"));
        host.SendMessage(5, "");
        Assert.True(host.TakesInput);
        host.Step(1 / 60f);
        // the dimmed screen covers the whole game
        var (min, max) = host.Video.FindChild("dim")!.WorldBounds;
        Assert.Equal(new Vector2(Scene.CanvasWidth, Scene.CanvasHeight), max - min);
        Assert.False(host.Video.Find(HostOverlayBuilder.ClaimPath)!.ActiveSelf);

        Frames(host, 2.5);
        // About 2.5 of 5 seconds have run, so the ring is half full; the range leaves room for a
        // few frames. The label rounds up: some 2.48 seconds are left and it shows 3.
        Assert.InRange(host.Video.Find(HostOverlayBuilder.RingPath)!.GetComponent<Image>()!.FillAmount, 0.45f, 0.55f);
        Assert.Equal("3", host.Video.Find(HostOverlayBuilder.SecondsPath)!.GetComponent<Label>()!.Text);
        // 2.5 and 2.6 seconds pass the five-second mark by about a tenth. The claim button shows
        // now, but nothing is answered until it is clicked.
        Frames(host, 2.6);
        Assert.True(host.Video.Find(HostOverlayBuilder.ClaimPath)!.ActiveSelf);
        Assert.Empty(answers);

        Click(host, host.Video, HostOverlayBuilder.ClaimPath);
        Deliver();
        Assert.Equal([(7, "1")], answers);
        Assert.False(host.TakesInput);
    }

    /// <summary>
    /// The label and its dark copy are two nodes, so both texts must change in the same step. The
    /// loop runs about 312 frames, 0.2 seconds past the end, so it sees each turn of the digit down
    /// to 0.
    /// </summary>
    [Fact]
    public void TheCountdownsDarkCopyShowsTheSameDigitOnEveryFrame()
    {
        var host = Make();
        host.SendMessage(5, "");
        var seconds = host.Video.Find(HostOverlayBuilder.SecondsPath)!.GetComponent<Label>()!;
        var shadow = host.Video.Find(HostOverlayBuilder.SecondsPath + "_shadow")!.GetComponent<Label>()!;
        // a frame behind, the old digit shows grey through the new one each time it turns
        for (int frame = 0; frame < 5.2 * 60; frame++)
        {
            host.Step(1 / 60f);
            Assert.Equal(seconds.Text, shadow.Text);
        }
        Assert.Equal("0", seconds.Text);
    }

    /// <summary>
    /// Both ways out after one second, well before the claim is possible, must give the same answer
    /// "0" and close the screen. The game gets an answer even when the player gives up.
    /// </summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("close")]
    public void AVideoClosedEarlyAnswers0(string how)
    {
        var host = Make();
        host.SendMessage(5, "");
        Frames(host, 1);
        if (how == "escape")
        {
            overlay.Input.QueueKey("Escape");
            host.Step(1 / 60f);
        }
        else
        {
            Click(host, host.Video, HostOverlayBuilder.VideoClosePath);
        }
        Deliver();
        Assert.Equal([(7, "0")], answers);
        Assert.False(host.TakesInput);
    }

    /// <summary>
    /// The flag goes through `DesktopOptions` first, so the test also ties the command line's word
    /// to the mode. "skip" still reports a video as ready and then answers "0"; "unavailable"
    /// reports none, yet a request made anyway is answered "0" too.
    /// </summary>
    [Theory]
    [InlineData("complete", true, "1")]
    [InlineData("skip", true, "0")]
    [InlineData("unavailable", false, "0")]
    public void ScriptedAdModesAnswerAtOnceWithoutAScreen(string flag, bool ready, string result)
    {
        Assert.True(DesktopOptions.TryParse(["--ads", flag], out var options, out _));
        var host = Make(options.Ads);
        Assert.Equal(ready, host.Ask("getVideoFlag"));
        host.SendMessage(5, "");
        Assert.False(host.TakesInput);
        Deliver();
        Assert.Equal([(7, result)], answers);
    }

    /// <summary>
    /// The question is asked three times on one host, which also shows that it can open again after
    /// each way of closing. `QuitRequested` is checked before the last round, so neither way of
    /// cancelling may have set it.
    /// </summary>
    [Fact]
    public void TheExitQuestionCancelsWithItsButtonOrEscapeAndQuitsTheGameWithTheOther()
    {
        var host = Make();
        host.SendMessage(8, "");
        Assert.True(host.TakesInput);
        Click(host, host.ExitAsk, HostOverlayBuilder.CancelPath);
        Assert.False(host.TakesInput);
        host.SendMessage(8, "");
        overlay.Input.QueueKey("Escape");
        host.Step(1 / 60f);
        Assert.False(host.TakesInput);
        Assert.False(game.QuitRequested);

        host.SendMessage(8, "");
        Click(host, host.ExitAsk, HostOverlayBuilder.QuitPath);
        Assert.True(game.QuitRequested);
    }

    /// <summary>
    /// Enter at 2.0 seconds is ignored and the video stays open; at 5.2 it works like the claim
    /// button. The empty string in the data means that no answer is expected, and then the host
    /// must still take the input.
    /// </summary>
    [Theory]
    // seconds the video has run when Enter comes, and what it answers (nothing yet while the ring still fills)
    [InlineData(2.0, "")]
    [InlineData(5.2, "1")]
    public void EnterClaimsAVideoOnlyOnceItHasRun(double seconds, string answer)
    {
        var host = Make();
        host.SendMessage(5, "");
        Frames(host, seconds);
        overlay.Input.QueueKey("Enter");
        host.Step(1 / 60f);
        Deliver();
        Assert.Equal(answer == "" ? [] : [(7, answer)], answers);
        Assert.Equal(answer == "", host.TakesInput);
    }

    /// <summary>
    /// Enter stands for the quit button here, not for cancel.
    /// </summary>
    [Fact]
    public void EnterOnTheExitQuestionLeavesTheGame()
    {
        var host = Make();
        host.SendMessage(8, "");
        overlay.Input.QueueKey("Enter");
        host.Step(1 / 60f);
        Assert.True(game.QuitRequested);
        Assert.False(host.TakesInput);
    }

    // one frame as the window runs it: the host says who hears the input, the test queues it there, both scenes step
    private void Frame(DesktopHost host, Action<Scene>? input = null)
    {
        // The scene is asked for before either one steps, so input goes to whoever holds it at the
        // start of the frame. A screen opened by a message between two frames therefore gets the
        // next frame's input.
        input?.Invoke(host.InputScene());
        game.Step(1 / 60f);
        host.Step(1 / 60f);
    }

    /// <summary>
    /// The press goes to the game and the release to the overlay, so the game's button never sees
    /// its own release. It must drop the press by itself, or it would stay tinted or click later.
    /// The test ends with a full click to show that the button still works.
    /// </summary>
    [Theory]
    [InlineData(8)] // the exit question
    [InlineData(5)] // a rewarded video
    public void AGameButtonHeldWhenAHostScreenOpensIsLetGoAndNeverClicked(int request)
    {
        var host = Make(AdsMode.Watch);
        var (node, button, clicks) = UiFixture.Button(game.Root, "summon", 0, 0, 300, 200);
        var image = node.GetComponent<Image>()!;
        Frame(host, s => s.Input.QueuePointerDown(Vector2.Zero));
        Assert.Equal(button.PressedColor, image.Tint);

        host.SendMessage(request, "");
        // the finger lifts while the host's screen shows
        Frame(host, s =>
        {
            Assert.Same(overlay, s);
            s.Input.QueuePointerUp(Vector2.Zero);
        });
        // The release was queued on the overlay only, so the normal tint comes from the game
        // letting go of the press.
        Assert.Equal(button.NormalColor, image.Tint);
        Assert.Empty(clicks);

        // Escape closes either screen, and the next frame's input belongs to the game again. A
        // release there without a press must not count as a click.
        Frame(host, s => s.Input.QueueKey("Escape"));
        Assert.False(host.TakesInput);
        Frame(host, s =>
        {
            Assert.Same(game, s);
            s.Input.QueuePointerUp(Vector2.Zero);
        });
        Assert.Empty(clicks);
        // A new press and release, both heard by the game, give the one click expected.
        Frame(host, s => s.Input.QueuePointerDown(Vector2.Zero));
        Frame(host, s => s.Input.QueuePointerUp(Vector2.Zero));
        Assert.Equal(["summon"], clicks);
    }

    /// <summary>
    /// Six messages bring five answers, in the order of asking, so one of them gets none. Login
    /// gives the system's user name. Payment, gift and download answers carry JSON inside `msg`,
    /// which is why they are parsed a second time.
    /// </summary>
    [Fact]
    public void StartLoginPaymentGiftAndDownloadGetTheirAnswers()
    {
        var host = Make();
        host.SendMessage(0, "");
        host.SendMessage(1, "");
        host.SendMessage(2, """{"Price":6,"ProductId":"gem_60","ProductName":"钻石","ProductDesc":"60"}""");
        host.SendMessage(6, "CODE");
        host.SendMessage(12, "1.0");
        host.SendMessage(4, "0");
        Deliver();
        Assert.Equal([0, 2, 5, 6, 8], answers.Select(a => a.Type));
        Assert.Equal(Environment.UserName, answers[1].Msg);
        using var pay = JsonDocument.Parse(answers[2].Msg);
        Assert.Equal("gem_60", pay.RootElement.GetProperty("productId").GetString());
        // The product is named back, but the result must not be "1": the desktop reports no
        // successful payment.
        Assert.NotEqual("1", pay.RootElement.GetProperty("payResult").GetString());
        using var gift = JsonDocument.Parse(answers[3].Msg);
        Assert.Equal(0, gift.RootElement.GetProperty("propNumber").GetInt32());
        using var urls = JsonDocument.Parse(answers[4].Msg);
        Assert.Equal(0, urls.RootElement.GetProperty("data").GetArrayLength());
        Assert.False(host.TakesInput);
    }

    /// <summary>
    /// Each event is one line of JSON, written by the time `SendMessage` returns, since the file is
    /// read without stepping a scene.
    /// </summary>
    [Fact]
    public void AnalyticsEventsAreJsonLinesRolledOverAtOneMegabyteKeepingOneOldFile()
    {
        var host = Make();
        string path = Path.Combine(dir, DesktopHost.EventsFile);
        host.SendMessage(20, "level_5");
        host.SendMessage(24, "注册");
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // Index 1 is the second event, chosen because its text is not ASCII and must come back
        // unchanged.
        using (var first = JsonDocument.Parse(lines[1]))
        {
            Assert.Equal(24, first.RootElement.GetProperty("code").GetInt32());
            Assert.Equal("注册", first.RootElement.GetProperty("text").GetString());
            Assert.Equal("2024-05-01 08:30:00", first.RootElement.GetProperty("time").GetString());
        }

        // Twelve events of 100,000 characters make 1.2 million, enough to pass the limit. Both
        // files must stay within `EventsLimit`, so the roll-over has to come before the line that
        // would exceed it.
        string big = new('x', 100_000);
        for (int i = 0; i < 12; i++) host.SendMessage(21, big);
        Assert.True(File.Exists(path + ".1"));
        Assert.InRange(new FileInfo(path).Length, 1, DesktopHost.EventsLimit);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, DesktopHost.EventsLimit);
        Assert.Empty(answers);
    }

    [Fact]
    public void TheCloudSaveIsStoredWholeAndReadBack()
    {
        var host = Make();
        // The text before the first underscore is split off and the rest is the save. The save
        // holds an underscore of its own, in "b_c", so splitting at each one would damage it.
        host.SendMessage(25, "3_{\"a\":\"b_c\"}");
        host.SendMessage(26, "3");
        Deliver();
        Assert.Equal([11, 11], answers.Select(a => a.Type));
        using var back = JsonDocument.Parse(answers[1].Msg);
        Assert.Equal("{\"a\":\"b_c\"}", back.RootElement.GetProperty("gameArchive").GetString());
        // No temporary file may remain beside the save once it is written.
        Assert.False(File.Exists(Path.Combine(dir, DesktopHost.ArchiveFile + ".tmp")));
    }

    // links planted at the events' and the cloud save's names: never appended or read through, moved aside
    [Theory]
    [InlineData(DesktopHost.EventsFile)]
    [InlineData(DesktopHost.ArchiveFile)]
    public void ALinkAtTheEventsOrTheCloudSaveIsMovedAsideNotFollowed(string name)
    {
        // The victim holds a valid save, so following the link would show up either as its text in
        // the answer or as a changed file. Both messages are sent for both names; the one without
        // a link works on an ordinary path.
        string victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "{\"gameArchive\":\"someone else's\"}");
        File.CreateSymbolicLink(Path.Combine(dir, name), victim);
        var host = Make();

        host.SendMessage(20, "level_5");
        host.SendMessage(26, "3");
        Deliver();

        Assert.Equal("{\"gameArchive\":\"someone else's\"}", File.ReadAllText(victim));
        // The moved entry is still a link to the victim, so the link itself was renamed, not its
        // target copied. The suffix comes from the fixed clock.
        Assert.Equal(victim, new FileInfo(Path.Combine(dir, name + ".damaged-20240501-083000")).LinkTarget);
        using var back = JsonDocument.Parse(answers.Single(a => a.Type == 11).Msg);
        // With nothing stored under the name, the answer is an empty save, not an error or
        // silence.
        Assert.Equal("", back.RootElement.GetProperty("gameArchive").GetString());
        if (name == DesktopHost.EventsFile)
        {
            // The event went to a new ordinary file, which holds just that one line.
            Assert.Null(new FileInfo(Path.Combine(dir, name)).LinkTarget);
            Assert.Single(File.ReadAllLines(Path.Combine(dir, name)));
        }
    }

    public void Dispose()
    {
        // An `IOException` while clearing up, such as a file still in use, must not fail a test
        // that has passed.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    private sealed class AnswerRecorder : Component, IHostAnswerReceiver
    {
        /// <summary>
        /// `Make` replaces this list with the test's own before anything is delivered.
        /// </summary>
        public List<(int, string)> Answers = [];

        public void ReceiveHostAnswer(string data)
        {
            // The envelope is JSON with a number `type` and a string `msg`; if either is missing,
            // this throws.
            using var doc = JsonDocument.Parse(data);
            Answers.Add((doc.RootElement.GetProperty("type").GetInt32(), doc.RootElement.GetProperty("msg").GetString()!));
        }
    }
}
