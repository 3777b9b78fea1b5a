/*
 * Starts a game, calls ProcessState.Reset while the scene still stands, and checks that the static
 * state is back at its starting values. The component statics are found by reflection over the
 * game's assembly, so a manager added later is checked without a change here.
 */
using System.Reflection;
using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public class ProcessStateTests
{
    // every static field of the game that can hold a component: a manager's registered instance
    private static IEnumerable<FieldInfo> ComponentStatics() =>
        typeof(GameDataManager).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && typeof(Component).IsAssignableFrom(f.FieldType) && !f.FieldType.IsGenericTypeDefinition);

    [Fact]
    public void AfterAGameEveryManagerInstanceTheLoaderTheTimersAndTheRunTimeStateStartAfresh()
    {
        using var run = new ShellRun().Open();
        run.EnterAsNewPlayer("甲");
        run.Host.RunUntil(() => HeroManager.Instance != null && NpcManager.Instance != null, 2, "the battle managers are up");
        // Taken before the reset: without proof that managers were registered, the null checks
        // below could pass on fields that were never set.
        var held = ComponentStatics().Where(f => f.GetValue(null) != null).Select(f => f.DeclaringType!.Name).ToList();
        Assert.Contains(nameof(HeroManager), held);
        Assert.Contains(nameof(NpcManager), held);
        Assert.Contains(nameof(PanelManager), held);
        var loader = LoadDataManager.Instance;
        var timers = TimerManager.Instance;
        // Moves the shared generator one draw on, so the last check can tell a restarted one from
        // one left as it was.
        FallbackRandom.Draws.Range(0, 1000);

        // the scene is dropped as it is, the way a second game in the process would find it
        ProcessState.Reset();

        Assert.All(ComponentStatics(), f => Assert.True(f.GetValue(null) == null, $"{f.DeclaringType!.Name}.{f.Name} outlives the reset"));
        // Comes after the null checks because reading Instance creates a loader again when none is
        // held.
        Assert.NotSame(loader, LoadDataManager.Instance);
        Assert.Empty(LoadDataManager.Instance.jsonDataList);
        Assert.NotSame(timers, TimerManager.Instance);
        Assert.Null(TimerManager.Instance.timerList);
        Assert.Equal((1, 1, 0, "0", 101), (Define.level, Define.less_level, Define.current_player_count, Define.coin, Define.player_id));
        // A restarted generator must give the first number of seed 0 again, not the second.
        Assert.Equal(new SeededRandom(0).Range(0, 1000), FallbackRandom.Draws.Range(0, 1000));
    }
}
