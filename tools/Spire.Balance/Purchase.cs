namespace Spire.Balance;

/// <summary>
/// A buy the bot could make: what it is, its price as the game shows it, and its worth as
/// attack added (an estimate the strategies rank by; the game knows nothing of it).
/// </summary>
public sealed record Purchase(PurchaseKind Kind, int Id, string Name, string Price, double Worth)
{
    public double Cost => GoldValue.Of(Price);

    /// <summary>
    /// The gold the game wants to see before it sells: a hero's price before the equipment's reduction, though
    /// the button lights up (and the purchase charges) at the reduced price.
    /// </summary>
    public string? Required { get; init; }

    public double RequiredGold => Required is null ? Cost : Math.Max(Cost, GoldValue.Of(Required));

    public bool IsHero => Kind is PurchaseKind.HeroUnlock or PurchaseKind.HeroLevel;
}
