using System.Numerics;
using Spire.Engine;

namespace Spire.Game.Guide;

/// <summary>
/// Makes the guide's finger tap: the picture draws back from its fingertip and comes down on it
/// again, over and over, while its holder stays where the step put it.
/// </summary>
public class FingerTap : Component
{
    // away from what it points at: down and to the right
    private static readonly Vector2 Back = Vector2.Normalize(new Vector2(1, -1));

    /// <summary>The finger's picture, handed over by the tutorial's builder.</summary>
    public Node? hand;

    protected override void Update()
    {
        if (hand == null || !hand.ActiveInHierarchy)
        {
            return;
        }
        double phase = Time.TimeSinceStart / GuidePanelBuilder.FingerTapSeconds;
        float lift = (float)(0.5 - 0.5 * Math.Cos(phase * 2 * Math.PI)) * GuidePanelBuilder.FingerTap;
        hand.LocalPosition = new Vector3(Back * lift, 0);
    }
}
