namespace Spire.Balance;

/// <summary>
/// One way of playing: a buying strategy, a tap rate on the top floor, how long the player keeps
/// tapping, how long the run lasts, and the seed of the game's random draws.
/// </summary>
public sealed record BotPlan(BuyStrategy Strategy, double TapsPerSecond, double Seconds, int Seed = 1)
{
    /// <summary>Game seconds after which the player stops tapping and lets the companions play (null: never).</summary>
    public double? TapUntil { get; init; }

    /// <summary>Seconds the player stays in the game before closing it (null: never closes it).</summary>
    public double? AwayAfter { get; init; }

    /// <summary>Seconds the game stays closed each time, earning offline gold.</summary>
    public double AwayFor { get; init; }

    /// <summary>Seconds of play after which the run ends, the time away left out (null: the run ends at <see cref="Seconds"/>).</summary>
    public double? PlayFor { get; init; }

    /// <summary>
    /// Seconds of play the top floor must have held before the player rebirths (null: as soon as a rebirth is
    /// allowed): the deep climber keeps climbing while it still can.
    /// </summary>
    public double? RebirthAfterStall { get; init; }

    /// <summary>A folder of table files ("npc.json", ...) played instead of the shipped ones of the same name (null: the shipped tables).</summary>
    public string? TablesFolder { get; init; }

    /// <summary>A folder the run's save is written to when it ends, to be opened in the window (null: kept nowhere).</summary>
    public string? SaveFolder { get; init; }

    /// <summary>Whether the player watches the advert boosts whenever one is ready.</summary>
    public bool WatchesAdverts { get; init; } = true;

    /// <summary>Names of habits the player leaves out ("SpinTheWheel", "Rebirth", ...), to see what each one is worth.</summary>
    public string[] Without { get; init; } = [];

    /// <summary>The plan's name in the report: strategy and tap rate.</summary>
    public string Name
    {
        get
        {
            string taps = TapsPerSecond >= 1
                ? $"{TapsPerSecond:0.#} taps/s"
                : $"1 tap/{1 / TapsPerSecond:0.#} s";
            if (TapUntil is { } until)
            {
                taps += $" for {until / 60:0.#} min, then idle";
            }
            if (AwayAfter is { } stay && AwayFor > 0)
            {
                taps += $", away {AwayFor / 60:0.#} min after each {stay / 60:0.#}";
            }
            if (RebirthAfterStall is { } stall)
            {
                taps += $", rebirths after a {stall / 60:0.#} min stall";
            }
            string without = Without.Length == 0 ? "" : ", without " + string.Join(", ", Without);
            return $"{Strategy}, {taps}{without}";
        }
    }

    /// <summary>Whether the player taps at <paramref name="time"/> game seconds into the run.</summary>
    public bool TapsAt(double time) => TapsPerSecond > 0 && (TapUntil is not { } until || time < until);
}
