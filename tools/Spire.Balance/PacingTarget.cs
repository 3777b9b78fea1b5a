namespace Spire.Balance;

/// <summary>
/// A pacing goal of a first run: a milestone that should come by (or around) a game time. The newcomer, who
/// buys what lights up, has goals of its own; the other strategies are held to the rest.
/// </summary>
public sealed record PacingTarget(string Milestone, double? Earliest, double Latest, string Text, bool Newcomer = false)
{
    /// <summary>The goals the tables are tuned for.</summary>
    public static readonly PacingTarget[] All =
    [
        new(Balance.Milestone.FirstKill, null, 30, "under 30 s"),
        new(Balance.Milestone.FirstCompanion, null, 120, "within 2 min"),
        new(Balance.Milestone.Floor10, null, 180, "within 3 min"),
        new(Balance.Milestone.Floor51, 30 * 60, 50 * 60, "about 40 min (30-50)"),
        new(Balance.Milestone.FirstRebirth, 100 * 60, 140 * 60, "about 2 h (100-140 min)"),
        new(Balance.Milestone.FirstKill, null, 30, "under 30 s", Newcomer: true),
        new(Balance.Milestone.TwoCompanions, null, 5 * 60, "within 5 min", Newcomer: true),
        new(Balance.Milestone.Floor10, null, 4 * 60, "within 4 min", Newcomer: true),
    ];

    /// <summary>The goals a strategy is held to.</summary>
    public static IEnumerable<PacingTarget> For(BuyStrategy strategy) =>
        All.Where(t => t.Newcomer == (strategy == BuyStrategy.Newcomer));

    /// <summary>Whether a time meets the goal; a milestone never reached meets none.</summary>
    public bool Met(double? time) => time is { } t && t <= Latest && (Earliest is not { } e || t >= e);
}
