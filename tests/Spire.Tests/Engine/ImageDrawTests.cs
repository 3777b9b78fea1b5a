/*
 * Checks what image components put into the draw list that host.CollectDraws returns. Tests set up
 * a node and its widget, collect once, and read commands by index, where P0 is the corner with the
 * lowest coordinates and P2 the opposite one. Coordinates start at the middle of the screen, and a
 * node's size spreads evenly around its position. The last test draws nothing and checks the
 * shader mapping held by Scene.Resources.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Hosting;
using Spire.Engine.Rendering;
using Spire.Engine.UI;

namespace Spire.Tests;

public class ImageDrawTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, -50, 50, 50)]    // left half
    [InlineData(FillMethod.Horizontal, 1, 50, -50, 100, 50)]  // right half
    [InlineData(FillMethod.Vertical, 0, -50, -50, 150, 0)]   // bottom half
    public void FilledImagesDrawOnlyTheirPart(FillMethod method, int origin, float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        // Centred on x = 50 and 100 wide, the bar spans 0 to 100, so half of it is 0 to 50 from
        // origin 0, or 50 to 100 from origin 1.
        var n = new Node("bar", host.Scene.Root) { Size = new Vector2(100, 100), LocalPosition = new Vector3(50, 0, 0) };
        var img = n.AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = 0.5f;
        // The vertical case is 200 wide and spans x from -50 to 150, while its fill covers y from
        // -50 to 0.
        n.Size = method == FillMethod.Vertical ? new Vector2(200, 100) : n.Size;
        var c = host.CollectDraws().Commands[0];
        Assert.Equal(new Vector2(minX, minY), c.P0);
        Assert.Equal(new Vector2(maxX, maxY), c.P2);
    }

    [Fact]
    public void SlicedImagesKeepTheirCorners()
    {
        using var host = new HeadlessHost();
        var atlas = new SpriteAtlas("Atlas/ui", new ImageData(64, 64));
        var n = new Node("panel", host.Scene.Root) { Size = new Vector2(300, 100) };
        var img = n.AddComponent<Image>();
        img.Sprite = atlas.Add("frame", 0, 0, 30, 30);
        img.Type = ImageType.Sliced;
        img.Border = new Vector4(10, 10, 10, 10);
        var draws = host.CollectDraws();
        // Borders on four sides cut the image into a grid of 3 × 3 quads.
        Assert.Equal(9, draws.Count);
        var corner = draws.Commands[0];
        // Half of 300 × 100 puts the corner at (-150, -50), and the 10-unit border ends it at
        // (-140, -40) however large the panel is.
        Assert.Equal(new Vector2(-150, -50), corner.P0);
        Assert.Equal(new Vector2(-140, -40), corner.P2);
        // This is the lower left corner, and v grows downwards in the atlas, so it samples the
        // sprite's bottom edge: 30 of 64 pixels.
        Assert.Equal(new Vector2(0, 30 / 64f), corner.Uv0);
    }

    [Fact]
    public void NativeSizeAndRawImageMaterialReachTheDrawList()
    {
        using var host = new HeadlessHost();
        var atlas = new SpriteAtlas("Atlas/ui", new ImageData(64, 64));
        var img = new Node("i", host.Scene.Root).AddComponent<Image>();
        img.Sprite = atlas.Add("s", 0, 0, 40, 20);
        img.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), img.Node.Size);
        var raw = new Node("mask", host.Scene.Root) { StretchToParent = true }.AddComponent<RawImage>();
        raw.Material = new Material("GuideMode/GuideSystem");
        raw.Material.SetFloat("_MaskType", 1);
        raw.Material.SetVector("_Origin", new Vector4(1, 2, 3, 4));
        // Index 0 is the image on the earlier sibling; the stretched mask follows it.
        var c = host.CollectDraws().Commands[1];
        Assert.Equal(DrawKind.RawImage, c.Kind);
        // Half of the 1080 × 1920 root that the mask stretches to.
        Assert.Equal(new Vector2(540, 960), c.P2);
        Assert.Equal(1, c.Material!.GetFloat("_MaskType"));
        Assert.Equal(new Vector4(1, 2, 3, 4), c.Material.GetVector("_Origin"));
    }

    // A material's shader as the window draws it: a game's own shader mapped onto the window's, with the
    // material's names for the window's properties; a shader not mapped is the window's own, names and all.
    [Theory]
    [InlineData("GuideMode/GuideSystem", "HoleMask", "_MaskType", "_Origin")]
    [InlineData("HoleMask", "HoleMask", "_HoleShape", "_Hole")]
    [InlineData("Other/Shader", "Other/Shader", "_HoleShape", "_Hole")]
    public void AMappedShaderIsDrawnByTheWindowsShaderUnderTheMaterialsNames(string material, string shader, string shape, string hole)
    {
        using var host = new HeadlessHost();
        // Keys are the window's property names and values are the material's; PropertyName looks
        // up in that direction.
        host.Scene.Resources.MapShader("GuideMode/GuideSystem", HoleMask.Shader, new Dictionary<string, string>
        {
            [HoleMask.ShapeProperty] = "_MaskType",
            [HoleMask.HoleProperty] = "_Origin",
        });
        var map = host.Scene.Resources.ShaderFor(material);
        Assert.Equal((shader, shape, hole), (map.Shader, map.PropertyName(HoleMask.ShapeProperty), map.PropertyName(HoleMask.HoleProperty)));
    }
}
