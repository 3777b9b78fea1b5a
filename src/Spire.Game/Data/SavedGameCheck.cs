using System.Globalization;

namespace Spire.Game.Data;

/// <summary>A saved game's bytes checked: the game to play, or why there is none.</summary>
public readonly record struct SaveCheck(GameData? Game, SaveFault Fault, string Reason)
{
    /// <summary>True when <see cref="Game"/> is a saved game ready to play.</summary>
    public bool Ok => Game != null;

    internal static SaveCheck Refused(SaveFault fault, string reason) => new(null, fault, reason);
}

/// <summary>
/// The one door into a saved game from bytes, wherever they came from (the save file, its last good
/// copy, an import): read field by field, then brought into what the tables allow. What comes out is
/// safe to play and to write back; what is refused says why.
/// </summary>
public static class SavedGameCheck
{
    /// <summary>
    /// Checks the bytes of a saved game as of <paramref name="now"/> (saved times far ahead of it are
    /// brought back; without a time they are left for the start that loads the game). Needs the tables loaded.
    /// </summary>
    public static SaveCheck Check(ReadOnlySpan<byte> utf8, DateTime? now)
    {
        if (utf8.Length > GameDataManager.largest_save_bytes)
        {
            return SaveCheck.Refused(SaveFault.TooLarge, string.Create(CultureInfo.InvariantCulture,
                $"{utf8.Length} bytes, more than any saved game"));
        }
        // a file saved by an editor may begin with the UTF-8 mark, which is no part of the JSON
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }
        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
        {
            return SaveCheck.Refused(SaveFault.Empty, "it is empty");
        }
        var data = GameDataManager.Read(utf8, out var keys, out var fault);
        if (data == null)
        {
            return SaveCheck.Refused(SaveFault.Damaged, fault);
        }
        if (!GameDataManager.IsASave(data))
        {
            return SaveCheck.Refused(SaveFault.NotASave, "it holds neither a player hero nor a name");
        }
        GameDataManager.FillNewGameCounts(keys, data);
        GameDataManager.BringIntoRange(data);
        SavedRecordRules.Mend(data, LoadDataManager.Instance);
        if (now is { } time)
        {
            SavedTimes.NotAhead(data, time);
        }
        return new SaveCheck(data, default, "");
    }
}
