using System.Globalization;
using System.Numerics;
using Spire.Desktop;
using Spire.Engine.Assets;

namespace Spire.Tests;

/// <summary>
/// The renderer's ordering of quads by page: quads join the batch of their texture only where no quad drawn
/// in between covers the same pixels, so the picture is the one drawn in the list's order.
/// </summary>
public class DrawBatcherTests
{
    // quads as "texture:x0,y0,x1,y1" in list order; the batches as "texture:quad,quad" in drawing order
    [Theory]
    [InlineData("1:0,0,10,10 2:20,0,30,10 1:40,0,50,10 2:60,0,70,10", "1:0,2 2:1,3")] // floors side by side
    [InlineData("1:0,0,10,10 2:5,5,15,15 1:8,8,20,20", "1:0 2:1 1:2")] // a label on a picture on a picture
    [InlineData("1:0,0,10,10 2:5,5,15,15 1:30,30,40,40", "1:0,2 2:1")] // past a batch it does not touch
    [InlineData("1:0,0,10,10 2:10,0,20,10 1:20,0,30,10", "1:0,2 2:1")] // edges that touch share no pixel
    [InlineData("1:0,0,10,10 2:0,0,10,10 2:50,50,60,60 1:30,30,40,40", "1:0,3 2:1,2")] // inside the outline of a batch, on none of its quads
    [InlineData("1:0,0,10,10 2:0,0,10,10 3:0,0,10,10 1:0,0,10,10 2:0,0,10,10", "1:0 2:1 3:2 1:3 2:4")] // a stack keeps its order
    [InlineData("1:0,0,10,10 1:5,5,15,15 1:0,0,10,10", "1:0,1,2")] // one texture: one batch in the list's order
    public void QuadsJoinTheirTexturesBatchOnlyWhereNothingBetweenCoversThem(string quads, string batches)
    {
        var batcher = new DrawBatcher();
        foreach (var (texture, min, max) in Parse(quads)) Add(batcher, texture, min, max);
        Assert.Equal(batches, Describe(batcher));
    }

    [Fact]
    public void KeepingTheListsOrderBatchesOnlyNeighbours()
    {
        var batcher = new DrawBatcher { LookBack = 1 };
        foreach (var (texture, min, max) in Parse("1:0,0,10,10 1:20,0,30,10 2:40,0,50,10 1:60,0,70,10")) Add(batcher, texture, min, max);
        Assert.Equal("1:0,1 2:2 1:3", Describe(batcher));
    }

    // Many quads strewn over a small area on a few textures: every pair that overlaps is drawn in the list's
    // order, and no quad is lost or drawn twice.
    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 600)]
    [InlineData(3, 1000)]
    public void QuadsThatOverlapAreDrawnInTheListsOrder(int seed, int count)
    {
        var random = new Random(seed);
        var quads = new List<(uint Texture, Vector2 Min, Vector2 Max)>();
        var batcher = new DrawBatcher();
        for (int i = 0; i < count; i++)
        {
            var min = new Vector2(random.Next(0, 200), random.Next(0, 200));
            var quad = ((uint)random.Next(1, 5), min, min + new Vector2(random.Next(1, 30), random.Next(1, 30)));
            quads.Add(quad);
            Add(batcher, quad.Item1, quad.min, quad.Item3);
        }
        var drawnAt = new int[count];
        Array.Fill(drawnAt, -1);
        int position = 0;
        for (int b = 0; b < batcher.BatchCount; b++)
            for (int i = batcher.FirstOf(b); i >= 0; i = batcher.Next(i))
            {
                Assert.Equal(-1, drawnAt[i]);
                Assert.Equal(quads[i].Texture, batcher.TextureOf(b));
                drawnAt[i] = position++;
            }
        Assert.Equal(count, position);
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
                if (Overlap(quads[i], quads[j])) Assert.True(drawnAt[i] < drawnAt[j], $"quads {i} and {j} overlap and were drawn the other way round");
        int switches = 1;
        for (int i = 1; i < count; i++) if (quads[i].Texture != quads[i - 1].Texture) switches++;
        Assert.True(batcher.BatchCount < switches, $"{batcher.BatchCount} batches for {switches} texture changes in the list");
    }

    private static bool Overlap((uint, Vector2 Min, Vector2 Max) a, (uint, Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void Add(DrawBatcher batcher, uint texture, Vector2 min, Vector2 max) =>
        batcher.Add(texture, new Color32(255, 255, 255, 255), new Vector2(min.X, max.Y), min, new Vector2(max.X, min.Y), max,
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    private static IEnumerable<(uint, Vector2, Vector2)> Parse(string quads)
    {
        foreach (string q in quads.Split(' '))
        {
            string[] parts = q.Split(':');
            float[] n = parts[1].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            yield return (uint.Parse(parts[0], CultureInfo.InvariantCulture), new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
        }
    }

    private static string Describe(DrawBatcher batcher)
    {
        var parts = new List<string>();
        for (int b = 0; b < batcher.BatchCount; b++)
        {
            var items = new List<int>();
            for (int i = batcher.FirstOf(b); i >= 0; i = batcher.Next(i)) items.Add(i);
            parts.Add($"{batcher.TextureOf(b)}:{string.Join(',', items)}");
        }
        return string.Join(' ', parts);
    }
}
