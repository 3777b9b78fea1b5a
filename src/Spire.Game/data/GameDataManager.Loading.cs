using System.Globalization;
using System.Text.Json;
using Spire.Engine.Services;

namespace Spire.Game;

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
        var main = TryLoad(path, out var mainText, out var mainFault, out var mainWhy);
        if (main != null)
        {
            KeepGoodCopy(mainText!);
            return main;
        }
        string? mainAside = null;
        bool mainThere = mainWhy != null;
        if (mainThere)
        {
            mainAside = MoveAside(path, mainWhy!);
            if (mainAside == null)
            {
                // the copy must not be loaded either: every save of this run would go over the file
                Tell(SaveNotices.CannotSetAside(Folder.Where(path)));
                return null;
            }
        }

        var copy = TryLoad(backup_name, out _, out _, out var copyWhy);
        if (copy != null)
        {
            Log.Warn(mainThere ? $"'{path}' set aside; the game is restored from '{backup_name}'" : $"no '{path}'; the game is restored from '{backup_name}'");
            Tell(SaveNotices.Restored(mainThere ? SaveNotices.Why(mainFault) : null, mainAside == null ? null : Folder.Where(mainAside)));
            return copy;
        }
        string? copyAside = copyWhy == null ? null : MoveAside(backup_name, copyWhy);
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
    private GameData? TryLoad(string name, out string? text, out SaveFault fault, out string? why)
    {
        text = null;
        fault = SaveFault.Damaged;
        why = null;
        var entry = Folder.Probe(name);
        if (entry.Kind == EntryKind.Missing)
        {
            return null;
        }
        if (entry.Kind == EntryKind.Other)
        {
            fault = SaveFault.NotAFile;
            why = "a folder, not a file, stands in its place";
            return null;
        }
        if (entry.Length > largest_save_bytes)
        {
            fault = SaveFault.TooLarge;
            why = string.Create(CultureInfo.InvariantCulture, $"{entry.Length} bytes, more than any saved game; not read");
            return null;
        }
        if (name == path)
        {
            text = LoadJson(name);
        }
        else
        {
            text = Folder.ReadAllText(name);
        }
        if (text == null)
        {
            fault = SaveFault.Unreadable;
            why = "it exists but could not be read";
            return null;
        }
        if (text.Length == 0)
        {
            // an empty file holds no progress: a new game, as with no file
            return null;
        }
        var data = Read(text, out var readFault);
        if (data == null)
        {
            why = readFault;
            return null;
        }
        if (!IsASave(data))
        {
            fault = SaveFault.NotASave;
            why = "it holds neither a player hero nor a name";
            return null;
        }
        FillNewGameCounts(text, data);
        BringIntoRange(data);
        return data;
    }

    /// <summary>
    /// Whether a record read from JSON is a saved game at all: every save has the player hero from its
    /// first start, and a name once the player has entered. Any other JSON object reads as a record of
    /// defaults, and playing it would write a broken game over the file.
    /// </summary>
    internal static bool IsASave(GameData data) =>
        data.heroLocalDates.ContainsKey(Define.player_id) || !string.IsNullOrEmpty(data.player_name);

    /// <summary>The saved game in a text, or null with the reason when it is not one.</summary>
    internal static GameData? Read(string json, out string fault)
    {
        GameData? data;
        try
        {
            // from UTF-8 bytes made here: read from the text, the serializer would rent a buffer of
            // three times the file's size, and the shared pool keeps it for the rest of the run
            data = JsonSerializer.Deserialize(System.Text.Encoding.UTF8.GetBytes(json), GameJson.SaveInfo);
        }
        catch (Exception e)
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

    // The loaded text, written like a save (temporary file, then a rename), so the copy is whole too.
    private void KeepGoodCopy(string text)
    {
        var result = Folder.Write(backup_name, text);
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
