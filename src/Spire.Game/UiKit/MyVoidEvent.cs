/*
 * Calls the inherited listeners in turn, so a slow handler delays the caller.
 */
namespace Spire.Game.UiKit;

/// <summary>A notification without arguments.</summary>
public sealed class MyVoidEvent : EventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            listener();
        }
    }
}
