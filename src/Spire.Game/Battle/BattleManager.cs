using Spire.Engine;
using Spire.Engine.Services;
using Spire.Game.Data;

namespace Spire.Game.Battle;

/// <summary>What the hero and monster managers share: the saved game, the tower view and the draws.</summary>
public abstract class BattleManager : Component
{
    private IRandom? random;

    /// <summary>The saved game; taken from the saved-game manager when not given.</summary>
    public GameData? gameData;

    /// <summary>The tower view the floors live in; asked of the screen when not given.</summary>
    public TowerPanel? towerPanel;

    /// <summary>The battle's draws: the scene's, unless one is given.</summary>
    public IRandom Random
    {
        get => random ?? Scene?.Random ?? FallbackRandom.Draws;
        set => random = value;
    }

    protected TowerPanel? Tower => towerPanel ??= Screen?.Tower;

    /// <summary>The screen the battle runs in, found once it is there.</summary>
    protected IBattleScreen? Screen => screen ??= Scene?.FindComponent<IBattleScreen>();

    private IBattleScreen? screen;

    protected GameData Data => gameData ??= GameDataManager.Instance?.datas ?? new GameData();

    /// <summary>Takes the saved game at creation; <paramref name="withoutIt"/> says what a run without one loses.</summary>
    protected void TakeSavedGame(string withoutIt)
    {
        gameData = GameDataManager.Instance?.datas;
        if (gameData == null)
        {
            Log.Error($"{GetType().Name} without a saved game: {withoutIt}");
        }
    }
}
