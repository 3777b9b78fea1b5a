namespace Spire.Engine.Hosting;

/// <summary>What a line of an action script does.</summary>
public enum ScriptVerb
{
    /// <summary>Press and release at a point (pixels from the canvas's top-left, y down).</summary>
    Click,
    /// <summary>Press a point, move the pointer evenly to another over some seconds, release there.</summary>
    Drag,
    /// <summary>Press and release at the centre of a node named by a selector ("Offline/single_btn", "item#2").</summary>
    ClickNode,
    /// <summary>Type the rest of the line.</summary>
    Type,
    /// <summary>Press a named key (Escape, Enter, Space, 1, Q ...), or hold it down for some seconds.</summary>
    Key,
    /// <summary>Paste the rest of the line.</summary>
    Paste,
    /// <summary>Save a screenshot to a path (the window does; headless runs hand it to a callback).</summary>
    Screenshot,
    /// <summary>Ask the game to quit.</summary>
    Quit,
}
