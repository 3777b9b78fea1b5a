namespace Spire.Engine.UI;

/// <summary>Listeners taking one value (a toggle's onValueChanged, an input field's onEndEdit).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls every listener with the value; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in Listeners) listener(value);
    }
}
