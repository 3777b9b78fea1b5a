namespace Spire.Balance;

/// <summary>Takes the day's sign-in award once a day, doubled through a video when it can be.</summary>
public sealed class TakeSignInAward : IBotHabit
{
    public const string Panel = BalanceBot.Ui + "Sign_in/";
    public const string Button = BalanceBot.Main + "Left/sign_in_btn";

    private DateTime lastDay;

    public void Act(BalanceBot bot)
    {
        var today = bot.Host.Clock.Now.Date;
        // the calendar comes with its panel; a build without it has nothing to take
        if (today == lastDay || bot.Host.Scene.Find(BalanceBot.Ui + "Sign_in") == null || !bot.Shows(Button))
        {
            return;
        }
        // a newcomer takes it when the button's red dot calls
        if (bot.Plan.Strategy == BuyStrategy.Newcomer && !bot.Shows(Button + "/dot"))
        {
            return;
        }
        lastDay = today;
        bot.CloseTabList();
        bot.Press(Button);
        bot.Settle(10);
        foreach (var take in new[] { "double_btn", "single_btn" })
        {
            if (bot.Shows(Panel + take) && BalanceBot.Usable(bot.Host.Scene.Find(Panel + take)!.GetComponent<Spire.Engine.UI.Button>()))
            {
                bot.Press(Panel + take);
                bot.Settle(30);
                bot.Log.SignIns++;
                break;
            }
        }
        if (bot.Shows(Panel + "close_btn"))
        {
            bot.Press(Panel + "close_btn");
        }
    }
}
