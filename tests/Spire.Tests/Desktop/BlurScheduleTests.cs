using Spire.Desktop;

namespace Spire.Tests;

/// <summary>The side bars' blur is made again a few times a second, and at once when it is out of date.</summary>
public class BlurScheduleTests
{
    [Theory]
    // the clock's readings (seconds), "!" for the picture going out of date; what each reading decides
    [InlineData("0 0.01 0.1 0.249 0.25 0.3 0.499 0.5", "made kept kept kept made kept kept made")]
    [InlineData("5 5.1 ! 5.1 5.2 5.36", "made kept made kept made")] // out of date: at once, and counted from there
    [InlineData("3 ! ! 3 3", "made made kept")]
    [InlineData("10 2 2.1 2.3", "made made kept made")] // a clock that went back makes it and counts from there
    [InlineData("0.2 1000", "made made")]
    public void ThePictureIsMadeAtMostFourTimesASecondAndAtOnceWhenOutOfDate(string readings, string decisions)
    {
        var schedule = new BlurSchedule();
        var made = new List<string>();
        foreach (string reading in readings.Split(' '))
        {
            if (reading == "!")
            {
                schedule.Invalidate();
                continue;
            }
            made.Add(schedule.Due(double.Parse(reading, System.Globalization.CultureInfo.InvariantCulture)) ? "made" : "kept");
        }
        Assert.Equal(decisions, string.Join(' ', made));
    }
}
