/*
 * Checks the complete set of built atlases against the game's data tables and against itself. The
 * fixture builds the set once and xUnit hands that one instance to the tests, while the tables
 * load once into a static field, so tests must only read both. Two tests walk table rows and look
 * up the sprite each row needs through AssertHas. The others work on the pages alone: frame sizes,
 * overlap, a repeatable build and unique paths.
 */
using System.Globalization;
using Spire.Engine.Assets;
using Spire.Game;
using static Spire.Game.Data.LoadDataManager;

namespace Spire.Tests;

public class FullSetTests(FullSetFixture set) : IClassFixture<FullSetFixture>
{
    private static readonly LoadDataManager Tables = Load();

    private static LoadDataManager Load()
    {
        var m = new LoadDataManager();
        // Rows can be fetched only after this call, so the manager is returned already loaded.
        m.LoadTables(GameContent.ReadText);
        return m;
    }

    /// <summary>
    /// Leaves out the row with id 0. Tables that are read without this helper have that row checked
    /// too.
    /// </summary>
    private static IEnumerable<T> Shown<T>(JsonNames table) where T : DataBase =>
        Tables.GetDataBase(table).Cast<T>().Where(r => r.id != 0);

    /// <summary>
    /// Tests for null through Assert.True so that a failure names the atlas, the sprite and the row
    /// that wanted it.
    /// </summary>
    private void AssertHas(string path, string name, string why) =>
        Assert.True(set.Get(path).Get(name) != null, $"{path} has no sprite '{name}' ({why})");

    [Fact]
    public void EveryIconTheTablesNameIsInTheAtlasItIsReadFrom()
    {
        // A loop over no rows would pass without checking anything, so an empty table has to fail
        // here first.
        Assert.NotEmpty(Shown<HeroData>(JsonNames.hero));
        foreach (var h in Shown<HeroData>(JsonNames.hero))
        {
            // The hero rows show the icon itself; the walk shows the part before the first "." with ".2" and ".3".
            string walk = h.icon.Split('.')[0];
            foreach (string n in new[] { h.icon, walk + ".2", walk + ".3" }) AssertHas(GameArt.HeroPath, n, $"hero {h.id}");
        }
        // Read without Shown, so a row with id 0 needs its picture as well; the wheel slots below
        // are treated the same way.
        foreach (var e in Tables.GetDataBase(JsonNames.equip).Cast<EquitData>()) AssertHas(GameArt.EquitPath, e.icon, $"equipment {e.id}");
        foreach (var s in Shown<SkillData>(JsonNames.skill)) AssertHas(GameArt.SkillPath, s.icon, $"skill {s.id}");
        foreach (var t in Tables.GetDataBase(JsonNames.turntable).Cast<TurntableData>()) AssertHas(GameArt.AwardPath, t.icon, $"wheel slot {t.id}");
        foreach (string kind in new[] { "normal", "elite", "boss" }) AssertHas(GameArt.MainBgPath, kind, "floor kind");
        foreach (string frame in new[] { "icon_bg_normal", "icon_bg_advance" }) AssertHas(GameArt.EquitPath, frame, "quality frame");
    }

    // The shop's entries show fixed award pictures: video diamonds, advanced box, normal box, offline bonus, offline time.
    private static readonly Dictionary<int, string> ShopIcons = new() { [1] = "zuanshi", [2] = "baoxiang", [3] = "bx", [4] = "jinbi", [5] = "lxjl" };

    [Fact]
    public void EveryShopEntryAndSignInDayHasItsAwardPicture()
    {
        var shop = Shown<ShopData>(JsonNames.shop).ToList();
        Assert.NotEmpty(shop);
        // The dictionary indexer throws for an id it lacks, so a new shop row also needs an entry
        // in ShopIcons.
        foreach (var s in shop) AssertHas(GameArt.AwardPath, ShopIcons[s.id], $"shop entry {s.id}");
        var days = Shown<SignInData>(JsonNames.sign).ToList();
        Assert.NotEmpty(days);
        foreach (var d in days)
        {
            // A drop is text split at semicolons: the first field is the reward type, the second
            // an id. "3;7" means the equipment row with id 7, whose own icon is then looked up in
            // the equipment atlas.
            string[] f = d.drop.Split(';');
            int type = int.Parse(f[0], CultureInfo.InvariantCulture), id = int.Parse(f[1], CultureInfo.InvariantCulture);
            if (type == 3)
            {
                var piece = (EquitData)Tables.GetDataBase(JsonNames.equip, id)!;
                AssertHas(GameArt.EquitPath, piece.icon, $"sign-in day {d.id}");
                continue;
            }
            // Types without a row of their own get a fixed award picture. "4;10001" gives "bx",
            // type 4 with another id gives "baoxiang", type 2 gives "zuanshi" whatever its id, and
            // the remaining types fall through to "jinbi".
            string icon = type switch { 2 => "zuanshi", 4 => id == 10001 ? "bx" : "baoxiang", _ => "jinbi" };
            AssertHas(GameArt.AwardPath, icon, $"sign-in day {d.id}");
        }
    }

    [Fact]
    public void HeroFramesSwapInPlaceAndPortraitsAreLargerAndFramed()
    {
        var heroes = set.Get(GameArt.HeroPath);
        foreach (var d in HeroRoster.Designs)
        {
            var portrait = heroes.Get(d.Icon)!;
            var walk = new[] { ".1", ".2", ".3" }.Select(f => heroes.Get(d.Icon + f)!).ToList();
            // Frames of one size can replace each other without the figure shifting or being
            // scaled between steps.
            Assert.All(walk, w => Assert.Equal((walk[0].Width, walk[0].Height), (w.Width, w.Height)));
            Assert.True(portrait.Width > walk[0].Width, d.Icon);
            // A framed portrait is opaque right across its middle row, background included.
            var page = heroes.Page;
            // The portrait is read from the shared page, so its own X and Y are added. Eight
            // pixels at each side are left out: a portrait 128 wide has its middle 112 pixels
            // checked.
            for (int x = portrait.X + 8; x < portrait.X + portrait.Width - 8; x++)
                Assert.Equal(255, page.GetPixel(x, portrait.Y + portrait.Height / 2).A);
        }
        // Designs are looked up by icon name, so two sharing a name would show the same hero.
        Assert.Equal(HeroRoster.Designs.Count, HeroRoster.Designs.Select(d => d.Icon).Distinct().Count());
    }

    [Fact]
    public void NoTwoSpritesOfAPageOverlap()
    {
        foreach (var atlas in set.Atlases)
        {
            var s = atlas.Sprites.ToList();
            for (int i = 0; i < s.Count; i++)
            {
                Assert.True(s[i].X >= 0 && s[i].Y >= 0 && s[i].X + s[i].Width <= atlas.Page.Width && s[i].Y + s[i].Height <= atlas.Page.Height);
                // Starting at i + 1 compares each pair once and never a sprite with itself.
                for (int j = i + 1; j < s.Count; j++)
                {
                    // Two rectangles are apart when one ends at or before the start of the other
                    // on either axis. Touching is allowed: a sprite at X 0 with width 10 and one
                    // at X 10 pass, since 0 + 10 <= 10.
                    bool apart = s[i].X + s[i].Width <= s[j].X || s[j].X + s[j].Width <= s[i].X
                        || s[i].Y + s[i].Height <= s[j].Y || s[j].Y + s[j].Height <= s[i].Y;
                    Assert.True(apart, $"{atlas.Path}: {s[i].Name} overlaps {s[j].Name}");
                }
            }
        }
    }

    [Fact]
    public void BuildingEverythingAgainGivesTheSameBytes()
    {
        var again = GameArt.BuildAll();
        // Comparing the paths in order first proves both lists have the same length and order, so
        // index i below means the same atlas in each.
        Assert.Equal(set.Atlases.Select(a => a.Path), again.Select(a => a.Path));
        for (int i = 0; i < again.Count; i++)
        {
            Assert.Equal(set.Atlases[i].Page.Pixels, again[i].Page.Pixels);
            Assert.Equal(set.Atlases[i].Sprites.Select(s => (s.Name, s.X, s.Y)), again[i].Sprites.Select(s => (s.Name, s.X, s.Y)));
        }
    }

    [Fact]
    public void TheFullSetHasEveryPathOnceAndKeepsTheFirstSetsMonsters()
    {
        Assert.Equal(set.Atlases.Count, set.Atlases.Select(a => a.Path).Distinct().Count());
        // Builds the boss atlas on its own and compares pixels, so building it as part of the full
        // set must not change it.
        var first = GameArt.BuildMonsters(CreatureTier.Boss, GameArt.BossMonsters);
        Assert.Equal(first.Page.Pixels, set.Get(GameArt.BossPath).Page.Pixels);
    }
}
