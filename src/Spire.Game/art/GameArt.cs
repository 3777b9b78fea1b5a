using Spire.Engine.Assets;

namespace Spire.Game;

/// <summary>
/// The atlases the game loads by path, generated at start-up from fixed seeds: the same
/// pictures on every run and every machine.
/// </summary>
public static class GameArt
{
    public const ulong Seed = 0x5EED_70E7;

    public const string UiPath = "Atlas/UI";
    public const string IconPath = "Atlas/Icon";
    public const string HeroPath = "Atlas/Hero";
    public const string NormalPath = "Atlas/Npc_Normal";
    public const string ElitePath = "Atlas/Npc_Elite";
    public const string BossPath = "Atlas/Npc_Boss";

    public const int NormalMonsters = 30;
    public const int EliteMonsters = 10;
    public const int BossMonsters = 10;
    public const int Heroes = 8;

    /// <summary>Nine-slice borders of the sprites of "Atlas/UI", by sprite name.</summary>
    public static IReadOnlyDictionary<string, SliceBorder> UiBorders => UiGenerator.Borders;

    /// <summary>The border of a sprite, or <see cref="SliceBorder.None"/> when it does not stretch in slices.</summary>
    public static SliceBorder SliceBorderOf(string atlasPath, string spriteName) =>
        atlasPath == UiPath && UiGenerator.Borders.TryGetValue(spriteName, out var b) ? b : SliceBorder.None;

    /// <summary>
    /// Every atlas of the first set. The atlases are independent, so they are built side by
    /// side; each one's bytes depend only on its seed, never on the scheduling.
    /// </summary>
    public static IReadOnlyList<SpriteAtlas> BuildFirstSet()
    {
        Func<SpriteAtlas>[] builds =
        [
            BuildUi,
            () => BuildIcons(),
            () => BuildHeroes(Heroes),
            () => BuildMonsters(CreatureTier.Normal, NormalMonsters),
            () => BuildMonsters(CreatureTier.Elite, EliteMonsters),
            () => BuildMonsters(CreatureTier.Boss, BossMonsters),
        ];
        var atlases = new SpriteAtlas[builds.Length];
        Parallel.For(0, builds.Length, i => atlases[i] = builds[i]());
        return atlases;
    }

    public static SpriteAtlas BuildUi()
    {
        var b = new AtlasBuilder(UiPath);
        foreach (var s in UiGenerator.Build()) b.Add(s);
        return b.Build();
    }

    public static SpriteAtlas BuildIcons(int size = IconGenerator.DesignSize)
    {
        var b = new AtlasBuilder(IconPath);
        foreach (string name in IconGenerator.Names) b.Add(name, IconGenerator.Draw(name, size)!);
        return b.Build();
    }

    /// <summary>Pictures "n.1" (standing), "n.2" and "n.3" (the walk) for n = 1..count.</summary>
    public static SpriteAtlas BuildHeroes(int count, ulong seed = Seed)
    {
        var b = new AtlasBuilder(HeroPath);
        var classes = Enum.GetValues<HeroClass>();
        for (int n = 1; n <= count; n++)
        {
            var f = HeroGenerator.Generate(ArtRandom.Mix(seed, 0x4E, (ulong)n), classes[(n - 1) % classes.Length]);
            b.Add($"{n}.1", f.Stand).Add($"{n}.2", f.StepA).Add($"{n}.3", f.StepB);
        }
        return b.Build();
    }

    /// <summary>Pictures "n.1" and "n.2" (the idle frames) for n = 1..count; body plans take turns.</summary>
    public static SpriteAtlas BuildMonsters(CreatureTier tier, int count, ulong seed = Seed)
    {
        string path = tier switch
        {
            CreatureTier.Elite => ElitePath,
            CreatureTier.Boss => BossPath,
            _ => NormalPath,
        };
        var b = new AtlasBuilder(path);
        var kinds = Enum.GetValues<CreatureKind>();
        for (int n = 1; n <= count; n++)
        {
            var kind = kinds[(n - 1 + (int)tier * 3) % kinds.Length];
            var f = CreatureGenerator.Generate(ArtRandom.Mix(seed, (ulong)tier + 1, (ulong)n), tier, kind);
            b.Add($"{n}.1", f.First).Add($"{n}.2", f.Second);
        }
        return b.Build();
    }
}
