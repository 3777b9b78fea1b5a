/*
 * Checks the order in which `FontLocator` lists font faces and how `FontPath` reads a path with a
 * face number. `Fake` replaces the environment, fontconfig and the file system with plain values,
 * so no font has to be installed. The order is the setting, then SPIRE_FONT, then fontconfig's
 * Chinese and Latin matches, with known system paths where fontconfig gives nothing usable.
 */
using Spire.Desktop;

namespace Spire.Tests;

public class FontLocatorTests
{
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Only the files listed exist. A pattern other than the two known ones throws, so a changed
    /// fontconfig query fails loudly instead of looking like "no match".
    /// </summary>
    private static FontLocator Fake(string[] files, string? spireFont = null, string? fcCjk = null, string? fcLatin = null) =>
        new(name => name == "SPIRE_FONT" ? spireFont : null,
            pattern => pattern switch
            {
                ":lang=zh-cn" => fcCjk,
                "sans-serif:lang=en" => fcLatin,
                _ => throw new InvalidOperationException($"unexpected fc-match pattern {pattern}"),
            },
            files.Contains);

    /// <summary>
    /// In the Windows row simhei.ttf is listed first, yet msyh.ttc is chosen: the locator's own
    /// preference decides, and one face per script is enough. A face that fontconfig names but that
    /// does not exist falls back to the known paths. With no font at all the chain is empty and
    /// nothing is thrown.
    /// </summary>
    public static TheoryData<string, string?, string[], string?, string?, string> Cases => new()
    {
        // case, --font, files present, fc-match zh-cn, fc-match latin, expected chain
        { "fontconfig, index read", null, [NotoCjk, DejaVu], NotoCjk + ":2", DejaVu + ":0", $"{NotoCjk}:2 | {DejaVu}" },
        { "--font first", "/my/f.ttf", ["/my/f.ttf", NotoCjk, DejaVu], NotoCjk + ":2", DejaVu + ":0", $"/my/f.ttf | {NotoCjk}:2 | {DejaVu}" },
        { "--font missing is skipped", "/gone.ttf", [NotoCjk, DejaVu], NotoCjk + ":2", DejaVu + ":0", $"{NotoCjk}:2 | {DejaVu}" },
        { "same face twice kept once", null, [DejaVu], DejaVu + ":0", DejaVu + ":0", DejaVu },
        { "no fontconfig: Windows paths", null, [@"C:\Windows\Fonts\simhei.ttf", @"C:\Windows\Fonts\msyh.ttc", @"C:\Windows\Fonts\arial.ttf"], null, null,
            @"C:\Windows\Fonts\msyh.ttc | C:\Windows\Fonts\arial.ttf" },
        { "no fontconfig: macOS paths", null, ["/System/Library/Fonts/PingFang.ttc", "/Library/Fonts/Arial.ttf"], null, null,
            "/System/Library/Fonts/PingFang.ttc | /Library/Fonts/Arial.ttf" },
        { "fontconfig names a file that is gone", null, ["/System/Library/Fonts/Hiragino Sans GB.ttc"], "/old/x.ttc:1", null,
            "/System/Library/Fonts/Hiragino Sans GB.ttc" },
        { "nothing at all", null, [], null, null, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FacesComeInOrder(string name, string? font, string[] files, string? fcCjk, string? fcLatin, string expected)
    {
        // Faces are compared as text; index 0 is left out there, so DejaVu's ":0" prints as the
        // bare path.
        var chain = Fake(files, fcCjk: fcCjk, fcLatin: fcLatin).Locate(font);
        Assert.True(expected == string.Join(" | ", chain), $"{name}: got {string.Join(" | ", chain)}");
    }

    [Fact]
    public void SettingBeatsEnvironmentWhichBeatsFontconfig()
    {
        string[] files = ["/a.ttf", "/b.ttc", NotoCjk];
        // All three sources name an existing file, so the first entry shows which one wins;
        // dropping the setting lets the environment's font move up.
        Assert.Equal(new FontPath("/a.ttf", 0), Fake(files, spireFont: "/b.ttc:1", fcCjk: NotoCjk + ":2").Locate("/a.ttf")[0]);
        Assert.Equal(new FontPath("/b.ttc", 1), Fake(files, spireFont: "/b.ttc:1", fcCjk: NotoCjk + ":2").Locate(null)[0]);
    }

    /// <summary>
    /// Only a number after the last colon is a face index. The colon of "C:" and the one in
    /// "odd:name.ttf" stay part of the path, and the index is then 0. Surrounding blanks and the
    /// line end are trimmed.
    /// </summary>
    [Theory]
    [InlineData("/f/NotoSansCJK-Regular.ttc:2", "/f/NotoSansCJK-Regular.ttc", 2)]
    [InlineData("/f/a.ttf", "/f/a.ttf", 0)]
    [InlineData(@"C:\Windows\Fonts\msyh.ttc", @"C:\Windows\Fonts\msyh.ttc", 0)]
    [InlineData(@"C:\Windows\Fonts\msyh.ttc:1", @"C:\Windows\Fonts\msyh.ttc", 1)]
    [InlineData("/f/odd:name.ttf", "/f/odd:name.ttf", 0)]
    [InlineData(" /f/a.ttc:3\n", "/f/a.ttc", 3)]
    public void PathWithIndex(string text, string file, int index) =>
        Assert.Equal(new FontPath(file, index), FontPath.Parse(text));
}
