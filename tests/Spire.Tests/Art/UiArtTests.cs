/*
 * Checks the generated interface sprites, built once and shared by the tests. Sprites with borders
 * must survive being stretched, the buttons must exist in each colour and both shapes, and the
 * disabled button must look colourless.
 */
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class UiArtTests
{
    private static readonly IReadOnlyList<GeneratedSprite> Sprites = UiGenerator.Build();

    /// <summary>
    /// Takes its cases from the border table, so a sprite added there is tested too.
    /// </summary>
    public static TheoryData<string> SlicedNames() => [.. UiGenerator.Borders.Keys];

    [Theory]
    [MemberData(nameof(SlicedNames))]
    public void SlicedSpritesStretchWithoutSmearingTheirCorners(string name)
    {
        var sprite = Sprites.Single(s => s.Name == name);
        var b = sprite.Border;
        var img = sprite.Image;
        Assert.Equal(b, UiGenerator.Borders[name]);
        // The comparison is strict, so at least one column and one row remain between the borders
        // to be stretched.
        Assert.True(b.Left + b.Right < img.Width && b.Top + b.Bottom < img.Height, $"{name}: borders leave no centre");
        // The centre column band repeats when stretched sideways, so every row must be flat there.
        for (int y = 0; y < img.Height; y++)
        {
            // The first centre pixel of the row is the reference. With a width of 64 and borders
            // of 20, columns 21 to 43 must equal column 20.
            var first = img.GetPixel(b.Left, y);
            for (int x = b.Left + 1; x < img.Width - b.Right; x++)
                Assert.True(img.GetPixel(x, y) == first, $"{name}: row {y} changes at x {x}");
        }
        // And the middle of the centre is actually filled.
        Assert.True(img.GetPixel(img.Width / 2, (b.Top + img.Height - b.Bottom) / 2).A > 0, $"{name}: empty centre");
    }

    [Fact]
    public void EveryButtonColourHasAPlainAndARoundButton()
    {
        var names = Sprites.Select(s => s.Name).ToHashSet();
        foreach (string colour in new[] { "green", "blue", "orange", "red", "grey" })
        {
            Assert.Contains("btn_" + colour, names);
            Assert.Contains("btn_round_" + colour, names);
        }
        // The set drops duplicates, so equal counts prove the names unique, which the lookups with
        // Single depend on.
        Assert.Equal(Sprites.Count, names.Count);
    }

    [Fact]
    public void TheDisabledButtonIsGrey()
    {
        var img = Sprites.Single(s => s.Name == "btn_grey").Image;
        Color32 c = img.GetPixel(img.Width / 2, img.Height / 2);
        // The gap between the strongest and weakest channel measures colour: (120, 124, 130) gives
        // 10 and passes.
        Assert.InRange(Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)), 0, 12);
    }
}
