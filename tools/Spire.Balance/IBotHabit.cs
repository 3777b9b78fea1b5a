namespace Spire.Balance;

/// <summary>
/// Something the bot does whenever it can, apart from buying: open boxes, run timed skills, watch a boost,
/// sign in, spin the wheel, rebirth. Each game feature the bot plays is one habit, so a feature that lands
/// is one small class more in <see cref="BotHabits.All"/>.
/// </summary>
public interface IBotHabit
{
    /// <summary>Looks at the game and, if the habit applies now, plays it through presses.</summary>
    void Act(BalanceBot bot);
}
