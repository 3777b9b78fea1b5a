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

    /// <summary>
    /// The habits of a plan: a newcomer watches no advert boosts and finds the shop only by its tab's red dot,
    /// which its way of buying follows.
    /// </summary>
    public static IEnumerable<IBotHabit> For(BotPlan plan) => plan.Strategy == BuyStrategy.Newcomer
        ? All().Where(h => h is not (WatchAdvertBoosts or VisitTheShop))
        : All();
}
