/*
 * Hands one float to the inherited listeners in turn, returning after the last handler.
 */
namespace Spire.Game.UiKit;

/// <summary>A notification with a float.</summary>
public sealed class MyFloatEvent : EventBase<Action<float>>
{
    public void Invoke(float value)
    {
        foreach (var listener in Listeners)
        {
            listener(value);
        }
    }
}
