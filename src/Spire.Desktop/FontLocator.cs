using System.Diagnostics;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// Finds the faces to draw text with, best first: the --font setting (or SPIRE_FONT),
/// then fontconfig's Chinese and Latin choices, then the usual Windows and macOS files.
/// The environment is injected so the order can be checked without those fonts.
/// </summary>
internal sealed class FontLocator(Func<string, string?> environment, Func<string, string?> fontconfig, Func<string, bool> fileExists)
{
    public const string InstallHint =
        "No Chinese font was found; Chinese text will show as boxes. Install one "
        + "(Debian/Ubuntu: sudo apt-get install fonts-noto-cjk) or set SPIRE_FONT=/path/to/font.ttc[:index].";

    // Well-known places, Chinese faces first. Linux entries cover machines without fontconfig's tools.
    internal static readonly FontPath[] KnownCjk =
    [
        new(@"C:\Windows\Fonts\msyh.ttc", 0),
        new(@"C:\Windows\Fonts\simhei.ttf", 0),
        new(@"C:\Windows\Fonts\simsun.ttc", 0),
        new("/System/Library/Fonts/PingFang.ttc", 0),
        new("/System/Library/Fonts/Hiragino Sans GB.ttc", 0),
        new("/Library/Fonts/Arial Unicode.ttf", 0),
        new("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0),
        new("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", 0),
    ];

    internal static readonly FontPath[] KnownLatin =
    [
        new(@"C:\Windows\Fonts\segoeui.ttf", 0),
        new(@"C:\Windows\Fonts\arial.ttf", 0),
        new("/System/Library/Fonts/Helvetica.ttc", 0),
        new("/Library/Fonts/Arial.ttf", 0),
        new("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0),
    ];

    /// <summary>The machine's own environment, fontconfig through fc-match, and the real file system.</summary>
    public static FontLocator ForThisMachine() => new(Environment.GetEnvironmentVariable, RunFcMatch, File.Exists);

    /// <summary>
    /// The face chain to load, in order. It may hold no Chinese face at all (fc-match
    /// answers with its nearest face even when nothing covers Chinese); the caller checks
    /// the loaded faces for a hanzi and warns with <see cref="InstallHint"/>.
    /// </summary>
    public IReadOnlyList<FontPath> Locate(string? fontSetting)
    {
        var chain = new List<FontPath>();

        FontPath? chosen = FontPath.Parse(fontSetting) ?? FontPath.Parse(environment("SPIRE_FONT"));
        if (chosen is { } c)
        {
            if (fileExists(c.File)) chain.Add(c);
            else Log.Warn($"font {c.File} does not exist; looking for the system's fonts instead");
        }

        // Chinese face: fontconfig first, then the usual paths; one is enough.
        FontPath? cjk = FromFontconfig(":lang=zh-cn") ?? KnownCjk.Cast<FontPath?>().FirstOrDefault(p => fileExists(p!.Value.File));
        Add(chain, cjk);

        FontPath? latin = FromFontconfig("sans-serif:lang=en") ?? KnownLatin.Cast<FontPath?>().FirstOrDefault(p => fileExists(p!.Value.File));
        Add(chain, latin);
        return chain;
    }

    private FontPath? FromFontconfig(string pattern)
    {
        FontPath? p = FontPath.Parse(fontconfig(pattern));
        return p is { } f && fileExists(f.File) ? f : null;
    }

    private static void Add(List<FontPath> chain, FontPath? p)
    {
        if (p is { } f && !chain.Contains(f)) chain.Add(f);
    }

    /// <summary>fc-match's answer for a pattern as "file:index", or null when fontconfig is absent or fails.</summary>
    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}:%{index}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 && output.Length > 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
