using Spire.Engine.Hosting;
using Spire.Engine.UI;
using Spire.Game.Data;
using Spire.Game.Numbers;

namespace Spire.Balance;

/// <summary>Rebirths as soon as the tower and the gold allow it (the deep climber: once its climb has stalled), doubled through a video when it can be, and confirms.</summary>
public sealed class Rebirth : IBotHabit
{
    public const string Card = BalanceBot.Detail + "Scroll View/Viewport/Content/rebirth_item/";

    /// <summary>Seconds of a session's end in which the deep climber does not start a new run: about its climb back to where it stalled.</summary>
    public const double HoldBeforeAway = 40 * 60;

    private bool absent;

    /// <summary>
    /// Whether the deep climber, past the rebirth floor, goes on climbing rather than rebirth now: while its top
    /// floor has held less than the stall, and late in a session while the tower still pays (the night's gold is
    /// the last minute's; a tower that pays nothing leaves the night nothing to keep).
    /// </summary>
    public static bool Waits(double stall, double topFloorHeldFor, double sessionLeft, bool towerPays) =>
        topFloorHeldFor < stall || sessionLeft < HoldBeforeAway && towerPays;

    public void Act(BalanceBot bot)
    {
        if (absent)
        {
            return;
        }
        var settings = SettingManager.Instance;
        bool atFloor = settings != null && int.TryParse(settings.GetValue(Define.SettingKey.rebirth_condition), out int floor)
            && Define.level >= floor;
        // the deep climber goes on while the tower still gives floors, and spends its gold on the climb meanwhile;
        // late in a session it holds on: the time away pays the last minute's income, and a run started now
        // would leave the night to the gold of a low floor
        bool climbsOn = atFloor && bot.Plan.RebirthAfterStall is not null;
        // it keeps the rebirth's price in hand: on floors its heroes cannot clear, the sealed tower pays nothing,
        // and gold spent down to nothing would leave it there
        bot.KeptForRebirth = climbsOn ? GoldValue.Of(settings!.GetValue(Define.SettingKey.rebirth_consume)) : 0;
        if (climbsOn && Waits(bot.Plan.RebirthAfterStall!.Value, bot.TopFloorHeldFor, bot.SessionLeft, bot.Income > 0))
        {
            bot.SavingForRebirth = false;
            return;
        }
        bool paid = atFloor && NumberUtil.Compare(Define.coin, settings!.GetValue(Define.SettingKey.rebirth_consume)) >= 0;
        // at the floor, every coin goes to the gold the rebirth wants held
        bot.SavingForRebirth = atFloor && !paid;
        if (!paid)
        {
            return;
        }
        // the tower is about to start again: a save of the game's highest floor, to be opened in the window
        if (bot.Plan.SaveFolder is { } folder && Define.level >= bot.Log.HighestFloor)
        {
            bot.KeepSave(Path.Combine(folder, "highest"));
        }
        bot.OpenTabList("rebirth");
        bot.Settle(5);
        if (bot.Host.Scene.Find(Card) == null)
        {
            // a build whose rebirth tab has no card yet
            absent = true;
            bot.SavingForRebirth = false;
            bot.CloseTabList();
            return;
        }
        int before = bot.Data.rebirth_count;
        string? pressed = null;
        foreach (var take in new[] { "double_btn", "single_btn" })
        {
            var button = bot.Host.Scene.Find(Card + take);
            // the card opens its buttons at its next check, up to a second after the list opened
            if (button == null || !BalanceBot.Usable(button.GetComponent<Button>()))
            {
                continue;
            }
            pressed = take;
            bot.Press(button);
            bot.Settle(10);
            var confirm = NodeSelector.Matches(bot.Host.Scene.Root, "Detail/confirm_btn").FirstOrDefault(n => n.ActiveInHierarchy);
            if (confirm != null)
            {
                bot.Press(confirm);
                // the video, then the rebirth's shower of awards before the tower starts again
                for (int i = 0; i < 180 && bot.Data.rebirth_count == before; i++)
                {
                    bot.Frame(BalanceBot.UiFrame);
                }
            }
            break;
        }
        if (pressed != null)
        {
            // a rebirth that takes longer than the wait above (its video can) is seen at the next look;
            // one that never comes shows as a missing rebirth in the report
            bot.SavingForRebirth = false;
        }
        bot.CloseTabList();
    }
}
