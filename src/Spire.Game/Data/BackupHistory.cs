using System.Globalization;
using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// Copies of the game kept beside the save, in a few fixed slots ("GameData.json.history-1" to
/// "-8"), each one save code under a line saying when in the order it was kept and why. A new copy
/// takes a free slot or the oldest one, and the oldest copies go while the history would hold more
/// than its bound in bytes. Each copy is written as the save is (a temporary file, then a rename),
/// so a copy is whole or absent.
/// </summary>
public sealed class BackupHistory(IDataFolder folder, long bound = BackupHistory.byte_bound)
{
    public const int copies = 8;

    /// <summary>Far above eight compressed late games; what the history may take of the player's disk.</summary>
    public const long byte_bound = 32L * 1024 * 1024;

    public const string name_prefix = GameDataManager.game_data_name + ".history-";

    public static string SlotName(int slot) => name_prefix + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the seconds of play since the last hourly copy are kept between sessions.</summary>
    public const string clock_name = GameDataManager.game_data_name + ".history.clock";

    /// <summary>Every name the history writes under: the copies' slots and the clock.</summary>
    public static IEnumerable<string> FileNames => Enumerable.Range(1, copies).Select(SlotName).Append(clock_name);

    /// <summary>The copies there are, newest first.</summary>
    public IReadOnlyList<BackupEntry> List()
    {
        var entries = new List<BackupEntry>();
        for (int slot = 1; slot <= copies; slot++)
        {
            if (Entry(slot) is { } entry)
            {
                entries.Add(entry);
            }
        }
        entries.Sort((a, b) => b.Sequence.CompareTo(a.Sequence));
        return entries;
    }

    /// <summary>The total size of the copies, in bytes.</summary>
    public long TotalBytes() => List().Sum(e => e.Bytes);

    /// <summary>Keeps a copy of a saved game's bytes; the result says whether it was written.</summary>
    public WriteResult Keep(ReadOnlySpan<byte> save, BackupReason reason, DateTime now)
    {
        var entries = List();
        long sequence = entries.Count == 0 ? 1 : entries.Max(e => e.Sequence) + 1;
        string text = $"{sequence.ToString(CultureInfo.InvariantCulture)} {Tag(reason)}\n{SaveCode.Encode(save, now)}";
        long size = text.Length;
        if (size > bound)
        {
            return new WriteResult(WriteOutcome.Failed, $"a copy of {size} bytes is more than the history may hold");
        }
        int slot = FreeSlot();
        var kept = entries.ToList();
        if (slot == 0 && kept.Count == 0)
        {
            return new WriteResult(WriteOutcome.PlaceTaken, "every slot of the history is taken by something that is no copy");
        }
        if (slot == 0)
        {
            var oldest = kept[^1];
            slot = oldest.Slot;
            kept.RemoveAt(kept.Count - 1);
        }
        else
        {
            kept.RemoveAll(e => e.Slot == slot);
        }
        var result = folder.Write(SlotName(slot), text);
        if (!result.Ok)
        {
            return result;
        }
        // written first: a copy that could not be written takes no old one with it
        long total = size + kept.Sum(e => e.Bytes);
        for (int i = kept.Count - 1; i >= 0 && total > bound; i--)
        {
            folder.Delete(SlotName(kept[i].Slot));
            total -= kept[i].Bytes;
            Log.Info($"backup {kept[i].Sequence} removed: the history holds at most {bound} bytes");
        }
        return result;
    }

    /// <summary>The saved game's bytes in a copy, or why they cannot be taken.</summary>
    public SaveRefusal Read(BackupEntry entry, out byte[] save, out DateTime? savedAt)
    {
        save = [];
        savedAt = null;
        var text = folder.ReadAllText(SlotName(entry.Slot));
        if (text == null)
        {
            return SaveRefusal.Empty;
        }
        int line = text.IndexOf('\n');
        return SaveCode.Decode(line < 0 ? text : text[(line + 1)..], GameDataManager.largest_save_bytes, out save, out savedAt);
    }

    private int FreeSlot()
    {
        for (int slot = 1; slot <= copies; slot++)
        {
            if (folder.Probe(SlotName(slot)).Kind == EntryKind.Missing)
            {
                return slot;
            }
        }
        return 0;
    }

    private BackupEntry? Entry(int slot)
    {
        var probe = folder.Probe(SlotName(slot));
        if (probe.Kind != EntryKind.File)
        {
            return null;
        }
        // what the game never writes there is not read, and is the first to go when room is needed
        var text = probe.Length > Math.Max(bound, byte_bound) ? null : folder.ReadAllText(SlotName(slot));
        if (text == null)
        {
            return new BackupEntry(slot, 0, BackupReason.Unknown, null, Math.Max(0, probe.Length));
        }
        int line = text.IndexOf('\n');
        var head = line < 0 ? "" : text[..line];
        int space = head.IndexOf(' ');
        // a copy whose head is unreadable goes first when room is needed
        long sequence = space > 0 && long.TryParse(head.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out long n) ? n : 0;
        var reason = space > 0 ? FromTag(head[(space + 1)..]) : BackupReason.Unknown;
        return new BackupEntry(slot, sequence, reason, SaveCode.Stamp(line < 0 ? text : text[(line + 1)..]), text.Length);
    }

    private static string Tag(BackupReason reason) => reason switch
    {
        BackupReason.Hourly => "hourly",
        BackupReason.Rebirth => "rebirth",
        BackupReason.BeforeImport => "import",
        BackupReason.BeforeRestore => "restore",
        _ => "unknown",
    };

    private static BackupReason FromTag(string tag) => tag switch
    {
        "hourly" => BackupReason.Hourly,
        "rebirth" => BackupReason.Rebirth,
        "import" => BackupReason.BeforeImport,
        "restore" => BackupReason.BeforeRestore,
        _ => BackupReason.Unknown,
    };
}
