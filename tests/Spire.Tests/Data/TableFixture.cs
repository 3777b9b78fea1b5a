using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

internal static class TableFixture
{
    /// <summary>A loader fed with the given table texts by table name; every other table is missing.</summary>
    public static LoadDataManager Load(params (string Table, string Json)[] tables) => Load(new SeededRandom(1), tables);

    public static LoadDataManager Load(IRandom random, params (string Table, string Json)[] tables)
    {
        var texts = tables.ToDictionary(t => "Json/" + t.Table, t => t.Json);
        var loader = new LoadDataManager(random);
        loader.LoadTables(path => texts.GetValueOrDefault(path));
        return loader;
    }
}
