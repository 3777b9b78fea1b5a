/*
 * Gives the inherited listeners the same string in turn; the caller waits for them.
 */
namespace Spire.Game.UiKit;

/// <summary>A notification with a text.</summary>
public sealed class MyStringEvent : EventBase<Action<string>>
{
    public void Invoke(string value)
    {
        foreach (var listener in Listeners)
        {
            listener(value);
        }
    }
}
