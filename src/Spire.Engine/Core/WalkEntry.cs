namespace Spire.Engine;

/// <summary>One step of a node's part of a frame walk: a component to call, or a child whose own part comes here.</summary>
internal readonly struct WalkEntry
{
    public WalkEntry(Component component) => Component = component;

    public WalkEntry(Node child) => Child = child;

    public Component? Component { get; }
    public Node? Child { get; }
}
