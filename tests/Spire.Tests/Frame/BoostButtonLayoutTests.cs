/*
 * Measures the line under each boost button, in the right column of the main panel, against what
 * surrounds it. Both theories write a text and a font size into the button's "downtime" label and
 * compare every glyph's world box with the boxes of other nodes; the second also requires the
 * whole line to lie inside the "state" plate. The scene comes from a class fixture shared by all
 * cases, so each case sets text and size again before it measures.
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
        AssertLineClearOf(button, text, size, button.FindChild("up")!);
    }

    [Theory]
    [InlineData("speed_btn", ADSkills.Idle, ADSkills.IdleFontSize)]
    [InlineData("coinup_btn", ADSkills.Idle, ADSkills.IdleFontSize)]
    [InlineData("auto_btn", ADSkills.Idle, ADSkills.IdleFontSize)]
    [InlineData("speed_btn", "59:59", ADSkills.RunningFontSize)]
    [InlineData("auto_btn", "59:59", ADSkills.RunningFontSize)]
    public void TheStateLineStandsUnderTheCaptionClearOfTheIconAndTheNextBoost(string name, string text, float size)
    {
        var column = fx.Main.FindChild("Right")!;
        var button = column.FindChild(name)!;
        // Only direct children of the column that carry a Button count as neighbours, so plain
        // decorations there are not checked.
        var others = column.Children.Where(c => c != button && c.GetComponent<Button>() != null).ToArray();
        AssertLineClearOf(button, text, size, [button.FindChild("icon")!, button.FindChild("caption")!, .. others]);
        // on its plate, which holds the whole line
        var (pMin, pMax) = button.FindChild("state")!.WorldBounds;
        // Reads the text and size that AssertLineClearOf left on the label, so this must run after
        // it.
        var (lMin, lMax) = Glyphs(button.FindChild("downtime")!.GetComponent<Label>()!);
        Assert.True(lMin.X >= pMin.X && lMax.X <= pMax.X && lMin.Y >= pMin.Y && lMax.Y <= pMax.Y,
            $"'{text}' ({lMin}..{lMax}) spills off its plate ({pMin}..{pMax})");
    }

    private static void AssertLineClearOf(Node button, string text, float size, params Node[] clear)
    {
        var line = button.FindChild("downtime")!.GetComponent<Label>()!;
        line.Text = text;
        line.FontSize = size;
        var quads = line.Vertices;
        // Six vertices make one glyph, so "59:59" must give 30. Without this check a line that
        // drew nothing would pass the loops below untested.
        Assert.Equal(text.Length * 6, quads.Count);
        foreach (var other in clear)
        {
            var (aMin, aMax) = other.WorldBounds;
            for (int i = 0; i < quads.Count; i += 6)
            {
                var (gMin, gMax) = Glyph(line, i);
                // The comparisons are strict: boxes that merely share an edge do not overlap.
                bool overlaps = gMin.X < aMax.X && aMin.X < gMax.X && gMin.Y < aMax.Y && aMin.Y < gMax.Y;
                Assert.False(overlaps, $"'{text}' glyph {i / 6} ({gMin}..{gMax}) over {other.Name} ({aMin}..{aMax})");
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Glyph(Label line, int i)
    {
        var quads = line.Vertices;
        // Vertices 4 and 1 of the six serve as opposite corners, moved to world space to match
        // WorldBounds. The Min and Max below order them, whichever corner is which.
        var a = line.Node.TransformPoint(new Vector2(quads[i + 4].Position.X, quads[i + 4].Position.Y));
        var b = line.Node.TransformPoint(new Vector2(quads[i + 1].Position.X, quads[i + 1].Position.Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static (Vector2 Min, Vector2 Max) Glyphs(Label line)
    {
        // Starts inside out so that the first glyph replaces both ends; a line with no glyphs
        // would return these extremes.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < line.Vertices.Count; i += 6)
        {
            var (gMin, gMax) = Glyph(line, i);
            min = Vector2.Min(min, gMin);
            max = Vector2.Max(max, gMax);
        }
        return (min, max);
    }
}
