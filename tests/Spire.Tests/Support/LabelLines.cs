using Spire.Engine.UI;

namespace Spire.Tests;

/// <summary>A label's text as it is laid out: one string per line, read off the glyph mesh from the top.</summary>
public static class LabelLines
{
    public static List<string> Of(Label label)
    {
        var lines = new List<(float Top, System.Text.StringBuilder Text)>();
        var v = label.Vertices;
        for (int i = 0; i + 5 < v.Count; i += 6)
        {
            float top = v[i].Position.Y;
            var line = lines.FindIndex(l => MathF.Abs(l.Top - top) < 0.5f);
            if (line < 0)
            {
                lines.Add((top, new System.Text.StringBuilder()));
                line = lines.Count - 1;
            }
            lines[line].Text.Append(char.ConvertFromUtf32(v[i].Codepoint));
        }
        return lines.OrderByDescending(l => l.Top).Select(l => l.Text.ToString()).ToList();
    }
}
