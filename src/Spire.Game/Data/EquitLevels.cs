using System.Globalization;

namespace Spire.Game.Data;

/// <summary>
/// A piece's level and value: a first award gives level 1 at the table's value; each duplicate
/// below the cap adds a level and the table's step to the value.
/// </summary>
public static class EquitLevels
{
    /// <summary>The saved record of a piece just won.</summary>
    public static EquitLocalData NewPiece(EquitData row) => new()
    {
        id = row.id,
        equit_type = TypeText(row.quality),
        name = row.name,
        icon = row.icon,
        sec = row.sec,
        quality = row.quality,
        level = 1,
        target = row.target,
        attribute1 = row.attribute1,
        value1 = row.value1.ToString(CultureInfo.InvariantCulture),
        attribute2 = row.attribute2,
        value2 = row.value2,
    };

    /// <summary>"10001" for a normal piece (quality 1), "10002" for an advanced one.</summary>
    public static string TypeText(int quality) =>
        ((int)(quality == 1 ? Define.EquitType.normal : Define.EquitType.advance)).ToString(CultureInfo.InvariantCulture);

    /// <summary>One more level for a duplicate; false and nothing changed at the cap.</summary>
    public static bool TryLevelUp(EquitLocalData piece, EquitData row)
    {
        if (piece.level >= row.maxLv)
        {
            return false;
        }
        piece.level++;
        piece.value1 = EquitText.Format(EquitText.ParseValue(piece.value1) + Step(row));
        if (!string.IsNullOrWhiteSpace(row.addInterval2) &&
            int.TryParse(row.addInterval2.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int step2))
        {
            piece.value2 += step2;
        }
        return true;
    }

    /// <summary>The value a piece has at <paramref name="level"/> when every level came from the table.</summary>
    public static float ValueAt(EquitData row, int level)
    {
        float v = row.value1;
        float step = Step(row);
        for (int l = 2; l <= level; l++)
        {
            // summed a level at a time, as the awards sum it, so a repaired value matches a played one
            v += step;
        }
        return v;
    }

    /// <summary>The value's increase per level, a decimal number (0 when the table gives none).</summary>
    public static float Step(EquitData row) => EquitText.ParseValue(row.addInterval1);
}
