/*
 * Packs nine small pictures into one atlas and reads them back from the page through the sprite
 * rectangles, then checks which slice borders the builder kept.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class AtlasBuilderTests
{
    [Fact]
    public void EverySpriteRectShowsExactlyItsOwnPicture()
    {
        var builder = new AtlasBuilder("Atlas/Test");
        var pictures = new Dictionary<string, ImageData>();
        for (int i = 0; i < 9; i++)
        {
            // Sizes run from 5 by 7 up to 29 wide and 22 high. Red holds the picture's index and
            // green and blue the pixel's place, so a swapped, shifted or flipped copy fails.
            var img = new ImageData(5 + i * 3, 7 + (i % 4) * 5);
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                    img.SetPixel(x, y, new Color32((byte)(i * 20), (byte)x, (byte)y, 255));
            pictures[$"p{i}"] = img;
            builder.Add($"p{i}", img, i == 0 ? SliceBorder.All(2) : default);
        }
        var atlas = builder.Build();

        Assert.Equal("Atlas/Test", atlas.Path);
        // Order counts here: the sprites must come in the order they were added.
        Assert.Equal(pictures.Keys, atlas.Sprites.Select(s => s.Name));
        foreach (var s in atlas.Sprites)
        {
            var img = pictures[s.Name];
            Assert.Equal((img.Width, img.Height), (s.Width, s.Height));
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                    Assert.Equal(img.GetPixel(x, y), atlas.Page.GetPixel(s.X + x, s.Y + y));
            // The padding around it stays empty.
            Assert.Equal(0, atlas.Page.GetPixel(s.X - 1, s.Y).A);
            Assert.Equal(0, atlas.Page.GetPixel(s.X + s.Width, s.Y + s.Height - 1).A);
        }
        // Only p0 was added with a border; the default ones must not be listed.
        Assert.Equal(new Dictionary<string, SliceBorder> { ["p0"] = SliceBorder.All(2) }, builder.Borders);
    }
}
