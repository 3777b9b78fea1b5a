using Spire.Engine.UI;
using Spire.Game.Battle;
using Spire.Game.Data;
using Spire.Game.Heroes;
using Spire.Game.MainScreen;
using Spire.Game.Skills;

namespace Spire.Balance;

/// <summary>What the bot buys: the purchases on offer, the plan's pick among them, and the presses that buy it.</summary>
public sealed partial class BalanceBot
{
    /// <summary>Purchases bought in one visit to the lists before the bot looks at the tower again.</summary>
    private const int BuysPerVisit = 12;
    /// <summary>How many seconds of income the attack buyer waits for a better buy.</summary>
    private const double WaitForBetter = 45;
    /// <summary>How many seconds of income the companion saver holds its gold for the next companion.</summary>
    private const double SaveForNext = 150;
    /// <summary>How many seconds the top floor must have held before the bot seals the floors under it.</summary>
    private const double SealAfterHolding = 180;

    private void BuyWhatThePlanWants()
    {
        if (SavingForRebirth)
        {
            return;
        }
        if (plan.Strategy == BuyStrategy.Newcomer)
        {
            BuyAsANewcomer();
            return;
        }
        // a buy that could not be made this visit is left for the next, and the next best taken meanwhile
        var failed = new HashSet<(PurchaseKind, int)>();
        for (int i = 0; i < BuysPerVisit; i++)
        {
            var pick = Pick([.. Offers().Where(o => !failed.Contains((o.Kind, o.Id)))]);
            if (pick == null || pick.RequiredGold > Coin)
            {
                break;
            }
            if (!Buy(pick))
            {
                failed.Add((pick.Kind, pick.Id));
            }
        }
        // a tapping player goes back to the tower; an idle one leaves the list as it is
        if (plan.TapsAt(Elapsed))
        {
            CloseTabList();
        }
    }

    /// <summary>The plan's choice among the offers, affordable or not; null to buy nothing.</summary>
    public Purchase? Pick(IReadOnlyList<Purchase> offers)
    {
        var useful = offers.Where(o => o.Worth > 0 && o.Cost > 0).ToList();
        if (useful.Count == 0)
        {
            return null;
        }
        switch (plan.Strategy)
        {
            case BuyStrategy.Cheapest:
                return useful.MinBy(o => o.Cost);
            case BuyStrategy.SaveForCompanion:
                if (useful.FirstOrDefault(o => o.Kind == PurchaseKind.HeroUnlock) is { } next)
                {
                    if (next.RequiredGold <= Coin || next.RequiredGold - Coin <= Income * SaveForNext)
                    {
                        return next;
                    }
                }
                return MostAttackPerGold(useful);
            default:
                return MostAttackPerGold(useful);
        }
    }

    private Purchase? MostAttackPerGold(List<Purchase> useful)
    {
        double reach = Coin + Income * WaitForBetter;
        var near = useful.Where(o => o.RequiredGold <= reach).ToList();
        if (near.Count == 0)
        {
            near = useful;
        }
        return near.MaxBy(o => o.Worth / o.Cost);
    }

    /// <summary>Everything that can be bought now or later, each with its price and its worth in attack.</summary>
    public List<Purchase> Offers()
    {
        var offers = new List<Purchase>();
        var heroes = HeroManager.Instance;
        var tables = LoadDataManager.Instance;
        double team = 0, playerShare = 0, companionShare = 0;
        int companionBodies = 0, companionsOwned = 0;
        foreach (var (id, hld) in Data.heroLocalDates)
        {
            double share = GoldValue.Of(hld.atc) * Bodies(id);
            team += share;
            if (id == Define.player_id)
            {
                playerShare += share;
            }
            else
            {
                companionShare += share;
                companionBodies += Bodies(id);
                companionsOwned++;
            }
            if (tables.GetDataBase(LoadDataManager.JsonNames.hero, id) is HeroData hd)
            {
                double growth = HeroDataUtil.GetActUp(hd, hld.level + 1) / 10000.0 - 1;
                offers.Add(new Purchase(PurchaseKind.HeroLevel, id, hld.hero_name ?? hd.name,
                    Panel.GetAddGold(hld.gold, id), GoldValue.Of(hld.atc) * Math.Max(growth, 0.01) * BodiesToCome(id))
                { Required = hld.gold });
            }
        }
        int nextId = Data.heroLocalDates.Count;
        if (tables.GetDataBase(LoadDataManager.JsonNames.hero, nextId) is HeroData next && next.id == nextId && !Data.heroLocalDates.ContainsKey(nextId))
        {
            // a new companion soon has a crowd on the tower
            double bodies = Math.Max(8, companionsOwned == 0 ? 8 : companionBodies / (double)companionsOwned);
            offers.Insert(0, new Purchase(PurchaseKind.HeroUnlock, nextId, next.name,
                Panel.GetAddGold(next.gold_1, nextId), GoldValue.Of(next.atc_1) * bodies)
            { Required = next.gold_1 });
        }
        team = Math.Max(team, 1);
        foreach (var record in tables.GetDataBase(LoadDataManager.JsonNames.skill))
        {
            if (record is not SkillData sd || sd.id == 0)
            {
                continue;
            }
            bool owned = Data.skillLocalDates.TryGetValue(sd.id, out var sld);
            int level = owned ? sld!.level : 0;
            if (level >= sd.maxLevel || !owned && !Panel.IsUnlockDemand(null, sd.demand) || !SkillCanRise(sd, sld))
            {
                continue;
            }
            double worth = SkillWorth((Define.SkillId)sd.id, level, team, playerShare, companionShare);
            offers.Add(new Purchase(owned ? PurchaseKind.SkillLevel : PurchaseKind.SkillUnlock, sd.id, sd.name,
                owned ? sld!.cost ?? "" : sd.cost, worth));
        }
        return offers;
    }

    // a companion's level counts for at least one body, since more are always on the way; the player's heroes
    // come from taps and the automatic summoning boost, so without either the levels would buy nothing
    private int BodiesToCome(int id) => id == Define.player_id && !plan.TapsAt(Elapsed) && Define.ad_auto == 0 ? 0 : Math.Max(1, Bodies(id));

    private static int Bodies(int id)
    {
        if (id == Define.player_id)
        {
            return Define.current_player_count;
        }
        return HeroManager.Instance?.heroCountList.GetValueOrDefault(id) ?? 0;
    }

    // the seal only seals floors under the top, the automatic seal opens at its floor
    private static bool SkillCanRise(SkillData sd, SkillLocalDate? sld)
    {
        switch ((Define.SkillId)sd.id)
        {
            case Define.SkillId.seal_floor:
                int step = int.TryParse(sd.value_add, out int s) ? s : 0;
                int next = sld == null ? sd.value_init : sld.value_init + step;
                // worth it once the companions would walk through a good stretch of farmed-out floors
                return next < Define.level - 10;
            case Define.SkillId.seal_floor_auto:
                return Define.level >= MainPanel.auto_seal_floor_unlock_level;
            default:
                return true;
        }
    }

    /// <summary>A skill level's worth in attack, from what it does to the team on the tower now.</summary>
    private double SkillWorth(Define.SkillId id, int level, double team, double player, double companions)
    {
        int cap = HeroManager.Instance?.PlayerCap() ?? 8;
        return id switch
        {
            Define.SkillId.atc_promote => 0.05 * team / (1 + Data.atc_promote / 1000.0),
            Define.SkillId.power_rally => 0.05 * Math.Max(player, 0.02 * team),
            Define.SkillId.hp_promote => 0.02 * team,
            // another hero under the cap is worth a hero only to a player who fills the cap
            Define.SkillId.summon_operation => Define.current_player_count >= cap - 1 ? player / Math.Max(1, Define.current_player_count) : 0,
            Define.SkillId.super_hero => 0.03 * Math.Max(player, 0.01 * team),
            Define.SkillId.call_speed => 0.02 * companions,
            // sealed floors are the farmed ones, whose gold the tower then loses: worth it only once the top
            // floor has held for a while, when the companions spend their walk on floors long cleared
            Define.SkillId.seal_floor or Define.SkillId.seal_floor_auto => TopFloorHeldFor >= SealAfterHolding ? 0.05 * team : 0,
            // the timed skills: a burst now and then, a tenth of the time
            _ => (level == 0 ? 0.08 : 0.03) * team,
        };
    }

    // the level the purchase raises (0: not owned), so a kill's gold during the press is not taken for a sale
    private int Owned(Purchase p) => p.IsHero
        ? Data.heroLocalDates.TryGetValue(p.Id, out var h) ? h.level : 0
        : Data.skillLocalDates.TryGetValue(p.Id, out var s) ? s.level : 0;

    /// <summary>Single levels bought before the bot takes a lit x10 button: below this hold, one level at a time.</summary>
    private const double SinglePricesForTen = 100;

    /// <summary>
    /// A player holding gold for hundreds of levels (a night's offline gold) takes them ten or a hundred at a
    /// time: a visit's dozen single levels would leave most of it unspent. Within a band every level of a hero
    /// buys the same attack per gold, so the bulk step buys what the single levels would.
    /// </summary>
    private Button? LevelButton(HeroItem row, Purchase p)
    {
        if (Usable(row.handred_grade_btn))
        {
            return row.handred_grade_btn;
        }
        if (Usable(row.ten_grade_btn) && Coin >= SinglePricesForTen * p.Cost)
        {
            return row.ten_grade_btn;
        }
        return row.grade_btn;
    }

    /// <summary>Buys through the lists' buttons; false when the button could not be reached or the game refused.</summary>
    public bool Buy(Purchase p)
    {
        int before = Owned(p);
        Button? button;
        if (p.IsHero)
        {
            OpenTabList("hero");
            var row = Panel.hero_item_list.FirstOrDefault(r => r.id == p.Id);
            button = row == null ? null : p.Kind == PurchaseKind.HeroUnlock ? row.get_btn : LevelButton(row, p);
        }
        else
        {
            OpenTabList("skill");
            var row = Panel.skill_item_list.FirstOrDefault(r => r.id == p.Id);
            button = row == null ? null : p.Kind == PurchaseKind.SkillUnlock ? row.unlock_btn : row.grade_btn;
        }
        if (button == null || !button.Node.ActiveInHierarchy)
        {
            Problem($"no button to buy {p.Kind} {p.Name}");
            return false;
        }
        // a press on a list still coasting, or let go while the list checks its rows, buys nothing: tap again
        for (int attempt = 0; attempt < 3 && Owned(p) == before; attempt++)
        {
            SettleList();
            // the list lights a button up at its next check, at most a second after the gold came in
            for (int i = 0; i < 45 && !Usable(button); i++)
            {
                Frame(UiFrame);
            }
            if (!BringIntoReach(button.Node))
            {
                Problem($"the button for {p.Kind} {p.Name} stays out of reach");
                return false;
            }
            WaitUntilStill(button.Node);
            if (!CanPress(button.Node))
            {
                // the list sprang back past the row after the drag: bring it into reach again
                continue;
            }
            PressBetweenChecks(button.Node);
            WaitForRows();
        }
        if (Owned(p) == before)
        {
            Problem($"pressing {p.Kind} {p.Name} at {p.Price} with {Define.coin} three times bought nothing");
            return false;
        }
        // a bulk step is logged level by level, so the log still counts the levels the game added
        for (int level = before; level < Owned(p); level++)
        {
            Log.Purchases.Add(new PurchaseRecord(Elapsed, p.Kind, p.Name, p.Price));
        }
        return true;
    }
}
