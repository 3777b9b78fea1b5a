using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Heroes;
using Spire.Game.Skills;

namespace Spire.Balance;

/// <summary>
/// How a newcomer buys: it knows nothing of worth or price, only what the screen shows. Every 20 s it opens
/// the tab it last had open and presses the lit buttons from the top row down, each again while it stays lit;
/// then it opens each other tab whose red dot shows and does the same there.
/// </summary>
public sealed partial class BalanceBot
{
    /// <summary>Seconds between the newcomer's looks at the lists.</summary>
    public const double NewcomerLooksEvery = 20;
    /// <summary>The tabs as they stand on the bar, left to right; the equipment tab has no red dot.</summary>
    public static readonly string[] Tabs = ["hero", "skill", "equip", "shop", "rebirth"];
    /// <summary>Presses on one button in one look before the newcomer moves on, lit or not.</summary>
    private const int PressesPerButton = 40;

    // the hero tab: the tutorial leaves the newcomer there
    private string newcomerTab = "hero";
    private double nextNewcomerLook;

    /// <summary>Whether a tab's red dot shows on the bar.</summary>
    public bool DotShows(string tab) => Shows(Main + "Bottom/" + tab + "/dot");

    private void BuyAsANewcomer()
    {
        if (Elapsed < nextNewcomerLook)
        {
            return;
        }
        nextNewcomerLook = Elapsed + NewcomerLooksEvery;
        PressWhatIsLit(newcomerTab);
        foreach (var tab in Tabs)
        {
            // the rebirth's card is the rebirth habit's; its dot shows only when a rebirth may be taken
            if (tab != newcomerTab && tab != "rebirth" && DotShows(tab))
            {
                newcomerTab = tab;
                PressWhatIsLit(tab);
            }
        }
        CloseTabList();
    }

    private void PressWhatIsLit(string tab)
    {
        if (SavingForRebirth)
        {
            return;
        }
        OpenTabList(tab);
        Settle(5);
        switch (tab)
        {
            case "hero":
                // a copy: an unlock adds the next companion's row at the bottom, seen at the next look
                foreach (var row in Panel.hero_item_list.ToArray())
                {
                    var owned = Data.heroLocalDates.ContainsKey(row.id);
                    var kind = owned ? PurchaseKind.HeroLevel : PurchaseKind.HeroUnlock;
                    var button = owned ? row.grade_btn : row.get_btn;
                    KeepPressing(button, () => Data.heroLocalDates.TryGetValue(row.id, out var h) ? h.level : 0,
                        kind, row.hero_name?.Text ?? row.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        () => row.gold_num?.Text ?? "");
                }
                break;
            case "skill":
                foreach (var row in Panel.skill_item_list.ToArray())
                {
                    bool owned = Data.skillLocalDates.ContainsKey(row.id);
                    var kind = owned ? PurchaseKind.SkillLevel : PurchaseKind.SkillUnlock;
                    var button = owned ? row.grade_btn : row.unlock_btn;
                    KeepPressing(button, () => Data.skillLocalDates.TryGetValue(row.id, out var s) ? s.level : 0,
                        kind, row.skill_name?.Text ?? "", () => row.coin_num?.Text ?? "");
                }
                break;
            case "shop":
                VisitTheShop.PressWhatIsLit(this);
                break;
        }
    }

    // presses a lit button, and again while it lights up again, as a player does who sees it glow
    private void KeepPressing(Button? button, Func<int> level, PurchaseKind kind, string name, Func<string> price)
    {
        for (int i = 0; i < PressesPerButton && !SavingForRebirth; i++)
        {
            // the hero rows light up at the list's next pass, a frame a row
            WaitForRows();
            Settle(2);
            if (!Usable(button) || !BringIntoReach(button!.Node))
            {
                return;
            }
            WaitUntilStill(button.Node);
            if (!CanPress(button.Node))
            {
                return;
            }
            int before = level();
            string paid = price();
            PressBetweenChecks(button.Node);
            WaitForRows();
            if (level() == before)
            {
                // a lit button that bought nothing: the gold went elsewhere in the meantime
                return;
            }
            Log.Purchases.Add(new PurchaseRecord(Elapsed, kind, name, paid));
        }
    }
}
