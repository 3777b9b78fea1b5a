/*
 * Checks how a Label turns text into visible characters, wrapped lines and mesh vertices, run on a
 * headless host with no window. Tests build a label on a node under the scene root, set its
 * properties, then read VisibleText and Vertices, where each visible character takes six vertices
 * in text order. Expected widths rest on approximate glyph metrics, so the numbers can be worked
 * out by hand. LabelTests covers markup, wrapping and mesh reuse, and LabelFitTests covers text
 * too wide for its box.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Tests;

public class LabelTests
{
    /// <summary>
    /// The default box of 1000 by 100 is wide enough that the short texts of the markup tests stay
    /// on one line; the wrapping tests pass their own width.
    /// </summary>
    private static Label Make(HeadlessHost host, string text, float w = 1000, float h = 100)
    {
        var l = new Node("l", host.Scene.Root) { Size = new Vector2(w, h) }.AddComponent<Label>();
        l.Text = text;
        return l;
    }

    [Theory]
    [InlineData("金币<color=#ff0000>+10</color>", true, "金币+10")]
    [InlineData("金币<color=#ff0000>+10</color>", false, "金币<color=#ff0000>+10</color>")]
    [InlineData("a<unknown>b", true, "a<unknown>b")]
    [InlineData("<size=20>x</size>&lt;", true, "x<")]
    public void RichTextIsReadOnlyWhenAsked(string text, bool rich, string visible)
    {
        using var host = new HeadlessHost();
        var l = Make(host, text);
        l.SupportRichText = rich;
        Assert.Equal(visible, l.VisibleText);
        // Tags and entities must leave no vertices behind: "金币+10" has 5 characters, so 30
        // vertices, while the same text with markup off counts every character of its tags.
        Assert.Equal(visible.Length * 6, l.Vertices.Count);
    }

    [Theory]
    [InlineData("<color=#ff0000>evil</color>")]
    [InlineData("a&lt;b")]
    [InlineData("plain")]
    public void EscapedPlayerTextIsShownAsTyped(string typed)
    {
        using var host = new HeadlessHost();
        // The typed text sits inside a real colour tag, so markup is being read while it is shown.
        // A typed "&lt;" has to come out as those four characters, not as "<", which means the
        // escape must cover entities as well as tags.
        var l = Make(host, "<color=#00ff00>" + Label.EscapeMarkup(typed) + "</color>");
        Assert.Equal(typed, l.VisibleText);
    }

    [Fact]
    public void ColourSpansColourTheirGlyphs()
    {
        using var host = new HeadlessHost();
        var l = Make(host, "a<color=#ff0000>b</color>");
        Assert.Equal(Color32.White, l.Vertices[0].Color);
        // Vertex 6 is the first one of the second glyph, the "b" inside the tag; vertex 0 belongs
        // to the "a" before it.
        Assert.Equal(new Color32(255, 0, 0), l.Vertices[6].Color);
    }

    [Fact]
    public void LinesWrapAtTheRectWidthAndGlyphsReachTheDrawList()
    {
        using var host = new HeadlessHost();
        // approximate metrics: hanzi are one size wide, so 3 fit in 100 units at size 32
        var l = Make(host, "一二三四五", w: 100);
        l.FontSize = 32;
        l.Alignment = TextAnchor.UpperLeft;
        var v = l.Vertices;
        Assert.Equal(30, v.Count);
        // Positions are measured from the centre of the 100 wide box, so its left edge is -50, and
        // a line that starts there shows the upper-left alignment at work.
        Assert.Equal(-50, v[0].Position.X, 3);
        Assert.Equal(-50, v[18].Position.X, 3); // the fourth character starts the second line
        // Y grows upwards, so a lower line has the smaller value.
        Assert.True(v[18].Position.Y < v[0].Position.Y);
        var draws = host.CollectDraws();
        int glyphs = 0;
        foreach (ref readonly var c in draws.Commands) if (c.Kind == DrawKind.Glyph) glyphs++;
        Assert.Equal(5, glyphs);
    }

    // approximate metrics at size 10: a hanzi or full-width mark is 10 wide, anything else 5.5
    [Theory]
    [InlineData("一二三四五六", 40, "一二三四|五六")]
    [InlineData("一二三四。五", 40, "一二三|四。五")]
    [InlineData("一二三四，五六", 40, "一二三|四，五六")]
    [InlineData("一二三四）五", 40, "一二三|四）五")]
    [InlineData("一二三（四五", 40, "一二三|（四五")]
    [InlineData("一二三《四》", 40, "一二三|《四》")]
    [InlineData("一二三……", 40, "一二|三……")]
    [InlineData("一二三四”五", 40, "一二三|四”五")]
    [InlineData("一二“三四五", 30, "一二|“三四|五")]
    [InlineData("满8周岁及以上", 40, "满8周岁|及以上")]
    [InlineData("1. 一二三四五六", 60, "1. 一二三四|五六")]
    [InlineData("ab cd ef", 36, "ab cd |ef")]
    [InlineData("abcdefgh", 20, "abc|def|gh")]
    [InlineData("一。", 10, "一|。")]
    [InlineData("一二\n三四五", 20, "一二|三四|五")]
    public void LinesBreakAfterBlanksAndBetweenHanziButNeverBeforeClosingOrAfterOpeningPunctuation(string text, float width, string expected)
    {
        using var host = new HeadlessHost();
        var l = Make(host, text.Replace("\\n", "\n"), w: width, h: 400);
        // Size 10 makes the sums easy. In "一二三四。五" four hanzi fill the 40 units and the full stop
        // would open the next line, so 四 moves down with it. In "ab cd ef" the first six
        // characters take 33 of 36 and the break falls after the blank. When no allowed break
        // exists, as in "一。" at width 10, the line is split anyway.
        l.FontSize = 10;
        // With markup off, the characters of the case are laid out just as they are written.
        l.SupportRichText = false;
        Assert.Equal(expected, string.Join("|", LabelLines.Of(l)));
    }

    [Fact]
    public void SettingTheSameTextKeepsTheMesh()
    {
        using var host = new HeadlessHost();
        var l = Make(host, "123");
        var counter = new Node("c", l.Node);
        _ = counter;
        var probe = l.Node.AddComponent<CountingModifier>();
        _ = l.Vertices;
        l.SetText("123".AsSpan());
        _ = l.Vertices;
        l.SetText("124".AsSpan());
        _ = l.Vertices;
        // One call comes from the mesh of "123" and one from "124"; setting equal text in between
        // must add none.
        Assert.Equal(2, probe.Calls);
        Assert.Equal("124", l.Text);
    }

    private sealed class CountingModifier : Component, IMeshModifier
    {
        /// <summary>
        /// Counts the passes over the mesh and leaves the vertices alone, so the number shows how
        /// often the mesh was built.
        /// </summary>
        public int Calls;
        public void ModifyMesh(List<UIVertex> vertices) => Calls++;
    }
}

public class LabelFitTests
{
    // Approximate metrics: hanzi are one size wide, latin letters 0.55 of it.
    [Theory]
    // fits as it is: nothing changes
    [InlineData(TextFit.Shrink, "一二三", 100f, "一二三", 32f)]
    // five hanzi at 32 need 160: shrunk to 20 they fit 100
    [InlineData(TextFit.Shrink, "一二三四五", 100f, "一二三四五", 20f)]
    // twenty hanzi would need 5: at the floor of 16 five fit before the dots (8.8 wide)
    [InlineData(TextFit.Shrink, "一二三四五六七八九十一二三四五六七八九十", 100f, "一二三四五…", 16f)]
    [InlineData(TextFit.Ellipsis, "一二三四五", 100f, "一二…", 32f)]
    // a cut never leaves a blank before the dots
    [InlineData(TextFit.Ellipsis, "一二 abcdef", 100f, "一二…", 32f)]
    // a line break is laid out as a blank on the one line
    [InlineData(TextFit.Shrink, "一二\n三", 200f, "一二 三", 32f)]
    public void TextWiderThanItsBoxShrinksOrIsCut(TextFit fit, string text, float width, string visible, float size)
    {
        using var host = new HeadlessHost();
        var l = new Node("l", host.Scene.Root) { Size = new Vector2(width, 60) }.AddComponent<Label>();
        l.FontSize = 32;
        // The floor for shrinking. Below it the text stays at 16 and is cut with dots instead, as
        // the case of twenty hanzi shows.
        l.MinFontSize = 16;
        l.Alignment = TextAnchor.MiddleLeft;
        l.Fit = fit;
        l.Text = text;

        // For the cut at size 32, two hanzi and the dots take 64 + 17.6 = 81.6, while a third
        // hanzi would make 113.6. In "一二 abcdef" the blank would still fit, at 99.2, yet it is
        // dropped before the dots.
        Assert.Equal(visible, l.VisibleText);
        // The vertices carry the size really used, which can be smaller than the FontSize that was
        // set.
        Assert.Equal(size, l.Vertices[0].FontSize, 3);
        Assert.True(l.PreferredWidth <= width + 0.01f, $"{l.PreferredWidth} wide in {width}");
        // The box is centred on the node, so half its width lies on either side of zero; the small
        // margin allows for rounding.
        Assert.All(l.Vertices, v => Assert.InRange(v.Position.X, -width / 2 - 0.01f, width / 2 + 0.01f));
        // one line
        Assert.Single(l.Vertices.Select(v => v.Position.Y).Where(y => y > 0).Distinct());
    }

    [Fact]
    public void AFittedLabelGrowsBackWhenTheTextGetsShorterOrTheBoxWider()
    {
        using var host = new HeadlessHost();
        var node = new Node("l", host.Scene.Root) { Size = new Vector2(100, 60) };
        var l = node.AddComponent<Label>();
        l.FontSize = 32;
        // MinFontSize keeps its default here, and the 20 expected below is reached only if that
        // default is no higher.
        l.Fit = TextFit.Shrink;
        l.Text = "一二三四五";
        Assert.Equal(20f, l.Vertices[0].FontSize, 3);

        l.Text = "一二";
        // Two hanzi need 64 of the 100 units, so the full size must return: the fit starts from
        // FontSize, not from the last shrunken size.
        Assert.Equal(32f, l.Vertices[0].FontSize, 3);

        l.Text = "一二三四五";
        // Only the node changes here, not the label, so a new box size alone has to lead to a new
        // fit: 160 units now go into 200.
        node.Size = new Vector2(200, 60);
        Assert.Equal(32f, l.Vertices[0].FontSize, 3);
        Assert.Equal("一二三四五", l.VisibleText);
    }
}
