namespace Spire.Balance;

/// <summary>A purchase made: when, what, and at what price.</summary>
public sealed record PurchaseRecord(double Time, PurchaseKind Kind, string Name, string Price);
