/*
 * Checks the packer by the rules its result must keep, not by exact positions: page sides are
 * powers of two, sizes are unchanged, and the padding holds between sprites and along the page
 * edge. Further tests bound the page size, compare two input orders and refuse repeated names.
 */
using Spire.Game;

namespace Spire.Tests;

public class AtlasPackerTests
{
    public static TheoryData<int, int, int, int, ulong> Cases() => new()
    {
        // count, smallest side, largest side, padding, seed
        { 1, 10, 10, 2, 1 },
        { 40, 8, 40, 2, 2 },
        { 60, 130, 130, 2, 3 },
        { 25, 1, 300, 1, 4 },
        { 200, 4, 24, 2, 5 },
        { 12, 500, 900, 2, 6 },
        { 30, 20, 20, 0, 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PackedSpritesNeverOverlapKeepTheirPaddingAndStayOnThePage(int count, int min, int max, int padding, ulong seed)
    {
        var r = new ArtRandom(seed);
        // ToList draws the random sizes once; a lazy sequence would draw new ones each time it is
        // read, and the checks below would compare against other sizes.
        var items = Enumerable.Range(0, count).Select(i => ($"s{i}", r.Range(min, max), r.Range(min, max))).ToList();
        var pack = AtlasPacker.Pack(items, padding);

        Assert.True(IsPowerOfTwo(pack.Width) && IsPowerOfTwo(pack.Height), $"{pack.Width}x{pack.Height}");
        Assert.Equal(count, pack.Rects.Count);
        var rects = items.Select(i => pack.Rects[i.Item1]).ToList();
        for (int i = 0; i < count; i++)
        {
            var a = rects[i];
            Assert.Equal((items[i].Item2, items[i].Item3), (a.Width, a.Height));
            Assert.True(a.X >= padding && a.Y >= padding && a.X + a.Width + padding <= pack.Width && a.Y + a.Height + padding <= pack.Height,
                $"{items[i].Item1} at {a} leaves the {pack.Width}x{pack.Height} page or its margin");
            for (int j = i + 1; j < count; j++)
            {
                var b = rects[j];
                // One free axis is enough. With padding 2, a sprite at X 2 and 10 wide needs its
                // right neighbour at X 14 or more; with padding 0 they may touch.
                bool apart = a.X + a.Width + padding <= b.X || b.X + b.Width + padding <= a.X
                    || a.Y + a.Height + padding <= b.Y || b.Y + b.Height + padding <= a.Y;
                Assert.True(apart, $"{items[i].Item1} {a} and {items[j].Item1} {b} are closer than {padding}");
            }
        }
    }

    [Fact]
    public void PagesAreNotWastefullyLarge()
    {
        // 64 squares of 61 with 2 padding between and around them fit an 8 by 8 grid on 512.
        var items = Enumerable.Range(0, 64).Select(i => ($"s{i}", 61, 61)).ToList();
        // A row takes 8 * 61 + 9 * 2 = 506 pixels. Half the page's area, 131072, is less than the
        // 238144 the squares cover.
        var pack = AtlasPacker.Pack(items, 2);
        Assert.Equal((512, 512), (pack.Width, pack.Height));
    }

    [Fact]
    public void TheLayoutDoesNotDependOnTheInputOrder()
    {
        var r = new ArtRandom(11);
        var items = Enumerable.Range(0, 50).Select(i => ($"s{i}", r.Range(5, 60), r.Range(5, 60))).ToList();
        var a = AtlasPacker.Pack(items);
        items.Reverse();
        var b = AtlasPacker.Pack(items);
        // Sorted by name, so only the rectangles are compared and not the order in which they were
        // stored.
        Assert.Equal(a.Rects.OrderBy(p => p.Key).ToList(), b.Rects.OrderBy(p => p.Key).ToList());
    }

    [Fact]
    public void DuplicateNamesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([("a", 4, 4), ("a", 5, 5)]));
    }

    /// <summary>
    /// A power of two has a single bit set: 512 &amp; 511 is 0, but 768 &amp; 767 is 512. Zero
    /// would pass the bit test, hence v &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int v) => v > 0 && (v & (v - 1)) == 0;
}
