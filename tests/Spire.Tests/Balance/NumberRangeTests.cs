using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

/// <summary>
/// Every levelled value of the shipped tables, walked the way the game walks it, up past the highest floor and
/// the highest hero level the balance bot's long game reaches: each text keeps its second group of digits
/// (a text that loses it is rounded up at the coarse unit from then on and runs away), stays in the unit
/// letters the game knows, and never shrinks from one level to the next.
/// </summary>
public class NumberRangeTests
{
    /// <summary>The long game's deepest climb reached floor 599; the guard goes well past it.</summary>
    private const int GuardedFloors = 1000;
    /// <summary>Hero levels: the long game's highest was 1373.</summary>
    private const int GuardedLevels = 2000;

    private static readonly LoadDataManager Tables = LoadOnce();

    private static LoadDataManager LoadOnce()
    {
        var tables = new LoadDataManager();
        tables.LoadTables(GameContent.ReadText);
        return tables;
    }

    public static TheoryData<string> Series() =>
    [
        "npc hp", "npc atc", "npc gold", "npc gold_auto",
        .. Tables.GetDataBase(JsonNames.hero).Select(r => $"hero {r.id}"),
    ];

    [Theory]
    [MemberData(nameof(Series))]
    public void LevelledValuesKeepTheirDigitsAndUnitsToTheGuardedLevel(string series)
    {
        var offenders = new List<string>();
        foreach (var (name, texts) in Walk(series))
        {
            string previous = "0";
            for (int level = 1; level <= texts.Count; level++)
            {
                string text = texts[level - 1];
                string? fault = Fault(text, previous);
                if (fault != null && offenders.Count < 10)
                {
                    offenders.Add($"{name} at {level}: \"{text}\" {fault}");
                }
                previous = text;
            }
        }
        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData("999", "998", null)]
    [InlineData("1K999", "999", null)]
    [InlineData("150K", "149K999", null)]
    [InlineData("2K", "1K999", "lost its second group")]
    [InlineData("12M", "11M999K", "lost its second group")]
    [InlineData("150K", "150K1", "shrank")]
    [InlineData("1K01", "999", "is not in normal form")]
    public void TheGuardNamesEachFault(string text, string previous, string? fault) => Assert.Equal(fault, Fault(text, previous));

    private static string? Fault(string text, string previous)
    {
        if (NumberUtil.Trim(text) != text)
        {
            return "is not in normal form";
        }
        var bn = NumberUtil.SToBigNum(text);
        if (bn.unit.Count > 0 && !NumberUtil.symbol.Contains(bn.unit[0]))
        {
            return "has no unit the game knows";
        }
        if (bn.unit.Count > 0 && bn.value.Count < 2 && bn.value[0] < 100)
        {
            return "lost its second group";
        }
        if (NumberUtil.Compare(text, previous) < 0)
        {
            return "shrank";
        }
        return null;
    }

    private static IEnumerable<(string Name, List<string> Texts)> Walk(string series)
    {
        if (series.StartsWith("npc", StringComparison.Ordinal))
        {
            var npc = (NpcData)Tables.GetDataBase(JsonNames.npc, 1)!;
            var floors = new Dictionary<int, NpcLocalDate>();
            for (int floor = 1; floor <= GuardedFloors; floor++)
            {
                floors[floor] = FloorMonster.Build(npc, 1, floor, floors);
            }
            Func<NpcLocalDate, string?> pick = series switch
            {
                "npc hp" => f => f.hp,
                "npc atc" => f => f.atc,
                "npc gold" => f => f.gold,
                _ => f => f.gold_auto,
            };
            yield return (series, [.. floors.Values.OrderBy(f => f.level).Select(f => pick(f) ?? "")]);
            yield break;
        }
        int id = int.Parse(series["hero ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        var hero = (HeroData)Tables.GetDataBase(JsonNames.hero, id)!;
        yield return ($"{series} hit points", Levels(HeroDataUtil.GetHp, HeroDataUtil.GetHpUp, hero));
        yield return ($"{series} attack", Levels(HeroDataUtil.GetAct, HeroDataUtil.GetActUp, hero));
        yield return ($"{series} price", Levels(HeroDataUtil.GetGold, HeroDataUtil.GetGoldUp, hero));
    }

    // as the hero tab levels a hero: the anchor at a band start, else the level below grown by the level's factor
    private static List<string> Levels(Func<HeroData, int, string> anchor, Func<HeroData, int, int> factor, HeroData hero)
    {
        var texts = new List<string> { anchor(hero, 1) };
        for (int level = 2; level <= GuardedLevels; level++)
        {
            texts.Add(LevelSeries.Next(anchor(hero, level), texts[^1], factor(hero, level)));
        }
        return texts;
    }
}
