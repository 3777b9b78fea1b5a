/*
 * Passes one flag to the inherited listeners in turn, on the caller's own thread.
 */
namespace Spire.Game.UiKit;

/// <summary>A notification with a flag.</summary>
public sealed class MyBoolEvent : EventBase<Action<bool>>
{
    public void Invoke(bool value)
    {
        foreach (var listener in Listeners)
        {
            listener(value);
        }
    }
}
