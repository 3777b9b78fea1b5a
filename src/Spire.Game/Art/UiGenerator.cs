/*
 * Draws the interface's sprites from vector shapes on small canvases and pairs each with a name
 * and a nine-slice border. BuildEntries gathers name, border and drawing function into one table
 * when the type is initialised; Build then runs the functions, while Borders reads only names and
 * borders. The sprite methods each make their own Canvas and paint from back to front, any shadow
 * first and the highlights last, because later fills cover earlier ones. Coordinates are canvas
 * pixels with y growing downwards, and gradient ends are written to match the edges of the shape
 * they fill.
 */
using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// Panels, buttons, toggles, fields and bars in one style: rounded corners, a dark outline,
/// a vertical gradient, a light band on top and a soft shadow. Most are nine-slice sprites;
/// their borders travel with them.
/// </summary>
public static partial class UiGenerator
{
    /// <summary>Button colours by name: light top, base, dark lip, outline.</summary>
    private static readonly (string Name, string Light, string Base, string Lip, string Outline)[] ButtonColours =
    [
        ("green", "#a6f06a", "#4cbf3a", "#2d8a26", "#163f12"),
        ("blue", "#8fd0ff", "#3b8ff0", "#2258b8", "#10264f"),
        ("orange", "#ffd36a", "#ff9a2e", "#d2621a", "#5a2406"),
        ("red", "#ff9a8a", "#f04a4a", "#b82a36", "#4f0c14"),
        ("purple", "#d4a6ff", "#9a5cf0", "#6236b8", "#26124f"),
        ("yellow", "#fff29a", "#ffd23a", "#d99a14", "#5a3a00"),
        ("grey", "#e2e2e2", "#b4b4b8", "#86868e", "#3a3a42"),
    ];

    /// <summary>
    /// Opposite borders add up to 80 on both axes, so the 128 by 96 canvas of Button keeps a
    /// stretchable middle of 48 by 16. Changing the corner radius or the canvas in Button means
    /// checking these numbers again.
    /// </summary>
    private static readonly SliceBorder ButtonBorder = new(40, 36, 40, 44);
    private static readonly SliceBorder BarFillBorder = new(14, 13, 14, 13);

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below ButtonColours,
    /// ButtonBorder and BarFillBorder, which BuildEntries reads, and above Borders, which reads
    /// this. Moved above ButtonColours, the loop over the colours would meet null and the type
    /// would fail to initialise.
    /// </summary>
    private static readonly (string Name, SliceBorder Border, Func<ImageData> Draw)[] Entries = BuildEntries();

    /// <summary>Every UI sprite; names are stable, the game looks them up by name.</summary>
    public static IReadOnlyList<GeneratedSprite> Build() =>
        [.. Entries.Select(e => new GeneratedSprite(e.Name, e.Draw(), e.Border))];

    /// <summary>Nine-slice borders of the UI sprites that stretch, by sprite name.</summary>
    public static IReadOnlyDictionary<string, SliceBorder> Borders { get; } =
        Entries.Where(e => !e.Border.IsNone).ToDictionary(e => e.Name, e => e.Border, StringComparer.Ordinal);

    /// <summary>
    /// Stores functions rather than images, so building the table draws none of the sprites listed
    /// here. List order is the order of Build's result. Two bordered entries with the same name
    /// would make ToDictionary in Borders throw during type initialisation.
    /// </summary>
    private static (string, SliceBorder, Func<ImageData>)[] BuildEntries()
    {
        var list = new List<(string, SliceBorder, Func<ImageData>)>();
        // The loop variable is new on each pass, so each lambda keeps its own colour row even
        // though it runs much later, in Build. One row yields two sprites, for example btn_green
        // and btn_round_green.
        foreach (var b in ButtonColours)
        {
            list.Add(("btn_" + b.Name, ButtonBorder, () => Button(b.Light, b.Base, b.Lip, b.Outline)));
            list.Add(("btn_round_" + b.Name, SliceBorder.None, () => RoundButton(b.Light, b.Base, b.Lip, b.Outline)));
        }
        list.Add(("btn_close", SliceBorder.None, CloseButton));
        list.Add(("panel", SliceBorder.All(44), Panel));
        list.Add(("panel_dark", SliceBorder.All(28), DarkPanel));
        list.Add(("panel_item", SliceBorder.All(26), ItemPanel));
        list.Add(("title_bar", new SliceBorder(36, 30, 36, 34), TitleBar));
        list.Add(("tab_on", new SliceBorder(30, 30, 30, 20), () => Tab(true)));
        list.Add(("tab_off", new SliceBorder(30, 30, 30, 20), () => Tab(false)));
        list.Add(("toggle_on", SliceBorder.None, () => Toggle(true)));
        list.Add(("toggle_off", SliceBorder.None, () => Toggle(false)));
        list.Add(("toggle_knob", SliceBorder.None, Knob));
        list.Add(("input_frame", SliceBorder.All(22), InputFrame));
        list.Add(("bar_frame", new SliceBorder(20, 18, 20, 18), BarFrame));
        list.Add(("bar_fill_red", BarFillBorder, () => BarFill("#ff8a7a", "#e8323c", "#a8142a")));
        list.Add(("bar_fill_green", BarFillBorder, () => BarFill("#b6ff6a", "#4cbf3a", "#2d8a26")));
        list.Add(("bar_fill_yellow", BarFillBorder, () => BarFill("#fff29a", "#ffc62e", "#d98a0e")));
        list.Add(("bar_fill_blue", BarFillBorder, () => BarFill("#9fe0ff", "#3b9ff0", "#2258b8")));
        list.Add(("toast_bg", SliceBorder.All(30), Toast));
        list.Add(("red_dot", SliceBorder.None, RedDot));
        // The helpers append to the same list, so their names share one namespace with the entries
        // above.
        AddHud(list);
        AddHost(list);
        AddDaily(list);
        AddGuide(list);
        AddProgression(list);
        return [.. list];
    }

    /// <summary>
    /// Short form for the colour literals in the drawing code; the text is parsed each time a
    /// sprite is drawn.
    /// </summary>
    private static Color32 H(string hex) => ArtColor.Hex(hex);

    /// <summary>
    /// Black at the given opacity out of 255, so 70 darkens what lies beneath by a little over a
    /// quarter.
    /// </summary>
    private static Color32 Shadow(byte a) => new(0, 0, 0, a);

    /// <summary>A raised button: shadow, outline round face and lip, the darker lip, the gradient face, a light band.</summary>
    private static void ButtonBody(Canvas c, Shape face, Shape lip, string light, string mid, string lipHex, string outline)
    {
        // Lip grown by 4 and moved down 4: for Button the shadow's shape ends at 84 + 4 + 4 = 92,
        // which leaves 4 pixels of the 96 high canvas for its soft edge.
        c.Fill(lip.Grow(4).Translate(0, 4), Shadow(70), 4);
        // The union is outlined as one body, so no dark line runs between face and lip. It has to
        // come before both, as they cover all but its 4 pixel rim.
        c.Fill(lip.Union(face).Grow(4), H(outline));
        c.Fill(lip, H(lipHex));
        c.Fill(face, Paint.Vertical(face.MinY, H(light), face.MaxY, H(mid)));
        // The light band scales with the face: for Button the face runs from 8 to 74, so h is 66
        // and the band goes from 12 to 37.7 with a radius of 13.2.
        double h = face.MaxY - face.MinY;
        var band = Shape.RoundRect(face.MinX + 8, face.MinY + 4, face.MaxX - 8, face.MinY + h * 0.45, h * 0.2);
        c.Fill(band, Paint.Vertical(band.MinY, new Color32(255, 255, 255, 150), band.MaxY, new Color32(255, 255, 255, 30)));
        c.Fill(Shape.Circle(face.MinX + 14, face.MinY + 11, 3), new Color32(255, 255, 255, 200));
    }

    private static ImageData Button(string light, string mid, string lip, string outline)
    {
        var c = new Canvas(128, 96);
        // The lip reaches 10 pixels below the face (84 against 74), and that strip is what makes
        // the button look raised.
        ButtonBody(c, Shape.RoundRect(8, 8, 120, 74, 22), Shape.RoundRect(8, 14, 120, 84, 22), light, mid, lip, outline);
        return c.Image;
    }

    private static ImageData RoundButton(string light, string mid, string lip, string outline)
    {
        var c = new Canvas(96, 96);
        var face = Shape.Circle(48, 44, 38);
        var lipShape = Shape.Circle(48, 50, 38);
        c.Fill(lipShape.Grow(4).Translate(0, 3), Shadow(70), 4);
        c.Fill(lipShape.Union(face).Grow(4), H(outline));
        c.Fill(lipShape, H(lip));
        // The ends 6 and 82 are the circle's top and bottom, 44 - 38 and 44 + 38; move them along
        // with the circle.
        c.Fill(face, Paint.Vertical(6, H(light), 82, H(mid)));
        c.Fill(Shape.Ellipse(48, 24, 26, 14), Paint.Vertical(10, new Color32(255, 255, 255, 150), 38, new Color32(255, 255, 255, 30)));
        c.Fill(Shape.Circle(28, 22, 3.5), new Color32(255, 255, 255, 200));
        return c.Image;
    }

    private static ImageData CloseButton()
    {
        var c = new Canvas(80, 80);
        var face = Shape.Circle(40, 37, 31);
        var lip = Shape.Circle(40, 42, 31);
        c.Fill(lip.Grow(4).Translate(0, 3), Shadow(70), 4);
        c.Fill(lip.Union(face).Grow(4), H("#4f0c14"));
        c.Fill(lip, H("#b82a36"));
        c.Fill(face, Paint.Vertical(6, H("#ff9a8a"), 68, H("#f04a4a")));
        c.Fill(Shape.Ellipse(40, 20, 21, 11), new Color32(255, 255, 255, 90));
        // Both strokes span 28 to 52 across and 25 to 49 down, so they cross at (40, 37), the
        // centre of the face rather than of the canvas.
        var cross = Shape.Capsule(28, 25, 52, 49, 5.5).Union(Shape.Capsule(52, 25, 28, 49, 5.5));
        // The dark copy, 3 larger and 1 lower, goes first so that it shows only as a rim round the
        // white cross.
        c.Fill(cross.Grow(3).Translate(0, 1), H("#4f0c14"));
        c.Fill(cross, H("#ffffff"));
        return c.Image;
    }

    private static ImageData Panel()
    {
        var c = new Canvas(128, 128);
        var outer = Shape.RoundRect(6, 4, 122, 120, 28);
        c.Fill(outer.Translate(0, 4), Shadow(90), 6);
        c.Fill(outer, H("#4a2c14"));
        // The inset moves the edges from 4 and 120 to 8 and 116, which are the gradient's ends
        // below.
        var frame = outer.Grow(-4);
        c.Fill(frame, Paint.Vertical(8, H("#ffe09a"), 116, H("#d08a3a")));
        c.Fill(frame.Shell(2).Intersect(Shape.Rect(0, 0, 128, 60)), new Color32(255, 255, 255, 120));
        // An inset of 13 puts the paper between 17 and 107. Growing it by 3 for the brown line
        // leaves 6 pixels of gold between that line and the outer outline.
        var inner = outer.Grow(-13);
        c.Fill(inner.Grow(3), H("#8a5424"));
        c.Fill(inner, Paint.Vertical(17, H("#fff8e6"), 107, H("#f4e2bf")));
        // A soft inner shadow along the top edge of the paper.
        c.Fill(inner.Intersect(Shape.Rect(0, 0, 128, 26)).Subtract(inner.Translate(0, 5)), new Color32(120, 70, 20, 50));
        return c.Image;
    }

    private static ImageData DarkPanel()
    {
        var c = new Canvas(96, 96);
        var box = Shape.RoundRect(4, 4, 92, 92, 20);
        // Alpha 215 lets some of the scene show through, unlike the opaque body of Panel.
        c.Fill(box, new Color32(20, 24, 46, 215));
        c.Fill(box.Grow(-1.5).Shell(3), new Color32(120, 140, 200, 200));
        c.Fill(box.Grow(-5).Shell(1.5).Intersect(Shape.Rect(0, 0, 96, 30)), new Color32(255, 255, 255, 40));
        return c.Image;
    }

    private static ImageData ItemPanel()
    {
        var c = new Canvas(96, 96);
        var box = Shape.RoundRect(4, 4, 92, 88, 18);
        c.Fill(box.Translate(0, 3), Shadow(60), 3);
        c.Fill(box, H("#b98a4e"));
        var inner = box.Grow(-3);
        c.Fill(inner, Paint.Vertical(7, H("#fffdf5"), 85, H("#f3e3c2")));
        c.Fill(inner.Grow(-2).Shell(1.5).Intersect(Shape.Rect(0, 0, 96, 24)), new Color32(255, 255, 255, 160));
        return c.Image;
    }

    private static ImageData TitleBar()
    {
        var c = new Canvas(128, 72);
        // Shares ButtonBody with the buttons, so a change there alters the title bar too. The lip
        // shows only 6 pixels here, 64 against 58.
        ButtonBody(c, Shape.RoundRect(8, 8, 120, 58, 18), Shape.RoundRect(8, 12, 120, 64, 18), "#ffb86a", "#ff7a2e", "#c2481a", "#4f1a06");
        return c.Image;
    }

    private static ImageData Tab(bool on)
    {
        var c = new Canvas(96, 96);
        // The shape ends at 110 on a canvas 96 high, so its foot is cut off. The lower corners
        // start to curve at 88 and have come in only about 1.5 pixels by 96, which leaves the tab
        // open and nearly straight at the bottom.
        var tab = Shape.RoundRect(6, 6, 90, 110, 22);
        c.Fill(tab.Grow(3), on ? H("#4a2c14") : H("#2a2340"));
        c.Fill(tab, on ? Paint.Vertical(6, H("#fff3c4"), 96, H("#f2c46a")) : Paint.Vertical(6, H("#8a8fb8"), 96, H("#565a86")));
        // The choice between two int constants is itself an int, so the cast to byte is required.
        c.Fill(Shape.RoundRect(14, 10, 82, 36, 12), new Color32(255, 255, 255, (byte)(on ? 130 : 60)));
        return c.Image;
    }

    private static ImageData Toggle(bool on)
    {
        var c = new Canvas(120, 64);
        var track = Shape.RoundRect(6, 8, 114, 56, 24);
        c.Fill(track.Grow(3.5), on ? H("#163f12") : H("#3a3a42"));
        // Both gradients run from dark at the top to light at the bottom, the reverse of the
        // buttons, so the track reads as sunk in.
        c.Fill(track, on ? Paint.Vertical(8, H("#3a9e2c"), 56, H("#6ad84e")) : Paint.Vertical(8, H("#8a8a92"), 56, H("#c4c4ca")));
        c.Fill(track.Intersect(Shape.Rect(0, 0, 120, 16)).Subtract(track.Translate(0, 4)), Shadow(50));
        // The track spans 6 to 114 with a radius of 24, so its rounded ends are centred on 30 and
        // 90 and the knob sits concentric with one of them across.
        double kx = on ? 90 : 30;
        DrawKnob(c, kx, 30, 22);
        return c.Image;
    }

    private static ImageData Knob()
    {
        var c = new Canvas(56, 56);
        // Centred 2 above the middle, which leaves more room below for the shadow: the rim starts
        // at 1.5 and the shadow's shape ends at 51 of 56.
        DrawKnob(c, 28, 26, 22);
        return c.Image;
    }

    /// <summary>
    /// Shared by Toggle and Knob so that the built-in knob and the separate one look alike. The
    /// highlight scales with r, but the rim and shadow offsets are fixed pixels.
    /// </summary>
    private static void DrawKnob(Canvas c, double x, double y, double r)
    {
        var knob = Shape.Circle(x, y, r);
        c.Fill(knob.Translate(0, 3), Shadow(80), 3);
        c.Fill(knob.Grow(2.5), H("#3a3a42"));
        c.Fill(knob, Paint.Vertical(y - r, H("#ffffff"), y + r, H("#d8dce6")));
        c.Fill(Shape.Ellipse(x - r * 0.25, y - r * 0.45, r * 0.55, r * 0.3), new Color32(255, 255, 255, 200));
    }

    private static ImageData InputFrame()
    {
        var c = new Canvas(96, 64);
        var box = Shape.RoundRect(4, 4, 92, 60, 14);
        c.Fill(box, H("#6e4a26"));
        var inner = box.Grow(-3);
        c.Fill(inner, Paint.Vertical(7, H("#f2ead8"), 57, H("#ffffff")));
        // Taking away a copy moved down 4 leaves a thin strip under the top edge, a shadow that
        // makes the field look recessed.
        c.Fill(inner.Subtract(inner.Translate(0, 4)).Intersect(Shape.Rect(0, 0, 96, 30)), new Color32(90, 60, 30, 70));
        return c.Image;
    }

    private static ImageData BarFrame()
    {
        var c = new Canvas(96, 40);
        var box = Shape.RoundRect(3, 3, 93, 37, 17);
        c.Fill(box.Translate(0, 2), Shadow(60), 2);
        c.Fill(box, H("#1c1830"));
        // The track runs from 7 to 33, 26 high, the same height as the bar drawn by BarFill.
        var track = box.Grow(-4);
        c.Fill(track, Paint.Vertical(7, H("#0e0c1a"), 33, H("#3a3558")));
        return c.Image;
    }

    private static ImageData BarFill(string light, string mid, string dark)
    {
        var c = new Canvas(96, 28);
        // The radius 13 is half the height of 26, so both ends are full half circles; the slice
        // borders of 14 by 13 keep them from stretching.
        var bar = Shape.RoundRect(1, 1, 95, 27, 13);
        c.Fill(bar, Paint.Vertical(1, H(light), H(mid), 27, H(dark)));
        c.Fill(Shape.RoundRect(8, 4, 88, 11, 4), new Color32(255, 255, 255, 110));
        return c.Image;
    }

    private static ImageData Toast()
    {
        var c = new Canvas(96, 72);
        var box = Shape.RoundRect(4, 4, 92, 68, 26);
        // No shadow or outline here; the translucent fill and a faint light ring have to stand out
        // against any background.
        c.Fill(box, new Color32(12, 12, 24, 190));
        c.Fill(box.Grow(-1).Shell(2), new Color32(255, 255, 255, 50));
        return c.Image;
    }

    private static ImageData RedDot()
    {
        var c = new Canvas(36, 36);
        var dot = Shape.Circle(18, 18, 12);
        c.Fill(dot.Grow(3.5).Translate(0, 1.5), Shadow(70), 2);
        // The white disc reaches 15.5 from the centre and the dot 12, which leaves a 3.5 ring that
        // separates the red from whatever lies below.
        c.Fill(dot.Grow(3.5), H("#ffffff"));
        c.Fill(dot, Paint.Vertical(6, H("#ff7a6a"), 30, H("#e0202e")));
        c.Fill(Shape.Ellipse(15, 12, 5, 3), new Color32(255, 255, 255, 160));
        return c.Image;
    }
}
