/*
 * Checks trigger contacts and point queries of the 2D physics by running a headless scene. Box
 * builds a 20-unit square node with a collider, a Probe that logs trigger messages and, unless
 * told otherwise, a rigid body. A test places such boxes, advances the host so that physics can
 * run, then reads the log; moving a node records nothing until the host runs. Since a box reaches
 * 10 units from its centre, most expected values follow from comparing edges.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.Physics;

namespace Spire.Tests;

public class TriggerTests
{
    private static (Node Node, Probe Probe) Box(HeadlessHost host, string name, string layer, float x, bool body = true)
    {
        // The node hangs directly under the scene root, so its local position is also its world
        // position until a test gives it another parent.
        var n = new Node(name, host.Scene.Root) { Size = new Vector2(20, 20), LocalPosition = new Vector3(x, 0, 0) };
        n.Layer = host.Scene.Physics.Layers.Register(layer);
        n.AddComponent<BoxCollider2D>();
        if (body) n.AddComponent<Rigidbody2D>();
        return (n, n.AddComponent<Probe>());
    }

    [Fact]
    public void EnterFiresOncePerContactOnBothSidesAndAgainAfterSeparation()
    {
        using var host = new HeadlessHost();
        var (hero, hp) = Box(host, "hero", "hero", 0);
        var (boss, bp) = Box(host, "boss", "boss", 100, body: false);
        host.Advance(0.1);
        Assert.Empty(hp.Triggers);
        // The hero now spans 80 to 100 and the boss 90 to 110, so they overlap by 10. The overlap
        // lasts through the whole advance, yet one enter may be logged.
        hero.LocalPosition = new Vector3(90, 0, 0);
        host.Advance(0.2);
        Assert.Equal(new[] { "enter boss" }, hp.Triggers);
        // The boss has no body of its own; the hero's body is enough for both sides to be told.
        Assert.Equal(new[] { "enter hero" }, bp.Triggers);
        // The host must run while the boxes are apart, or the separation would go unseen and no
        // second enter could follow.
        hero.LocalPosition = new Vector3(0, 0, 0);
        host.Advance(0.1);
        hero.LocalPosition = new Vector3(95, 0, 0);
        host.Advance(0.1);
        Assert.Equal(new[] { "enter boss", "exit boss", "enter boss" }, hp.Triggers);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // layers told not to meet
    [InlineData(true, false, false)]  // neither node has a body
    public void ContactsNeedMeetingLayersAndABody(bool meet, bool body, bool expected)
    {
        using var host = new HeadlessHost();
        host.Scene.Physics.Layers.SetMeet("hero", "tower", meet);
        var (_, a) = Box(host, "a", "hero", 0, body);
        // Centres 5 apart overlap in all three cases, so only the layer rule and the body decide
        // the outcome.
        Box(host, "b", "tower", 5, body: false);
        host.Advance(0.1);
        Assert.Equal(expected, a.Triggers.Count == 1);
    }

    [Fact]
    public void PointQueryFiltersByLayer()
    {
        using var host = new HeadlessHost();
        Box(host, "floor", "tower", 0, body: false);
        Box(host, "hero", "hero", 5);
        var layers = host.Scene.Physics.Layers;
        // The floor spans -10 to 10 and the hero -5 to 15. So -8 lies in the floor alone, 12 in
        // the hero alone and 3 in both.
        Assert.Equal("floor", host.Scene.Physics.OverlapPoint(new Vector2(-8, 0), layers.GetMask("tower"))?.Node.Name);
        Assert.Equal("hero", host.Scene.Physics.OverlapPoint(new Vector2(12, 0), layers.GetMask("hero", "tower"))?.Node.Name);
        // The floor is under this point but its layer is not in the mask, so the query must come
        // back empty.
        Assert.Null(host.Scene.Physics.OverlapPoint(new Vector2(-8, 0), layers.GetMask("hero")));
        var all = new List<BoxCollider2D>();
        Assert.Equal(2, host.Scene.Physics.OverlapPointAll(new Vector2(3, 0), all));
    }

    [Fact]
    public void BroadPhaseDoesNotTestEveryPair()
    {
        using var host = new HeadlessHost();
        // 100 floors 190 apart with 10 boxes each: only boxes of a floor share a y range
        for (int f = 0; f < 100; f++)
            for (int i = 0; i < 10; i++)
            {
                var n = new Node($"h{f}_{i}", host.Scene.Root) { Size = new Vector2(20, 20), LocalPosition = new Vector3(i * 30, f * 190, 0) };
                n.AddComponent<BoxCollider2D>();
                n.AddComponent<Rigidbody2D>();
            }
        host.Frame(0.02f);
        // Ten boxes make 10 * 9 / 2 = 45 pairs a floor, 4500 in all, against 499500 for testing
        // all 1000 boxes with one another. The lower bound of 1 shows that the broad phase ran at
        // all.
        Assert.InRange(host.Scene.Physics.LastPairTests, 1, 100 * 45);
    }

    // A box's bounds are taken when its node moves; every other way a contact can start must be seen too.
    [Theory]
    [InlineData("moved while switched off")]
    [InlineData("moved while out of the scene")]
    [InlineData("moved with its parent")]
    [InlineData("moved while its node was off")]
    [InlineData("layer changed")]
    [InlineData("body added")]
    [InlineData("box grown")]
    public void AContactStartsHoweverTheBoxesCameToOverlap(string how)
    {
        using var host = new HeadlessHost();
        var layers = host.Scene.Physics.Layers;
        // Keeps the hero from touching the boss while it waits on the wall layer in the "layer
        // changed" case.
        layers.SetMeet("wall", "boss", false);
        var holder = new Node("holder", host.Scene.Root);
        var (hero, hp) = Box(host, "hero", "hero", 0, body: how != "body added");
        // The holder rests at the origin, so the hero's world position stays the same under it.
        hero.SetParent(holder);
        Box(host, "boss", "boss", 100, body: false);
        var box = hero.GetComponent<BoxCollider2D>()!;
        if (how == "layer changed")
        {
            hero.Layer = layers.Register("wall");
            hero.LocalPosition = new Vector3(95, 0, 0);
        }
        // At 95 the hero already overlaps the boss but neither has a body. At 70 it ends at 80,
        // short of the boss's edge at 90.
        if (how is "body added" or "box grown") hero.LocalPosition = new Vector3(how == "box grown" ? 70 : 95, 0, 0);
        host.Advance(0.1);
        // No contact may exist yet, or the enter checked at the end could come from the setup and
        // not from the change under test.
        Assert.Empty(hp.Triggers);

        switch (how)
        {
            case "moved while switched off":
                box.Enabled = false;
                hero.LocalPosition = new Vector3(95, 0, 0);
                box.Enabled = true;
                break;
            case "moved while out of the scene":
                hero.SetParent(null);
                hero.LocalPosition = new Vector3(95, 0, 0);
                hero.SetParent(holder);
                break;
            case "moved with its parent":
                // Only the parent moves: the hero's local position stays 0 while its world
                // position becomes 95.
                holder.LocalPosition = new Vector3(95, 0, 0);
                break;
            case "moved while its node was off":
                holder.SetActive(false);
                hero.LocalPosition = new Vector3(95, 0, 0);
                holder.SetActive(true);
                break;
            case "layer changed":
                hero.Layer = layers.Register("hero");
                break;
            case "body added":
                hero.AddComponent<Rigidbody2D>();
                break;
            case "box grown":
                // Grown to 60 wide around 70, the box spans 40 to 100 and passes the boss's edge
                // at 90 without its node moving.
                box.Size = new Vector2(60, 20);
                break;
        }
        host.Frame(0.02f);
        Assert.Equal(new[] { "enter boss" }, hp.Triggers);
    }
}
