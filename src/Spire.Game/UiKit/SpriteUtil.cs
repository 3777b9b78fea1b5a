using System.Numerics;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>Sprite helpers for image widgets.</summary>
public static class SpriteUtil
{
    /// <summary>Sizes the image so its sprite fits a <paramref name="fit_num"/> square, keeping the aspect ratio.</summary>
    public static void SetSpriteFit(Image img, float fit_num)
    {
        var s = img.Sprite;
        if (s == null || s.Width <= 0 || s.Height <= 0) return;
        float w = s.Width, h = s.Height;
        img.Node.Size = h > w ? new Vector2(w / (h / fit_num), fit_num) : new Vector2(fit_num, h / (w / fit_num));
    }
}
