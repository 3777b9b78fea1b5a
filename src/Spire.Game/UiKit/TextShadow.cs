using System.Numerics;
using Spire.Engine;
using Spire.Engine.UI;

namespace Spire.Game.UiKit;

/// <summary>A dark copy of a label just below it, so white captions read on bright buttons.</summary>
public sealed class TextShadow : Component
{
    private static readonly Vector3 Offset = new(0, -4, 0);

    private Label? source, copy;

    protected override void Awake()
    {
        source = GetComponent<Label>();
        if (source == null || Node.Parent == null)
        {
            return;
        }
        var n = new Node(Node.Name + "_shadow", Node.Parent)
        {
            LocalPosition = Node.LocalPosition + Offset,
            Size = Node.Size,
        };
        n.SetSiblingIndex(Node.SiblingIndex);
        copy = n.AddComponent<Label>();
        copy.Color = new Color(0.1f, 0.04f, 0.02f, 0.55f);
        Sync();
    }

    // the copy is a sibling, so it must follow the label on and off by hand
    protected override void OnEnable() => copy?.Node.SetActive(true);

    protected override void OnDisable()
    {
        if (copy is { IsDestroyed: false })
        {
            copy.Node.SetActive(false);
        }
    }

    protected override void Update() => Sync();

    private void Sync()
    {
        if (source == null || copy == null)
        {
            return;
        }
        if (copy.Text != source.Text)
        {
            copy.Text = source.Text;
        }
        // a label moved after it was built takes its copy along
        if (copy.Node.LocalPosition != Node.LocalPosition + Offset)
        {
            copy.Node.LocalPosition = Node.LocalPosition + Offset;
        }
        copy.FontSize = source.FontSize;
        copy.LineSpacing = source.LineSpacing;
        copy.Alignment = source.Alignment;
        copy.WrapLines = source.WrapLines;
        copy.SupportRichText = source.SupportRichText;
    }
}
