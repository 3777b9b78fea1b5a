using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Game.Art;
using Spire.Game.Scenes;

namespace Spire.Measuring;

/// <summary>
/// What the measuring scenes show: the game's first set of atlases (quicker to make than the full set),
/// generated once per process, and the game's own sounds.
/// </summary>
internal static class GalleryAssets
{
    private static readonly Lazy<IReadOnlyList<SpriteAtlas>> Atlases = new(GameArt.BuildFirstSet);

    public static SoundData Click => GameAssets.Click;
    public static SoundData Tune => GameAssets.Tune;

    public static void RegisterWith(Resources resources)
    {
        foreach (SpriteAtlas a in Atlases.Value) resources.RegisterAtlas(a);
        resources.RegisterSound(Click);
        resources.RegisterSound(Tune);
    }

    /// <summary>A top-to-bottom gradient, for backgrounds (bilinear stretching keeps it smooth).</summary>
    public static ImageData Gradient(Color32 top, Color32 bottom)
    {
        var c = new Canvas(4, 256);
        c.Fill(Shape.Rect(-1, -1, 5, 257), Paint.Vertical(0, top, 256, bottom));
        return c.Image;
    }

    /// <summary>A white rounded rectangle: the guide mask's picture, so it shows no square corners.</summary>
    public static ImageData RoundedMask(int width, int height, double radius)
    {
        var c = new Canvas(width, height);
        c.Fill(Shape.RoundRect(0, 0, width, height, radius), Color32.White);
        return c.Image;
    }

    /// <summary>A nine-slice border as the engine's image wants it (left, bottom, right, top).</summary>
    public static System.Numerics.Vector4 BorderOf(string atlasPath, string sprite)
    {
        SliceBorder b = GameArt.SliceBorderOf(atlasPath, sprite);
        return new(b.Left, b.Bottom, b.Right, b.Top);
    }
}
