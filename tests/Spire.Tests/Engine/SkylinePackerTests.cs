using Spire.Engine.Assets;

namespace Spire.Tests;

public class SkylinePackerTests
{
    // rectangles fed one at a time, as glyphs come: page side, padding, the sizes, and the places expected
    public static TheoryData<int, int, (int W, int H)[], string> Feeds() => new()
    {
        // a row fills left to right, the next goes on the lowest part of the skyline
        { 10, 0, [(4, 3), (4, 2), (2, 5), (4, 1)], "0,0 4,0 8,0 4,2" },
        // padding keeps its gap to the edge and between neighbours
        { 12, 1, [(4, 4), (4, 4), (4, 4)], "1,1 6,1 1,6" },
        // too wide for what is left of the row: the rectangle starts a higher place on the left
        { 8, 0, [(5, 2), (5, 2)], "0,0 0,2" },
        // the page is full: a refusal, and the page keeps what it had
        { 4, 0, [(4, 3), (4, 2), (2, 1)], "0,0 - 0,3" },
        { 4, 0, [(5, 1)], "-" },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void EachRectangleGoesWhereItsTopLandsHighestThenLeftmost(int side, int padding, (int W, int H)[] sizes, string expected)
    {
        var page = new SkylinePacker(side, side, padding);
        var got = sizes.Select(s => page.TryPack(s.W, s.H, out int x, out int y) ? $"{x},{y}" : "-");
        Assert.Equal(expected, string.Join(' ', got));
    }

    [Fact]
    public void GlyphsOfManySizesNeverOverlapAndAClearedPageStartsAgainAtTheCorner()
    {
        var page = new SkylinePacker(256, 256, 1);
        var r = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        while (true)
        {
            int w = r.Next(3, 30), h = r.Next(10, 34);
            if (!page.TryPack(w, h, out int x, out int y)) break;
            Assert.True(x >= 1 && y >= 1 && x + w + 1 <= 256 && y + h + 1 <= 256, $"{w}x{h} at {x},{y} leaves the page");
            foreach (var o in placed)
                Assert.True(x + w + 1 <= o.X || o.X + o.W + 1 <= x || y + h + 1 <= o.Y || o.Y + o.H + 1 <= y,
                    $"{w}x{h} at {x},{y} is closer than 1 to {o}");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 60, $"only {placed.Count} glyphs on the page");

        page.Clear();
        Assert.True(page.TryPack(20, 20, out int cx, out int cy));
        Assert.Equal((1, 1), (cx, cy));
    }
}
