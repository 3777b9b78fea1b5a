namespace Spire.Game.UiKit;

/// <summary>A notification with an int and a text (a floor and an attack value, say).</summary>
public sealed class MyEvent : EventBase<Action<int, string>>
{
    public void Invoke(int value, string text)
    {
        foreach (var listener in Listeners)
        {
            listener(value, text);
        }
    }
}
