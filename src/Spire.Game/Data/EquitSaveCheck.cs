using System.Globalization;
using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// The saved equipment and pending boxes are checked once at start, before any effect is
/// applied: a save edited by hand or written by a broken build must not hand out a piece that
/// does not exist or a value no level gives. Each repair is logged; the rest of the save is kept.
/// </summary>
public static class EquitSaveCheck
{
    /// <summary>Repairs <paramref name="data"/> in place; <paramref name="row"/> gives the table's record of a piece id, or null.</summary>
    public static int Repair(GameData data, Func<int, EquitData?> row)
    {
        int repairs = 0, dropped = 0;
        foreach (int id in data.equitLocalDates.Keys.ToArray())
        {
            var piece = data.equitLocalDates[id];
            var record = EquitText.IsEquitId(id) ? row(id) : null;
            if (piece == null || record == null || record.id != id)
            {
                data.equitLocalDates.Remove(id);
                if (++dropped <= NamedDrops)
                {
                    Log.Warn($"saved equipment {Id(id)} is no piece of the equipment table; dropped");
                }
                continue;
            }
            repairs += RepairPiece(id, piece, record);
        }
        if (dropped > NamedDrops)
        {
            // the first few named, then one line for the rest: a file of a hundred thousand must not write as many
            Log.Warn($"{Id(dropped - NamedDrops)} more saved equipment record(s) of no piece of the equipment table; dropped");
        }
        repairs += dropped;
        int boxes = data.box_item_list.RemoveAll(b => b == null || !EquitText.IsEquitId(b.id) || row(b.id)?.id != b.id);
        if (boxes > 0)
        {
            Log.Warn($"{Id(boxes)} pending box(es) held no piece of the equipment table; dropped");
            repairs += boxes;
        }
        if (data.total_equit_all_level < 0)
        {
            Log.Warn($"saved equipment level total {Id(data.total_equit_all_level)} is negative; set to 0");
            data.total_equit_all_level = 0;
            repairs++;
        }
        return repairs;
    }

    private static int RepairPiece(int id, EquitLocalData piece, EquitData record)
    {
        int repairs = 0;
        if (piece.id != id)
        {
            Log.Warn($"saved equipment {Id(id)} holds the record of {Id(piece.id)}; it is {Id(id)}");
            piece.id = id;
            repairs++;
        }
        int cap = Math.Max(1, record.maxLv);
        int level = Math.Clamp(piece.level, 1, cap);
        bool levelFixed = level != piece.level;
        if (levelFixed)
        {
            Log.Warn($"saved equipment {Id(id)} at level {Id(piece.level)} outside 1..{Id(cap)}; set to {Id(level)}");
            piece.level = level;
            repairs++;
        }
        // the value its level gives: a level-1 piece with its cap's value is as wrong as one past the cap
        string given = EquitText.Format(EquitLevels.ValueAt(record, level));
        bool number = float.TryParse(piece.value1, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value);
        if (levelFixed || !number || EquitText.Format(value) != given)
        {
            Log.Warn($"saved equipment {Id(id)} value '{piece.value1}' is not the one its level gives; set to {given}");
            piece.value1 = given;
            repairs++;
        }
        int second = record.value2 + (level - 1) * SecondStep(record);
        if (piece.value2 != second)
        {
            Log.Warn($"saved equipment {Id(id)} second value {Id(piece.value2)} is not the one its level gives; set to {Id(second)}");
            piece.value2 = second;
            repairs++;
        }
        piece.equit_type ??= EquitLevels.TypeText(record.quality);
        piece.name ??= record.name;
        piece.icon ??= record.icon;
        piece.sec ??= record.sec;
        return repairs;
    }

    private const int NamedDrops = 10;

    private static int SecondStep(EquitData record) =>
        !string.IsNullOrWhiteSpace(record.addInterval2) &&
        int.TryParse(record.addInterval2.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int step) ? step : 0;

    private static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}
