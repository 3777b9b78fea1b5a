namespace Spire.Game.UiKit;

/// <summary>A notification with an int and a text.</summary>
public sealed class MyIntStringEvent : EventBase<Action<int, string>>
{
    public void Invoke(int value, string text)
    {
        foreach (var listener in Listeners)
        {
            listener(value, text);
        }
    }
}
