namespace Spire.Game.UiKit;

/// <summary>A notification with an int and a flag.</summary>
public sealed class MyIntBoolEvent : EventBase<Action<int, bool>>
{
    public void Invoke(int value, bool flag)
    {
        foreach (var listener in Listeners)
        {
            listener(value, flag);
        }
    }
}
