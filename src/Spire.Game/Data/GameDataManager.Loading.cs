using System.Globalization;
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Game.Data;

public partial class GameDataManager
{
    /// <summary>No saved game comes near this; a larger file is set aside without being read.</summary>
    public const long largest_save_bytes = 64L * 1024 * 1024;

    /// <summary>
    /// The saved game from the file, else from its last good copy, else null for a new game. A file
    /// that cannot be used is moved aside whole (never overwritten) and the player is told where.
    /// A file that loads well is kept as the new last good copy.
    /// </summary>
    private GameData? LoadSavedOrCopy()
    {
        var main = TryLoad(path, out var mainBytes, out var mainFault, out var mainWhy);
        if (main != null)
        {
            KeepGoodCopy(mainBytes!);
            return main;
        }
        string? mainAside = null;
        // an empty file holds no progress: nothing to keep aside, though the player hears of it
        bool mainThere = mainWhy != null;
        bool mainEmpty = mainThere && mainFault == SaveFault.Empty;
        if (mainThere && !mainEmpty)
        {
            mainAside = MoveAside(path, mainWhy!);
            if (mainAside == null)
            {
                // the copy must not be loaded either: every save of this run would go over the file
                Tell(SaveNotices.CannotSetAside(Folder.Where(path)));
                return null;
            }
        }

        var copy = TryLoad(backup_name, out _, out var copyFault, out var copyWhy);
        if (copy != null)
        {
            Log.Warn(mainThere ? $"'{path}' {(mainEmpty ? "is empty" : "set aside")}; the game is restored from '{backup_name}'" : $"no '{path}'; the game is restored from '{backup_name}'");
            Tell(SaveNotices.Restored(mainThere ? SaveNotices.Why(mainFault) : null, mainAside == null ? null : Folder.Where(mainAside)));
            return copy;
        }
        string? copyAside = copyWhy == null || copyFault == SaveFault.Empty ? null : MoveAside(backup_name, copyWhy);
        if (mainAside != null && copyAside != null)
        {
            Tell(SaveNotices.BothSetAside(Folder.Where(mainAside), Folder.Where(copyAside)));
        }
        else if (mainAside != null)
        {
            Tell(SaveNotices.SetAside(SaveNotices.Why(mainFault), Folder.Where(mainAside)));
        }
        else if (copyAside != null)
        {
            // no file, and a copy that is no good: kept aside, but there was no progress to lose
            Log.Warn($"no '{path}', and '{backup_name}' is not a saved game; it is kept as '{copyAside}'");
        }
        return null;
    }

    /// <summary>
    /// The saved game in a file: null with no file (<paramref name="why"/> null too), or null with
    /// the fault and the reason when something there is not a saved game this game can use.
    /// </summary>
    private GameData? TryLoad(string name, out byte[]? bytes, out SaveFault fault, out string? why)
    {
        fault = SaveFault.Damaged;
        why = null;
        if (name == path)
        {
            Log.Debug("--->load game date json<---");
        }
        var read = Folder.ReadAtMost(name, largest_save_bytes);
        bytes = read.Bytes;
        switch (read.Kind)
        {
            case EntryKind.Missing:
                return null;
            case EntryKind.Other:
                fault = SaveFault.NotAFile;
                why = "a folder, not a file, stands in its place";
                return null;
            case EntryKind.Link:
                fault = SaveFault.Link;
                why = "a link to another file stands in its place; not read through";
                return null;
            case EntryKind.Special:
                fault = SaveFault.Special;
                why = "a pipe or a device stands in its place; not read";
                return null;
        }
        if (read.TooLarge)
        {
            fault = SaveFault.TooLarge;
            why = read.Length < 0
                ? "more bytes than any saved game; not read past that"
                : string.Create(CultureInfo.InvariantCulture, $"{read.Length} bytes or more, more than any saved game; not read past that");
            return null;
        }
        if (read.Bytes == null)
        {
            fault = SaveFault.Unreadable;
            why = "it exists but could not be read" + (read.Error == null ? "" : $": {read.Error}");
            return null;
        }
        var check = SavedGameCheck.Check(read.Bytes, Clock.Now);
        if (!check.Ok)
        {
            fault = check.Fault;
            why = check.Reason;
        }
        return check.Game;
    }

    /// <summary>
    /// Whether a record read from JSON is a saved game at all: every save has the player hero from its
    /// first start, and a name once the player has entered. Any other JSON object reads as a record of
    /// defaults, and playing it would write a broken game over the file.
    /// </summary>
    internal static bool IsASave(GameData data) =>
        data.heroLocalDates.ContainsKey(Define.player_id) || !string.IsNullOrEmpty(data.player_name);

    /// <summary>The saved game in a text, or null with the reason when it is not one.</summary>
    internal static GameData? Read(string json, out string fault) => Read(System.Text.Encoding.UTF8.GetBytes(json), out _, out fault);

    /// <summary>
    /// The saved game in UTF-8 bytes, read field by field (a value of the wrong type keeps its field's new-game
    /// value, with a log line), with the top-level keys that held a value; or null with the reason when the
    /// bytes are no JSON object at all.
    /// </summary>
    internal static GameData? Read(ReadOnlySpan<byte> json, out IReadOnlySet<string> keys, out string fault)
    {
        keys = new HashSet<string>();
        GameData? data;
        try
        {
            var faults = new List<string>();
            var mended = SavedFields.Mend(json, GameJson.SaveOptions, faults);
            TellDropped(faults);
            ReadOnlySpan<byte> fit = mended ?? json;
            // from the UTF-8 bytes: read from a text, the serializer would rent a buffer of three times
            // the file's size, and the shared pool keeps it for the rest of the run
            data = JsonSerializer.Deserialize(fit, GameJson.SaveInfo);
            keys = SavedKeys(fit);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            fault = e.Message;
            return null;
        }
        if (data == null)
        {
            fault = "it holds null, not a saved game";
            return null;
        }
        FillHoles(data);
        fault = "";
        return data;
    }

    // One line per value dropped, up to a few, and one for the rest: a file of a hundred thousand bad
    // records must not write as many lines.
    private static void TellDropped(List<string> faults)
    {
        for (int i = 0; i < faults.Count && i < SavedFields.faults_named; i++)
        {
            Log.Warn($"saved game: {faults[i]}, not a value of its type; the new game's value is kept");
        }
        if (faults.Count > SavedFields.faults_named)
        {
            Log.Warn(string.Create(CultureInfo.InvariantCulture,
                $"saved game: {faults.Count - SavedFields.faults_named} more values of the wrong type; the new game's values are kept"));
        }
    }

    // The loaded bytes, written like a save (temporary file, then a rename), so the copy is whole too.
    private void KeepGoodCopy(byte[] bytes)
    {
        var result = Folder.Write(backup_name, bytes);
        if (!result.Ok)
        {
            Log.Warn($"could not keep '{backup_name}': {result.Message}");
        }
    }

    // Keeps the player's bytes under another name, so the new game's first save cannot overwrite
    // them. The name it now has, or null when it could not be moved (then nothing is written this run).
    private string? MoveAside(string name, string fault)
    {
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{name}.damaged-{stamp}";
        for (var n = 2; Folder.Probe(aside).Kind != EntryKind.Missing; n++)
        {
            aside = $"{name}.damaged-{stamp}-{n}";
        }
        if (Folder.Move(name, aside))
        {
            Log.Error($"'{name}' is not a saved game ({fault}); moved aside as '{aside}'");
            return aside;
        }
        saveBlocked = true;
        Log.Error($"'{name}' is not a saved game ({fault}) and could not be moved aside; starting a new game that will not be saved");
        return null;
    }
}
