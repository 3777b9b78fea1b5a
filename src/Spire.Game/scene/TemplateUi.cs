using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.UI;

namespace Spire.Game;

/// <summary>
/// The fluent hand of <see cref="Ui"/> for templates: their trees are built detached from any
/// scene, so the sprites come from the resources given at registration.
/// </summary>
public readonly struct TemplateUi(Node node, Resources resources)
{
    public Node Node { get; } = node;

    public Resources Resources { get; } = resources;

    public static TemplateUi Root(string name, Resources resources, float w, float h) =>
        new(new Node(name) { Size = new Vector2(w, h) }, resources);

    public TemplateUi Child(string name) => new(new Node(name, Node), Resources);

    public TemplateUi At(float x, float y, float w, float h)
    {
        Node.LocalPosition = new Vector3(x, y, 0);
        Node.Size = new Vector2(w, h);
        return this;
    }

    public TemplateUi Hidden()
    {
        Node.SetActive(false);
        return this;
    }

    public TemplateUi Scale(float k)
    {
        Node.LocalScale = new Vector3(k, k, 1);
        return this;
    }

    /// <summary>A 9-slice UI sprite with the border the art gives it.</summary>
    public Image Sliced(string sprite, bool takesPresses = false)
    {
        var img = Sprite(GameArt.UiPath, sprite, takesPresses);
        var b = GameArt.SliceBorderOf(GameArt.UiPath, sprite);
        if (!b.IsNone)
        {
            img.Type = ImageType.Sliced;
            img.Border = new Vector4(b.Left, b.Bottom, b.Right, b.Top);
        }
        return img;
    }

    /// <summary>A sprite of any atlas drawn at the node's size; null sprite names leave it empty for code to fill.</summary>
    public Image Sprite(string atlas, string? sprite, bool takesPresses = false)
    {
        var img = Node.AddComponent<Image>();
        if (sprite != null)
        {
            img.Sprite = Resources.GetSprite(atlas, sprite);
        }
        img.RaycastTarget = takesPresses;
        return img;
    }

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
}
