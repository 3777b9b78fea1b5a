using Spire.Desktop;

namespace Spire.Tests;

/// <summary>The face chain on real font files; measuring needs no window.</summary>
public class GlyphCacheTests
{
    // A Chinese face without Latin letters, and a Latin face without Chinese: the hard case for a chain.
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static bool FontsPresent()
    {
        bool present = File.Exists(Droid) && File.Exists(DejaVu);
        Assert.False(!present && Environment.GetEnvironmentVariable("CI") == "true",
            "CI needs fonts-droid-fallback and fonts-dejavu-core for the font chain tests");
        return present;
    }

    [Fact]
    public void MissingGlyphsComeFromTheNextFaceAtABalancedSize()
    {
        if (!FontsPresent()) return;
        using var cache = GlyphCache.Load([new FontPath(Droid, 0), new FontPath(DejaVu, 0)]);
        Assert.Equal(0, cache.Faces[0].GlyphIndex('G')); // the case under test: Droid has no Latin
        Assert.True(cache.Covers('英') && cache.Covers('G') && !cache.Covers(0x10FFFD));

        // A hanzi is one em wide; the fallback Latin face is scaled so that its capitals
        // stand at 0.72 em, where Chinese UI faces put theirs.
        Assert.Equal(100f, cache.Advance('英', 100f), 1);
        FontFace dejaVu = cache.Faces[1];
        Assert.Equal(0.72f, dejaVu.CapHeightEm() * dejaVu.Balance, 2);
        Assert.InRange(cache.Advance('G', 100f), 50f, 80f);
        Assert.Equal(cache.Advance('英', 50f) + cache.Advance('G', 50f), cache.MeasureWidth("英G", 50f), 2);
    }

    [Fact]
    public void LatinOnlyChainReportsChineseAsNotCovered()
    {
        if (!FontsPresent()) return;
        using var cache = GlyphCache.Load([new FontPath(DejaVu, 0)]);
        Assert.False(cache.Covers('英'));
        Assert.True(cache.Covers('A'));
    }

    [Theory]
    [InlineData(DejaVu, 5)]          // a .ttf has only face 0
    [InlineData("/no/such/font.ttf", 0)]
    public void UnusableFacesAreSkippedNotThrown(string file, int index)
    {
        if (!FontsPresent()) return;
        using var cache = GlyphCache.Load([new FontPath(file, index), new FontPath(DejaVu, 0)]);
        Assert.Single(cache.Faces);
        Assert.True(cache.Covers('A'));
    }
}
