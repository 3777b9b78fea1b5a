using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The tutorial's pictures: a finger that points from where it stands, tips that point down at their hole, the glow and the veil.</summary>
public class GuideArtTests
{
    private static readonly IReadOnlyList<GeneratedSprite> Sprites = UiGenerator.Build();

    private static ImageData Get(string name) => Sprites.Single(s => s.Name == name).Image;

    [Fact]
    public void TheFingertipIsWhereTheFingerIsPlaced()
    {
        var img = Get("guide_finger");
        // the pivot, in picture pixels from the top-left
        double px = GuidePanelBuilder.FingerPivot.X * img.Width, py = (1 - GuidePanelBuilder.FingerPivot.Y) * img.Height;
        // the opaque pixel nearest the top-left corner is the fingertip
        var tip = Opaque(img).MinBy(p => p.X + p.Y);
        Assert.True(Math.Abs(tip.X - px) < 16 && Math.Abs(tip.Y - py) < 16, $"fingertip at {tip}, placed at ({px:0}, {py:0})");
        // and the hand lies below and right of it, away from what it points at
        var all = Opaque(img).ToList();
        double cx = all.Average(p => p.X), cy = all.Average(p => p.Y);
        Assert.True(cx > tip.X + 40 && cy > tip.Y + 40, $"the hand's middle ({cx:0}, {cy:0}) is not away from the tip {tip}");
        Assert.Equal(0, PixelChecks.MaxBorderAlpha(img));
        // a white glove with a dark outline, readable over the dim veil and over bright floors
        Assert.Empty(PixelChecks.UnoutlinedEdgePixels(img, darkLuma: 120));
    }

    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(1, 0.22)]
    [InlineData(2, 0.78)]
    [InlineData(3, 0.875)]
    public void EachTipsTailPointsDownAtItsStepsHole(int step, double tailAt)
    {
        var img = Get(UiGenerator.GuideTipNames[step]);
        Assert.Equal((UiGenerator.GuideTipWidth, UiGenerator.GuideTipHeight), (img.Width, img.Height));
        // the tail alone reaches the bottom rows
        int y = img.Height - UiGenerator.GuideTipTail / 2;
        var row = Enumerable.Range(0, img.Width).Where(x => img.GetPixel(x, y).A > 200).ToList();
        Assert.NotEmpty(row);
        Assert.InRange(row.Average() / img.Width, tailAt - 0.03, tailAt + 0.03);
        Assert.True(row[^1] - row[0] < 80, $"the tail is {row[^1] - row[0]} wide at its tip row");
        // the text sits on light paper
        var paper = img.GetPixel(img.Width / 2, (img.Height - UiGenerator.GuideTipTail) / 2);
        Assert.True(paper.A == 255 && ArtColor.Luma(paper) > 220, $"paper {paper}");
    }

    [Fact]
    public void TheGlowIsARingWithNothingInside()
    {
        var img = Get("guide_ring");
        Assert.Equal(0, img.GetPixel(img.Width / 2, img.Height / 2).A);
        int rim = Enumerable.Range(0, img.Width).Max(x => (int)img.GetPixel(x, img.Height / 2).A);
        Assert.True(rim > 200, $"rim alpha {rim}");
        Assert.Equal(0, PixelChecks.MaxBorderAlpha(img));
    }

    [Fact]
    public void TheVeilDimsWithoutHidingAndDarkensTowardsTheEdges()
    {
        var veil = SceneArt.GuideVeil;
        var middle = veil.GetPixel(veil.Width / 2, veil.Height / 2);
        var corner = veil.GetPixel(0, 0);
        Assert.InRange((int)middle.A, 140, 200);
        Assert.True(corner.A > middle.A, $"corner {corner.A}, middle {middle.A}");
        Assert.True(ArtColor.Luma(middle) < 40 && ArtColor.Luma(corner) < 40);
    }

    private static IEnumerable<(int X, int Y)> Opaque(ImageData img)
    {
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (img.GetPixel(x, y).A > 200) yield return (x, y);
    }
}
