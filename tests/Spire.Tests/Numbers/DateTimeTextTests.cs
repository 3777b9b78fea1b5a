/*
 * Pins the text form in which times are written and read back: one fixed pattern, whatever the
 * current culture. Under runs a single call with a culture built by Culture and then restores the
 * previous one, so writing and reading can happen under different cultures. The rest covers texts
 * that yield no time, silently when empty and with a warning when unreadable.
 */
using System.Globalization;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class DateTimeTextTests
{
    // Invariant globalisation leaves only the invariant culture, so the two "locales" are
    // variants of it with their own separators, patterns and day-half names.
    private static CultureInfo Culture(string kind)
    {
        // The invariant culture is read-only, so its formats can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var f = culture.DateTimeFormat;
        if (kind == "dots")
        {
            f.DateSeparator = ".";
            f.TimeSeparator = ".";
            f.ShortDatePattern = "dd.MM.yyyy";
            f.LongTimePattern = "HH.mm.ss";
        }
        else
        {
            f.DateSeparator = "/";
            f.ShortDatePattern = "M/d/yyyy";
            f.LongTimePattern = "h:mm:ss tt";
            f.AMDesignator = "上午";
            f.PMDesignator = "下午";
        }
        return culture;
    }

    private static T Under<T>(string kind, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = Culture(kind);
        try
        {
            return action();
        }
        finally
        {
            // Restored even when the action throws, so a failure cannot leak the culture into
            // later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("dots", "slashes")]
    [InlineData("slashes", "dots")]
    public void WrittenUnderOneLocaleReadsUnderAnotherToTheWholeSecond(string writer, string reader)
    {
        // The 750 ms are there to be lost: the text ends at 09 seconds, and the time read back has
        // no fraction.
        var when = new DateTime(2024, 3, 5, 19, 8, 9, 750);

        var text = Under(writer, () => DateTimeText.Format(when));
        var read = Under(reader, () => DateTimeText.Parse(text));

        Assert.Equal("2024-03-05 19:08:09", text);
        Assert.Equal(new DateTime(2024, 3, 5, 19, 8, 9), read);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyMeansNeverWithoutComplaint(string? text)
    {
        using var log = new LogCapture();

        Assert.False(DateTimeText.TryParse(text, out _));
        Assert.Null(DateTimeText.Parse(text));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last row has the right shape but names a day that does not exist, so matching the
    /// pattern is not enough.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("2024-03-05T19:08:09")]
    [InlineData("05.03.2024 19.08.09")]
    [InlineData("3/5/2024 7:08:09 下午")]
    [InlineData("2024-02-30 00:00:00")]
    public void UnreadableTextIsLoggedAndMeansNever(string text)
    {
        using var log = new LogCapture();

        Assert.Null(DateTimeText.Parse(text));
        Assert.Contains(text, Assert.Single(log.At(LogLevel.Warning)));
    }
}
