namespace Spire.Game.UiKit;

/// <summary>A notification with an int and a float.</summary>
public sealed class MyIntFloatEvent : EventBase<Action<int, float>>
{
    public void Invoke(int value, float amount)
    {
        foreach (var listener in Listeners)
        {
            listener(value, amount);
        }
    }
}
