/*
 * Loads a real system font through `FontFace` to measure and draw a letter, then loads cut copies
 * of it, which must be refused with a warning. `FontPresent` guards both tests: where the font is
 * missing they return early and pass, except in CI. `LogCapture` is shared by the class's set-up
 * and released in `Dispose`.
 */
using Spire.Desktop;

namespace Spire.Tests;

/// <summary>A face is read in place from its mapped file; a damaged file is refused before stb_truetype reads past its end.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class FontFaceTests : IDisposable
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private readonly string dir = Directory.CreateTempSubdirectory("spire-font").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// A developer's machine may lack the font, but in CI its absence fails, so these tests cannot
    /// drop out there unnoticed.
    /// </summary>
    private static bool FontPresent()
    {
        bool present = File.Exists(DejaVu);
        Assert.False(!present && Environment.GetEnvironmentVariable("CI") == "true", "CI needs fonts-dejavu-core");
        return present;
    }

    [Fact]
    public void AMappedFaceMeasuresAndDrawsLikeAnyFace()
    {
        if (!FontPresent()) return;
        using var face = FontFace.Load(new FontPath(DejaVu, 0))!;
        int g = face.GlyphIndex('G');
        Assert.NotEqual(0, g);
        Assert.True(face.AdvanceUnits(g) > 0);
        // The box is in pixels at a height of 40, and its size gives the buffer's width, height
        // and row length.
        var (x0, y0, x1, y1) = face.BitmapBox(g, face.Scale(40));
        var pixels = new byte[(x1 - x0) * (y1 - y0)];
        face.Rasterise(g, face.Scale(40), pixels, x1 - x0, y1 - y0, x1 - x0);
        // A value above 200 shows that solid ink was drawn, not just faint edges.
        Assert.Contains(pixels, b => b > 200);
    }

    /// <summary>
    /// The cuts fall at different depths: no bytes, too few for a header, within the table
    /// directory, and within the tables it points to.
    /// </summary>
    public static TheoryData<string, int> Damaged => new()
    {
        // what is kept of the real file, in bytes
        { "cut in its table directory", 40 },
        { "cut in its tables", 4000 },
        { "a few bytes", 5 },
        { "empty", 0 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ACutFontIsRefusedWithALogLineAndNoCrash(string what, int kept)
    {
        if (!FontPresent()) return;
        string cut = Path.Combine(dir, "cut.ttf");
        // Keeps the first `kept` bytes of the real file, so what remains is genuine font data.
        File.WriteAllBytes(cut, File.ReadAllBytes(DejaVu)[..kept]);

        Assert.Null(FontFace.Load(new FontPath(cut, 0)));
        Assert.True(log.Warnings.Count > 0, $"a font {what} says why it is refused");
    }
}
