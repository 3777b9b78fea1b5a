namespace Spire.Game.UiKit;

/// <summary>A notification with a scene node.</summary>
public sealed class MyTransformEvent : EventBase<Action<Spire.Engine.Node>>
{
    public void Invoke(Spire.Engine.Node node)
    {
        foreach (var listener in Listeners)
        {
            listener(node);
        }
    }
}
