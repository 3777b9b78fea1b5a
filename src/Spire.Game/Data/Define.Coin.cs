namespace Spire.Game.Data;

public static partial class Define
{
    // the gold while no saved game is loaded (a part of the game run alone, or before start-up)
    private static string loose_coin = "0";

    /// <summary>
    /// Current gold: the saved game's own figure once one is loaded, so the run and the save never
    /// hold two; a change raises <see cref="CoinChanged"/>.
    /// </summary>
    public static string coin
    {
        get => GameDataManager.Instance?.datas is { } data ? data.current_coin ?? "0" : loose_coin;
        set
        {
            if (string.Equals(coin, value, StringComparison.Ordinal))
            {
                return;
            }
            if (GameDataManager.Instance?.datas is { } data)
            {
                data.current_coin = value;
            }
            else
            {
                loose_coin = value;
            }
            CoinChanged?.Invoke();
        }
    }

    /// <summary>Raised after the current gold changed, so what shows it redraws then instead of comparing every frame.</summary>
    public static event Action? CoinChanged;
}
