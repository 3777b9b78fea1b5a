/*
 * Runs the inherited listeners one by one with the same int, before Invoke returns.
 */
namespace Spire.Game.UiKit;

/// <summary>A notification with an int.</summary>
public sealed class MyIntEvent : EventBase<Action<int>>
{
    public void Invoke(int value)
    {
        foreach (var listener in Listeners)
        {
            listener(value);
        }
    }
}
