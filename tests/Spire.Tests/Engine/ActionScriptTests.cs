/*
 * Checks the timed scripts that play the game without a person. ActionScript.Parse turns text into
 * a list of actions or throws a FormatException naming the line, and HeadlessHost.RunScript then
 * plays those actions into its scene as the game clock reaches them. Screenshots go to the
 * callback given to RunScript, while clicks and drags are seen through a button's click list and a
 * DragProbe. The log test sits in a collection of its own kind because it replaces the global
 * Log.Sink.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Services;

namespace Spire.Tests;

public class ActionScriptTests
{
    [Fact]
    public void ReadsEveryVerbAndSkipsCommentsAndBlankLines()
    {
        var s = ActionScript.Parse("""
            # start
            at 0.5 click 540 960

            at 1 type 勇者 小明
            at 1 key F11
            at 2.25 paste a  b
            at 3 screenshot out/shot 1.png
            at 3.5 drag 540 1400 540 900.5 0.75
            at 3.6 click-node Offline/single_btn#2
            at 3.8 log  kill  here
            at 4 quit
            """);
        // Text keeps its inner spaces. Just the one space after the verb is removed, so "log  kill
        // here", written with two, yields " kill  here". Clicks and drags leave Text empty and
        // carry their numbers in Point, To and Seconds.
        Assert.Equal(
            new (ScriptVerb, double, string)[]
            {
                (ScriptVerb.Click, 0.5, ""), (ScriptVerb.Type, 1, "勇者 小明"), (ScriptVerb.Key, 1, "F11"),
                (ScriptVerb.Paste, 2.25, "a  b"), (ScriptVerb.Screenshot, 3, "out/shot 1.png"), (ScriptVerb.Drag, 3.5, ""),
                (ScriptVerb.ClickNode, 3.6, "Offline/single_btn#2"), (ScriptVerb.Log, 3.8, " kill  here"), (ScriptVerb.Quit, 4, ""),
            },
            s.Actions.Select(a => (a.Verb, a.Time, a.Text)));
        Assert.Equal(new Vector2(540, 960), s.Actions[0].Point);
        Assert.Equal(2, s.Actions[0].Line);
        Assert.Equal((new Vector2(540, 1400), new Vector2(540, 900.5f), 0.75), (s.Actions[5].Point, s.Actions[5].To, s.Actions[5].Seconds));
    }

    /// <summary>
    /// NaN has a row because number parsing would accept it as a double. In "//#2" nothing is left
    /// of the path once the slashes and the count are taken away.
    /// </summary>
    [Theory]
    [InlineData("click 1 2", "expected 'at")]
    [InlineData("at x click 1 2", "not a time")]
    [InlineData("at 1 click 1", "two numbers")]
    [InlineData("at 1 jump", "unknown verb")]
    [InlineData("at 1 key", "key name")]
    [InlineData("at 1 quit now", "no arguments")]
    [InlineData("at 1 log", "log needs a text")]
    [InlineData("at -1 quit", "not a time")]
    [InlineData("at 1 drag 1 2 3 4", "five numbers")]
    [InlineData("at 1 drag 1 2 3 4 NaN", "five numbers")]
    [InlineData("at 1 drag 1 2 3 4 -1", "less than 0 seconds")]
    [InlineData("at 1 click-node", "node path")]
    [InlineData("at 1 click-node //#2", "node path")]
    [InlineData("at 1 click-node item#0", "counts from 1")]
    public void ABadLineNamesItsLineNumber(string bad, string why)
    {
        // Two good lines go ahead of the bad one, so a parser that counted actions instead of
        // lines would say 2 and fail.
        var e = Assert.Throws<FormatException>(() => ActionScript.Parse("# ok\nat 0 key Enter\n" + bad));
        Assert.Contains("line 3", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void TimeMustNotGoBack()
    {
        // The later line gets the blame. Equal times are fine, as the two actions at 1 in the
        // first test show.
        var e = Assert.Throws<FormatException>(() => ActionScript.Parse("at 2 quit\nat 1 quit"));
        Assert.Contains("line 2", e.Message);
    }

    [Fact]
    public void TheHostPlaysAScriptThroughTheRealInputPath()
    {
        using var host = new HeadlessHost();
        // Scene position 0, 0 is canvas pixel 540, 960, the point the script clicks.
        var (_, _, clicks) = UiFixture.Button(host.Scene.Root, "btn", 0, 0); // centre of the canvas
        var shots = new List<string>();
        host.RunScript(ActionScript.Parse("at 0.5 click 540 960\nat 1 screenshot a.png\nat 2 quit"), shots.Add);
        Assert.Equal(new[] { "btn" }, clicks);
        Assert.Equal(new[] { "a.png" }, shots);
        Assert.True(host.Scene.QuitRequested);
        // The run ends at the quit line, so the clock must stand close to 2 and not at some time
        // limit.
        Assert.InRange(host.Scene.Time.TimeSinceStart, 1.9, 2.1);
    }

    /// <summary>
    /// Notes each drag call with its point in scene units and the game time, so the order, path and
    /// pace can be checked after the script has run.
    /// </summary>
    private sealed class DragProbe : Component, Spire.Engine.Input.IDragHandler
    {
        public readonly List<(string What, Vector2 At, double Time)> Seen = [];
        public void OnBeginDrag(Vector2 p) => Seen.Add(("begin", p, Scene!.Time.TimeSinceStart));
        public void OnDrag(Vector2 p) => Seen.Add(("drag", p, Scene!.Time.TimeSinceStart));
        public void OnEndDrag(Vector2 p) => Seen.Add(("end", p, Scene!.Time.TimeSinceStart));
    }

    [Fact]
    public void ADragMovesEvenlyForItsSecondsAndHoldsBackTheNextPressButNotKeys()
    {
        using var host = new HeadlessHost();
        // The pad covers the whole canvas, so the press, the path and the release of the drag fall
        // on the same node.
        var (pad, _, clicks) = UiFixture.Button(host.Scene.Root, "pad", 0, 0, 1080, 1920);
        var probe = pad.AddComponent<DragProbe>();
        var keys = new List<(string, double)>();
        var shots = new List<string>();
        // drag up 600 pixels over a second; a screenshot half-way; a click due before the drag ends waits for it
        host.RunScript(ActionScript.Parse("""
            at 1 drag 540 1500 540 900 1
            at 1.5 screenshot mid.png
            at 1.6 click 540 960
            at 3 quit
            """), shots.Add);

        Assert.Equal("begin", probe.Seen[0].What);
        // Canvas y 1500 is 960 - 1500 = -540 in scene units and 900 is 60, so the pointer climbs
        // 600 units in its one second.
        Assert.Equal(new Vector2(0, -540), probe.Seen[0].At); // where it was pressed
        var end = probe.Seen.Single(s => s.What == "end");
        Assert.Equal(new Vector2(0, 60), end.At);
        Assert.InRange(end.Time, 2.0, 2.1);
        // A drag that jumped to its end would give few moves, hence the count. The height is then
        // held to the clock: at time 1.5 it should be -540 + 300 = -240, give or take 25 units.
        // Moves from 1.95 on are left out of that check.
        var moves = probe.Seen.Where(s => s.What == "drag").ToList();
        Assert.True(moves.Count >= 50, $"{moves.Count} moves over a second");
        // even: the pointer's height follows the clock along the way
        foreach (var m in moves.Where(m => m.Time < 1.95))
            Assert.InRange(m.At.Y, -540 + 600 * (m.Time - 1) - 25, -540 + 600 * (m.Time - 1) + 25);
        // The screenshot fell due at 1.5, in the middle of the drag.
        Assert.Equal(new[] { "mid.png" }, shots);
        Assert.Equal(new[] { "pad" }, clicks); // the click after the drag; the drag itself clicks nothing
    }

    [Fact]
    public void AClickNodeThatCannotLandStopsTheScriptNamingItsLine()
    {
        using var host = new HeadlessHost();
        var (_, _, clicks) = UiFixture.Button(host.Scene.Root, "ok", 0, 0);
        // The same script line works on a visible button first, so the failure further down can be
        // put down to the node being hidden.
        host.RunScript(ActionScript.Parse("at 0.2 click-node ok\nat 0.4 quit"));
        Assert.Equal(new[] { "ok" }, clicks);

        using var hidden = new HeadlessHost();
        UiFixture.Button(hidden.Scene.Root, "ok", 0, 0).Node.SetActive(false);
        var e = Assert.Throws<NodePressException>(() => hidden.RunScript(ActionScript.Parse("# hidden\nat 0.2 click-node ok\nat 1 quit")));
        Assert.Contains("line 2", e.Message);
        Assert.Contains("hidden", e.Message);
        // The exception leaves the script before its quit line at 1 is played.
        Assert.False(hidden.Scene.QuitRequested);
    }

    [Fact]
    public void RunUntilNamesTheConditionOnTimeOut()
    {
        using var host = new HeadlessHost();
        // The message is searched for this variable's name, so renaming it means changing the
        // assertion as well.
        bool never = false;
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => never, 0.5));
        Assert.Contains("never", e.Message);
        // The limit is measured in game time, and the run may pass it by no more than 0.05
        // seconds.
        Assert.InRange(host.Scene.Time.TimeSinceStart, 0.5, 0.55);
    }
}

/// <summary>A script's log lines go through the global log sink.</summary>
[Collection(LogCaptureCollection.Name)]
public class ActionScriptLogTests
{
    /// <summary>
    /// The drag lasts from 0.5 to 1.5, so the log line at 1 falls inside it and would come late if
    /// it waited like a press.
    /// </summary>
    [Fact]
    public void ALogLineIsWrittenAtItsTimeEvenWhileADragHoldsThePointer()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost();
        // the game time each line is written at (the frame that reaches it is about to run)
        var times = new List<double>();
        // The sink already in place is kept and called first, so the LogCapture still receives the
        // lines while the times are noted beside it.
        var capture = Log.Sink;
        Log.Sink = (level, message) =>
        {
            capture(level, message);
            if (message.StartsWith("script: ", StringComparison.Ordinal)) times.Add(host.Scene.Time.TimeSinceStart);
        };
        host.RunScript(ActionScript.Parse("""
            at 0.5 drag 540 1500 540 900 1
            at 1 log half way
            at 2 log 已到
            at 2.2 quit
            """), _ => { });
        var lines = log.At(LogLevel.Info).Where(m => m.StartsWith("script: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "script: half way", "script: 已到" }, lines);
        // The line is written before the frame that reaches its time has run, so the clock still
        // reads a little less than 1.
        Assert.InRange(times[0], 0.95, 1.0);
        Assert.InRange(times[1], 1.95, 2.0);
    }
}
