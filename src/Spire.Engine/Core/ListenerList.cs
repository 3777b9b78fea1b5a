namespace Spire.Engine;

/// <summary>
/// Listeners called in the order they were added; the base of the widgets' events and of the game's own.
/// A listener added or removed while the list is being called takes effect from the next call.
/// </summary>
/// <remarks>The member names are the ones the game's code is written against (<c>onClick.AddListener</c>).</remarks>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = [];
    private TListener[]? snapshot;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; the same one added twice is called twice.</summary>
    public void AddListener(TListener listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    /// <summary>Removes one listener, the last added equal one; nothing when there is none.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i < 0) return;
        listeners.RemoveAt(i);
        snapshot = null;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>
    /// The listeners as they stand, to call in order. Kept until the list changes, so an event raised every
    /// frame does not allocate; a change while it is being walked makes a new one and leaves this one whole.
    /// </summary>
    protected TListener[] Listeners => snapshot ??= [.. listeners];
}
