/*
 * Draws each icon the generator lists and checks its size, how much of the canvas it fills and
 * that its edges are clear, then that no two icons share the same pixels.
 */
using Spire.Game;

namespace Spire.Tests;

public class IconArtTests
{
    public static TheoryData<string> Names() => [.. IconGenerator.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void IconIsDrawnWhole(string name)
    {
        var icon = IconGenerator.Draw(name)!;
        Assert.Equal(IconGenerator.DesignSize, icon.Width);
        Assert.Equal(IconGenerator.DesignSize, icon.Height);
        Assert.InRange(PixelChecks.Coverage(icon), 0.2, 0.95);
        // Only a soft shadow may reach the edge; an outline or fill there means the drawing was cut.
        Assert.InRange(PixelChecks.MaxBorderAlpha(icon), 0, 100);
        // A size passed to Draw replaces the design size.
        var small = IconGenerator.Draw(name, 48)!;
        Assert.Equal(48, small.Width);
    }

    [Fact]
    public void IconsAreDistinctAndUnknownNamesGiveNothing()
    {
        // Equal pixels give equal hashes, so a repeated drawing would leave fewer distinct hashes
        // than names.
        var hashes = IconGenerator.Names.Select(n => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(IconGenerator.Draw(n)!.Pixels)));
        Assert.Equal(IconGenerator.Names.Count, hashes.Distinct().Count());
        Assert.Null(IconGenerator.Draw("no_such_icon"));
    }
}
