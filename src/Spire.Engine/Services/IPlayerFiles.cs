namespace Spire.Engine.Services;

/// <summary>
/// What the player hands the game and takes from it outside the data folder: the clipboard, files
/// dropped onto the window, and the folder exported games are written to.
/// </summary>
public interface IPlayerFiles
{
    /// <summary>The clipboard's text: "" when it holds none, null when there is no clipboard.</summary>
    string? ReadClipboard();

    /// <summary>Puts a text on the clipboard; false when that could not be done.</summary>
    bool WriteClipboard(string text);

    /// <summary>The paths dropped onto the window since the last call, oldest first; each is given once.</summary>
    IReadOnlyList<string> TakeDropped();

    /// <summary>Where exported games go: a folder the player can find, written as safely as the save.</summary>
    IDataFolder Exports { get; }

    /// <summary>A dropped file's bytes, or why it cannot be taken; never reads more than <paramref name="limit"/> bytes.</summary>
    OutsideFileRead ReadDropped(string path, long limit) => OutsideFile.Read(path, limit);
}
