/*
 * Grows a hero's hit points level by level through LevelSeries.Next, to check the rounding and the
 * hand-over at an anchor.
 */
using Spire.Game;

namespace Spire.Tests;

public class LevelSeriesTests
{
    private static List<string> HpSeries(HeroData hero, int upTo)
    {
        var series = new List<string> { HeroDataUtil.GetHp(hero, 1) };
        for (var level = 2; level <= upTo; level++)
        {
            // The anchor text is empty off the anchor levels, and then the last value is
            // multiplied by factor / 10000: 121 at 11000 gives 133.1, so 134.
            series.Add(LevelSeries.Next(HeroDataUtil.GetHp(hero, level), series[^1], HeroDataUtil.GetHpUp(hero, level)));
        }
        return series;
    }

    [Fact]
    public void EachLevelGrowsFromTheOneBelowRoundedUp()
    {
        var hero = new HeroData { hp_1 = "100", hpup_2to99 = 11000 };

        Assert.Equal(["100", "110", "121", "134", "148", "163", "180", "198", "218"], HpSeries(hero, 9));
    }

    [Fact]
    public void AnAnchorReplacesTheComputedValueAndTheNextBandGrowsFromIt()
    {
        var hero = new HeroData { hp_1 = "7", hpup_2to99 = 10000, hp_100 = "100", hpup_101to499 = 11000 };

        var series = HpSeries(hero, 104);

        // The index is the level minus one; factor 10000 holds the 7 up to level 99.
        Assert.Equal("7", series[99 - 1]);
        Assert.Equal(["100", "110", "121", "134", "148"], series[(100 - 1)..]);
    }
}
