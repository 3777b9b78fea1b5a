namespace Spire.Balance;

/// <summary>How the bot chooses what to buy.</summary>
public enum BuyStrategy
{
    /// <summary>Whatever costs least, as soon as it can be paid.</summary>
    Cheapest,
    /// <summary>The purchase that adds the most attack per gold, waiting a little for a better one.</summary>
    AttackPerGold,
    /// <summary>As <see cref="AttackPerGold"/>, but holds its gold while the next companion is a few minutes of income away.</summary>
    SaveForCompanion,
    /// <summary>A new player: presses whatever lights up in the open tab, every 20 s, and opens another tab only for its red dot.</summary>
    Newcomer,
}
