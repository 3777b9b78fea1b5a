/*
 * Covers the scripts that drive the game's input. Parse turns lines of time, verb and argument
 * into actions, or throws a FormatException naming the line; the headless host then plays the
 * actions against scene time. The last test covers the host's RunUntil, which steps the scene
 * until a condition holds or time runs out.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;

namespace Spire.Tests;

public class ActionScriptTests
{
    [Fact]
    public void Reads_every_verb_and_skips_comments_and_blank_lines()
    {
        var s = ActionScript.Parse("""
            # start
            at 0.5 click 540 960

            at 1 type 勇者 小明
            at 1 key F11
            at 2.25 paste a  b
            at 3 screenshot out/shot 1.png
            at 4 quit
            """);
        // A click keeps its position in Point, so its Text is empty. The other arguments are the
        // rest of the line unchanged, including the double space in "a  b".
        Assert.Equal(
            new (ScriptVerb, double, string)[]
            {
                (ScriptVerb.Click, 0.5, ""), (ScriptVerb.Type, 1, "勇者 小明"), (ScriptVerb.Key, 1, "F11"),
                (ScriptVerb.Paste, 2.25, "a  b"), (ScriptVerb.Screenshot, 3, "out/shot 1.png"), (ScriptVerb.Quit, 4, ""),
            },
            s.Actions.Select(a => (a.Verb, a.Time, a.Text)));
        Assert.Equal(new Vector2(540, 960), s.Actions[0].Point);
        Assert.Equal(2, s.Actions[0].Line);
    }

    [Theory]
    [InlineData("click 1 2", "expected 'at")]
    [InlineData("at x click 1 2", "not a time")]
    [InlineData("at 1 click 1", "two numbers")]
    [InlineData("at 1 jump", "unknown verb")]
    [InlineData("at 1 key", "key name")]
    [InlineData("at 1 quit now", "no arguments")]
    [InlineData("at -1 quit", "not a time")]
    public void A_bad_line_names_its_line_number(string bad, string why)
    {
        var e = Assert.Throws<FormatException>(() => ActionScript.Parse("# ok\nat 0 key Enter\n" + bad));
        Assert.Contains("line 3", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Time_must_not_go_back()
    {
        // Only a smaller time is refused; equal times are allowed, as the two actions at 1 in the
        // first test show.
        var e = Assert.Throws<FormatException>(() => ActionScript.Parse("at 2 quit\nat 1 quit"));
        Assert.Contains("line 2", e.Message);
    }

    [Fact]
    public void The_host_plays_a_script_through_the_real_input_path()
    {
        using var host = new HeadlessHost();
        var (_, _, clicks) = UiFixture.Button(host.Scene.Root, "btn", 0, 0); // centre of the canvas
        var shots = new List<string>();
        // The callback receives the screenshot's name, which is all this test records.
        host.RunScript(ActionScript.Parse("at 0.5 click 540 960\nat 1 screenshot a.png\nat 2 quit"), shots.Add);
        Assert.Equal(new[] { "btn" }, clicks);
        Assert.Equal(new[] { "a.png" }, shots);
        Assert.True(host.Scene.QuitRequested);
        // The script quits at 2 seconds; the margin allows for time moving in whole frames.
        Assert.InRange(host.Scene.Time.TimeSinceStart, 1.9, 2.1);
    }

    [Fact]
    public void RunUntil_names_the_condition_on_time_out()
    {
        using var host = new HeadlessHost();
        bool never = false;
        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => never, 0.5));
        // The expected word is the variable's name in the lambda, so the message must carry the
        // condition's source text, and renaming the variable means changing this line.
        Assert.Contains("never", e.Message);
        Assert.InRange(host.Scene.Time.TimeSinceStart, 0.5, 0.55);
    }
}
