/*
 * Builds its art and click sound in memory once, in the constructor, so it loads no files for
 * either. Update advances the clock, keeps the latest input and plays the click; Draw then reads
 * those two fields and paints back to front: gradient, boxes, panel, sprites, text. Changing text
 * is composed in one shared character buffer, so each string must be drawn before the next is
 * begun. Layout numbers are canvas pixels, and several depend on each other.
 */
using System.Numerics;
using Raylib_cs;
using Spire.Engine.Assets;
using Spire.Engine.Audio;
using Spire.Engine.Services;

namespace Spire.Desktop;

/// <summary>
/// Stands in for the game until the scene runtime is wired in: a canvas showing text in
/// both scripts, shapes, a generated sprite atlas and the pointer, so the window, fonts,
/// textures and screenshots can be seen working. In stress mode it also draws 1,500
/// sprites and 200 labels a frame, sprites first, then text, so each is one batch.
/// </summary>
internal sealed class DemoScene : IDesktopScene
{
    public const string TitleText = "英雄登塔";
    public const float TitleSize = 160f;
    public const float TitleTop = 140f;
    /// <summary>
    /// A whole factor, so each 16-pixel cell becomes 128 canvas pixels, the height of SpriteArea.
    /// </summary>
    public const int SpriteScale = 8;

    public static readonly Color32 BackgroundTop = new(0x1B, 0x2A, 0x4A);
    public static readonly Color32 BackgroundBottom = new(0x4A, 0x20, 0x50);
    public static readonly Color32 TitleColor = new(0xFF, 0xD5, 0x4A);
    public static readonly Color32[] BoxColors =
        [new(0xE5, 0x39, 0x35), new(0x43, 0xA0, 0x47), new(0x1E, 0x88, 0xE5), new(0xFB, 0x8C, 0x00)];
    public static readonly Color32 SlimeColor = new(0x4C, 0xAF, 0x50);
    public static readonly Color32 GemColor = new(0x29, 0xB6, 0xF6);
    public static readonly Color32 CheckerA = new(0xFF, 0x70, 0x43);
    public static readonly Color32 CheckerB = new(0xFF, 0xF1, 0x76);
    public static readonly Rectangle PanelArea = new(90, 760, 900, 360);
    /// <summary>
    /// Holds five 128-pixel sprites stepped by 163: the last starts at 150 + 4 * 163 = 802 and ends
    /// at 930, the area's right edge. Its vertical centre, 940, is also PanelArea's.
    /// </summary>
    public static readonly Rectangle SpriteArea = new(150, 876, 780, 128);

    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Outline = new(0x1B, 0x5E, 0x20);

    private readonly SpriteAtlas atlas;
    private readonly Sprite slime, gem, checker, panel;
    private readonly IAudioOutput audio;
    private readonly SoundData click;
    private readonly bool stress;
    /// <summary>
    /// Scratch space reused for every changing string, which spares allocations each frame. The
    /// longest stress label, such as "Lv200 金币 99999", takes 14 of the 64 characters.
    /// </summary>
    private readonly char[] line = new char[64];
    /// <summary>
    /// Starts as None so that a Draw before the first Update still has a snapshot to read.
    /// </summary>
    private InputSnapshot last = InputSnapshot.None;
    private float time;

    public DemoScene(IAudioOutput audio, bool stress)
    {
        this.audio = audio;
        this.stress = stress;
        atlas = BuildAtlas();
        // The names must match those BuildAtlas adds, since the results are taken as non-null.
        slime = atlas.Get("slime")!;
        gem = atlas.Get("gem")!;
        checker = atlas.Get("checker")!;
        panel = atlas.Get("panel")!;
        click = MakeClick();
    }

    public Color32 ClearColor => BackgroundBottom;

    public void Update(float dt, in InputSnapshot input)
    {
        time += dt;
        last = input;
        if (input.BackPressed) Log.Info("back");
        if (input.PointerPressed) audio.Play(click, 0.5f);
    }

    public void FocusChanged(bool focused)
    {
    }

    public void Quit()
    {
    }

    public void Draw(CanvasRenderer r)
    {
        r.FillVerticalGradient(new Rectangle(0, 0, Letterbox.VirtualWidth, Letterbox.VirtualHeight), BackgroundTop, BackgroundBottom);

        for (int i = 0; i < BoxColors.Length; i++)
            r.FillRoundedRect(new Rectangle(90 + i * 232, 560, 204, 140), 28, BoxColors[i]);

        // The border of 4 equals the frame width painted in BuildAtlas; change both together or
        // the frame will stretch.
        r.DrawNineSlice(panel, PanelArea, 4, White);
        Sprite[] kinds = [slime, gem, checker];
        for (int i = 0; i < 5; i++)
        {
            Sprite s = kinds[i % kinds.Length];
            r.DrawSprite(s, new Rectangle(SpriteArea.X + i * 163, SpriteArea.Y, s.Width * SpriteScale, s.Height * SpriteScale), White);
        }
        if (stress) DrawStressSprites(r, kinds);

        float centre = Letterbox.VirtualWidth / 2f;
        r.DrawTextCentred(TitleText, centre, TitleTop, TitleSize, TitleColor);
        r.DrawTextCentred("金币 Gold: 12K345 / 5M300K", centre, 420, 56, White);
        r.DrawTextCentred("第 12 层  Floor 12  攻击 ATK 3.5K", centre, 1180, 44, CheckerB);
        // Drawn after the boxes to lie on top of them; 192 is the first box's centre, 90 + 204 /
        // 2, and the step of 232 is the boxes' own.
        for (int i = 0; i < BoxColors.Length; i++)
            r.DrawTextCentred(i switch { 0 => "攻击", 1 => "生命", 2 => "速度", _ => "暴击" }, 192 + i * 232, 606, 44, White);

        // n is the length written so far: each piece goes in at n, and only the first n characters
        // are drawn, because older text may remain beyond them.
        int n = Compose(line, "指针 Pointer: ");
        if (last.PointerOnCanvas)
        {
            n += Number(line.AsSpan(n), (int)last.Pointer.X);
            n += Compose(line.AsSpan(n), ", ");
            n += Number(line.AsSpan(n), (int)last.Pointer.Y);
        }
        else n += Compose(line.AsSpan(n), "画布外 off canvas");
        r.DrawText(line.AsSpan(0, n), new Vector2(90, 1500), 44, White);

        n = Compose(line, "帧率 FPS ");
        n += Number(line.AsSpan(n), Raylib.GetFPS());
        r.DrawText(line.AsSpan(0, n), new Vector2(90, 1570), 44, White);

        if (stress) DrawStressLabels(r);
    }

    private void DrawStressSprites(CanvasRenderer r, Sprite[] kinds)
    {
        for (int i = 0; i < 1500; i++)
        {
            // Wrapping at 1032 keeps a 48-pixel sprite's right edge within 1080 while all drift
            // right at 60 pixels a second.
            float x = (i * 97 + time * 60f) % 1032f;
            float y = 1240 + (i * 53) % 640;
            r.DrawSprite(kinds[i % 3], new Rectangle(x, y, 48, 48), White);
        }
    }

    private void DrawStressLabels(CanvasRenderer r)
    {
        for (int i = 0; i < 200; i++)
        {
            int n = Compose(line, "Lv");
            n += Number(line.AsSpan(n), i + 1);
            n += Compose(line.AsSpan(n), " 金币 ");
            // The time term raises the number ten times a second, so the label texts keep
            // changing; the remainder holds them to five digits.
            n += Number(line.AsSpan(n), (i * 7919 + (int)(time * 10)) % 100000);
            // Four columns by fifty rows: label 5 gives column 1, row 1, so x = 285 and y = 1253.
            r.DrawText(line.AsSpan(0, n), new Vector2(20 + i % 4 * 265, 1240 + i / 4 * 13), 26, White);
        }
    }

    /// <summary>
    /// Returns the count written so callers can advance; CopyTo throws if the text doesn't fit.
    /// </summary>
    private static int Compose(Span<char> into, string s)
    {
        s.AsSpan().CopyTo(into);
        return s.Length;
    }

    /// <summary>
    /// A number that doesn't fit adds nothing and returns 0, so the line is drawn without it.
    /// </summary>
    private static int Number(Span<char> into, int value) => value.TryFormat(into, out int w) ? w : 0;

    private static SpriteAtlas BuildAtlas()
    {
        var page = new ImageData(64, 16);
        // Slime: a dome with an outline and two eyes.
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
        {
            float dx = (x - 7.5f) / 7.5f, dy = (y - 11f) / 8f;
            float d = dx * dx + dy * dy;
            // d is the squared distance in an ellipse centred at (7.5, 11): beyond 1 stays
            // unpainted, above 0.7 is outline. Stopping at row 14 gives the dome its flat base.
            if (y <= 14 && d <= 1f) page.SetPixel(x, y, d > 0.7f ? Outline : SlimeColor);
        }
        foreach (int ex in new[] { 5, 10 })
        {
            page.SetPixel(ex, 9, White);
            page.SetPixel(ex, 10, Color32.Black);
        }
        // Gem: a diamond with a highlight.
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
            if (Math.Abs(x - 7.5f) + Math.Abs(y - 7.5f) <= 7.5f)
                page.SetPixel(16 + x, y, x + y < 12 ? new Color32(0xE1, 0xF5, 0xFE) : GemColor);
        // Checker tile.
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
            page.SetPixel(32 + x, y, ((x / 4) + (y / 4)) % 2 == 0 ? CheckerA : CheckerB);
        // Panel frame for 9-slice: 4 px border around a dark middle.
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
        {
            bool border = x < 4 || y < 4 || x >= 12 || y >= 12;
            bool rim = x is 1 or 14 || y is 1 or 14;
            page.SetPixel(48 + x, y, border ? (rim ? new Color32(0xD7, 0xCC, 0xC8) : new Color32(0x8D, 0x6E, 0x63)) : new Color32(0x3E, 0x27, 0x23, 230));
        }
        var a = new SpriteAtlas("Demo/Atlas", page);
        // Each x offset repeats the one its drawing loop used: 0, 16, 32, 48.
        a.Add("slime", 0, 0, 16, 16);
        a.Add("gem", 16, 0, 16, 16);
        a.Add("checker", 32, 0, 16, 16);
        a.Add("panel", 48, 0, 16, 16);
        return a;
    }

    private static SoundData MakeClick()
    {
        const int rate = 22050;
        // A twelfth of a second, 1837 samples.
        var samples = new short[rate / 12];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            // Falls from 1 towards 0 and is applied squared, so the tone dies away quickly and
            // ends near silence instead of cutting off. The peak of 9000 stays well inside a
            // short.
            double fade = 1 - i / (double)samples.Length;
            samples[i] = (short)(Math.Sin(2 * Math.PI * 880 * t) * 9000 * fade * fade);
        }
        return new SoundData("click", rate, 1, samples, false);
    }
}
