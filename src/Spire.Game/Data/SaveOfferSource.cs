namespace Spire.Game.Data;

/// <summary>Where a game offered in place of the current one comes from.</summary>
public enum SaveOfferSource
{
    /// <summary>A save code (or a saved game's text) from the clipboard.</summary>
    Clipboard,
    /// <summary>A file dropped onto the window.</summary>
    File,
    /// <summary>A copy of the backup history.</summary>
    Backup,
}
