using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Spire.Game.Data;

/// <summary>
/// A saved game as one line of text a player can paste into a message:
/// "SPIRE1.&lt;saved at, yyyyMMddHHmmss&gt;.&lt;the save's bytes, compressed, in URL-safe base64&gt;.&lt;checksum&gt;".
/// The checksum is the first eight bytes of the SHA-256 of everything before it (its dot included), in hex, so a code cut
/// short or changed on the way is told apart from a good one.
/// </summary>
public static class SaveCode
{
    public const string Prefix = "SPIRE";
    public const int Version = 1;
    private const string StampFormat = "yyyyMMddHHmmss";
    private const int ChecksumChars = 16;

    /// <summary>The code of a saved game's bytes, saved at <paramref name="savedAt"/>.</summary>
    public static string Encode(ReadOnlySpan<byte> save, DateTime savedAt)
    {
        var head = $"{Prefix}{Version.ToString(CultureInfo.InvariantCulture)}.{savedAt.ToString(StampFormat, CultureInfo.InvariantCulture)}.";
        var body = new StringBuilder(head, head.Length + save.Length / 2 + ChecksumChars + 1);
        body.Append(Base64Url(Compress(save)));
        body.Append('.');
        body.Append(Checksum(body.ToString()));
        return body.ToString();
    }

    /// <summary>
    /// The saved game's bytes in a code, or why there are none. Spaces and line breaks a message
    /// may have put in are ignored; the bytes are never more than <paramref name="limit"/>.
    /// </summary>
    public static SaveRefusal Decode(string? text, long limit, out byte[] save, out DateTime? savedAt)
    {
        save = [];
        savedAt = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return SaveRefusal.Empty;
        }
        // compressed, a save is a fraction of its size: a longer text is no code of one
        if (text.Length > limit)
        {
            return SaveRefusal.TooLarge;
        }
        string code = WithoutSpaces(text);
        if (!code.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return SaveRefusal.NotACode;
        }
        int dot = code.IndexOf('.', Prefix.Length);
        var versionText = code.AsSpan(Prefix.Length, (dot < 0 ? code.Length : dot) - Prefix.Length);
        if (versionText.Length is 0 or > 4 || !int.TryParse(versionText, NumberStyles.None, CultureInfo.InvariantCulture, out int version))
        {
            return SaveRefusal.NotACode;
        }
        if (version < Version)
        {
            return SaveRefusal.OldVersion;
        }
        if (version > Version)
        {
            return SaveRefusal.NewerVersion;
        }
        var parts = code[(dot < 0 ? code.Length : dot + 1)..].Split('.');
        if (parts.Length < 3 || parts[2].Length < ChecksumChars)
        {
            return SaveRefusal.Cut;
        }
        if (parts.Length > 3 || parts[2].Length > ChecksumChars)
        {
            return SaveRefusal.Altered;
        }
        string signed = code[..^ChecksumChars];
        if (!string.Equals(Checksum(signed), parts[2], StringComparison.OrdinalIgnoreCase))
        {
            return SaveRefusal.Altered;
        }
        if (!DateTime.TryParseExact(parts[0], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp))
        {
            return SaveRefusal.Damaged;
        }
        var packed = FromBase64Url(parts[1]);
        if (packed == null)
        {
            return SaveRefusal.Damaged;
        }
        var refusal = Decompress(packed, limit, out save);
        if (refusal == SaveRefusal.None)
        {
            savedAt = stamp;
        }
        return refusal;
    }

    /// <summary>When the game in a code was saved, read without unpacking it; null when the code says no time.</summary>
    public static DateTime? Stamp(string code)
    {
        string head = Prefix + Version.ToString(CultureInfo.InvariantCulture) + ".";
        if (code.Length < head.Length + StampFormat.Length || !code.StartsWith(head, StringComparison.Ordinal))
        {
            return null;
        }
        return DateTime.TryParseExact(code.AsSpan(head.Length, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? stamp
            : null;
    }

    /// <summary>Whether a text (a file's, the clipboard's) is meant as a code rather than as a saved game's JSON.</summary>
    public static bool LooksLikeCode(ReadOnlySpan<byte> utf8)
    {
        var start = utf8;
        // a byte-order mark, if an editor put one in
        if (start.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            start = start[3..];
        }
        return start.TrimStart(" \t\r\n"u8).StartsWith("SPIRE"u8);
    }

    private static string WithoutSpaces(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c) && c != '\uFEFF')
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    private static string Checksum(string signed)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.ASCII.GetBytes(signed), hash);
        return Convert.ToHexStringLower(hash[..(ChecksumChars / 2)]);
    }

    private static byte[] Compress(ReadOnlySpan<byte> save)
    {
        using var output = new MemoryStream(save.Length / 4 + 64);
        using (var brotli = new BrotliStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            brotli.Write(save);
        }
        return output.ToArray();
    }

    // never unpacks past the limit: a small code that unpacks to gigabytes is refused at the limit
    private static SaveRefusal Decompress(byte[] packed, long limit, out byte[] save)
    {
        save = [];
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = ArrayPool<byte>.Shared.Rent(81920);
            try
            {
                int n;
                while ((n = brotli.Read(buffer, 0, buffer.Length)) > 0)
                {
                    if (output.Length + n > limit)
                    {
                        return SaveRefusal.TooLarge;
                    }
                    output.Write(buffer, 0, n);
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
            save = output.ToArray();
            return SaveRefusal.None;
        }
        catch (InvalidDataException)
        {
            return SaveRefusal.Damaged;
        }
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(string text)
    {
        var standard = new StringBuilder(text.Length + 3);
        foreach (char c in text)
        {
            standard.Append(c switch { '-' => '+', '_' => '/', _ => c });
        }
        standard.Append('=', (4 - standard.Length % 4) % 4);
        try
        {
            return Convert.FromBase64String(standard.ToString());
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
