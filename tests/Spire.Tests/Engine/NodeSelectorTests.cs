/*
 * Checks how a text selector picks one node of the scene and how a press on that node is refused
 * when a player could not make it. A selector is a path of names that must end at the node and may
 * skip ancestors, with an optional #n to choose among active matches. NodeSelector.Resolve returns
 * the node or throws a NodePressException that says why, and ClickNode takes the same selectors
 * and also requires the node to be reachable. Most tests share the tree built by Fixture.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Hosting;
using Spire.Engine.UI;

namespace Spire.Tests;

public class NodeSelectorTests
{
    // Offline/bg/single_btn, Offline/double_btn with its caption, Shop/list/item x3 (the second hidden), Dialog/ok under a cover
    private static HeadlessHost Fixture()
    {
        var host = new HeadlessHost();
        var root = host.Scene.Root;
        var offline = new Node("Offline", root) { Size = new Vector2(600, 400), LocalPosition = new Vector3(0, 600, 0) };
        var bg = new Node("bg", offline) { Size = new Vector2(600, 400) };
        UiFixture.Button(bg, "single_btn", -150, 0);
        var (doubleBtn, _, _) = UiFixture.Button(offline, "double_btn", 150, 0);
        // The caption lies over the middle of the button, so it must not take presses itself; they
        // go through to the button.
        UiFixture.Panel(doubleBtn, "Text", 0, 0, 80, 40).GetComponent<Image>()!.RaycastTarget = false;
        var list = new Node("list", new Node("Shop", root)) { Size = new Vector2(1000, 600) };
        // The three rows share one name and sit at 200, 0 and -200, so only #n or their place in
        // the list can tell them apart.
        for (int i = 0; i < 3; i++) UiFixture.Button(list, "item", 0, 200 - i * 200, 400, 100);
        list.GetChild(1).SetActive(false);
        var dialog = new Node("Dialog", root) { Size = new Vector2(400, 200), LocalPosition = new Vector3(0, -600, 0) };
        UiFixture.Button(dialog, "ok", 0, 0);
        // Added last under the root, so it lies above the dialog. It has the same centre and is
        // larger, 500 by 300 over 400 by 200, so it hides "ok" fully.
        UiFixture.Panel(root, "cover", 0, -600, 500, 300);
        return host;
    }

    [Theory]
    [InlineData("Offline/single_btn", "Offline/bg/single_btn")]
    [InlineData("single_btn", "Offline/bg/single_btn")]
    [InlineData("Offline/bg/single_btn", "Offline/bg/single_btn")]
    [InlineData("/Offline//single_btn", "Offline/bg/single_btn")]
    [InlineData("item#1", "Shop/list/item")]
    [InlineData("Shop/item#2", "Shop/list/item")] // the hidden second item is not counted
    public void APathNamesTheNodeAndSomeOfItsAncestorsInOrder(string selector, string path)
    {
        using var host = Fixture();
        var node = NodeSelector.Resolve(host.Scene, selector);
        // All rows have the same path, so this cannot show which one was chosen; the next test
        // compares the nodes themselves.
        Assert.Equal(path, node.GetPath());
        Assert.True(node.ActiveInHierarchy);
    }

    [Fact]
    public void TheNthMatchCountsActiveNodesInTreeOrder()
    {
        using var host = Fixture();
        var items = host.Scene.Find("Shop/list")!.Children;
        Assert.Same(items[0], NodeSelector.Resolve(host.Scene, "item#1"));
        // The middle row is hidden, so the second active match is the child at index 2.
        Assert.Same(items[2], NodeSelector.Resolve(host.Scene, "item#2"));
        Assert.Equal(3, NodeSelector.Matches(host.Scene.Root, "list/item").Count); // inactive ones included
    }

    [Theory]
    [InlineData("bg/single_btn/Offline", "no node matches")] // ancestors in the wrong order
    [InlineData("Shop/single_btn", "no node matches")]
    [InlineData("nothing", "no node matches")]
    [InlineData("item", "matches 2 active nodes")]
    [InlineData("item#3", "only 2 active node(s) match, 1 more are hidden")]
    [InlineData("item#0", "counts from 1")]
    [InlineData("item#x", "counts from 1")]
    public void ASelectorThatNamesNoSingleActiveNodeSaysWhy(string selector, string why)
    {
        using var host = Fixture();
        // A plain "item" must throw because two active rows match: the selector never settles for
        // the first. The message for item#3 also counts the hidden row, which explains why a third
        // one seems to be missing.
        var e = Assert.Throws<NodePressException>(() => NodeSelector.Resolve(host.Scene, selector));
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void AHiddenOrCoveredNodeIsNeverPressed()
    {
        using var host = Fixture();
        // Hides the parent only; single_btn is still switched on itself but counts as hidden
        // through its ancestor.
        host.Scene.Find("Offline")!.SetActive(false);
        Assert.Contains("is hidden", Assert.Throws<NodePressException>(() => host.ClickNode("single_btn")).Message);
        var covered = Assert.Throws<NodePressException>(() => host.ClickNode("Dialog/ok"));
        Assert.Contains("covered", covered.Message);
        // The word "covered" contains "cover", so it is taken out first. What is left must still
        // name the node that lies on top.
        Assert.Contains("cover", covered.Message.Replace("covered", ""));
    }

    [Fact]
    public void ARowClippedByItsListIsNotPressedThroughTheList()
    {
        using var host = new HeadlessHost();
        // a list whose background takes presses, its viewport clipping a row that hangs below it
        var list = UiFixture.Panel(host.Scene.Root, "list", 0, 0, 400, 500);
        var viewport = new Node("Viewport", list) { Size = new Vector2(400, 300) };
        viewport.AddComponent<RectMask2D>();
        // The viewport reaches from -150 to 150 and the row from -220 to -160, so it is wholly
        // clipped, yet it still lies over the list, which reaches down to -250.
        var (row, _, clicks) = UiFixture.Button(viewport, "row", 0, -190, 200, 60);

        var clipped = Assert.Throws<NodePressException>(() => host.ClickNode("row"));
        // A press at the row's centre would land on the list's background, so the message has to
        // name the list.
        Assert.Contains("list", clipped.Message);
        // The row now spans -130 to -70, inside the viewport, and the same selector works.
        row.LocalPosition = new Vector3(0, -100, 0);
        host.ClickNode("row");
        Assert.Single(clicks);
    }

    [Fact]
    public void ClickNodePressesTheCentreOfTheChosenNode()
    {
        using var host = Fixture();
        var clicks = new List<string>();
        host.Scene.Find("Offline/double_btn")!.GetComponent<Button>()!.onClick.AddListener(() => clicks.Add("double"));
        host.ClickNode("double_btn/Text"); // a caption passes the press to its button
        var items = host.Scene.Find("Shop/list")!.Children;
        for (int i = 0; i < items.Count; i++)
        {
            // A for loop has one variable for all its rounds, so each lambda needs its own copy;
            // otherwise all of them would report the final value, 3.
            int n = i;
            items[i].GetComponent<Button>()!.onClick.AddListener(() => clicks.Add($"item {n}"));
        }
        host.ClickNode("item#2");
        host.ClickNode("Shop/item#1");
        Assert.Equal(new[] { "double", "item 2", "item 0" }, clicks);
    }

    [Fact]
    public void TheTreeListsActiveNodesWithTheirRectanglesInCanvasPixels()
    {
        using var host = Fixture();
        // Switching off the parent must drop its whole subtree from the listing, the active rows
        // included.
        host.Scene.Find("Shop")!.SetActive(false);
        var lines = host.PrintTree().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Offline is 600 x 400 centred 600 units above the centre: top-left at 240, 1920 / 2 - 600 - 200
        Assert.Equal("Offline\t240\t160\t600\t400", lines[0]);
        // Fields are path, left, top, width and height, measured from the top-left corner with Y
        // downwards. The button is 150 left of the centre and 100 by 50: 540 - 150 - 50 = 340 and
        // 960 - 600 - 25 = 335.
        Assert.Contains("Offline/bg/single_btn\t340\t335\t100\t50", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("Shop", StringComparison.Ordinal));
        // A parent comes before its children and siblings keep their order; the root itself is not
        // listed.
        Assert.Equal(
            new[] { "Offline", "Offline/bg", "Offline/bg/single_btn", "Offline/double_btn", "Offline/double_btn/Text", "Dialog", "Dialog/ok", "cover" },
            lines.Select(l => l.Split('\t')[0]));
    }
}
