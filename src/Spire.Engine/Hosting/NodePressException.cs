namespace Spire.Engine.Hosting;

/// <summary>
/// A scripted press could not land on the node it names: no such node, none of them active, or
/// something else on top of its centre. The message says which.
/// </summary>
public sealed class NodePressException(string message) : InvalidOperationException(message);
