using System.Globalization;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

/// <summary>
/// The equipment table's values stay inside what the formulas can take at every level up to the
/// cap: no reduction reaches 100%, the summon interval never reaches zero, counts stay within
/// what the tower holds.
/// </summary>
public class EquitTuningTests
{
    private static readonly LoadDataManager Tables = Load();

    private static LoadDataManager Load()
    {
        var t = new LoadDataManager();
        t.LoadTables(GameContent.ReadText);
        return t;
    }

    private static EquitData Piece(int id) => (EquitData)Tables.GetDataBase(JsonNames.equip, id)!;

    private static float AtCap(int id) => EquitLevels.ValueAt(Piece(id), Piece(id).maxLv);

    private static int SkillAtMax(Define.SkillId id)
    {
        var s = (SkillData)Tables.GetDataBase(JsonNames.skill, (int)id)!;
        return s.value_init + (s.maxLevel - 1) * int.Parse(s.value_add, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void EveryLevelOfEveryPieceHasAPositiveValue()
    {
        foreach (var row in Tables.GetDataBase(JsonNames.equip).Cast<EquitData>())
        {
            for (int level = 1; level <= row.maxLv; level++)
            {
                Assert.True(EquitLevels.ValueAt(row, level) > 0, $"piece {row.id} at level {level}");
            }
        }
    }

    [Theory]
    // prices, monster hit points and attack, cooldowns: a reduction by 100% would make them nothing
    [InlineData(1021, 999)]
    [InlineData(1022, 999)]
    [InlineData(1025, 999)]
    [InlineData(1026, 999)]
    [InlineData(1029, 999)]
    [InlineData(1031, 999)]
    [InlineData(1033, 999)]
    [InlineData(1035, 999)]
    // healing may stop altogether, never turn into harm
    [InlineData(1024, 1000)]
    // chances out of 100%
    [InlineData(1009, 1000)]
    [InlineData(1012, 1000)]
    public void AReductionOrChanceAtItsCapStaysInRange(int id, int most) =>
        Assert.InRange(AtCap(id), 1, most);

    [Fact]
    public void TheSummonIntervalStaysAboveZeroWithEveryShorteningAtItsMost()
    {
        float total = AtCap(1020) + SkillAtMax(Define.SkillId.call_speed) + SkillAtMax(Define.SkillId.cordial);
        Assert.True(total < 1000, $"companion interval shortened by {total / 10}%");
        // the automatic summon's interval shrinks level by level and stays at a second or more
        Assert.True(EquitLevels.Step(Piece(1008)) < 0);
        Assert.InRange(AtCap(1008), 1, Piece(1008).value1);
    }

    [Fact]
    public void CountsStayWithinWhatTheTowerHolds()
    {
        // a new game holds only a few heroes; the summon skill raises the cap long before two pieces are at their caps
        int cap = int.Parse(Tables.GetSettingValue(nameof(Define.SettingKey.summon_initial))!, CultureInfo.InvariantCulture)
            + SkillAtMax(Define.SkillId.summon_operation);
        Assert.True(1 + AtCap(1007) + AtCap(1017) <= cap, "one tap summons more heroes than the tower may ever hold");
        int companions = Tables.GetDataBase(JsonNames.hero).Count(r => r.id is > 0 and < 101);
        Assert.InRange(AtCap(1011), 1, companions);
    }
}
