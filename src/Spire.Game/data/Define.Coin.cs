namespace Spire.Game;

public static partial class Define
{
    private static string current_coin = "0";

    /// <summary>Current gold; a change raises <see cref="CoinChanged"/>.</summary>
    public static string coin
    {
        get => current_coin;
        set
        {
            if (!string.Equals(current_coin, value, StringComparison.Ordinal))
            {
                current_coin = value;
                CoinChanged?.Invoke();
            }
        }
    }

    /// <summary>Raised after the current gold changed, so what shows it redraws then instead of comparing every frame.</summary>
    public static event Action? CoinChanged;
}
