using System.Globalization;
using Spire.Engine.Services;
using Spire.Game.Data;
using Spire.Game.Numbers;
using Spire.Game.UiKit;

namespace Spire.Game.Features;

/// <summary>
/// The grants the sign-in calendar and the lucky wheel share: gold that does not count toward the
/// gold per minute, diamonds, pieces through the equipment-award event and boxes filled at once
/// into the pending boxes.
/// </summary>
public static class DailyAward
{
    /// <summary>
    /// A counted award (pieces, boxes) larger than this is bad data (the wheel's slots come back
    /// from the save): it is cut here with a log line instead of running for minutes.
    /// </summary>
    public const int MaxCount = 100;

    /// <summary>
    /// Gold from a daily award. It is no earning of the battle, so it stays out of the gold of the
    /// minute: otherwise the shown gold per minute, and the offline reward built on it, would jump
    /// by the whole award.
    /// </summary>
    public static void AddGold(string amount)
    {
        // written as a big-number text ("20000" is "20K") before it meets the gold
        string gold = NumberUtil.Add("0", amount);
        if (gold != "0")
        {
            CoinUtil.Add(gold, 0f);
            AwardPops.Gold(gold);
        }
    }

    /// <summary>Diamonds; the count never wraps past the largest int.</summary>
    public static void AddDiamonds(GameData data, long amount)
    {
        if (amount <= 0)
        {
            return;
        }
        int before = data.diamond_count;
        data.diamond_count = (int)Math.Min((long)data.diamond_count + amount, int.MaxValue);
        AwardPops.Diamonds((long)data.diamond_count - before);
    }

    /// <summary>The count of a counted award: the amount times the multiplier, from 0 to <see cref="MaxCount"/>.</summary>
    public static int Count(AwardText award, int multiplier, string source)
    {
        long n = (long)award.AmountNumber * multiplier;
        if (n <= 0)
        {
            Log.Warn($"{source}: award \"{award}\" counts nothing");
            return 0;
        }
        if (n > MaxCount)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"{source}: award \"{award}\" asks for {n}; {MaxCount} given"));
            return MaxCount;
        }
        return (int)n;
    }

    /// <summary>The piece <paramref name="id"/> won <paramref name="times"/> times: each one is a new piece or a level up.</summary>
    public static void AwardEquipment(MyIntEvent? equit_event, int id, int times, string source)
    {
        if (equit_event == null)
        {
            Log.Error($"{source}: no equipment event; piece {id.ToString(CultureInfo.InvariantCulture)} is not credited");
            return;
        }
        for (int i = 0; i < times; i++)
        {
            equit_event.Invoke(id);
        }
    }

    /// <summary>
    /// <paramref name="count"/> boxes of kind <paramref name="kind"/>, each filled at once from the
    /// kind's drop list and raised with (the piece inside, the kind). A kind whose list names no
    /// piece grants nothing (logged by the drop list).
    /// </summary>
    public static void DropBoxes(MyIntStringEvent? box_event, string kind, int count, IRandom random, string source)
    {
        if (box_event == null)
        {
            Log.Error($"{source}: no box event; {count.ToString(CultureInfo.InvariantCulture)} boxes of kind '{kind}' are not credited");
            return;
        }
        string contents = SettingManager.Instance?.GetValue(kind) ?? "";
        Log.Debug($"{source}: box '{kind}' holds {contents}");
        for (int i = 0; i < count; i++)
        {
            if (DropList.PickEquipment(kind, contents, random) is { } id)
            {
                box_event.Invoke(id, kind);
            }
            else
            {
                Log.Warn("random index > box values");
            }
        }
    }

    /// <summary>The equipment record of a piece, or null when the table does not hold that id.</summary>
    public static EquitData? Piece(int id)
    {
        // the loader answers an unknown id with the first record: only an exact id counts here
        var row = LoadDataManager.Instance.GetDataBase(LoadDataManager.JsonNames.equip, id) as EquitData;
        return row != null && row.id == id ? row : null;
    }
}
