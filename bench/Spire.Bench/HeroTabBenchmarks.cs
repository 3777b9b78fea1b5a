using System.Collections;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Content;
using Spire.Game.Data;
using Spire.Game.MainScreen;
using Spire.Game.Shell;

namespace Spire.Bench;

/// <summary>
/// The hero tab's affordability work: the x10000 summation of a late hero, and the once-a-second
/// check pass over twenty owned heroes at levels across every band, with the bulk caches warm
/// (the usual second) and cold (the first pass after the levels changed). The pass takes one
/// row per frame, so a frame's share is the pass divided by the rows, and the cold worst frame
/// is the costliest single row.
/// </summary>
[MemoryDiagnoser]
public class HeroTabBenchmarks
{
    private static readonly int[] Levels = [1, 20, 99, 150, 480, 900, 1500, 2500, 4800, 5200, 8000, 9999, 12000, 20000, 30000, 49000, 50000, 60000, 75000, 99000];

    private HeadlessHost host = null!;
    private MainPanel panel = null!;
    private HeroData late = null!;
    private HeroLocalDate lateSaved = null!;
    private int rows;

    [GlobalSetup]
    public void Setup()
    {
        var heroes = string.Join(",", Levels.Select((level, i) => Saved(i + 1, level)));
        host = SavedGame.Enter("{\"player_name\":\"测\",\"is_guide_over\":true,\"current_coin\":\"999zz\",\"heroLocalDates\":{" + heroes + "}}");
        host.Click("UI/PanelManager/Main/Bottom/hero/normal_btn");
        panel = PanelManager.Instance!.MainPanel!;
        host.RunUntil(() => !panel.is_check_hero_grade && panel.hero_item_list.Count > 0, 5, "the first check pass");
        rows = panel.hero_item_list.Count;
        int id = Array.IndexOf(Levels, 60000) + 1;
        late = (HeroData)LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.hero, id)!;
        lateSaved = GameDataManager.Instance!.datas!.heroLocalDates[id];
        if (rows < Levels.Length)
        {
            throw new InvalidOperationException($"only {rows} hero rows");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        ProcessState.Reset();
    }

    /// <summary>10,000 chained prices and their sum, for a hero at level 60,000.</summary>
    [Benchmark]
    public string SummationTenThousand() => panel.SuperpositionGold(10000, late, lateSaved, out _);

    /// <summary>A whole check pass, caches warm: divide by the row count for one frame.</summary>
    [Benchmark]
    public int CheckPassWarm() => RunPass();

    /// <summary>A whole check pass after every cache was dropped.</summary>
    [Benchmark]
    public int CheckPassCold()
    {
        foreach (var cache in new IDictionary[]
        {
            panel.grade_ten_cost, panel.grade_hunder_cost, panel.grade_thousand_cost, panel.grade_tenthousand_cost,
        })
        {
            cache.Clear();
        }
        return RunPass();
    }

    /// <summary>The costliest single row of a cold pass: a hero past level 50,000 sums x1000 and x10000.</summary>
    [Benchmark]
    public bool ColdLateRow()
    {
        panel.grade_thousand_cost.Remove(lateSaved.id);
        panel.grade_tenthousand_cost.Remove(lateSaved.id);
        return panel.CheckThousandGrade(late, lateSaved) & panel.CheckTenThousandGrade(late, lateSaved);
    }

    // the routine's steps without the frames between them
    private int RunPass()
    {
        int steps = 0;
        var pass = panel.CheckHeroUpgrade();
        while (pass.MoveNext())
        {
            steps++;
        }
        return steps;
    }

    private static string Saved(int id, int level)
    {
        var hd = (HeroData)Tables.Value.GetDataBase(LoadDataManager.JsonNames.hero, id)!;
        // a rich enough save for every band; the exact values do not matter to the cost
        string n(int v) => v.ToString(CultureInfo.InvariantCulture);
        string record = $$"""{"id":{{n(id)}},"hero_name":"{{hd.name}}","level":{{n(level)}},"speed":{{n(hd.speed)}},"hp":"{{hd.hp_1}}","atc":"{{hd.atc_1}}","gold":"{{n(level)}}K","auto":false}""";
        return "\"" + n(id) + "\":" + record;
    }

    private static readonly Lazy<LoadDataManager> Tables = new(() =>
    {
        var t = new LoadDataManager();
        t.LoadTables(GameContent.ReadText);
        return t;
    });
}
