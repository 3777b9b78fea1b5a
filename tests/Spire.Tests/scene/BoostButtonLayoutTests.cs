/*
 * Gives the boost button's state line the idle text or a running time, at the font size passed
 * with it, and tests each glyph's rectangle against the arrow's world bounds. Working from glyph
 * vertices measures the drawn text itself, not the label's box.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The gold boost's arrow badge and the line under its icon never overlap, whatever the line says.</summary>
public sealed class BoostButtonLayoutTests(MainPanelSceneFixture fx) : IClassFixture<MainPanelSceneFixture>
{
    [Theory]
    [InlineData(ADSkills.Idle, ADSkills.IdleFontSize)]
    [InlineData("00:05", ADSkills.RunningFontSize)]
    [InlineData("59:59", ADSkills.RunningFontSize)]
    public void TheArrowKeepsClearOfTheStateLine(string text, float size)
    {
        var button = fx.Main.FindChild("Right")!.FindChild("coinup_btn")!;
        var line = button.FindChild("downtime")!.GetComponent<Label>()!;
        line.Text = text;
        line.FontSize = size;
        var (aMin, aMax) = button.FindChild("up")!.WorldBounds;

        var quads = line.Vertices;
        // Six vertices make one glyph, so "00:05" must give 30; without this check an empty list
        // would skip the loop and pass.
        Assert.Equal(text.Length * 6, quads.Count);
        for (int i = 0; i < quads.Count; i += 6)
        {
            var a = line.Node.TransformPoint(new Vector2(quads[i + 4].Position.X, quads[i + 4].Position.Y));
            var b = line.Node.TransformPoint(new Vector2(quads[i + 1].Position.X, quads[i + 1].Position.Y));
            var gMin = Vector2.Min(a, b);
            var gMax = Vector2.Max(a, b);
            // The comparisons are strict, so a glyph that only touches the arrow's edge passes.
            bool overlaps = gMin.X < aMax.X && aMin.X < gMax.X && gMin.Y < aMax.Y && aMin.Y < gMax.Y;
            Assert.False(overlaps, $"'{text}' glyph {i / 6} ({gMin}..{gMax}) under the arrow ({aMin}..{aMax})");
        }
    }
}
