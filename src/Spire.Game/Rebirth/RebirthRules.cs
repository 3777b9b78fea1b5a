using System.Globalization;
using Spire.Engine.Services;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.Skills;

namespace Spire.Game.Rebirth;

/// <summary>
/// The rules of a rebirth apart from the screen: when it is allowed, what it offers, and what it
/// does to the saved game. The main panel's rebirth tab drives them.
/// </summary>
public static class RebirthRules
{
    /// <summary>The attack award always offered: "3;3;10000;" and the per-rebirth bonus.</summary>
    public const string AttackAwardPrefix = "3;3;10000;";

    /// <summary>More boxes than this from one award is a fault of the table, not a reward.</summary>
    public const int MaxBoxesPerAward = 100;

    public const int Once = 1, Twice = 2;

    /// <summary>
    /// Whether a rebirth is allowed: the tower has reached <paramref name="condition"/> (a whole
    /// number) and the gold held is at least <paramref name="consume"/> (a big-number text). An
    /// unreadable condition never allows one.
    /// </summary>
    public static bool CanRebirth(int level, string coin, string? condition, string? consume)
    {
        // asked every second: a bad condition is reported once, at the main panel's start
        return TableNumber.TryInt(condition, out int floor) && level >= floor && NumberUtil.Compare(coin, NumberUtil.Trim(consume)) >= 0;
    }

    /// <summary>
    /// Rolls the offer: the two awards of <paramref name="drop"/> ("award|award"), then the attack
    /// award built from <paramref name="buffAtc"/>. Each is offered when a draw from 1 to 10000 is
    /// at most its chance. A missing or unreadable award offers nothing of its kind.
    /// </summary>
    public static RebirthOffer RollOffer(string? drop, string? buffAtc, IRandom random)
    {
        string[] entries = (drop ?? "").Split(DropList.EntrySeparator);
        if (entries.Length < 2)
        {
            Log.Warn($"rebirth awards \"{drop}\" do not hold two entries");
        }
        var offer = RebirthOffer.None;
        foreach (string entry in entries.Take(2))
        {
            offer = Roll(offer, entry, random);
        }
        return Roll(offer, AttackAwardPrefix + (buffAtc ?? "").Trim(), random);
    }

    /// <summary>
    /// The saved game's share of a rebirth granted <paramref name="times"/> times, all at once: the
    /// run's progress is cleared, the awards are added, the boxes join the pending ones with the
    /// pieces already drawn, the highest floor is kept, and the count goes up. Equipment, diamonds held, the attack bonus and
    /// the boxes already pending stay.
    /// </summary>
    public static void ApplyToSave(GameData data, RebirthOffer offer, int times, IEnumerable<GameData.Box> boxes)
    {
        // the records' highest floor, taken before the floor goes back to 1 (the run's floor is this
        // same figure): a rebirth made lower than an earlier one must not bring it down
        data.total_level_max = Math.Max(data.total_level_max, data.current_level);
        data.current_level = 1;
        data.less_level = 1;
        data.heroLocalDates.Clear();
        data.skillLocalDates.Clear();
        data.tower_level_have_get_box.Clear();
        data.gold_auto = "";
        // the skills' values live in the save too: a new run starts without them
        SkillFields.ClearAll(data);
        foreach (int id in data.skillCDTime.Keys.ToList())
        {
            data.skillCDTime[id] = DateTimeText.Never;
        }
        data.rebirth_atc = Saturated((long)data.rebirth_atc + (long)times * offer.Atc);
        data.diamond_count = Saturated((long)data.diamond_count + (long)times * offer.Diamonds);
        data.box_item_list.AddRange(boxes);
        data.rebirth_count++;
    }

    /// <summary>
    /// The run-time state of a new run: nothing on the tower, no gold of the minute, the lowest floor 1.
    /// The top floor is the save's own, which <see cref="ApplyToSave"/> has already put back to 1.
    /// </summary>
    public static void ResetRunState()
    {
        Define.less_level = 1;
        Define.gold_auto = "";
        Define.current_player_count = 0;
    }

    /// <summary>An attack bonus in ten-thousandths as the tab shows it: whole percent, cut down.</summary>
    public static string Percent(int tenThousandths) =>
        (tenThousandths / 100).ToString(CultureInfo.InvariantCulture) + "%";

    private static RebirthOffer Roll(RebirthOffer offer, string text, IRandom random)
    {
        if (!AwardText.TryParse(text, out var award))
        {
            Log.Warn($"rebirth award \"{text}\" is not 'type;id;chance;amount'; not offered");
            return offer;
        }
        if (!award.Roll(random))
        {
            return offer;
        }
        int amount = award.AmountNumber;
        if (amount < 0)
        {
            Log.Warn($"rebirth award \"{text}\" has a negative amount; not offered");
            return offer;
        }
        return (Define.AwardType)award.Type switch
        {
            Define.AwardType.box => offer with { BoxKind = award.Id, Boxes = Math.Min(amount, MaxBoxesPerAward) },
            // an attack bonus here, not a piece: the rebirth's own meaning of type 3
            Define.AwardType.equit => offer with { Atc = amount },
            Define.AwardType.diamond => offer with { Diamonds = amount },
            _ => offer,
        };
    }

    private static int Saturated(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
