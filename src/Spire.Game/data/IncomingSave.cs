using System.Text;

namespace Spire.Game;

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
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            refusal = SaveRefusal.NotASave;
            return null;
        }
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            refusal = SaveRefusal.Empty;
            return null;
        }
        var data = GameDataManager.Read(text, out _);
        if (data == null)
        {
            // an object that broke off is a damaged save; anything else never was one
            refusal = text.TrimStart().StartsWith('{') ? SaveRefusal.Damaged : SaveRefusal.NotASave;
            return null;
        }
        if (!GameDataManager.IsASave(data))
        {
            refusal = SaveRefusal.NotASave;
            return null;
        }
        GameDataManager.FillNewGameCounts(text, data);
        GameDataManager.BringIntoRange(data);
        return data;
    }
}
