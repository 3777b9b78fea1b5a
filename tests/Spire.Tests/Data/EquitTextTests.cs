/*
 * Checks the text EquitText builds for a piece's value: Describe puts a prefix chosen by id before
 * the white value, while Suffix gives a space and that value alone. The id also decides whether
 * the value is divided by ten and shown as a percentage.
 */
using Spire.Game;

namespace Spire.Tests;

public class EquitTextTests
{
    [Theory]
    // thousandths shown as a percentage in the shortest form
    [InlineData(1001, "150", "攻击增加<color=white>15%</color>")]
    [InlineData(1001, "125", "攻击增加<color=white>12.5%</color>")]
    [InlineData(1029, "75", "冷却时间降低<color=white>7.5%</color>")]
    [InlineData(1010, "2000", "概率提升<color=white>200%</color>")]
    // the four counting pieces show their value as it stands
    [InlineData(1007, "2", "召唤英雄数增加<color=white>2</color>")]
    [InlineData(1008, "9.5", "间隔时间<color=white>9.5</color>")]
    [InlineData(1011, "10", "重生激活伙伴<color=white>10</color>")]
    [InlineData(1017, "1", "英雄数量增加<color=white>1</color>")]
    // no piece: no prefix
    [InlineData(999, "150", "<color=white>15%</color>")]
    [InlineData(1036, "150", "<color=white>15%</color>")]
    public void AListedPieceReadsItsPrefixAndItsValue(int id, string value, string expected) =>
        Assert.Equal(expected, EquitText.Describe(id, value));

    /// <summary>
    /// Id 1010 is a percentage, so 15 reads 1.5%, while 1007 and 1008 keep the number as given; the
    /// leading space is part of the result.
    /// </summary>
    [Theory]
    [InlineData(1010, "150", " <color=white>15%</color>")]
    [InlineData(1010, "15", " <color=white>1.5%</color>")]
    [InlineData(1007, "2", " <color=white>2</color>")]
    [InlineData(1008, "10", " <color=white>10</color>")]
    public void TheRevealPutsOnlyTheValueAfterTheDescription(int id, string value, string expected) =>
        Assert.Equal(expected, EquitText.Suffix(id, value));
}
