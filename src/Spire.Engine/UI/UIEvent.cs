namespace Spire.Engine.UI;

/// <summary>A list of listeners called in the order they were added (a button's onClick).</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;
    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);
    /// <summary>Removes one listener (the last added equal one).</summary>
    public void RemoveListener(Action listener) { int i = listeners.LastIndexOf(listener); if (i >= 0) listeners.RemoveAt(i); }
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        int n = listeners.Count;
        if (n == 0) return;
        if (n == 1) { listeners[0](); return; }
        var copy = listeners.ToArray();
        for (int i = 0; i < copy.Length; i++) copy[i]();
    }
}
