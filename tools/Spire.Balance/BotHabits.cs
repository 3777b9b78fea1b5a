namespace Spire.Balance;

/// <summary>The habits every plan plays with.</summary>
public static class BotHabits
{
    public static IEnumerable<IBotHabit> All() =>
    [
        new FollowTheTutorial(),
        new OpenBoxes(),
        new RunTimedSkills(),
        new WatchAdvertBoosts(),
        new TakeSignInAward(),
        new SpinTheWheel(),
        new VisitTheShop(),
        new Rebirth(),
    ];
}
