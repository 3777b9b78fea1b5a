using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;

namespace Spire.Game.UiKit;

/// <summary>The composite pieces the screens share: captioned buttons, pop-up frames, switches, text boxes, outlined titles.</summary>
public static class Widgets
{
    /// <summary>A 9-slice button with a white caption (set a little up: the face sits above the lip).</summary>
    public static Button CaptionButton(Node parent, string name, string caption, string sprite, float x, float y, float w, float h, float size = 48) =>
        CaptionButton(parent, name, caption, sprite, x, y, w, h, size, out _);

    /// <summary>The same button, handing over its caption "Text" for the caller to move or change.</summary>
    public static Button CaptionButton(Node parent, string name, string caption, string sprite, float x, float y, float w, float h, float size, out Label label)
    {
        var b = Ui.Under(parent, name).At(x, y, w, h).Sliced(sprite, takesPresses: true);
        label = b.Child("Text").At(0, h * 0.05f, w - 24, h * 0.8f).Text(caption, size, Color32.White);
        label.Node.AddComponent<TextShadow>();
        return b.Button();
    }

    /// <summary>The round close button in a frame's top-right corner, beside the frame under <paramref name="parent"/>.</summary>
    public static Button CloseButton(Node parent, Node frame, string name = "close_btn") =>
        CornerClose(parent, frame.LocalPosition.X, frame.LocalPosition.Y, frame.Size, name);

    /// <summary>The same button as a child of the frame itself (placed from the frame's centre).</summary>
    public static Button CloseButtonInside(Node frame, string name = "close_btn") => CornerClose(frame, 0, 0, frame.Size, name);

    private static Button CornerClose(Node parent, float x, float y, Vector2 frameSize, string name) =>
        Ui.Under(parent, name).At(x + frameSize.X / 2 - 34, y + frameSize.Y / 2 - 34, 100, 100).Sliced("btn_close", takesPresses: true).Button();

    /// <summary>A light pop-up frame named "bg" with a ribbon title over its top edge.</summary>
    public static Node Frame(Node panel, string title, float x, float y, float w, float h) => Frame(panel, title, x, y, w, h, out _);

    /// <summary>The same frame, handing over its title "title/Text" for a panel that changes it.</summary>
    public static Node Frame(Node panel, string title, float x, float y, float w, float h, out Label titleLabel)
    {
        var bg = Ui.Under(panel, "bg").At(x, y, w, h).Sliced("panel", takesPresses: true).Node;
        var bar = Ui.Under(bg, "title").At(0, h / 2 - 6, Math.Min(560, w - 120), 104).Sliced("title_bar");
        titleLabel = bar.Child("Text").At(0, 4, 520, 90).Text(title, 50, Color32.White);
        titleLabel.Node.AddComponent<TextShadow>();
        return bg;
    }

    /// <summary>An on/off switch; the knob slides to the side of its state.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y)
    {
        var n = Ui.Under(parent, name).At(x, y, 150, 80).Sliced("toggle_off", takesPresses: true).Node;
        var on = Ui.Under(n, "On").At(0, 0, 150, 80).Sliced("toggle_on").Node.GetComponent<Image>()!;
        var knob = Ui.Under(n, "Knob").At(35, 0, 70, 70).Sliced("toggle_knob").Node;
        var toggle = n.AddComponent<Toggle>();
        toggle.Graphic = on;
        var follow = n.AddComponent<ToggleKnob>();
        follow.Knob = knob;
        follow.Travel = 35;
        return toggle;
    }

    /// <summary>A framed one-line text box with a hint; the typed text is always literal.</summary>
    public static InputField TextBox(Node parent, string name, string hint, float x, float y, float w, float h, int limit)
    {
        var n = Ui.Under(parent, name).At(x, y, w, h).Sliced("input_frame", takesPresses: true).Node;
        var field = n.AddComponent<InputField>();
        var typed = Ui.Under(n, "Text").At(0, 0, w - 50, h - 10).Text("", 46, SceneArt.Ink, TextAnchor.MiddleLeft);
        typed.SupportRichText = false;
        // a long entry shrinks to stay inside the frame: the whole of it stays in view while typing
        typed.Fit = TextFit.Shrink;
        typed.MinFontSize = 24;
        var placeholder = Ui.Under(n, "Placeholder").At(0, 0, w - 50, h - 10).Text(hint, 42, new Color32(0xA8, 0x9C, 0xC8), TextAnchor.MiddleLeft);
        field.TextComponent = typed;
        field.Placeholder = placeholder;
        var caret = Ui.Under(typed.Node, "Caret").At(0, 0, 4, h * 0.55f).Picture(SceneArt.White, Color.FromColor32(SceneArt.Ink)).Hidden().Node;
        field.Caret = caret.GetComponent<RawImage>();
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>A big title in gold with a thick dark outline (copies of the text around it).</summary>
    public static Label OutlinedTitle(Node parent, string name, string text, float x, float y, float w, float h, float size, Color32 fill, Color32 outline, float thickness)
    {
        var root = Ui.Under(parent, name).At(x, y, w, h).Node;
        var shadow = Ui.Under(root, "shadow").At(0, -thickness * 1.6f, w, h).Text(text, size, new Color32(0x14, 0x06, 0x02, 0xB0));
        shadow.RaycastTarget = false;
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            Ui.Under(root, $"outline_{i}").At(MathF.Cos(a) * thickness, MathF.Sin(a) * thickness, w, h).Text(text, size, outline);
        }
        var face = Ui.Under(root, "face").At(0, 0, w, h).Text(text, size, fill);
        return face;
    }

    /// <summary>
    /// A hero or monster standing with its feet at (x, y), flipping between two frames. A hero's
    /// number is its id in the hero table (101 the player's hero), a monster's its picture number.
    /// </summary>
    public static Node Creature(Node parent, string name, string atlas, int number, float x, float y, float scale, float period, bool faceLeft = false)
    {
        var resources = parent.Scene!.Resources;
        bool hero = atlas == GameArt.HeroPath;
        string look = hero ? $"hero_{number}" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Sprite a = resources.GetSprite(atlas, look + (hero ? ".2" : ".1"))!;
        Sprite b = resources.GetSprite(atlas, look + (hero ? ".3" : ".2"))!;
        return Creature(parent, name, a, b, x, y, scale, period, faceLeft);
    }

    /// <summary>A figure standing with its feet at (x, y), flipping between two given frames.</summary>
    public static Node Creature(Node parent, string name, Sprite a, Sprite b, float x, float y, float scale, float period, bool faceLeft = false)
    {
        var n = Ui.Under(parent, name).At(x, y, a.Width * scale, a.Height * scale).Node;
        n.Pivot = new Vector2(0.5f, 0f);
        if (faceLeft)
        {
            n.LocalScale = new Vector3(-1, 1, 1);
        }
        var img = n.AddComponent<Image>();
        img.Sprite = a;
        img.RaycastTarget = false;
        var anim = n.AddComponent<IdleFrames>();
        anim.First = a;
        anim.Second = b;
        anim.Period = period;
        return n;
    }
}
