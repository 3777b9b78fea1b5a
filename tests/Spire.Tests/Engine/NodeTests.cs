/*
 * Checks the node tree: finding children by path, sibling order, tags, and the way local position,
 * scale and rotation combine into world positions. Only the tag test needs a host, because it
 * searches a scene; the others work on bare nodes. A child's local position is measured from its
 * parent's centre, while the parent's own position is that of its pivot, and the expected numbers
 * follow from that difference.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;

namespace Spire.Tests;

public class NodeTests
{
    [Theory]
    [InlineData("Main/Bottom/hero/normal_btn", "normal_btn")]
    [InlineData("Main/Bottom", "Bottom")]
    [InlineData("Main//Bottom/", "Bottom")]
    [InlineData("Main/Top", null)]
    [InlineData("Main/Bottom/hero/normal_btn/x", null)]
    public void FindFollowsChildPaths(string path, string? expected)
    {
        var root = new Node("root");
        var main = new Node("Main", root);
        var bottom = new Node("Bottom", main);
        var hero = new Node("hero", bottom);
        new Node("normal_btn", hero).SetActive(false); // inactive children are still found
        // Empty parts of a path, from a double or trailing slash, are skipped. A missing step
        // gives null, which the ?. carries through to the expected value.
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void SiblingOrderChangesAndTagsAreFoundOnlyWhenActive()
    {
        using var host = new HeadlessHost();
        var p = new Node("p", host.Scene.Root);
        var a = new Node("a", p); var b = new Node("b", p); var c = new Node("c", p);
        // The order goes from abc to cab here, then to cba after the next call.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        Assert.Equal("cba", string.Concat(p.Children.Select(n => n.Name)));
        b.SetSiblingIndex(0);
        Assert.Equal(0, b.SiblingIndex);
        b.Tag = "MainCamera";
        Assert.Same(b, host.Scene.FindWithTag("MainCamera"));
        // b itself stays switched on; its inactive parent is enough to hide it from the tag
        // search.
        p.SetActive(false);
        Assert.Null(host.Scene.FindWithTag("MainCamera"));
    }

    [Fact]
    public void LocalPositionIsRelativeToTheParentCentreAndWorldFollowsTheChain()
    {
        var root = new Node("root") { Size = new Vector2(1080, 1920) };
        // a parent with its pivot at the top: its centre is 100 below its position
        var parent = new Node("content", root) { Size = new Vector2(200, 200), Pivot = new Vector2(0.5f, 1), LocalPosition = new Vector3(0, 960, 0) };
        var child = new Node("item", parent) { Size = new Vector2(50, 50), LocalPosition = new Vector3(10, 20, 0) };
        // The pivot is at 960 and the centre 100 lower, at 860; adding the child's 20 gives 880.
        Assert.Equal(new Vector3(10, 880, 0), child.Position);
        // Scale acts on the offset to the centre and on the child's own offset: 960 - 200 + 40 =
        // 800, and 10 becomes 20.
        parent.LocalScale = new Vector3(2, 2, 1);
        // the parent's centre sits 100 below its pivot, doubled by its scale
        Assert.Equal(new Vector2(20, 800), new Vector2(child.Position.X, child.Position.Y));
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        // The child is 100 wide in the world, 50 doubled, so it reaches 50 each way from (20,
        // 800). Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector2(-30, 750), corners[0]);
        Assert.Equal(new Vector2(70, 850), corners[2]);
        // Setting the world position has to undo the parent's offset and scale to find the local
        // one.
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(0, 0, 0), child.Position);
        // The new parent has another centre and scale, so the local position must be worked out
        // anew to keep the world position.
        child.SetParent(root, worldPositionStays: true);
        Assert.Equal(Vector3.Zero, child.Position);
    }

    [Fact]
    public void RotationTurnsChildrenAroundThePivot()
    {
        var root = new Node("root");
        var arm = new Node("arm", root) { LocalRotation = 90 };
        var tip = new Node("tip", arm) { LocalPosition = new Vector3(10, 0, 0) };
        // A positive angle turns counter-clockwise, so (10, 0) lands on (0, 10). The comparison is
        // rounded because the sine and cosine are not exact.
        Assert.Equal(0, tip.Position.X, 3);
        Assert.Equal(10, tip.Position.Y, 3);
    }
}
