/*
 * Takes one name through login, the HUD and the settings in a single run, measuring the drawn text
 * at each stop. The order matters, since the later labels show the name only once it has been
 * confirmed at login. The entry must show the name whole, while the other two may cut it with an
 * ellipsis. Edges come from the label's vertices turned into world coordinates, so they can be
 * compared with the bounds of other nodes.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Long player names stay inside their boxes on the name entry, the HUD and the settings panel.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class NameFitTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each row, so each name starts from its own opened shell.
    /// </summary>
    private readonly ShellRun run = new ShellRun().Open();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Each name has exactly 20 characters, the third as 3 × 6 + 2. A shorter one would let some of
    /// the extra typed characters into the field and fail the equality check.
    /// </summary>
    public static TheoryData<string> LongNames => new()
    {
        "登塔登塔登塔登塔登塔登塔登塔登塔登塔登塔",
        "WWWWWWWWWWWWWWWWWWWW",
        "英雄Hero英雄Hero英雄Hero英雄",
    };

    [Theory]
    [MemberData(nameof(LongNames))]
    public void ALongNameStaysInsideTheEntryTheHudAndTheSettings(string name)
    {
        run.Host.Click(ShellRun.Login + "play_btn");
        run.Host.Click(ShellRun.Login + "InputPanel/InputName");
        // Types 24 characters; the last four must be dropped.
        run.Host.Type(name + "多出来的");
        run.Host.Frame();

        var typed = run.Get<Label>(ShellRun.Login + "InputPanel/InputName/Text");
        // the limit stays 20 characters, and all of them show while typing
        Assert.Equal(name, run.Get<InputField>(ShellRun.Login + "InputPanel/InputName").Text);
        Assert.Equal(name, typed.VisibleText);
        AssertInside(typed, run.Scene.Find(ShellRun.Login + "InputPanel/InputName")!);
        Assert.True(Right(typed) < Left(run.Scene.Find(ShellRun.Login + "InputPanel/dice_btn")!), "the name runs under the dice");

        run.Host.Click(ShellRun.Login + "InputPanel/combin_btn");
        run.Host.Frame();
        var hud = run.Get<Label>(ShellRun.Ui + "Main/Top/player_detail/player_name");
        AssertShown(name, hud);
        // The box is the label's own node, as text can be drawn wider than the node that holds it.
        AssertInside(hud, hud.Node);
        Assert.True(Right(hud) < Left(run.Scene.Find(ShellRun.Ui + "Main/Top/coin_detail/plate")!), "the name runs behind the gold");

        run.Panels.settingPanel!.SetActive(true);
        run.Host.Frame();
        var setting = run.Get<Label>(ShellRun.Setting + "player_name");
        AssertShown(SettingPanel.name_prefix + name, setting);
        AssertInside(setting, setting.Node);
    }

    // Either the whole text or a start of it ending in "…".
    private static void AssertShown(string text, Label label)
    {
        var shown = label.VisibleText;
        if (shown != text)
        {
            Assert.EndsWith(Label.Ellipsis.ToString(), shown);
            Assert.StartsWith(shown[..^1], text);
            // The ellipsis counts too, so a cut text keeps at least six real characters; in the
            // settings the prefix is among them.
            Assert.True(shown.Length > 6, $"only '{shown}' of '{text}' shows");
        }
    }

    private static void AssertInside(Label label, Node box)
    {
        // Only the horizontal span is checked, with half a unit of tolerance on either side.
        var (min, max) = box.WorldBounds;
        Assert.True(Left(label) >= min.X - 0.5f && Right(label) <= max.X + 0.5f,
            $"'{label.VisibleText}' spans {Left(label)}..{Right(label)}, its box {min.X}..{max.X}");
    }

    /// <summary>
    /// Min throws on an empty sequence, so a label that draws nothing fails the test.
    /// </summary>
    private static float Left(Label label) => label.Vertices.Min(v => World(label, v).X);

    private static float Right(Label label) => label.Vertices.Max(v => World(label, v).X);

    private static Vector2 World(Label label, UIVertex v) => label.Node.TransformPoint(new Vector2(v.Position.X, v.Position.Y));

    private static float Left(Node node) => node.WorldBounds.Min.X;
}
