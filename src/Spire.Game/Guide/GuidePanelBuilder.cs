using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Rendering;
using Spire.Engine.UI;
using Spire.Game.Art;
using Spire.Game.UiKit;

namespace Spire.Game.Guide;

/// <summary>
/// The tutorial's panel: the mask's canvas (the cover itself is the template
/// "GuideMode/GuideSystem", made when a step first needs it), the four anchors the steps move onto
/// their controls, the tip and the finger. Nothing here but the cover takes a press, so a press in
/// the hole reaches the control even where the finger lies over it.
/// </summary>
public static class GuidePanelBuilder
{
    public const string MaskName = "mask", SystemName = "GuideSystem";
    public static readonly Vector2 FingerSize = new(176, 176);
    // the fingertip's place in the picture: that is where the finger stands
    public static readonly Vector2 FingerPivot = new(0.13f, 0.87f);
    public const float FingerTap = 18f, FingerTapSeconds = 0.45f;

    public static Node Build(Node panel)
    {
        RegisterMask(panel.Scene!.Resources);
        Ui.Under(panel, MaskName).Fill().Node.AddComponent<GuideMask>();

        var points = Ui.Under(panel, GuidePanel.PointsName).Fill().Node;
        var anchors = new List<Node>();
        for (int i = 0; i < GuidePanel.StepCount; i++)
        {
            var size = GuidePanel.PointSize;
            anchors.Add(Ui.Under(points, "point_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).At(0, 0, size.X, size.Y).Node);
        }

        var tip = Ui.Under(panel, GuidePanel.TipName)
            .At(0, 0, UiGenerator.GuideTipWidth, UiGenerator.GuideTipHeight)
            .Sprite(GameArt.UiPath, UiGenerator.GuideTipNames[0]).Hidden();
        // the text sits in the bubble's body, above the tail
        var tipText = Ui.Under(tip.Node, GuidePanel.TipTextName)
            .At(0, UiGenerator.GuideTipTail / 2f, UiGenerator.GuideTipWidth - 60, UiGenerator.GuideTipHeight - UiGenerator.GuideTipTail - 24)
            .Text("", 44, SceneArt.Ink);
        tipText.Fit = TextFit.Shrink;

        // a point where the fingertip is, so the steps place it by where it points; the picture taps there
        var finger = Ui.Under(panel, GuidePanel.FingerName).Hidden().Node;
        var hand = Ui.Under(finger, "hand").At(0, 0, FingerSize.X, FingerSize.Y).Sprite(GameArt.UiPath, "guide_finger").Node;
        hand.Pivot = FingerPivot;
        var guide = panel.AddComponent<GuidePanel>();
        (guide.guide_finger, guide.guide_tip, guide.guide_tip_text) = (finger, tip.Image, tipText);
        guide.point_list.AddRange(anchors);
        panel.AddComponent(new FingerTap { hand = hand });
        return panel;
    }

    /// <summary>The cover: the veil through the mask shader, a button for the press-anywhere form, the press filter and the hole's glow.</summary>
    public static void RegisterMask(Resources resources)
    {
        if (resources.HasTemplate(GuideMask.TemplatePath))
        {
            return;
        }
        // the window's hole mask, under the names the tutorial gives its material
        resources.MapShader(GuideMask.ShaderName, HoleMask.Shader, new Dictionary<string, string>
        {
            [HoleMask.ShapeProperty] = GuideMask.MaskTypeProperty,
            [HoleMask.HoleProperty] = GuideMask.OriginProperty,
        });
        var ring = resources.GetSprite(GameArt.UiPath, "guide_ring");
        resources.RegisterTemplate(GuideMask.TemplatePath, () =>
        {
            var node = new Node(SystemName) { StretchToParent = true };
            var veil = node.AddComponent<RawImage>();
            veil.Texture = SceneArt.GuideVeil;
            veil.Material = new Material(GuideMask.ShaderName);
            veil.Material.SetFloat(GuideMask.MaskTypeProperty, GuideMask.RectangleType);
            veil.Material.SetVector(GuideMask.OriginProperty, Vector4.Zero);
            var button = node.AddComponent<Button>();
            // the cover does not flash when a press lands on it
            button.PressedColor = Color.White;
            node.AddComponent<EventPenetrate>();
            var glow = new Node(GuideMask.RingName, node) { Size = new Vector2(256, 256) };
            var image = glow.AddComponent<Image>();
            image.Sprite = ring;
            image.RaycastTarget = false;
            glow.SetActive(false);
            node.AddComponent(new GuideCover { Ring = image });
            return node;
        });
    }
}
