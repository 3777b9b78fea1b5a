using System.Numerics;

namespace Spire.Balance;

/// <summary>Opens every waiting box: a box button, then 继续开启 while it shows, then a press beside the card closes it.</summary>
public sealed class OpenBoxes : IBotHabit
{
    public const string Card = BalanceBot.Ui + "Dialog/show_equit/";
    private static readonly string[] Buttons = [BalanceBot.Main + "Left/box_btn", BalanceBot.Main + "Left/normal_btn"];
    /// <summary>Below the card, on the tower: a press there only closes the card.</summary>
    private static readonly Vector2 Beside = new(0, -700);

    public void Act(BalanceBot bot)
    {
        foreach (var button in Buttons)
        {
            if (!bot.Shows(button) || bot.Data.box_item_list.Count == 0)
            {
                continue;
            }
            bot.CloseTabList();
            bot.Press(button);
            Settle(bot);
            for (int i = 0; i < 50 && bot.Shows(Card + "body/get_btn"); i++)
            {
                bot.Log.BoxesOpened++;
                bot.Press(Card + "body/get_btn");
                Settle(bot);
            }
            if (bot.Shows(Card))
            {
                bot.Log.BoxesOpened++;
                bot.PressAt(Beside);
                Settle(bot);
            }
        }
    }

    // the card shrinks away and the next one pops in
    private static void Settle(BalanceBot bot)
    {
        for (int i = 0; i < 10; i++)
        {
            bot.Frame(BalanceBot.UiFrame);
        }
    }
}
