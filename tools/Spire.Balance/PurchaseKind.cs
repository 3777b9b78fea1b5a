namespace Spire.Balance;

/// <summary>What a purchase buys.</summary>
public enum PurchaseKind
{
    HeroUnlock,
    HeroLevel,
    SkillUnlock,
    SkillLevel,
}
