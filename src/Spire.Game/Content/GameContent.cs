using System.Reflection;
using System.Text;
using Spire.Engine.Services;

namespace Spire.Game.Content;

/// <summary>
/// The configuration tables travel inside this assembly as embedded resources named
/// "Json/&lt;table&gt;"; this is the text reader the table loader is given.
/// </summary>
public static class GameContent
{
    private static readonly Assembly ContentAssembly = typeof(GameContent).Assembly;

    /// <summary>The text of the embedded resource with this logical name, or null when there is none.</summary>
    public static string? ReadText(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        using Stream? stream = ContentAssembly.GetManifestResourceStream(path);
        if (stream is null)
        {
            Log.Warn($"content: no embedded resource \"{path}\"");
            return null;
        }
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
