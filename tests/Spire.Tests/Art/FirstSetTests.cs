/*
 * Checks the built atlases against what callers look up by name: frame names, atlas paths and
 * slice borders. The tests share one set through the class fixture, so they must only read it. The
 * last two build atlases anew to show that equal seeds repeat the bytes and another seed changes
 * the pictures but not the names.
 */
using Spire.Game;

namespace Spire.Tests;

public class FirstSetTests(FirstSetFixture set) : IClassFixture<FirstSetFixture>
{
    [Theory]
    [InlineData(GameArt.NormalPath, GameArt.NormalMonsters, new[] { "1", "2" })]
    [InlineData(GameArt.ElitePath, GameArt.EliteMonsters, new[] { "1", "2" })]
    [InlineData(GameArt.BossPath, GameArt.BossMonsters, new[] { "1", "2" })]
    [InlineData(GameArt.HeroPath, GameArt.Heroes, new[] { "1", "2", "3" })]
    public void PicturesCarryTheFrameNamesTheAnimationsLoad(string path, int count, string[] frames)
    {
        var atlas = set.Get(path);
        // The exact count rules out extra sprites, and the lookups below rule out missing ones.
        // Two pictures with three frames, for example, need six sprites: 1.1 to 1.3 and 2.1 to
        // 2.3.
        Assert.Equal(count * frames.Length, atlas.Sprites.Count());
        for (int n = 1; n <= count; n++)
        {
            var first = atlas.Get($"{n}.{frames[0]}");
            Assert.NotNull(first);
            foreach (string f in frames)
            {
                var s = atlas.Get($"{n}.{f}");
                Assert.NotNull(s);
                // Frames of one picture swap in place, so they must be the same size.
                Assert.Equal((first.Width, first.Height), (s.Width, s.Height));
            }
        }
    }

    [Fact]
    public void EveryAtlasOfTheSetIsThereWithItsSpritesOnThePage()
    {
        // The order of the atlases is checked too, not just their presence.
        Assert.Equal(
            new[] { GameArt.UiPath, GameArt.IconPath, GameArt.HeroPath, GameArt.NormalPath, GameArt.ElitePath, GameArt.BossPath },
            set.Atlases.Select(a => a.Path));
        foreach (var atlas in set.Atlases)
            foreach (var s in atlas.Sprites)
                Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= atlas.Page.Width && s.Y + s.Height <= atlas.Page.Height, $"{atlas.Path}/{s.Name}");
        Assert.NotNull(set.Get(GameArt.IconPath).Get("coin"));
        Assert.NotNull(set.Get(GameArt.UiPath).Get("btn_green"));
    }

    [Fact]
    public void SliceBordersAreKnownOnlyForStretchingUiSprites()
    {
        var ui = set.Get(GameArt.UiPath);
        Assert.Equal(new SliceBorder(40, 36, 40, 44), GameArt.SliceBorderOf(GameArt.UiPath, "btn_green"));
        // A sprite without an entry yields a border for which IsNone is true, rather than failing,
        // in the UI atlas as in others.
        Assert.True(GameArt.SliceBorderOf(GameArt.UiPath, "btn_round_green").IsNone);
        Assert.True(GameArt.SliceBorderOf(GameArt.IconPath, "coin").IsNone);
        // Each key of the border table must name a real sprite, so renaming a sprite means
        // renaming its key as well.
        foreach (var name in GameArt.UiBorders.Keys) Assert.NotNull(ui.Get(name));
    }

    [Fact]
    public void BuildingTheSetAgainGivesTheSameBytes()
    {
        var again = GameArt.BuildFirstSet();
        for (int i = 0; i < again.Count; i++)
        {
            Assert.Equal(set.Atlases[i].Page.Pixels, again[i].Page.Pixels);
            // Names and positions are compared as well as pixels, as the same page with other
            // rectangles would show other pictures.
            Assert.Equal(set.Atlases[i].Sprites.Select(s => (s.Name, s.X, s.Y)), again[i].Sprites.Select(s => (s.Name, s.X, s.Y)));
        }
    }

    [Fact]
    public void AnotherSeedGivesOtherMonstersButTheSameLayoutOfNames()
    {
        var other = GameArt.BuildMonsters(CreatureTier.Normal, 4, seed: 99);
        // Leaves the seed at its default, so the two builds differ in nothing else.
        var ours = GameArt.BuildMonsters(CreatureTier.Normal, 4);
        Assert.Equal(ours.Sprites.Select(s => s.Name), other.Sprites.Select(s => s.Name));
        Assert.NotEqual(ours.Page.Pixels, other.Page.Pixels);
    }
}
