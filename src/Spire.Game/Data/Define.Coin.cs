namespace Spire.Game.Data;

public static partial class Define
{
    /// <summary>
    /// Current gold: the saved game's own figure once one is loaded, so the run and the save never
    /// hold two; a change raises <see cref="CoinChanged"/>.
    /// </summary>
    public static string coin
    {
        get => GoldOwner.current_coin ?? "0";
        set
        {
            if (string.Equals(coin, value, StringComparison.Ordinal))
            {
                return;
            }
            GoldOwner.current_coin = value;
            CoinChanged?.Invoke();
        }
    }

    /// <summary>Raised after the current gold changed, so what shows it redraws then instead of comparing every frame.</summary>
    public static event Action? CoinChanged;

    // the gold is the loaded game's from the moment the file is read
    private static GameData GoldOwner => GameDataManager.Instance?.datas ?? stand_in;
}
