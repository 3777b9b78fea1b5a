using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;
using Spire.Game.Art;

namespace Spire.Game.UiKit;

/// <summary>
/// A fluent hand on one node while a screen is built: place it, then give it a picture or a
/// widget. Positions are canvas units from the parent's centre, y up. Sprites come from the
/// node's scene, or for a template (built detached from any scene) from the resources given.
/// </summary>
public readonly struct Ui(Node node, Resources? resources = null)
{
    private readonly Resources? resources = resources;

    public Node Node { get; } = node;

    public static Ui Under(Node parent, string name) => new(new Node(name, parent));

    /// <summary>The root of a template, its sprites taken from <paramref name="resources"/>.</summary>
    public static Ui Template(string name, Resources resources, float w, float h) =>
        new(new Node(name) { Size = new Vector2(w, h) }, resources);

    public Ui Child(string name) => new(new Node(name, Node), resources);

    /// <summary>The image the node was given.</summary>
    public Image Image => Node.GetComponent<Image>() ?? throw new InvalidOperationException($"{Node.Name} has no image");

    public Ui At(float x, float y, float w, float h)
    {
        Node.LocalPosition = new Vector3(x, y, 0);
        Node.Size = new Vector2(w, h);
        return this;
    }

    public Ui Fill()
    {
        Node.StretchToParent = true;
        return this;
    }

    public Ui Hidden()
    {
        Node.SetActive(false);
        return this;
    }

    public Ui Scale(float k)
    {
        Node.LocalScale = new Vector3(k, k, 1);
        return this;
    }

    /// <summary>A 9-slice UI sprite with the border the art gives it; it takes presses only when asked.</summary>
    public Ui Sliced(string sprite, bool takesPresses = false, Color? tint = null)
    {
        var img = Node.AddComponent<Image>();
        img.Sprite = UiSprite(sprite);
        var b = GameArt.SliceBorderOf(GameArt.UiPath, sprite);
        if (!b.IsNone)
        {
            img.Type = ImageType.Sliced;
            img.Border = new Vector4(b.Left, b.Bottom, b.Right, b.Top);
        }
        img.RaycastTarget = takesPresses;
        if (tint is { } t)
        {
            img.Color = t;
        }
        return this;
    }

    /// <summary>A sprite of any atlas drawn at the node's size; no name leaves the image for code to fill.</summary>
    public Ui Sprite(string atlas, string? sprite, bool takesPresses = false)
    {
        var img = Node.AddComponent<Image>();
        if (sprite != null)
        {
            img.Sprite = Resources.GetSprite(atlas, sprite) ?? throw new InvalidOperationException($"no sprite {atlas}/{sprite}");
        }
        img.RaycastTarget = takesPresses;
        return this;
    }

    public Ui Picture(ImageData texture, Color? tint = null, bool takesPresses = false)
    {
        var raw = Node.AddComponent<RawImage>();
        raw.Texture = texture;
        raw.RaycastTarget = takesPresses;
        if (tint is { } t)
        {
            raw.Color = t;
        }
        return this;
    }

    /// <summary>A full-screen dim layer that swallows presses, behind a pop-up.</summary>
    public Ui Dim(float alpha = 0.62f) => Picture(SceneArt.White, new Color(0.03f, 0.02f, 0.08f, alpha), takesPresses: true);

    public Label Text(string text, float size, Color32 color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.FromColor32(color);
        label.Alignment = align;
        label.WrapLines = false;
        return label;
    }

    public Button Button()
    {
        var button = Node.AddComponent<Button>();
        button.TargetGraphic = Node.GetComponent<Graphic>();
        return button;
    }

    private Resources Resources => resources ?? Node.Scene?.Resources ?? throw new InvalidOperationException("build under a scene");

    private Sprite UiSprite(string name) =>
        Resources.GetSprite(GameArt.UiPath, name) ?? throw new InvalidOperationException($"no UI sprite {name}");
}
