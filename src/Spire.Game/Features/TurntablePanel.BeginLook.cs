using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.Features;

// The spin button reads "nothing left today" at a glance once the day's spins are gone; it still
// takes the press, which says so in words.
public partial class TurntablePanel
{
    /// <summary>The spin button's tint once no spin is left today.</summary>
    public static readonly Color SpentColor = new(0.45f, 0.45f, 0.5f, 1f);

    private void SetBeginLook()
    {
        if (begin_btn == null || gameData == null)
        {
            return;
        }
        bool spent = gameData.turntable_ad_count <= 0;
        begin_btn.NormalColor = spent ? SpentColor : Color.White;
        begin_btn.PressedColor = spent ? new Color(0.38f, 0.38f, 0.43f, 1f) : new Color(0.78f, 0.78f, 0.78f);
        // no spin left, no video to watch for one
        begin_video?.SetActive(!spent);
        begin_video_tip?.SetActive(!spent);
    }
}
