using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// Drop lists as the settings hold them: entries separated by "|", fields by ";", every entry
/// "n;key;value" with the first field unread. The floor drop settings list box kinds with chances
/// out of 10000; a box kind's own setting lists equipment ids with weights.
/// </summary>
public static class DropList
{
    public const char EntrySeparator = '|';
    public const char FieldSeparator = ';';
    /// <summary>Chances of a drop are out of this.</summary>
    public const int ChanceScale = 10000;

    /// <summary>
    /// The well-formed entries in order. An entry with fewer than three fields, an empty key or a
    /// value that is not a whole number of zero or more is left out with a log line naming
    /// <paramref name="name"/>. Never throws.
    /// </summary>
    public static List<DropEntry> Parse(string? text, string name)
    {
        var entries = new List<DropEntry>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return entries;
        }
        foreach (string part in text.Split(EntrySeparator))
        {
            if (TryEntry(part, out var entry))
            {
                entries.Add(entry);
            }
            else
            {
                Log.Warn($"drop list '{name}': entry \"{part}\" is not 'n;key;value'; left out");
            }
        }
        return entries;
    }

    /// <summary>
    /// The first <paramref name="count"/> entries, when all of them are well-formed; the chance
    /// lists of the floors are read by position, so a bad one spoils the roll instead of moving
    /// the next entry up into its place.
    /// </summary>
    public static bool TryParseLeading(string? text, int count, out DropEntry[] entries)
    {
        entries = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        string[] parts = text.Split(EntrySeparator);
        if (parts.Length < count)
        {
            return false;
        }
        var found = new DropEntry[count];
        for (int i = 0; i < count; i++)
        {
            if (!TryEntry(parts[i], out found[i]))
            {
                return false;
            }
        }
        entries = found;
        return true;
    }

    /// <summary>
    /// Chance entries read one after the other against one draw r from 1 to 10000: the first entry
    /// drops when r is at most its chance plus <paramref name="firstBonus"/>, the next when r is at
    /// most the chances so far plus its own, and so on; null when none does.
    /// </summary>
    public static string? RollChance(IReadOnlyList<DropEntry> entries, IRandom random, int firstBonus = 0)
    {
        if (entries.Count == 0)
        {
            return null;
        }
        int r = random.Range(1, ChanceScale + 1);
        long threshold = firstBonus;
        foreach (var entry in entries)
        {
            threshold += entry.Value;
            if (r <= threshold)
            {
                return entry.Key;
            }
        }
        return null;
    }

    /// <summary>One entry by its weight (<see cref="WeightedPick"/>), or null for an empty list.</summary>
    public static DropEntry? Pick(IReadOnlyList<DropEntry> entries, IRandom random)
    {
        if (entries.Count == 0)
        {
            return null;
        }
        var weights = new int[entries.Count];
        for (int i = 0; i < weights.Length; i++)
        {
            weights[i] = entries[i].Value;
        }
        return entries[WeightedPick.Rand(random, weights)];
    }

    /// <summary>
    /// What a box of kind <paramref name="kind"/> holds: an equipment id picked by weight from
    /// <paramref name="contents"/>, the kind's drop list. Null, with a log line, when the list names
    /// no equipment, so the caller grants nothing.
    /// </summary>
    public static int? PickEquipment(string kind, string? contents, IRandom random)
    {
        var entries = Parse(contents, kind);
        // an entry naming no piece would grant nothing, so it takes no share of the weights
        int named = entries.RemoveAll(e => !TableNumber.TryInt(e.Key, out _));
        if (named > 0)
        {
            Log.Warn($"box kind '{kind}': entries naming no equipment id left out: {named}");
        }
        if (Pick(entries, random) is not { } entry)
        {
            Log.Warn($"box kind '{kind}' lists no equipment: nothing in it");
            return null;
        }
        return TableNumber.TryInt(entry.Key, out int id) ? id : null;
    }

    private static bool TryEntry(string part, out DropEntry entry)
    {
        entry = default;
        string[] fields = part.Split(FieldSeparator);
        if (fields.Length < 3)
        {
            return false;
        }
        string key = fields[1].Trim();
        if (key.Length == 0 || !TableNumber.TryInt(fields[2], out int value) || value < 0)
        {
            return false;
        }
        entry = new DropEntry(key, value);
        return true;
    }
}
