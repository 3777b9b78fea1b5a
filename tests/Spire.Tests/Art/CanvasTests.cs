/*
 * Draws on small canvases and reads the pixels back to check blending, soft edges, scaling and
 * erasing. Blending is compared with a tolerance, while the scaled drawing must match byte for
 * byte.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class CanvasTests
{
    [Theory]
    // dst, src, expected (straight alpha over)
    [InlineData("#00000000", "#ff000080", "#ff000080")]
    [InlineData("#0000ffff", "#ff0000ff", "#ff0000ff")]
    [InlineData("#0000ffff", "#ff000080", "#80007fff")]
    [InlineData("#ffffff80", "#00000080", "#555555c0")]
    public void BlendIsStraightAlphaOver(string dst, string src, string expected)
    {
        var c = new Canvas(1, 1);
        c.Image.SetPixel(0, 0, ArtColor.Hex(dst));
        // In the last case both alphas are about 0.5, so the result's is 0.5 + 0.5 * 0.5 = 0.75
        // (c0). White keeps 0.25 / 0.75, a third of full brightness (55).
        c.Blend(0, 0, ArtColor.Hex(src), 1);
        var got = c.Image.GetPixel(0, 0);
        var want = ArtColor.Hex(expected);
        // One step either way allows for rounding. The bounds are ints, so 0 - 1 and 255 + 1 do
        // not wrap.
        Assert.InRange(got.R, want.R - 1, want.R + 1);
        Assert.InRange(got.G, want.G - 1, want.G + 1);
        Assert.InRange(got.B, want.B - 1, want.B + 1);
        Assert.InRange(got.A, want.A - 1, want.A + 1);
    }

    [Fact]
    public void ShapeEdgesAreAntiAliasedAndTheInsideIsSolid()
    {
        var c = new Canvas(40, 40);
        c.FillCircle(20, 20, 12.3, Color32.White);
        Assert.Equal(255, c.Image.GetPixel(20, 20).A);
        Assert.Equal(0, c.Image.GetPixel(2, 2).A);
        int partial = 0;
        // Starts at 3 and steps by 4 to visit only the alpha bytes.
        for (int i = 3; i < c.Image.Pixels.Length; i += 4)
            if (c.Image.Pixels[i] is > 0 and < 255) partial++;
        Assert.True(partial > 20, $"only {partial} soft edge pixels");
    }

    [Fact]
    public void ScaledDrawingMatchesTheSameDrawingMadeAtThatSize()
    {
        var small = new Canvas(48, 48) { Scale = 0.5 };
        // At scale 0.5 each coordinate, the corner radius and the gradient's ends halve, which
        // gives the numbers of the direct drawing below.
        small.Fill(Shape.RoundRect(10, 10, 86, 70, 12), Paint.Vertical(10, Color32.White, 70, Color32.Black));
        var direct = new Canvas(48, 48);
        direct.Fill(Shape.RoundRect(5, 5, 43, 35, 6), Paint.Vertical(5, Color32.White, 35, Color32.Black));
        Assert.Equal(direct.Image.Pixels, small.Image.Pixels);
    }

    [Fact]
    public void EraseCutsAHole()
    {
        var c = new Canvas(20, 20);
        c.Fill(Shape.Rect(0, 0, 20, 20), Color32.White);
        c.Erase(Shape.Circle(10, 10, 4));
        Assert.Equal(0, c.Image.GetPixel(10, 10).A);
        Assert.Equal(255, c.Image.GetPixel(1, 1).A);
    }
}
