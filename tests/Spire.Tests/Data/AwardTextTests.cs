using Spire.Game;

namespace Spire.Tests;

public class AwardTextTests
{
    public static TheoryData<string, AwardText> Readable => new()
    {
        // a rebirth box offer: four boxes of the normal kind at a chance of one in two
        { "4;10001;5000;4", new AwardText(4, "10001", 5000, "4") },
        // the attack offer built in code is always offered
        { "3;3;10000;500", new AwardText(3, "3", 10000, "500") },
        // sign-in stores the third field but does not read it; the wheel does not read it at all
        { "1;0;x;30", new AwardText(1, "0", 0, "30") },
        { "1;0;;2K", new AwardText(1, "0", 0, "2K") },
        { " 2 ; 0 ; 0 ; 15 ", new AwardText(2, "0", 0, "15") },
        { "3;1013;0;1;ignored", new AwardText(3, "1013", 0, "1") },
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void FourFieldsReadAsTypeIdChanceAndAmount(string text, AwardText expected)
    {
        Assert.True(AwardText.TryParse(text, out var award));
        Assert.Equal(expected, award);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("4;10001;5000")]
    [InlineData("gold;0;0;30")]
    [InlineData(";0;0;30")]
    [InlineData("4|10001|5000|4")]
    public void ATextWithoutFourFieldsOrANumericTypeIsNoAward(string? text)
    {
        Assert.False(AwardText.TryParse(text, out var award));
        Assert.Equal(default, award);
    }

    [Fact]
    public void IdsAndAmountsReadAsNumbersOnlyWhenTheyAreWholeNumbers()
    {
        Assert.True(AwardText.TryParse("3;1013;0;2", out var piece));
        Assert.Equal((Define.AwardType.equit, 1013, 2), (piece.Kind, piece.IdNumber, piece.AmountNumber));

        // a big-number amount is for the coin ledger, not a count
        Assert.True(AwardText.TryParse("1;x;0;12K", out var gold));
        Assert.Equal((0, 0, "12K"), (gold.IdNumber, gold.AmountNumber, gold.Amount));
    }

    [Theory]
    [InlineData(5000, 5000, true)]
    [InlineData(5000, 5001, false)]
    [InlineData(10000, 10000, true)]
    [InlineData(0, 1, false)]
    public void ARolledAwardIsOfferedWhenADrawFrom1To10000IsAtMostItsChance(int chance, int draw, bool offered)
    {
        var random = new ScriptedRandom(draw);

        Assert.Equal(offered, new AwardText(4, BoxKind.Normal, chance, "1").Roll(random));
        Assert.Equal([(1, 10001)], random.Asked);
    }

    [Fact]
    public void TheTextWrittenBackReadsAsTheSameAward()
    {
        var award = new AwardText(4, BoxKind.Advanced, 2500, "3");

        Assert.Equal("4;20001;2500;3", award.ToString());
        Assert.True(AwardText.TryParse(award.ToString(), out var back));
        Assert.Equal(award, back);
    }
}
