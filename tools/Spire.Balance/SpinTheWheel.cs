using Spire.Engine.UI;

namespace Spire.Balance;

/// <summary>Spends the day's wheel spins, one video each, and takes what the wheel gives.</summary>
public sealed class SpinTheWheel : IBotHabit
{
    public const string Panel = BalanceBot.Ui + "Turntable/";
    public const string Button = BalanceBot.Main + "Left/turntable_btn";
    /// <summary>Longest a spin with its prize pop-up takes, seconds.</summary>
    private const double SpinSeconds = 10;

    private double nextTry;

    public void Act(BalanceBot bot)
    {
        if (bot.Elapsed < nextTry || bot.Data.turntable_ad_count <= 0
            || bot.Host.Scene.Find(BalanceBot.Ui + "Turntable") == null || !bot.Shows(Button))
        {
            return;
        }
        // a newcomer spins when the button's red dot calls
        if (bot.Plan.Strategy == BuyStrategy.Newcomer && !bot.Shows(Button + "/dot"))
        {
            return;
        }
        // a wheel that would not spin is looked at again in a minute, not every second
        nextTry = bot.Elapsed + 60;
        bot.CloseTabList();
        bot.Press(Button);
        bot.Settle(10);
        string begin = Panel + "bg/begin_btn";
        for (int spin = 0; spin < 10 && bot.Data.turntable_ad_count > 0; spin++)
        {
            if (!bot.Shows(begin) || !BalanceBot.Usable(bot.Host.Scene.Find(begin)!.GetComponent<Button>()))
            {
                break;
            }
            int before = bot.Data.turntable_ad_count;
            bot.Press(begin);
            // the spin, the prize's pop-up and the wheel's reshuffle, until it can spin again
            double until = bot.Elapsed + SpinSeconds;
            while (bot.Elapsed < until && !(bot.Data.turntable_ad_count < before
                && BalanceBot.Usable(bot.Host.Scene.Find(begin)?.GetComponent<Button>())))
            {
                bot.Frame(BalanceBot.UiFrame * 3);
            }
            if (bot.Data.turntable_ad_count < before)
            {
                bot.Log.WheelSpins++;
            }
        }
        if (bot.Shows(Panel + "bg/close_btn"))
        {
            bot.Press(Panel + "bg/close_btn");
        }
    }
}
