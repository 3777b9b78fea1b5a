/*
 * Adds each update's frame time to a clock and derives the sprite from it, so the flip rate
 * follows Period, not the frame rate.
 */
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Measuring;

/// <summary>Flips an image between two sprites, as the creatures idle.</summary>
internal sealed class TwoFrameAnimation : Component
{
    private float clock;

    public Sprite? First { get; set; }
    public Sprite? Second { get; set; }
    public float Period { get; set; } = 0.45f;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image == null || First == null || Second == null) return;
        clock += Time.DeltaTime;
        // With Period 0.45, clock 0.5 gives 1, so Second; 0.95 gives 2, First again.
        image.Sprite = (int)(clock / Period) % 2 == 0 ? First : Second;
        image.SetMeshDirty();
    }
}
