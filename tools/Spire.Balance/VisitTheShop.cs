using System.Numerics;
using Spire.Engine.UI;

namespace Spire.Balance;

/// <summary>
/// Every few minutes: the shop's free diamonds through a video when its cooldown is over, then a box for
/// diamonds (the advanced one first) while the diamonds and the day's count allow.
/// </summary>
public sealed class VisitTheShop : IBotHabit
{
    private static readonly string[] PaidBoxes = ["shop_2", "shop_3"];
    public const string Rows = BalanceBot.Detail + "Scroll View/Viewport/Content/";
    /// <summary>Above the lists, clear of every control: a press there closes the box reveal.</summary>
    private static readonly Vector2 AboveTheReveal = new(0, 880);
    private const double Every = 180;

    private double nextVisit;
    private bool absent;

    public void Act(BalanceBot bot)
    {
        if (absent || bot.Elapsed < nextVisit)
        {
            return;
        }
        nextVisit = bot.Elapsed + Every;
        bot.OpenTabList("shop");
        bot.Settle(5);
        if (bot.Host.Scene.Find(Rows + "shop_1") == null)
        {
            // a build whose shop tab has no rows yet
            absent = true;
            bot.CloseTabList();
            return;
        }
        PressWhatIsLit(bot);
        bot.CloseTabList();
    }

    /// <summary>With the shop's list open: the free diamonds' video if it is ready, then the boxes the diamonds pay for.</summary>
    public static void PressWhatIsLit(BalanceBot bot)
    {
        int diamonds = bot.Data.diamond_count;
        if (TryPress(bot, Rows + "shop_1/ad_btn"))
        {
            bot.Settle(10);
        }
        for (int i = 0; i < 10; i++)
        {
            string? box = PaidBoxes.FirstOrDefault(row => Usable(bot, Rows + row + "/buy_btn"));
            if (box == null || !TryPress(bot, Rows + box + "/buy_btn"))
            {
                break;
            }
            bot.Settle(15);
            bot.Log.ShopBuys++;
            // the bought box opens at once; a press above it closes the card
            bot.PressAt(AboveTheReveal);
            bot.Settle(10);
            if (!bot.Shows(Rows + box))
            {
                bot.OpenTabList("shop");
            }
        }
        if (bot.Data.diamond_count > diamonds)
        {
            bot.Log.ShopBuys++;
        }
    }

    private static bool Usable(BalanceBot bot, string path) =>
        BalanceBot.Usable(bot.Host.Scene.Find(path)?.GetComponent<Button>());

    private static bool TryPress(BalanceBot bot, string path)
    {
        var node = bot.Host.Scene.Find(path);
        if (node == null || !BalanceBot.Usable(node.GetComponent<Button>()) || !bot.BringIntoReach(node))
        {
            return false;
        }
        bot.Press(node);
        return true;
    }
}
