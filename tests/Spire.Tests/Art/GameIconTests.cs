/*
 * Covers the two steps behind the application icon: drawing the portrait and enlarging it by a
 * whole factor. The portrait is sampled at its centre and four corners, and the doubling is
 * checked on a tiny hand-made picture whose result is known pixel by pixel.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

/// <summary>The icon the window and the packages show: the player's framed portrait, square, and doubled without blur.</summary>
public class GameIconTests
{
    [Fact]
    public void TheIconIsTheSquarePortraitOpaqueInsideAndClearInTheCorners()
    {
        var icon = GameIcon.Portrait();
        Assert.Equal((128, 128), (icon.Width, icon.Height));
        Assert.Equal(255, icon.GetPixel(64, 64).A);
        foreach (var (x, y) in new[] { (0, 0), (127, 0), (0, 127), (127, 127) })
            Assert.Equal(0, icon.GetPixel(x, y).A);
    }

    [Fact]
    public void DoublingRepeatsEachPixelAsATwoByTwoBlock()
    {
        var small = new ImageData(2, 1);
        small.SetPixel(0, 0, new Color32(10, 20, 30));
        // The second pixel is half transparent, so the test also shows that alpha is copied and
        // not reset to opaque.
        small.SetPixel(1, 0, new Color32(200, 100, 50, 128));

        var doubled = GameIcon.Doubled(small);

        // Target pixel (x, y) comes from source (x / 2, y / 2) in whole numbers: columns 2 and 3
        // both read source column 1.
        Assert.Equal((4, 2), (doubled.Width, doubled.Height));
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
            Assert.Equal(new Color32(10, 20, 30), doubled.GetPixel(x, y));
        foreach (var (x, y) in new[] { (2, 0), (3, 0), (2, 1), (3, 1) })
            Assert.Equal(new Color32(200, 100, 50, 128), doubled.GetPixel(x, y));
    }
}
