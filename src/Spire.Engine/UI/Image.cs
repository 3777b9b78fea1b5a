using System.Numerics;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;

namespace Spire.Engine.UI;

/// <summary>A sprite (or a plain colour when there is none) in the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The sprite; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the rectangle is filled.</summary>
    public ImageType Type { get; set; }

    /// <summary>Direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction drawn of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Nine-slice border in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Sprite pixels per canvas unit for the border (1: a border of 10 pixels is 10 units).</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Sets the node's size to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Node.Size = new Vector2(Sprite.Width, Sprite.Height);
    }

    internal override void CollectDraws(DrawList list)
    {
        var c = DrawColor.ToColor32();
        if (c.A == 0) return;
        var (x, y, w, h) = Node.LocalRect;
        if (w <= 0 || h <= 0) return;
        var tex = Sprite?.Atlas.Page;
        Vector2 uvMin, uvMax;
        if (Sprite != null && tex != null)
        {
            uvMin = new Vector2((float)Sprite.X / tex.Width, (float)Sprite.Y / tex.Height);
            uvMax = new Vector2((float)(Sprite.X + Sprite.Width) / tex.Width, (float)(Sprite.Y + Sprite.Height) / tex.Height);
        }
        else { uvMin = Vector2.Zero; uvMax = Vector2.One; }
        switch (Type)
        {
            case ImageType.Sliced when Border != Vector4.Zero && Sprite != null:
                Sliced(list, tex, c, x, y, w, h, uvMin, uvMax);
                break;
            case ImageType.Filled:
                Filled(list, tex, c, x, y, w, h, uvMin, uvMax);
                break;
            default:
                list.AddRect(Node, tex, c, x, y, x + w, y + h, uvMin, uvMax);
                break;
        }
    }

    private void Filled(DrawList list, ImageData? tex, Color32 c, float x, float y, float w, float h, Vector2 uvMin, Vector2 uvMax)
    {
        if (fill <= 0) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float du = (uvMax.X - uvMin.X) * fill;
                    if (FillOrigin == 1) list.AddRect(Node, tex, c, x + w * (1 - fill), y, x + w, y + h, uvMin with { X = uvMax.X - du }, uvMax);
                    else list.AddRect(Node, tex, c, x, y, x + w * fill, y + h, uvMin, uvMax with { X = uvMin.X + du });
                    break;
                }
            case FillMethod.Vertical:
                {
                    // v grows downwards on the page: the bottom of the rectangle is uvMax.Y
                    float dv = (uvMax.Y - uvMin.Y) * fill;
                    if (FillOrigin == 1) list.AddRect(Node, tex, c, x, y + h * (1 - fill), x + w, y + h, uvMin, uvMax with { Y = uvMin.Y + dv });
                    else list.AddRect(Node, tex, c, x, y, x + w, y + h * fill, uvMin with { Y = uvMax.Y - dv }, uvMax);
                    break;
                }
            default:
                Radial(list, tex, c, x, y, w, h, uvMin, uvMax);
                break;
        }
    }

    private void Radial(DrawList list, ImageData? tex, Color32 c, float x, float y, float w, float h, Vector2 uvMin, Vector2 uvMax)
    {
        if (fill >= 1) { list.AddRect(Node, tex, c, x, y, x + w, y + h, uvMin, uvMax); return; }
        var centre = new Vector2(x + w / 2, y + h / 2);
        // start direction: bottom, right, top, left; angles counter-clockwise from +x
        float start = FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float sweep = fill * MathF.PI * 2 * (FillClockwise ? -1 : 1);
        const int segments = 16;
        var prev = EdgePoint(centre, w, h, start);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(centre, w, h, start + sweep * i / segments);
            list.AddTriangle(Node, tex, c, centre, prev, next, x, y, w, h, uvMin, uvMax);
            prev = next;
        }
    }

    private static Vector2 EdgePoint(Vector2 centre, float w, float h, float angle)
    {
        float dx = MathF.Cos(angle), dy = MathF.Sin(angle);
        float tx = dx == 0 ? float.MaxValue : w / 2 / MathF.Abs(dx);
        float ty = dy == 0 ? float.MaxValue : h / 2 / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return centre + new Vector2(dx * t, dy * t);
    }

    private void Sliced(DrawList list, ImageData? tex, Color32 c, float x, float y, float w, float h, Vector2 uvMin, Vector2 uvMax)
    {
        var s = Sprite!;
        float ppu = PixelsPerUnit <= 0 ? 1 : PixelsPerUnit;
        float l = Border.X / ppu, b = Border.Y / ppu, r = Border.Z / ppu, t = Border.W / ppu;
        float sx = l + r > w ? w / (l + r) : 1, sy = b + t > h ? h / (b + t) : 1;
        l *= sx; r *= sx; b *= sy; t *= sy;
        Span<float> xs = [x, x + l, x + w - r, x + w];
        Span<float> ys = [y, y + b, y + h - t, y + h];
        float pu = (uvMax.X - uvMin.X) / s.Width, pv = (uvMax.Y - uvMin.Y) / s.Height;
        Span<float> us = [uvMin.X, uvMin.X + Border.X * pu, uvMax.X - Border.Z * pu, uvMax.X];
        // rows from the bottom; page v runs from the top
        Span<float> vs = [uvMax.Y, uvMax.Y - Border.Y * pv, uvMin.Y + Border.W * pv, uvMin.Y];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                list.AddRect(Node, tex, c, xs[i], ys[j], xs[i + 1], ys[j + 1], new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j]));
            }
    }
}
