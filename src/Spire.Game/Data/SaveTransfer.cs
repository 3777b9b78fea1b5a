using System.Globalization;
using System.Text;
using Spire.Engine;
using Spire.Engine.Services;

namespace Spire.Game.Data;

/// <summary>
/// The player's own saves: the game exported as a file and a code, a code or a file taken in its
/// place, and the copies of the backup history. What comes in passes every check of a saved file
/// at start before the player is shown it, and nothing is written until the player confirms; then
/// the current game is saved and kept in the history first.
/// </summary>
public sealed class SaveTransfer(Scene scene, GameDataManager saved)
{
    public const string export_prefix = "spire-", export_ending = ".json";

    private const long Limit = GameDataManager.largest_save_bytes;

    private IPlayerFiles Player => scene.PlayerFiles;

    public BackupHistory History { get; } = new(scene.DataFolder);

    /// <summary>
    /// Saves, writes the game into the export folder under the date and time, and puts its code on
    /// the clipboard; the message says where the file is.
    /// </summary>
    public string Export(out bool ok)
    {
        ok = false;
        saved.SaveAndWait();
        if (saved.SaveBytesNow() is not { } bytes)
        {
            return SaveTransferTexts.ExportFailed("还没有存档");
        }
        var now = scene.Clock.Now;
        IDataFolder exports;
        string name;
        WriteResult result;
        try
        {
            exports = Player.Exports;
            name = ExportName(exports, now);
            result = exports.Write(name, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file where the folder goes, or a folder the player may not write
            Log.Error($"export failed: the export folder cannot be used: {e.Message}");
            return SaveTransferTexts.ExportFailed(e.Message);
        }
        if (!result.Ok)
        {
            Log.Error($"export '{name}' failed ({result.Outcome}): {result.Message}");
            return SaveTransferTexts.ExportFailed(result.Message);
        }
        bool onClipboard = Player.WriteClipboard(SaveCode.Encode(bytes, now));
        ok = true;
        string where = exports.Where(name);
        Log.Info($"exported the game to '{where}' ({bytes.Length} bytes){(onClipboard ? " and its code to the clipboard" : "; the clipboard could not be written")}");
        return SaveTransferTexts.Exported(where, onClipboard);
    }

    /// <summary>The game in the clipboard's code (or a saved game's text pasted whole).</summary>
    public SaveOffer? FromClipboard(out SaveRefusal refusal)
    {
        var text = Player.ReadClipboard();
        if (text == null)
        {
            refusal = SaveRefusal.Unreadable;
            return null;
        }
        if (text.Length > Limit)
        {
            refusal = SaveRefusal.TooLarge;
            return null;
        }
        if (text.AsSpan().TrimStart().StartsWith("{", StringComparison.Ordinal))
        {
            return Offer(Encoding.UTF8.GetBytes(text), null, SaveOfferSource.Clipboard, out refusal);
        }
        refusal = SaveCode.Decode(text, Limit, out var bytes, out var at);
        return refusal == SaveRefusal.None ? Offer(bytes, at, SaveOfferSource.Clipboard, out refusal) : null;
    }

    /// <summary>The game in a dropped file: an exported (or any saved) game's JSON, or a file holding a code.</summary>
    public SaveOffer? FromFile(string path, out SaveRefusal refusal)
    {
        var read = Player.ReadDropped(path, Limit);
        refusal = read.Kind switch
        {
            OutsideFileKind.Read => SaveRefusal.None,
            OutsideFileKind.Missing => SaveRefusal.Missing,
            OutsideFileKind.Folder => SaveRefusal.Folder,
            OutsideFileKind.Link => SaveRefusal.Link,
            OutsideFileKind.TooLarge => SaveRefusal.TooLarge,
            _ => SaveRefusal.Unreadable,
        };
        if (refusal != SaveRefusal.None)
        {
            Log.Warn($"dropped file refused ({refusal}): {read.Message}");
            return null;
        }
        if (SaveCode.LooksLikeCode(read.Bytes))
        {
            refusal = SaveCode.Decode(Encoding.UTF8.GetString(read.Bytes), Limit, out var bytes, out var at);
            return refusal == SaveRefusal.None ? Offer(bytes, at, SaveOfferSource.File, out refusal) : null;
        }
        return Offer(read.Bytes, read.LastWritten, SaveOfferSource.File, out refusal);
    }

    /// <summary>The game in a copy of the backup history.</summary>
    public SaveOffer? FromBackup(BackupEntry entry, out SaveRefusal refusal)
    {
        refusal = History.Read(entry, out var bytes, out var at);
        return refusal == SaveRefusal.None ? Offer(bytes, at, SaveOfferSource.Backup, out refusal) : null;
    }

    /// <summary>
    /// Puts the offered game in place of the current one: the current game saved and kept in the
    /// history, then the offered bytes written as the save. The message says how it went.
    /// </summary>
    public string Accept(SaveOffer offer, out bool replaced)
    {
        replaced = false;
        if (!saved.SaveAndWait() || saved.SaveBytesNow() is not { } current)
        {
            Log.Error("not replaced: the current game could not be saved first");
            return SaveTransferTexts.NotSavedFirst;
        }
        var kept = History.Keep(current, offer.Source == SaveOfferSource.Backup ? BackupReason.BeforeRestore : BackupReason.BeforeImport, scene.Clock.Now);
        if (!kept.Ok)
        {
            Log.Error($"not replaced: the current game could not be kept in the history ({kept.Outcome}): {kept.Message}");
            return SaveTransferTexts.NotSavedFirst;
        }
        var result = saved.Replace(offer.Bytes);
        if (!result.Ok)
        {
            Log.Error($"not replaced: '{GameDataManager.game_data_name}' could not be written ({result.Outcome}): {result.Message}");
            return SaveTransferTexts.ReplaceFailed(result.Message);
        }
        replaced = true;
        return SaveTransferTexts.Replaced;
    }

    /// <summary>Keeps the current game in the history.</summary>
    public WriteResult KeepCopy(BackupReason reason)
    {
        if (saved.SaveBytesNow() is not { } bytes)
        {
            return new WriteResult(WriteOutcome.Failed, "no game yet");
        }
        var result = History.Keep(bytes, reason, scene.Clock.Now);
        if (result.Ok)
        {
            Log.Info($"kept a backup of the game ({reason}, {bytes.Length} bytes)");
        }
        else
        {
            Log.Warn($"could not keep a backup ({reason}): {result.Message}");
        }
        return result;
    }

    private static SaveOffer? Offer(byte[] bytes, DateTime? at, SaveOfferSource source, out SaveRefusal refusal)
    {
        var data = IncomingSave.Check(bytes, out refusal);
        if (data == null)
        {
            Log.Warn($"a game from the {source} refused: {refusal}");
            return null;
        }
        return new SaveOffer(bytes, data, at, source);
    }

    private static string ExportName(IDataFolder exports, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = export_prefix + stamp + export_ending;
        for (int n = 2; exports.Probe(name).Kind != EntryKind.Missing; n++)
        {
            name = $"{export_prefix}{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{export_ending}";
        }
        return name;
    }
}
