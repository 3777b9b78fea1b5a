/*
 * Checks the game's skill table as data: that each skill can be reached, that timings and costs
 * make sense, and that values at the highest level stay in range. The table is loaded once into
 * static fields that the tests only read, and AtCap works out the top-level values they compare.
 */
using System.Globalization;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

/// <summary>What the skill tree needs of its table to be playable to the end.</summary>
public class SkillTableTests
{
    private static readonly LoadDataManager Tables = Load();
    /// <summary>
    /// Static fields initialise in textual order, so Tables must stay above this one. Cast runs
    /// lazily, so the skipped first entry is never cast to SkillData.
    /// </summary>
    private static readonly List<SkillData> Skills = [.. Tables.GetDataBase(JsonNames.skill).Skip(1).Cast<SkillData>()];

    private static LoadDataManager Load()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return tables;
    }

    private static SkillData Skill(int id) => Skills.Single(s => s.id == id);

    /// <summary>
    /// Level 1 already has value_init, so only maxLevel - 1 steps are added: 10 with steps of 5 and
    /// 4 levels gives 25.
    /// </summary>
    private static int AtCap(SkillData s) => s.value_init + (s.maxLevel - 1) * int.Parse(s.value_add, CultureInfo.InvariantCulture);

    [Fact]
    public void EverySkillCanBeUnlockedOnceTheSkillsItNeedsAre()
    {
        var unlocked = new HashSet<int>();
        bool progress = true;
        // Passes repeat until one unlocks nothing; skills that need each other in a circle would
        // never get in and the final comparison would fail.
        while (progress)
        {
            progress = false;
            foreach (var s in Skills.Where(s => !unlocked.Contains(s.id)))
            {
                // Only the first two ids in demand count; an empty demand gives no needs, so All
                // is true and the skill opens in the first pass.
                var needs = s.demand.Split(';', StringSplitOptions.RemoveEmptyEntries).Take(2).Select(int.Parse);
                if (needs.All(unlocked.Contains))
                {
                    unlocked.Add(s.id);
                    progress = true;
                }
            }
        }
        Assert.Equal(Enumerable.Range(1, 12), unlocked.Order());
    }

    [Fact]
    public void OnlyTheTimedSkillsHaveADurationAndTheirCooldownIsLonger()
    {
        Assert.All(Skills, s =>
        {
            bool timed = s.id is >= 9 and <= 12;
            Assert.Equal(timed, s.duration > 0);
            Assert.True(timed ? s.cd > s.duration : s.cd == 0, $"skill {s.id}: cd {s.cd}, duration {s.duration}");
        });
    }

    [Fact]
    public void EveryLevelCostsMoreThanTheOneBefore()
    {
        Assert.All(Skills, s =>
        {
            Assert.True(s.cost_add > 1000, $"skill {s.id}");
            Assert.True(s.maxLevel > 1, $"skill {s.id} could never be levelled");
        });
    }

    [Fact]
    public void TheSummonIntervalNeverReachesZeroWithEveryShorteningAtItsCap()
    {
        // call speed, cordial and the flying boots
        var boots = (EquitData)Tables.GetDataBase(JsonNames.equip, 1020)!;
        float bootsAtCap = boots.value1 + (boots.maxLv - 1) * float.Parse(boots.addInterval1!, CultureInfo.InvariantCulture);
        // Abs adds the boots by size, whichever sign the table gives their shortening.
        float total = AtCap(Skill(7)) + AtCap(Skill(9)) + Math.Abs(bootsAtCap);
        Assert.InRange(total, 0f, 900f);
    }

    [Fact]
    public void TheAutomaticSealKeepsAtLeastOneFloorAndTheChancesStayWithin100Percent()
    {
        // The value may not rise with the level, nor fall below 1.
        Assert.InRange(AtCap(Skill(4)), 1, Skill(4).value_init);
        Assert.InRange(AtCap(Skill(2)), 1, 1000);
        Assert.InRange(AtCap(Skill(11)), 1, 1000);
    }

    [Fact]
    public void DescriptionsFitTheRowOnOneLine() =>
        Assert.All(Skills, s => Assert.True(s.sec.Length <= 23, $"skill {s.id}: {s.sec.Length} characters"));
}
