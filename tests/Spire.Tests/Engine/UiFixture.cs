/*
 * Builds the small widgets that UI tests click on: Panel makes a sized node with an Image, and
 * Button adds a button to such a panel.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Tests;

internal static class UiFixture
{
    public static Node Panel(Node parent, string name, float x, float y, float w, float h)
    {
        var n = new Node(name, parent) { Size = new Vector2(w, h), LocalPosition = new Vector3(x, y, 0) };
        n.AddComponent<Image>();
        return n;
    }

    public static (Node Node, Button Button, List<string> Clicks) Button(Node parent, string name, float x, float y, float w = 100, float h = 50, List<string>? log = null)
    {
        var n = Panel(parent, name, x, y, w, h);
        var b = n.AddComponent<Button>();
        log ??= new List<string>();
        var l = log;
        // Passing one log to several buttons records their clicks in a single order.
        b.onClick.AddListener(() => l.Add(name));
        return (n, b, log);
    }
}
