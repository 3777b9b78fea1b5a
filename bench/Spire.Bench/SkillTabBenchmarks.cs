using BenchmarkDotNet.Attributes;
using Spire.Engine.Hosting;
using Spire.Engine.Services;
using Spire.Game;
using Spire.Game.Content;
using Spire.Game.Data;
using Spire.Game.MainScreen;
using Spire.Game.Numbers;
using Spire.Game.Shell;

namespace Spire.Bench;

/// <summary>
/// The skill tab's once-a-second check pass over all twelve rows, as it runs while the tab is
/// open: every skill unlocked at a level below its cap (the pass compares each row's price with
/// the gold and lowers the cheapest price), and every skill still locked (the unlock prices and
/// the demands). Unlike the hero pass it runs whole in one frame, so one pass is one frame's cost.
/// </summary>
[MemoryDiagnoser]
public class SkillTabBenchmarks
{
    private HeadlessHost host = null!;
    private MainPanel panel = null!;
    private Dictionary<int, SkillLocalDate> unlocked = null!;

    [GlobalSetup]
    public void Setup()
    {
        var skills = string.Join(",", Enumerable.Range(1, 12).Select(Saved));
        host = SavedGame.Enter("{\"player_name\":\"测\",\"is_guide_over\":true,\"current_level\":60,\"current_coin\":\"5B\",\"skillLocalDates\":{" + skills + "}}");
        host.Click("UI/PanelManager/Main/Bottom/skill/normal_btn");
        panel = PanelManager.Instance!.MainPanel!;
        if (panel.skill_item_list.Count != 12)
        {
            throw new InvalidOperationException($"only {panel.skill_item_list.Count} skill rows");
        }
        unlocked = GameDataManager.Instance!.datas!.skillLocalDates;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        ProcessState.Reset();
    }

    /// <summary>One pass with all twelve skills unlocked, halfway to their caps.</summary>
    [Benchmark]
    public string CheckPassUnlocked()
    {
        panel.lowest_skill_cost = MainPanel.NoSkillCost;
        panel.CheckAllSkillGrade();
        return panel.lowest_skill_cost;
    }

    /// <summary>One pass with none unlocked: unlock prices and demands.</summary>
    [Benchmark]
    public string CheckPassLocked()
    {
        var saved = new Dictionary<int, SkillLocalDate>(unlocked);
        unlocked.Clear();
        panel.lowest_skill_cost = MainPanel.NoSkillCost;
        panel.CheckAllSkillGrade();
        foreach (var (id, sld) in saved)
        {
            unlocked[id] = sld;
        }
        return panel.lowest_skill_cost;
    }

    private static string Saved(int id)
    {
        var sd = (SkillData)Tables.Value.GetDataBase(LoadDataManager.JsonNames.skill, id)!;
        int level = Math.Max(1, sd.maxLevel / 2);
        string cost = sd.cost;
        for (int k = 0; k < level; k++)
        {
            cost = NumberUtil.Mul(cost, sd.cost_add / 1000f);
        }
        string n(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $$"""
            "{{n(id)}}":{"id":{{n(id)}},"name":"{{sd.name}}","level":{{n(level)}},"cost":"{{cost}}","value_init":{{n(sd.value_init)}},"cd":{{n(sd.cd)}},"duration":{{n(sd.duration)}}}
            """;
    }

    private static readonly Lazy<LoadDataManager> Tables = new(() =>
    {
        var t = new LoadDataManager();
        t.LoadTables(GameContent.ReadText);
        return t;
    });
}
