using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Services;
using Spire.Engine.UI;

namespace Spire.Game.Battle;

/// <summary>
/// A hero or monster on the tower: its picture flips between two frames of its atlas, named
/// after the picture's base name (up to its first dot), at <see cref="framesPer"/> frames a
/// second of game time, so every figure of a kind shows the same frame at once.
/// </summary>
public abstract class SpriteFigure : Component
{
    public List<Sprite> sprites = [];
    public Image? image;
    public float framesPer = 5;
    public int index;
    public int spriteLenght;
    public bool beginSpriteAnimt;
    // the scene's clock, kept at hand: figures read it every fixed step
    private FrameTime? clock;
    private int lastTick = -1;

    /// <summary>The suffixes of the two frames, and what the figure is called in log lines.</summary>
    protected abstract (string First, string Second, string What) Frames { get; }

    public void SetSpriteAnimation(SpriteAtlas? spriteAtlas, string? spritename)
    {
        if (string.IsNullOrEmpty(spritename))
        {
            Log.Warn("SetSpriteAnimation spritename is empty");
            return;
        }
        image = GetComponent<Image>();
        clock = Scene?.Time;
        sprites.Clear();
        var (first, second, what) = Frames;
        int dot = spritename.IndexOf('.');
        string baseName = dot < 0 ? spritename : spritename[..dot];
        foreach (string frame in (ReadOnlySpan<string>)[baseName + first, baseName + second])
        {
            if (spriteAtlas?.Get(frame) is { } s)
            {
                sprites.Add(s);
            }
            else
            {
                Log.Warn($"{what} frame '{frame}' not found in '{spriteAtlas?.Path}'");
            }
        }
        spriteLenght = sprites.Count;
        if (image == null || spriteLenght == 0)
        {
            return;
        }
        index = 0;
        lastTick = -1;
        image.Sprite = sprites[0];
        image.SetNativeSize();
        beginSpriteAnimt = true;
    }

    public void PlaySprites()
    {
        if (!beginSpriteAnimt || image == null || spriteLenght == 0)
        {
            return;
        }
        // the frame only changes when the whole part does, a few times a second
        int tick = (int)((clock ??= Time).TimeSinceStart * framesPer);
        if (tick == lastTick)
        {
            return;
        }
        lastTick = tick;
        int i = tick % spriteLenght;
        if (i != index)
        {
            index = i;
            image.Sprite = sprites[i];
        }
    }
}
