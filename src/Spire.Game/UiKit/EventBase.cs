using Spire.Engine;

namespace Spire.Game.UiKit;

/// <summary>
/// A multicast notification of the game: listeners run synchronously in the order they subscribed. A
/// listener added or removed while the event runs takes effect from the next raise.
/// </summary>
public abstract class EventBase<TListener> : ListenerList<TListener> where TListener : Delegate
{
}
