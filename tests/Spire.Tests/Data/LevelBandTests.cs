/*
 * Pins which growth factor and which anchor text HeroDataUtil and NpcDataUtil pick for a level.
 * Record builds one hero and one monster whose filled fields each hold a value telling its own
 * quantity and band or level, so a lookup that reads the wrong field shows up as a mismatch. Both
 * theories work out the expected values by the same rule and compare the quantities together.
 */
using System.Text.Json;
using Spire.Game;

namespace Spire.Tests;

public class LevelBandTests
{
    /// <summary>
    /// The order matters: a name's index plus one is the band number its factors carry.
    /// </summary>
    private static readonly string[] Bands = ["2to99", "101to499", "501to999", "1001to1999", "2001to4999", "5001to9999", "10000tomax"];
    private static readonly int[] AnchorLevels = [1, 100, 500, 1000, 2000, 5000, 10000];

    // Factors: quantity q in band b (1..7) is 11000 + 1000 q + b. Anchors: "<quantity><level>".
    private static readonly string[] FactorKeys = ["hpup_", "atcup_", "goldup_", "gold_aoto_"];

    /// <summary>
    /// Goes through JSON so that the values reach the record by field name; without auto gold the
    /// fourth quantity's keys are left out.
    /// </summary>
    private static T Record<T>(bool withAutoGold)
    {
        var fields = new Dictionary<string, object>();
        for (var q = 0; q < (withAutoGold ? 4 : 3); q++)
        {
            for (var b = 0; b < Bands.Length; b++)
            {
                // With q = 1 and b = 1, atcup_101to499 gets 11000 + 1000 + 1 + 1 = 12002.
                fields[FactorKeys[q] + Bands[b]] = 11000 + 1000 * q + b + 1;
            }
        }
        foreach (var level in AnchorLevels)
        {
            fields[$"hp_{level}"] = $"hp{level}";
            fields[$"atc_{level}"] = $"atc{level}";
            fields[$"gold_{level}"] = $"gold{level}";
            if (withAutoGold)
            {
                // The level 1 key carries no number, yet its value is still gold_aoto1, so the
                // expected text needs no special case.
                fields[level == 1 ? "gold_aoto" : $"gold_aoto_{level}"] = $"gold_aoto{level}";
            }
        }
        return JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(fields), GameJson.Options)!;
    }

    private static readonly HeroData Hero = Record<HeroData>(false);
    private static readonly NpcData Npc = Record<NpcData>(true);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(499, 2)]
    [InlineData(500, 2)]
    [InlineData(501, 3)]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    [InlineData(2000, 4)]
    [InlineData(2001, 5)]
    [InlineData(5000, 5)]
    [InlineData(5001, 6)]
    [InlineData(10000, 6)]
    [InlineData(10001, 7)]
    public void GrowthFactorComesFromTheBandWithItsUpperEndIncluded(int level, int band)
    {
        // Level 1 lies below the first band and expects 10000, which leaves a value unchanged;
        // level 100 still counts as band 1 although the key ends at 99.
        int Expected(int q) => band == 0 ? 10000 : 11000 + 1000 * q + band;

        Assert.Equal(
            (Expected(0), Expected(1), Expected(2)),
            (HeroDataUtil.GetHpUp(Hero, level), HeroDataUtil.GetActUp(Hero, level), HeroDataUtil.GetGoldUp(Hero, level)));
        Assert.Equal(
            (Expected(0), Expected(1), Expected(2), Expected(3)),
            (NpcDataUtil.GetHpUp(Npc, level), NpcDataUtil.GetActUp(Npc, level), NpcDataUtil.GetGoldUp(Npc, level),
                NpcDataUtil.GetGoldAotoUp(Npc, level)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(100, true)]
    [InlineData(500, true)]
    [InlineData(1000, true)]
    [InlineData(2000, true)]
    [InlineData(5000, true)]
    [InlineData(10000, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(99, false)]
    [InlineData(101, false)]
    [InlineData(10001, false)]
    public void AnchorValuesOnlyAtTheAnchorLevels(int level, bool anchor)
    {
        // Away from the anchors the lookup must give an empty text, also at level 0 and past
        // 10000.
        string Expected(string q) => anchor ? q + level : "";

        Assert.Equal(
            (Expected("hp"), Expected("atc"), Expected("gold")),
            (HeroDataUtil.GetHp(Hero, level), HeroDataUtil.GetAct(Hero, level), HeroDataUtil.GetGold(Hero, level)));
        Assert.Equal(
            (Expected("hp"), Expected("atc"), Expected("gold"), Expected("gold_aoto")),
            (NpcDataUtil.GetHp(Npc, level), NpcDataUtil.GetAct(Npc, level), NpcDataUtil.GetGold(Npc, level),
                NpcDataUtil.GetGoldAoto(Npc, level)));
    }
}
