using System.Globalization;

namespace Spire.Game.Data;

/// <summary>
/// An award as sign-in days, wheel slots and rebirth offers write it: "type;id;chance;amount".
/// <see cref="Id"/> is an equipment id or a box kind, <see cref="Chance"/> out of 10000 where the
/// award is rolled (0 when the field is not a number; sign-in and the wheel do not read it), and
/// <see cref="Amount"/> a count or a big-number text.
/// </summary>
public readonly record struct AwardText(int Type, string Id, int Chance, string Amount)
{
    public Define.AwardType Kind => (Define.AwardType)Type;

    /// <summary>The id as a number (an equipment id), or 0.</summary>
    public int IdNumber => TableNumber.TryInt(Id, out int n) ? n : 0;

    /// <summary>The amount as a count, or 0 when it is not a whole number.</summary>
    public int AmountNumber => TableNumber.TryInt(Amount, out int n) ? n : 0;

    /// <summary>Whether a rolled award is offered: a draw from 1 to 10000 at most its chance.</summary>
    public bool Roll(Spire.Engine.Services.IRandom random) => random.Range(1, DropList.ChanceScale + 1) <= Chance;

    /// <summary>
    /// Reads the four fields; false for a text with fewer, or whose type is not a number. Fields
    /// after the fourth are ignored. Never throws.
    /// </summary>
    public static bool TryParse(string? text, out AwardText award)
    {
        award = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        string[] fields = text.Split(DropList.FieldSeparator);
        if (fields.Length < 4 || !TableNumber.TryInt(fields[0], out int type))
        {
            return false;
        }
        int chance = TableNumber.TryInt(fields[2], out int c) ? c : 0;
        award = new AwardText(type, fields[1].Trim(), chance, fields[3].Trim());
        return true;
    }

    /// <summary>The text again, in the same four fields.</summary>
    public override string ToString() =>
        string.Join(DropList.FieldSeparator, Type.ToString(CultureInfo.InvariantCulture), Id,
            Chance.ToString(CultureInfo.InvariantCulture), Amount);
}
