/*
 * Checks how TextSpacing shifts a label's glyph vertices, by comparing positions read before and
 * after the spacing is set on the same label. The last test is separate: it checks the node size
 * that SpriteUtil.SetSpriteFit gives an image.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Hosting;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

public class TextSpacingTests
{
    /// <summary>
    /// The default width of 1000 leaves these short texts room on one line, so only a "\n" starts a
    /// new one.
    /// </summary>
    private static (Label Label, TextSpacing Spacing) Make(HeadlessHost host, string text, float w = 1000)
    {
        var n = new Node("l", host.Scene.Root) { Size = new Vector2(w, 200) };
        var l = n.AddComponent<Label>();
        l.Alignment = TextAnchor.UpperLeft;
        l.Text = text;
        return (l, n.AddComponent<TextSpacing>());
    }

    /// <summary>
    /// The mesh holds six vertices per glyph, so index i * 6 is the first vertex of glyph i.
    /// </summary>
    private static float[] Xs(Label l) => Enumerable.Range(0, l.CharacterCount).Select(i => l.Vertices[i * 6].Position.X).ToArray();

    [Fact]
    public void ThreeCharactersOnOneLineMoveBy05And10()
    {
        using var host = new HeadlessHost();
        var (l, sp) = Make(host, "一二三");
        var before = Xs(l);
        sp.spacing_x = 5;
        var after = Xs(l);
        Assert.Equal(new[] { 0f, 5f, 10f }, after.Zip(before, (a, b) => a - b).ToArray());
    }

    [Fact]
    public void TheFirstCharacterOfANewLineMovesOnlyDown()
    {
        using var host = new HeadlessHost();
        var (l, sp) = Make(host, "一二\n三四");
        var bx = Xs(l);
        var by = Enumerable.Range(0, 4).Select(i => l.Vertices[i * 6].Position.Y).ToArray();
        sp.spacing_x = 5;
        sp.spacing_y = 7;
        var ax = Xs(l);
        var ay = Enumerable.Range(0, 4).Select(i => l.Vertices[i * 6].Position.Y).ToArray();
        // The line break has no glyph of its own, so index 2 is the first character of the second
        // line: its shift starts again at 0, and the next one moves by 5.
        Assert.Equal(new[] { 0f, 5f, 0f, 5f }, ax.Zip(bx, (a, b) => a - b).ToArray());
        Assert.Equal(new[] { 0f, 0f, -7f, -7f }, ay.Zip(by, (a, b) => a - b).ToArray());
    }

    [Fact]
    public void ZeroSpacingOrADisabledEffectLeavesTheMeshAlone()
    {
        using var host = new HeadlessHost();
        var (l, sp) = Make(host, "abc");
        var before = Xs(l);
        sp.Enabled = false;
        sp.spacing_x = 9;
        Assert.Equal(before, Xs(l));
        Assert.Empty(sp.mVertexList);
    }

    /// <summary>
    /// The scale is fit divided by the longer side, and it enlarges too: 200 x 50 at 100 is halved
    /// to 100 x 25, while 64 x 64 grows to 100 x 100.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 100, 100, 100)]
    [InlineData(50, 100, 100, 50, 100)]
    [InlineData(200, 50, 100, 100, 25)]
    public void SetSpriteFitMakesTheLongerSideFit(int w, int h, float fit, float ew, float eh)
    {
        var atlas = new SpriteAtlas("Atlas/Icon", new ImageData(256, 256));
        var img = new Node("icon").AddComponent<Image>();
        img.Sprite = atlas.Add("s", 0, 0, w, h);
        SpriteUtil.SetSpriteFit(img, fit);
        Assert.Equal(new Vector2(ew, eh), img.Node.Size);
    }
}
