using System.Text;

namespace Spire.Game.Data;

/// <summary>
/// Every check a saved file passes at start, on bytes from anywhere (a code, a dropped file, a
/// backup): its size, that it is UTF-8 JSON of a saved game, and its values brought into range.
/// The one seam to the saved-game manager's loading, so a single checking entry point can take its place.
/// </summary>
public static class IncomingSave
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The saved game in the bytes, checked and mended as at start, or null with why it is refused.</summary>
    public static GameData? Check(ReadOnlySpan<byte> bytes, out SaveRefusal refusal)
    {
        refusal = SaveRefusal.None;
        if (bytes.Length > GameDataManager.largest_save_bytes)
        {
            refusal = SaveRefusal.TooLarge;
            return null;
        }
        try
        {
            // broken UTF-8 is no saved game, though the field-by-field reading would pass it by
            StrictUtf8.GetCharCount(bytes);
        }
        catch (DecoderFallbackException)
        {
            refusal = SaveRefusal.NotASave;
            return null;
        }
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }
        // the saved game's own checks, as the start runs them; its stamps are checked when it is loaded
        var check = SavedGameCheck.Check(bytes, now: null);
        if (!check.Ok)
        {
            refusal = check.Fault switch
            {
                SaveFault.TooLarge => SaveRefusal.TooLarge,
                SaveFault.Empty => SaveRefusal.Empty,
                // an object that broke off is a damaged save; anything else never was one
                SaveFault.Damaged when bytes.TrimStart(" \t\r\n"u8).StartsWith("{"u8) => SaveRefusal.Damaged,
                _ => SaveRefusal.NotASave,
            };
            return null;
        }
        var data = check.Game;
        return data;
    }
}
