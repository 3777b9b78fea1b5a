using System.Globalization;
using System.Numerics;

namespace Spire.Engine.Hosting;

/// <summary>
/// A list of timed input actions, read from text shared by the window's <c>--input FILE</c> flag and the
/// headless host. One action per line: <c>at &lt;game seconds&gt; &lt;verb&gt; &lt;args&gt;</c> with verbs
/// <c>click X Y</c> (canvas pixels, origin top-left, x right, y down, as on a 1080 x 1920 screenshot),
/// <c>drag X1 Y1 X2 Y2 SECONDS</c>, <c>click-node PATH</c> or <c>click-node PATH#N</c> (see <see cref="NodeSelector"/>),
/// <c>type TEXT</c>, <c>key NAME</c> or <c>key NAME SECONDS</c> (held down that long), <c>paste TEXT</c>, <c>screenshot PATH</c>,
/// <c>log TEXT</c>, <c>quit</c>.
/// Blank lines and lines starting with <c>#</c> are skipped. Actions must come in time order.
/// </summary>
public sealed class ActionScript
{
    private ActionScript(List<ScriptAction> actions) => Actions = actions;

    /// <summary>The actions in time order.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>Reads a script; a bad line throws a <see cref="FormatException"/> naming the line and what is wrong.</summary>
    public static ActionScript Parse(string text)
    {
        var list = new List<ScriptAction>();
        var lines = text.Split('\n');
        double last = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int no = i + 1;
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || parts[0] != "at")
                throw Bad(no, "expected 'at <seconds> <verb> ...'", line);
            if (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double t) || t < 0 || double.IsNaN(t) || double.IsInfinity(t))
                throw Bad(no, $"'{parts[1]}' is not a time in seconds", line);
            if (t < last) throw Bad(no, $"time {parts[1]} is before the previous action's", line);
            last = t;
            string rest = parts.Length > 3 ? parts[3] : "";
            // the text of type/paste keeps its inner spaces: take it from the raw line
            string restRaw = RestAfter(line, 3);
            switch (parts[2])
            {
                case "click":
                    {
                        var xy = Numbers(rest);
                        if (xy is not { Length: 2 }) throw Bad(no, "click needs two numbers: X Y", line);
                        list.Add(new ScriptAction(no, t, ScriptVerb.Click, "", new Vector2(xy[0], xy[1])));
                        break;
                    }
                case "drag":
                    {
                        var n = Numbers(rest);
                        if (n is not { Length: 5 }) throw Bad(no, "drag needs five numbers: X1 Y1 X2 Y2 SECONDS", line);
                        if (n[4] < 0) throw Bad(no, "a drag cannot take less than 0 seconds", line);
                        list.Add(new ScriptAction(no, t, ScriptVerb.Drag, "", new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), n[4]));
                        break;
                    }
                case "click-node":
                    {
                        string selector = restRaw.Trim();
                        string path;
                        try { path = NodeSelector.Split(selector).Path; }
                        catch (NodePressException e) { throw Bad(no, e.Message, line); }
                        if (path.Replace("/", "").Length == 0)
                            throw Bad(no, "click-node needs a node path, such as Offline/single_btn or item#2", line);
                        list.Add(new ScriptAction(no, t, ScriptVerb.ClickNode, selector, default));
                        break;
                    }
                case "type":
                case "paste":
                    if (restRaw.Length == 0) throw Bad(no, $"{parts[2]} needs a text", line);
                    list.Add(new ScriptAction(no, t, parts[2] == "type" ? ScriptVerb.Type : ScriptVerb.Paste, restRaw, default));
                    break;
                case "key":
                    {
                        // "key Space" presses and lets go; "key Space 2.5" holds it down that many game seconds
                        var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                        if (words.Length is < 1 or > 2) throw Bad(no, "key needs one key name, and may give the seconds to hold it", line);
                        double hold = 0;
                        if (words.Length == 2 && (!double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out hold) || !(hold > 0) || double.IsInfinity(hold)))
                            throw Bad(no, $"'{words[1]}' is not a number of seconds above 0 to hold the key", line);
                        list.Add(new ScriptAction(no, t, ScriptVerb.Key, words[0], default, Seconds: hold));
                        break;
                    }
                case "screenshot":
                    if (restRaw.Length == 0) throw Bad(no, "screenshot needs a path", line);
                    list.Add(new ScriptAction(no, t, ScriptVerb.Screenshot, restRaw, default));
                    break;
                case "log":
                    if (restRaw.Length == 0) throw Bad(no, "log needs a text", line);
                    list.Add(new ScriptAction(no, t, ScriptVerb.Log, restRaw, default));
                    break;
                case "quit":
                    if (rest.Length != 0) throw Bad(no, "quit takes no arguments", line);
                    list.Add(new ScriptAction(no, t, ScriptVerb.Quit, "", default));
                    break;
                default:
                    throw Bad(no, $"unknown verb '{parts[2]}' (click, drag, click-node, type, key, paste, screenshot, log, quit)", line);
            }
        }
        return new ActionScript(list);
    }

    // finite numbers only: a NaN or an infinity would put the pointer nowhere
    private static float[]? Numbers(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[words.Length];
        for (int i = 0; i < words.Length; i++)
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
                return null;
        return values;
    }

    private static string RestAfter(string line, int words)
    {
        int i = 0;
        for (int w = 0; w < words; w++)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
        }
        if (i < line.Length) i++;
        return i >= line.Length ? "" : line[i..];
    }

    private static FormatException Bad(int line, string why, string text) => new($"input script line {line}: {why}: \"{text}\"");
}
