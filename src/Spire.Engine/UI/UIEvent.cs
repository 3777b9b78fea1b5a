namespace Spire.Engine.UI;

/// <summary>A button's onClick: listeners without arguments.</summary>
public sealed class UIEvent : ListenerList<Action>
{
    /// <summary>Calls every listener; listeners added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in Listeners) listener();
    }
}
