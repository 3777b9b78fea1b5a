using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// The hero value chains written out plainly for the tests: at a band start the table's value,
/// elsewhere the previous value times the band's growth.
/// </summary>
internal static class HeroChain
{
    public static readonly int[] BandStarts = [100, 500, 1000, 2000, 5000, 10000];

    private static readonly Lazy<LoadDataManager> tables = new(() =>
    {
        var t = new LoadDataManager();
        t.LoadTables(GameContent.ReadText);
        return t;
    });

    public static int RecordCount => tables.Value.GetDataBaseLenght(LoadDataManager.JsonNames.hero);

    /// <summary>A record of the game's own hero table, read apart from any running game.</summary>
    public static HeroData Record(int id) => (HeroData)tables.Value.GetDataBase(LoadDataManager.JsonNames.hero, id)!;

    public static string Band(HeroData hd, string what, int level) =>
        (string)typeof(HeroData).GetField($"{what}_{level}")!.GetValue(hd)!;

    public static int Up(HeroData hd, string what, int level)
    {
        string band = level switch
        {
            <= 100 => "2to99",
            <= 500 => "101to499",
            <= 1000 => "501to999",
            <= 2000 => "1001to1999",
            <= 5000 => "2001to4999",
            <= 10000 => "5001to9999",
            _ => "10000tomax",
        };
        return (int)typeof(HeroData).GetField($"{what}up_{band}")!.GetValue(hd)!;
    }

    public static string Step(HeroData hd, string what, int level, string previous) =>
        BandStarts.Contains(level) ? Band(hd, what, level) : NumberUtil.Mul(previous, Up(hd, what, level) / 10000f);

    /// <summary>The value of a chain at a level.</summary>
    public static string Value(HeroData hd, string what, int level)
    {
        string v = Band(hd, what, 1);
        for (int j = 2; j <= level; j++)
        {
            v = Step(hd, what, j, v);
        }
        return v;
    }

    /// <summary>A saved hero at a level, as the purchases leave it.</summary>
    public static HeroLocalDate At(HeroData hd, int level) => new()
    {
        id = hd.id,
        hero_name = hd.name,
        level = level,
        speed = hd.speed,
        auto = true,
        hp = Value(hd, "hp", level),
        atc = Value(hd, "atc", level),
        gold = Value(hd, "gold", level + 1),
    };
}
