/*
 * Turns bytes into a code with SaveCode.Encode, then decodes it whole or damaged and checks which
 * SaveRefusal comes back. A code has four parts joined by dots: SPIRE with the version, the time
 * as 14 digits, the payload and the checksum. The tests cut and change it by the places of those
 * parts. Code is built once and shared, and the tests only make new strings from it.
 */
using System.Text;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The save code: what goes in comes out byte for byte with its time, line breaks a message adds
/// do not matter, and a code cut, changed, of another version or packing more than a save is refused.
/// </summary>
public sealed class SaveCodeTests
{
    private const long Limit = 64L * 1024 * 1024;
    /// <summary>
    /// Whole seconds only: the code's time has no fraction, so a value with milliseconds would not
    /// come back equal.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 12, 31, 23, 59, 58);
    private static readonly byte[] Save = Encoding.UTF8.GetBytes("""{"player_name":"小明","current_level":137,"current_coin":"12K345","rebirth_count":3}""");
    /// <summary>
    /// Static fields are set in the order they are written, so Save and SavedAt must stay above
    /// this line.
    /// </summary>
    private static readonly string Code = SaveCode.Encode(Save, SavedAt);

    [Fact]
    public void ACodeGivesBackTheBytesAndTheTimeItWasSavedAt()
    {
        Assert.StartsWith("SPIRE1.20261231235958.", Code);
        Assert.Equal(SaveRefusal.None, SaveCode.Decode(Code, Limit, out var bytes, out var at));
        Assert.Equal(Save, bytes);
        Assert.Equal(SavedAt, at);
        Assert.Equal(SavedAt, SaveCode.Stamp(Code));
    }

    [Fact]
    public void ACodeIsSafeTextAndSmallerThanALargeSave()
    {
        // The 5000 records are nearly alike and pack well, which the limit of a quarter of the
        // size below depends on. A short or varied save would not have to meet it.
        var large = Encoding.UTF8.GetBytes("{\"npcLocalDates\":{" + string.Join(",", Enumerable.Range(1, 5000).Select(i => $"\"{i}\":{{\"id\":{i},\"level\":{i},\"hp\":\"12K\"}}")) + "}}");
        string code = SaveCode.Encode(large, SavedAt);
        Assert.All(code, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_', $"'{c}' in a code"));
        Assert.True(code.Length < large.Length / 4, $"{code.Length} characters for {large.Length} bytes");
        Assert.Equal(SaveRefusal.None, SaveCode.Decode(code, Limit, out var bytes, out _));
        Assert.Equal(large, bytes);
    }

    [Theory]
    [InlineData("broken over lines")]
    [InlineData("spaces and a tab")]
    [InlineData("a byte-order mark and a newline at the end")]
    public void SpacesAMessageAddsAreIgnored(string how)
    {
        // The version and time parts take up the first 22 characters, so the breaks at 30 and 40
        // fall inside the payload and the spaces there must be skipped too. The byte-order mark
        // needs a case of its own because .NET does not count it as white space.
        string pasted = how switch
        {
            "broken over lines" => string.Join("\r\n", Code.Chunk(40).Select(c => new string(c))),
            "spaces and a tab" => "  " + Code[..30] + " \t" + Code[30..] + "  ",
            _ => "\uFEFF" + Code + "\n",
        };
        Assert.Equal(SaveRefusal.None, SaveCode.Decode(pasted, Limit, out var bytes, out _));
        Assert.Equal(Save, bytes);
    }

    [Theory]
    [InlineData("nothing", SaveRefusal.Empty)]
    [InlineData("only spaces", SaveRefusal.Empty)]
    [InlineData("a sentence", SaveRefusal.NotACode)]
    [InlineData("another game's prefix", SaveRefusal.NotACode)]
    [InlineData("the prefix alone", SaveRefusal.Cut)]
    [InlineData("cut in the payload", SaveRefusal.Cut)]
    [InlineData("cut in the checksum", SaveRefusal.Cut)]
    [InlineData("half of it", SaveRefusal.Cut)]
    [InlineData("a letter of the payload changed", SaveRefusal.Altered)]
    [InlineData("the time changed", SaveRefusal.Altered)]
    [InlineData("a letter of the checksum changed", SaveRefusal.Altered)]
    [InlineData("two codes run together", SaveRefusal.Altered)]
    [InlineData("version 0", SaveRefusal.OldVersion)]
    [InlineData("version 2", SaveRefusal.NewerVersion)]
    [InlineData("a version that is no number", SaveRefusal.NotACode)]
    public void ACodeThatIsNotWholeIsRefused(string how, SaveRefusal expected)
    {
        // "SPIRE1" is six characters long, so Code[6..] starts at the first dot and only the
        // version differs. The last dot stands before the checksum, so places counted back from it
        // lie in the payload. Missing characters give Cut, while a changed letter at the same
        // length gives Altered. Changing only the last second of the time is also Altered, so the
        // check covers the time as well as the payload.
        string text = how switch
        {
            "nothing" => "",
            "only spaces" => " \n\t ",
            "a sentence" => "把这段发给你，里面是我的存档",
            "another game's prefix" => "SPIRIT1." + Code[7..],
            "the prefix alone" => "SPIRE1",
            "cut in the payload" => Code[..(Code.LastIndexOf('.') - 5)],
            "cut in the checksum" => Code[..^3],
            "half of it" => Code[..(Code.Length / 2)],
            "a letter of the payload changed" => Flip(Code, Code.LastIndexOf('.') - 8),
            "the time changed" => Code.Replace("20261231235958", "20261231235959"),
            "a letter of the checksum changed" => Flip(Code, Code.Length - 1),
            "two codes run together" => Code + "." + Code,
            "version 0" => "SPIRE0" + Code[6..],
            "version 2" => "SPIRE2" + Code[6..],
            _ => "SPIREx" + Code[6..],
        };
        Assert.Equal(expected, SaveCode.Decode(text, Limit, out var bytes, out var at));
        // A refused code hands out an empty array and no time, never a part of the save.
        Assert.Empty(bytes);
        Assert.Null(at);
    }

    [Fact]
    public void ACodeThatUnpacksPastTheLimitIsRefusedAtTheLimit()
    {
        // a few kilobytes of code for 65 MB of zeros
        string bomb = SaveCode.Encode(new byte[65 * 1024 * 1024], SavedAt);
        // The text itself is far below the limit, so the refusal that follows can only come from
        // the unpacked size, 65 MB against 64.
        Assert.True(bomb.Length < 100_000, $"{bomb.Length} characters");
        Assert.Equal(SaveRefusal.TooLarge, SaveCode.Decode(bomb, Limit, out var bytes, out _));
        Assert.Empty(bytes);
    }

    [Fact]
    public void AText65MegabytesLongIsRefusedUnread()
    {
        // This text has no time and no checksum, yet the answer is TooLarge and not Cut: the
        // length is judged before the parts.
        Assert.Equal(SaveRefusal.TooLarge, SaveCode.Decode("SPIRE1." + new string('A', 65 * 1024 * 1024), Limit, out _, out _));
    }

    [Theory]
    [InlineData("SPIRE1.20261231235958.abc", true)]
    [InlineData("\r\n  SPIRE1.x", true)]
    [InlineData("\uFEFFSPIRE1.x", true)]
    [InlineData("{\"player_name\":\"SPIRE\"}", false)]
    [InlineData("spire1.x", false)]
    public void AFileHoldingACodeIsToldFromAFileHoldingJson(string text, bool isCode)
    {
        // Only the start of the text decides, after white space and a byte-order mark. "SPIRE1.x"
        // counts as a code though it has no checksum, and lower case does not.
        Assert.Equal(isCode, SaveCode.LooksLikeCode(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>
    /// Changes one character and keeps the length. An 'A' becomes 'B' and anything else becomes
    /// 'A', so the result differs from the input whatever stood there.
    /// </summary>
    private static string Flip(string code, int at) =>
        code[..at] + (code[at] == 'A' ? 'B' : 'A') + code[(at + 1)..];
}
