/*
 * Drives the tower panel by hand through TowerRun and checks the floor items it builds, stacks,
 * locks, seals, looks up and removes. Each test begins with StartAt, which sets Define.level and
 * Define.less_level, creates the locked items, builds the active floors and runs a frame for the
 * layout. The panel's itemList and lockItemList run from the lowest floor up, while the content's
 * children run from the newest floor down. xUnit makes a new instance for each test case, so each
 * one gets its own tower, and Dispose tears it down.
 */
using System.Numerics;
using Spire.Engine;
using Spire.Engine.Physics;
using Spire.Engine.UI;
using Spire.Game;

namespace Spire.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because Define holds
/// the level range in static members.
/// </summary>
[Collection(LogCaptureCollection.Name)]
public sealed class TowerPanelTests : IDisposable
{
    private readonly TowerRun run = new();

    public void Dispose() => run.Dispose();

    private TowerPanel Panel => run.Panel;

    private static string[] Names(IEnumerable<Node> items) => items.Select(i => i.Name).ToArray();

    /// <summary>
    /// World Y grows upwards, so the top edge is the larger value.
    /// </summary>
    private static float Top(Node n) => n.WorldBounds.Max.Y;

    private static float Bottom(Node n) => n.WorldBounds.Min.Y;

    [Fact]
    public void ItemsAre190HighStackedWithTheNewestOnTop()
    {
        run.StartAt(12, 1);
        var children = run.Content.Children.ToList();
        Assert.Equal(Enumerable.Range(1, 12).Reverse().Select(f => f.ToString()), Names(children));
        for (int i = 0; i < children.Count; i++)
        {
            Assert.Equal(new Vector2(1080, 190), children[i].Size);
            if (i > 0)
            {
                // each floor sits right on the one below it
                Assert.Equal(Bottom(children[i - 1]), Top(children[i]), 0.01f);
            }
        }
        var item = children[0];
        Assert.Equal(TowerItemBuilder.TowerLayer, run.Scene.Physics.Layers.LayerToName(item.Layer));
        Assert.True(item.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(item.FindChild("lock")!.ActiveSelf);
        Assert.Equal("第12层", item.FindChild("level")!.GetComponent<Label>()!.Text);
        Assert.Equal("boss", run.Panel.GetItem(10)!.FindChild("bg")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("elite", run.Panel.GetItem(5)!.FindChild("bg")!.GetComponent<Image>()!.Sprite!.Name);
        // the roof sits on the highest floor and follows a new one
        Assert.Same(item, run.Scene.Find("Tower/Scroll View/Viewport/Content/12/top")!.Parent);
        var next = run.Advance();
        Assert.Equal("13", run.Content.GetChild(0).Name);
        Assert.Same(next, next.FindChild(TowerPanel.RoofName)!.Parent);
        Assert.Null(item.FindChild(TowerPanel.RoofName));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.1f)]
    [InlineData(4, 0.1f)]
    [InlineData(7, 0.1f)]
    [InlineData(9, 0.1f)]
    public void AShortTowerStandsOnTheBottomOfTheView(int floors, float elasticity)
    {
        run.StartAt(floors, 1);
        // This padding puts a single 190-high item on the bottom edge of the view.
        int paddingY = (int)run.Viewport.Size.Y - 190;
        Assert.Equal(paddingY, Panel.padding_y);
        // Each further floor takes 190 off the padding until it reaches 250. In a view 1500 high,
        // padding_y is 1310: four floors leave 1310 - 570 = 740, while nine would leave -210 and
        // so get 250.
        Assert.Equal(Math.Max(250, paddingY - 190 * (floors - 1)), run.Grid.Padding.Top);
        Assert.Equal(elasticity, Panel.scrollRect!.Elasticity);
        var first = Panel.GetItem(1)!;
        if (run.Grid.Padding.Top > 250)
        {
            Assert.Equal(Bottom(run.Viewport), Bottom(first), 0.01f);
        }
        else
        {
            // once the padding is at its floor the newest item stays just under the HUD
            Assert.Equal(Top(run.Viewport) - 250, Top(Panel.GetItem(floors)!), 0.01f);
        }
    }

    [Fact]
    public void FromTheTenthFloorOrWithLockedItemsThePaddingStays()
    {
        run.StartAt(9, 1);
        // A marker value: if building floor 10 recomputed the padding, 333 would be overwritten.
        run.Grid.Padding.Top = 333;
        run.Advance();
        Assert.Equal(333, run.Grid.Padding.Top);

        // SetRebirth empties both lists, so the tower is short again; the locked item created next
        // is what must keep the padding at 333.
        run.Panel.SetRebirth();
        run.Panel.CreateLockItem(1, "normal");
        run.Panel.CreateItem(2, "normal");
        Assert.Equal(333, run.Grid.Padding.Top);
    }

    [Fact]
    public void ANewItemFadesInOverTwentyFramesWithItsLabel()
    {
        run.StartAt(1, 1);
        var item = run.Advance();
        var bg = item.FindChild("bg")!.GetComponent<Image>()!;
        var label = item.FindChild("level")!.GetComponent<Label>()!;
        // Advance has already run one frame, so at a twentieth per frame the alpha is still close
        // to 0.05 or 0.1. Ten more frames bring it a little past one half, and the last twelve go
        // beyond the twentieth frame.
        Assert.InRange(bg.Color.A, 0.05f, 0.15f);
        Assert.Equal(bg.Color, label.Color);
        run.Host.RunFrames(10);
        Assert.InRange(bg.Color.A, 0.5f, 0.7f);
        run.Host.RunFrames(12);
        Assert.Equal(1f, bg.Color.A);
        Assert.Equal(Color.White, label.Color);
    }

    /// <summary>
    /// The third number is the lowest floor that gets a locked item: level - 100, but not below 1.
    /// A 0 there means that no locked item is expected, as when the active range already starts at
    /// floor 1.
    /// </summary>
    [Theory]
    [InlineData(150, 140, 50)]
    [InlineData(101, 80, 1)]
    [InlineData(12, 9, 1)]
    [InlineData(12, 1, 0)]
    public void StartUpLocksTheFloorsBelowTheActiveRange(int level, int less, int firstLocked)
    {
        run.StartAt(level, less);
        // The range ends at less - 1. For 150, 140 and 50 it gives 90 names, lock-50 to lock-139.
        var expectedLocks = firstLocked == 0 ? [] : Enumerable.Range(firstLocked, less - firstLocked).Select(f => "lock-" + f).ToArray();
        Assert.Equal(expectedLocks, Names(Panel.lockItemList));
        Assert.All(Panel.lockItemList, i => Assert.True(TowerRun.Locked(i)));
        Assert.Equal(Enumerable.Range(less, level - less + 1).Select(f => f.ToString()), Names(Panel.itemList));
        Assert.All(Panel.itemList, i => Assert.False(TowerRun.Locked(i)));
        // on screen: active floors from the top down, then the locked ones, highest first
        Assert.Equal(Names(Panel.itemList).Reverse().Concat(expectedLocks.Reverse()), Names(run.Content.Children));
    }

    /// <summary>
    /// The last number is the highest floor expected to lock, 0 for none. The manual seal uses
    /// seal_floor as it is; the automatic one locks up to the level minus seal_floor_auto, here 12
    /// - 3 = 9. A seal that reaches the top floor or comes down to 0 locks nothing. Rows that set
    /// the other mode's field show that each mode ignores it.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, 5)]
    [InlineData(false, 11, 0, 11)]
    [InlineData(false, 12, 0, 0)]
    [InlineData(false, 20, 0, 0)]
    [InlineData(false, 0, 3, 0)]
    [InlineData(true, 0, 3, 9)]
    [InlineData(true, 5, 0, 0)]
    [InlineData(true, 0, 12, 0)]
    public void ASealLocksEveryActiveItemUpToItsFloor(bool isAuto, int sealFloor, int sealAuto, int lockedUpTo)
    {
        run.StartAt(12, 1);
        run.Data.seal_floor = sealFloor;
        run.Data.seal_floor_auto = sealAuto;
        Panel.SetSealFloor(isAuto);

        // a sealed item keeps its numeric name
        Assert.Equal(Enumerable.Range(1, lockedUpTo).Select(f => f.ToString()).OrderBy(n => n), Names(Panel.lockItemList).OrderBy(n => n));
        Assert.All(Panel.lockItemList, i => Assert.True(TowerRun.Locked(i)));
        // Sealed floors leave itemList, so it starts right after the seal: with 9 locked it holds
        // 10, 11 and 12.
        Assert.Equal(Enumerable.Range(lockedUpTo + 1, 12 - lockedUpTo).Select(f => f.ToString()), Names(Panel.itemList));
        Assert.All(Panel.itemList, i => Assert.False(TowerRun.Locked(i)));
    }

    [Fact]
    public void TheAutomaticSealMovesTheLockUpWithTheTop()
    {
        run.StartAt(12, 1);
        run.Data.seal_floor_auto = 3;
        // A seal_floor_auto of 3 leaves three floors active. At top 13, floor 10 is the highest
        // locked one and floor 11 the lowest active one.
        for (int top = 13; top <= 15; top++)
        {
            run.Advance();
            Panel.SetSealFloor(true);
            // the monster manager raises the lowest floor after the view has locked
            Define.less_level = top - 3 + 1;
            Assert.Equal((top - 3 + 1).ToString(), Panel.itemList[0].Name);
            Assert.True(TowerRun.Locked(run.Scene.Find($"Tower/Scroll View/Viewport/Content/{top - 3}")!));
        }
    }

    [Fact]
    public void SealingDropsTheOldestLockedItemBeyondSeventyOnePerCall()
    {
        // floors 5..100 locked at start-up: 96, over the cap
        run.StartAt(105, 101);
        Assert.Equal(96, Panel.lockItemList.Count);
        // Sealing floor 101 adds one locked item and drops one, lock-5, so the count stays at 96
        // and is not cut to seventy at once.
        run.Data.seal_floor = 101;
        Panel.SetSealFloor(false);
        Assert.Equal(96, Panel.lockItemList.Count);
        Assert.Equal("lock-6", Panel.lockItemList[0].Name);
        Assert.Equal("101", Panel.lockItemList[^1].Name);
        // The frame gives the dropped item's node time to leave the scene before it is looked up.
        run.Host.Frame();
        Assert.Null(run.Scene.Find("Tower/Scroll View/Viewport/Content/lock-5"));
    }

    [Fact]
    public void RebirthRemovesEveryItemAndFloorOneStandsAlone()
    {
        run.StartAt(30, 20);
        Panel.SetRebirth();
        Assert.Empty(Panel.itemList);
        Assert.Empty(Panel.lockItemList);
        // The old range of 20 to 30 is set back before floor 1 is built, in the same order as
        // StartAt does it.
        Define.level = 1;
        Define.less_level = 1;
        var first = Panel.GetNpcItem(1, "normal")!;
        run.Host.Frame();

        Assert.Equal(["1"], Names(run.Content.Children));
        Assert.Equal(Panel.padding_y, run.Grid.Padding.Top);
        Assert.Equal(0f, Panel.scrollRect!.Elasticity);
        Assert.Same(first, first.FindChild(TowerPanel.RoofName)!.Parent);
        Assert.NotNull(first.FindChild("guide_point"));
    }

    /// <summary>
    /// A floor below the active range yields the lowest active item, so 3 gives 14, while a floor
    /// above the top gives null.
    /// </summary>
    [Theory]
    [InlineData(3, "14")]
    [InlineData(14, "14")]
    [InlineData(17, "17")]
    [InlineData(20, "20")]
    [InlineData(21, null)]
    public void AFloorIsLookedUpAmongTheActiveItems(int floor, string? found)
    {
        run.StartAt(20, 14);
        Assert.Equal(found, Panel.GetItem(floor)?.Name);
    }

    [Fact]
    public void AnExistingFloorIsReusedAndAMissingOneIsBuilt()
    {
        run.StartAt(5, 1);
        var three = Panel.GetItem(3)!;
        // With a kind given, a missing floor is built instead of giving null. Floor 3 exists and
        // comes back as it is; floor 9 becomes the sixth item although 6 to 8 are still missing.
        Assert.Same(three, Panel.GetItem(3, "normal"));
        Assert.Same(three, Panel.GetNpcItem(3, "normal"));
        Assert.Equal(5, Panel.itemList.Count);
        var built = Panel.GetItem(9, "normal")!;
        Assert.Equal("9", built.Name);
        Assert.Equal(6, Panel.itemList.Count);
    }

    [Fact]
    public void ATapFindsTheActiveItemUnderItButNeverALockedOne()
    {
        run.StartAt(12, 9);
        var ten = Panel.GetItem(10)!;
        Assert.Same(ten, Panel.GetItem(ten.WorldCenter));
        var locked = run.Scene.Find("Tower/Scroll View/Viewport/Content/lock-8")!;
        // Unlike a floor number below the range, a point on a locked item does not fall back to
        // the lowest active item.
        Assert.Null(Panel.GetItem(locked.WorldCenter));
    }

    [Fact]
    public void FloorOneHasTheTutorialsGuidePointInsideIt()
    {
        run.StartAt(1, 1);
        var point = Panel.GetItem(1)!.FindChild("guide_point")!;
        Assert.True(Panel.GetItem(1)!.ContainsWorldPoint(new Vector2(point.Position.X, point.Position.Y)));
    }
}
