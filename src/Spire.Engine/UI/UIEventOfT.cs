namespace Spire.Engine.UI;

/// <summary>A list of listeners taking one value (a toggle's onValueChanged, an input field's onEndEdit).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;
    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action<T> listener) { int i = listeners.LastIndexOf(listener); if (i >= 0) listeners.RemoveAt(i); }
    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(T value)
    {
        int n = listeners.Count;
        if (n == 0) return;
        if (n == 1) { listeners[0](value); return; }
        var copy = listeners.ToArray();
        for (int i = 0; i < copy.Length; i++) copy[i](value);
    }
}
