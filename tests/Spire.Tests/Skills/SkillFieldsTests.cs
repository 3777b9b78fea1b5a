/*
 * Checks that SkillFields maps skill ids 1 to 8 to eight int fields of GameData, refuses other
 * ids, and clears those eight alone. The tests walk the shared PassiveFields list and reach the
 * fields by name through Read and Write, so renaming a field in GameData means changing the list
 * and the InlineData rows too.
 */
using System.Reflection;
using Spire.Game;
using Xunit;

namespace Spire.Tests;

/// <summary>Each passive skill's value lands in its own saved field, and the resets clear exactly those eight.</summary>
public sealed class SkillFieldsTests
{
    private static readonly string[] PassiveFields =
        ["player_skill_count", "player_super_rate", "seal_floor", "seal_floor_auto", "atc_promote", "hp_promote", "call_speed", "power_rally"];

    /// <summary>
    /// Only public instance fields are found; a misspelt name, or a field turned into a property,
    /// gives null here and the test ends in an exception.
    /// </summary>
    private static int Read(GameData data, string field) =>
        (int)typeof(GameData).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(data)!;

    private static void Write(GameData data, string field, int value) =>
        typeof(GameData).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.SetValue(data, value);

    [Theory]
    [InlineData(1, "player_skill_count")]
    [InlineData(2, "player_super_rate")]
    [InlineData(3, "seal_floor")]
    [InlineData(4, "seal_floor_auto")]
    [InlineData(5, "atc_promote")]
    [InlineData(6, "hp_promote")]
    [InlineData(7, "call_speed")]
    [InlineData(8, "power_rally")]
    public void APassiveSkillWritesItsOwnFieldAndNoOther(int id, string field)
    {
        var data = new GameData();

        Assert.True(SkillFields.TrySet(data, id, 37));

        foreach (string f in PassiveFields)
        {
            Assert.Equal(f == field ? 37 : 0, Read(data, f));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(-1)]
    public void TimedBoostAndUnknownIdsWriteNothing(int id)
    {
        var data = new GameData();
        // Starting from 5 rather than 0 also exposes a refused id that resets a field.
        foreach (string f in PassiveFields)
        {
            Write(data, f, 5);
        }

        Assert.False(SkillFields.TrySet(data, id, 37));

        Assert.All(PassiveFields, f => Assert.Equal(5, Read(data, f)));
    }

    [Fact]
    public void ClearingEndsEveryPassiveValueAndKeepsTheRebirthsOwn()
    {
        var data = new GameData { rebirth_atc = 300, diamond_count = 12 };
        // The fields get 10 to 17, so none is already zero before the clearing.
        for (int i = 0; i < PassiveFields.Length; i++)
        {
            Write(data, PassiveFields[i], 10 + i);
        }

        SkillFields.ClearAll(data);

        Assert.All(PassiveFields, f => Assert.Equal(0, Read(data, f)));
        Assert.Equal(300, data.rebirth_atc);
        Assert.Equal(12, data.diamond_count);
    }
}
