using Spire.Engine;
using Spire.Engine.Services;
using Spire.Engine.UI;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// Relays a click on its node to whoever set <see cref="onTrigger"/>, with the node's parent.
/// Nothing in the battle sets it; a click then only leaves its log line.
/// </summary>
public class BoxCollider2dTrriger : Component
{
    public PointerEvents? eventTrigger;
    public MyTransformEvent? onTrigger;

    protected override void Start()
    {
        eventTrigger = GetComponent<PointerEvents>() ?? Node.AddComponent<PointerEvents>();
        eventTrigger.onPointerClick.AddListener(_ => OnTrriger());
    }

    public void SetTriggerEvent(MyTransformEvent? e) => onTrigger = e;

    public void OnTrriger()
    {
        Log.Debug("000");
        if (onTrigger != null && Node.Parent is { } parent)
        {
            onTrigger.Invoke(parent);
        }
    }
}
