namespace Spire.Game;

/// <summary>
/// A multicast notification: listeners run synchronously in the order they subscribed. A
/// listener added or removed while the event runs takes effect from the next raise.
/// </summary>
public abstract class EventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = [];
    private TListener[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(TListener listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
            snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    // Cached between changes, so raising an event every frame does not allocate.
    protected TListener[] Listeners => snapshot ??= [.. listeners];
}
