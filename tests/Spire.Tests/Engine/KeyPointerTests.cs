using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Input;
using Spire.Engine.UI;

namespace Spire.Tests;

/// <summary>A key bound to a point presses there as a finger would: down with the key, a click when it comes up.</summary>
public class KeyPointerTests
{
    // what a probe on the frame reads of the pointer, one letter a frame: D down, H held, U up, - nothing
    private static string Trace(InputState input) =>
        input.PointerDown ? "D" : input.PointerUp ? "U" : input.PointerHeld ? "H" : "-";

    [Theory]
    // script of frames: k = key tapped (pressed and let go), v = key goes down, ^ = key comes up, . = nothing,
    // m = the mouse goes down, M = the mouse comes up
    [InlineData("k..", "DU-", 1)]
    [InlineData("v..^.", "DHHU-", 1)]
    [InlineData("kk..", "DUDU", 2)] // a second tap in the frame the first lets go goes down in the next
    [InlineData("m.k.M.", "DHHHU-", 1)] // the mouse holds: the key is not heard, the mouse's own click lands
    public void AKeyPressesItsPointAsAFinger(string frames, string expected, int expectedClicks)
    {
        using var host = new HeadlessHost();
        var (_, _, clicks) = UiFixture.Button(host.Scene.Root, "b", 100, 200, 300, 300);
        var input = host.Scene.Input;
        input.BindKeyToPointer("Space", () => new Vector2(100, 200));
        var seen = "";
        foreach (char f in frames)
        {
            switch (f)
            {
                case 'k': input.QueueKey("Space"); break;
                case 'v': input.QueueKeyDown("Space"); break;
                case '^': input.QueueKeyUp("Space"); break;
                case 'm': input.QueuePointerDown(new Vector2(100, 200)); break;
                case 'M': input.QueuePointerUp(new Vector2(100, 200)); break;
            }
            host.Frame();
            seen += Trace(input);
        }
        Assert.Equal(expected, seen[..expected.Length]);
        if (expected.Length < frames.Length) host.RunFrames(2);
        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void TheKeyPressesNothingWhileATextFieldTypesOrItsPointIsGoneAndTheHostsCancelEndsItsHold()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.Root;
        var (_, _, clicks) = UiFixture.Button(root, "b", 300, 0, 200, 200);
        var field = UiFixture.Panel(root, "field", -300, 0, 300, 100);
        field.AddComponent<InputField>();
        var input = host.Scene.Input;
        Vector2? target = null;
        input.BindKeyToPointer("1", () => target);

        input.QueueKey("1");
        host.RunFrames(2);
        Assert.Empty(clicks); // nothing to press

        target = new Vector2(300, 0);
        host.ClickAt(new Vector2(-300, 0)); // the field has the keys now
        input.QueueKey("1");
        host.RunFrames(2);
        Assert.Empty(clicks);

        host.ClickAt(new Vector2(0, 700)); // a press elsewhere ends the typing
        input.QueueKeyDown("1");
        host.Frame();
        Assert.Equal("1", input.PointerKey);
        input.QueuePointerCancel();
        host.Frame();
        input.QueueKeyUp("1");
        host.RunFrames(2);
        Assert.Null(input.PointerKey);
        Assert.Empty(clicks); // let go by the cancel: no click
    }

    [Fact]
    public void AScriptHoldsAKeyForItsSeconds()
    {
        var script = ActionScript.Parse("""
            at 0.1 key Space 0.5
            at 0.2 key Enter
            """);
        Assert.Equal((ScriptVerb.Key, "Space", 0.5), (script.Actions[0].Verb, script.Actions[0].Text, script.Actions[0].Seconds));
        Assert.Equal(0, script.Actions[1].Seconds);

        using var host = new HeadlessHost();
        var player = new ActionScriptPlayer(script);
        var held = new List<(double, bool, bool)>();
        for (int i = 0; i < 50; i++)
        {
            player.Feed(host.Scene, host.Scene.Time.TimeSinceStart + host.FrameDelta);
            host.Frame();
            held.Add((Math.Round(host.Scene.Time.TimeSinceStart, 2), host.Scene.Input.GetKey("Space"), host.Scene.Input.GetKey("Enter")));
        }
        var spans = held.Where(h => h.Item2).Select(h => h.Item1).ToList();
        Assert.Equal(0.1, spans.First(), 2);
        Assert.InRange(spans.Last(), 0.58, 0.6);
        Assert.DoesNotContain(held, h => h.Item3); // a key pressed without seconds is let go at once
        Assert.True(player.Finished);
    }

    [Theory]
    [InlineData("at 1 key Space 0", "seconds above 0")]
    [InlineData("at 1 key Space x", "seconds above 0")]
    [InlineData("at 1 key Space 1 2", "one key name")]
    public void AHeldKeyNeedsPositiveSeconds(string bad, string why)
    {
        var e = Assert.Throws<FormatException>(() => ActionScript.Parse(bad));
        Assert.Contains(why, e.Message);
    }
}
