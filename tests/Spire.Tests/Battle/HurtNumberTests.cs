/*
 * Checks the floating damage number that is made from the hurt number prefab: its text, drift,
 * fading, outline and lifetime. Each test builds a bare headless host and registers the battle
 * templates first, since the prefab is instantiated from the scene's resources. SetHurtNum then
 * fills in the text, and frames run until the node destroys itself after fifty units of drift.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Assets;
using Spire.Engine.Hosting;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

public class HurtNumberTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void DriftsFiftyUnitsAtItsSpeedAFrameThenIsGone(int seed)
    {
        using var host = new HeadlessHost(seed);
        BattleTemplates.RegisterWith(host.Scene.Resources);
        var node = host.Scene.Resources.Instantiate(NpcAction.HurtNumberPrefab)!;
        node.LocalPosition = new Vector3(100, 50, 0);
        var hurt = node.GetComponent<HurtNumber>()!;
        hurt.SetHurtNum("1K5");

        var labels = new List<Label>();
        node.GetComponentsInChildren(labels);
        // The minus sign is put on by SetHurtNum, and the text goes to each label under the node.
        Assert.All(labels, l => Assert.Equal("-1K5", l.Text));
        Assert.Equal(Color.White, hurt.hurt_num_text!.Color);
        Assert.Same(labels[^1], hurt.hurt_num_text); // drawn last, over its outline

        host.RunFrames(76); // 76 x 0.65 = 49.4
        Assert.False(node.IsDestroyed);
        Assert.Equal(49.4f, Vector3.Distance(node.LocalPosition, new Vector3(100, 50, 0)), 2);
        Assert.True(hurt.hurt_num_text.Color.A < 0.1f);
        // The 77th frame brings the drift to 50.05 units, past the fifty at which the number goes.
        host.Frame();
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void ItsOutlineIsFiveShiftedDarkCopiesInTheSameMeshThatFadeWithIt()
    {
        using var host = new HeadlessHost(2);
        BattleTemplates.RegisterWith(host.Scene.Resources);
        var node = host.Scene.Resources.Instantiate(NpcAction.HurtNumberPrefab)!;
        var hurt = node.GetComponent<HurtNumber>()!;
        hurt.SetHurtNum("12");
        var label = hurt.hurt_num_text!;

        var mesh = label.Vertices;
        // Three characters of six vertices each make 18. The mesh holds six such runs, 108
        // vertices: five outline copies first and the text last, so that it is drawn over them.
        int glyph = 3 * 6; // "-12"
        Assert.Equal(6 * glyph, mesh.Count);
        var text = mesh.Skip(5 * glyph).ToList();
        Assert.All(text, v => Assert.Equal(new Color32(255, 255, 255), v.Color));
        for (int copy = 0; copy < 5; copy++)
        {
            var shifted = mesh.Skip(copy * glyph).Take(glyph).ToList();
            var offset = shifted[0].Position - text[0].Position;
            Assert.InRange(offset.Length(), 2, 3.5f);
            // A copy is the whole text moved by one offset, so the shift of its first vertex must
            // hold for the rest.
            Assert.All(shifted.Zip(text), p => Assert.Equal(p.Second.Position + offset, p.First.Position));
            Assert.All(shifted, v => Assert.True(v.Color.R < 64 && v.Color.A > 200));
        }

        // Halving the label's alpha must halve that of the outline too, or a dark shadow would
        // outlast the fading text.
        label.Color = label.Color.WithAlpha(0.5f);
        Assert.All(label.Vertices.Take(5 * glyph), v => Assert.InRange(v.Color.A, 100, 120));
    }

    /// <summary>
    /// The drift follows elapsed time, not the number of frames. Even quarter-second frames fit the
    /// margins: at 1.25 seconds the number is still there, and the frame that ends at 1.5 removes
    /// it, before the 1.55 checked last.
    /// </summary>
    [Theory]
    [InlineData(1 / 144f)]
    [InlineData(0.25f)]
    public void LivesAsLongAtAnyFrameRate(float frame)
    {
        using var host = new HeadlessHost(3) { FrameDelta = frame };
        BattleTemplates.RegisterWith(host.Scene.Resources);
        var node = host.Scene.Resources.Instantiate(NpcAction.HurtNumberPrefab)!;
        node.GetComponent<HurtNumber>()!.SetHurtNum("9");

        // 50 units at 0.65 a sixtieth of a second: gone after about 1.28 s
        host.Advance(1.2);
        Assert.False(node.IsDestroyed);
        host.Advance(0.35);
        Assert.True(node.IsDestroyed);
    }
}
