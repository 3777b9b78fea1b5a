using System.Globalization;
using Spire.Game;

namespace Spire.Tests;

/// <summary>Saved skills as a save file holds them, from the skill table: the price and value a level has after buying up to it.</summary>
internal static class SkillSave
{
    private static readonly Lazy<LoadDataManager> Tables = new(() =>
    {
        var t = new LoadDataManager();
        t.LoadTables(GameContent.ReadText);
        return t;
    });

    public static SkillData Record(int id) => (SkillData)Tables.Value.GetDataBase(LoadDataManager.JsonNames.skill, id)!;

    /// <summary>The price of the level after <paramref name="level"/>: the unlock price times the factor once per level bought.</summary>
    public static string NextCost(int id, int level)
    {
        var sd = Record(id);
        string cost = sd.cost;
        for (int k = 0; k < level; k++)
        {
            cost = NumberUtil.Mul(cost, sd.cost_add / 1000f);
        }
        return cost;
    }

    public static int Value(int id, int level)
    {
        var sd = Record(id);
        return sd.value_init + (level - 1) * int.Parse(sd.value_add, CultureInfo.InvariantCulture);
    }

    /// <summary>The "skillLocalDates" field of a save holding these skills at these levels.</summary>
    public static string Field(params (int Id, int Level)[] skills)
    {
        string n(int v) => v.ToString(CultureInfo.InvariantCulture);
        var entries = skills.Select(s =>
        {
            var sd = Record(s.Id);
            return $$"""
                "{{n(s.Id)}}":{"id":{{n(s.Id)}},"name":"{{sd.name}}","level":{{n(s.Level)}},"cost":"{{NextCost(s.Id, s.Level)}}","value_init":{{n(Value(s.Id, s.Level))}},"cd":{{n(sd.cd)}},"duration":{{n(sd.duration)}}}
                """;
        });
        return "\"skillLocalDates\":{" + string.Join(",", entries) + "}";
    }
}
