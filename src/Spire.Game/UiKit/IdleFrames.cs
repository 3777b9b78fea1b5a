/*
 * Adds up frame time and, when a period has passed, swaps the sprite on its node's Image, starting
 * with Second.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>Flips an image between two sprites: a creature breathing or marking time.</summary>
public sealed class IdleFrames : Component
{
    public Sprite? First { get; set; }
    public Sprite? Second { get; set; }
    public float Period { get; set; } = 0.4f;

    private Image? image;
    private float elapsed;
    private bool second;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < Period || image == null)
        {
            return;
        }
        // Keeps the overshoot so the rhythm doesn't drift: at Period 0.4, an elapsed 0.43 carries
        // 0.03 forward.
        elapsed -= Period;
        second = !second;
        image.Sprite = second ? Second : First;
    }
}
