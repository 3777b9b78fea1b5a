using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;
using Spire.Game.UiKit;

namespace Spire.Game.Battle;

/// <summary>
/// A dropped treasure box: it lies on its floor until that floor's monster dies, then flies to
/// the box button and reports its arrival once.
/// </summary>
public class BoxItem : Component
{
    public const string Prefab = "Prefabs/box_item";
    public const float FlightSeconds = 0.5f;
    public const float FitSize = 65;

    /// <summary>Equipment id inside the box.</summary>
    public int id;
    /// <summary>Box kind: "10001" is the normal box, any other kind the advanced box.</summary>
    public string box_type = "";
    public MyIntStringEvent? get_box_event;
    /// <summary>Both pictures, handed over by the box's template.</summary>
    public Node? advance_box, normal_box;

    private bool arrived;

    protected override void Start()
    {
        Fit(advance_box);
        Fit(normal_box);
    }

    public void SetBoxEvent(MyIntStringEvent? e) => get_box_event = e;

    public void MoveToTarget(Vector3 pos)
    {
        flying = true;
        Node.TweenMove(pos, FlightSeconds).OnComplete(MoveEnd);
    }

    public void MoveEnd()
    {
        Arrive();
        Node.Destroy();
    }

    // A box in flight is the player's: its floor taken away mid-flight (a rebirth) still delivers it.
    protected override void OnDestroy()
    {
        if (flying)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        // the flight's completion, a killed-and-completed tween and a destroy must not pay twice
        if (arrived)
        {
            return;
        }
        arrived = true;
        get_box_event?.Invoke(id, box_type);
    }

    private bool flying;

    private static void Fit(Node? picture)
    {
        if (picture?.GetComponent<Image>() is { } img)
        {
            img.SetNativeSize();
            SpriteUtil.SetSpriteFit(img, FitSize);
        }
    }
}
