namespace Spire.Balance;

/// <summary>
/// A buy the bot could make: what it is, its price as the game shows it, and its worth as
/// attack added (an estimate the strategies rank by; the game knows nothing of it).
/// </summary>
public sealed record Purchase(PurchaseKind Kind, int Id, string Name, string Price, double Worth)
{
    public double Cost => GoldValue.Of(Price);

    public bool IsHero => Kind is PurchaseKind.HeroUnlock or PurchaseKind.HeroLevel;
}
