using Spire.Engine.Assets;

namespace Spire.Game.Art;

/// <summary>
/// The atlases the game loads by path, generated at start-up from fixed seeds: the same
/// pictures on every run and every machine.
/// Which atlas holds which names:
/// "Atlas/Hero" (full set): per hero of the hero table its portrait under the table's icon
/// name ("hero_1"), its standing frame icon + ".1" and its walk icon + ".2" and + ".3";
/// "Atlas/Equit": the equipment table's icons, plus "icon_bg_normal", "icon_bg_advance"
/// (frames by quality or box kind) and "bg_light" (the light behind a revealed piece);
/// "Atlas/Skill": the skill table's icons; "Atlas/Award": the award pictures of the shop,
/// sign-in and wheel ("jinbi", "zuanshi", "zuanshi_big", "bx", "baoxiang", "zhuangbei", "lxjl");
/// "Atlas/Main_Bg": the floor backgrounds by floor kind ("normal", "elite", "boss"), "lock"
/// (the overlay of a sealed floor), "locked" (a sealed floor whole) and "top" (the roof);
/// "Atlas/Battle": "box_normal", "box_advance" (the dropped box and the HUD box buttons),
/// "blood_bg", "blood_fill" (a monster's health bar) and "hurt_crit" (behind a big hit).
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
    public const string MainBgPath = "Atlas/Main_Bg";
    public const string EquitPath = "Atlas/Equit";
    public const string SkillPath = "Atlas/Skill";
    public const string AwardPath = "Atlas/Award";
    public const string BattlePath = "Atlas/Battle";

    /// <summary>The colour a super hero's picture is tinted with (multiplied), and how much bigger it is drawn.</summary>
    public static readonly Color32 SuperHeroTint = new(0xFF, 0x9E, 0x2A);
    public const float SuperHeroScale = 1.5f;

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

    /// <summary>
    /// Every atlas the game reads: the first set with the hero atlas named after the hero
    /// table, then the floor backgrounds, equipment, skills, awards and battle pictures.
    /// </summary>
    public static IReadOnlyList<SpriteAtlas> BuildAll()
    {
        Func<SpriteAtlas>[] builds =
        [
            BuildUi,
            () => BuildIcons(),
            () => BuildTableHeroes(),
            () => BuildMonsters(CreatureTier.Normal, NormalMonsters),
            () => BuildMonsters(CreatureTier.Elite, EliteMonsters),
            () => BuildMonsters(CreatureTier.Boss, BossMonsters),
            () => BuildFloors(),
            () => BuildIconSet(EquitPath, IconSet.Equip, IconSet.EquipFrame),
            () => BuildIconSet(SkillPath, IconSet.Skill),
            () => BuildIconSet(AwardPath, IconSet.Award),
            BuildBattle,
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
        // pixel art blown up in whole blocks: kept hard
        return b.Build(Sampling.Pixelated);
    }

    /// <summary>
    /// The heroes of the hero table: portrait "icon", standing frame "icon.1" and the walk
    /// "icon.2", "icon.3" for every design of <see cref="HeroRoster"/>.
    /// </summary>
    public static SpriteAtlas BuildTableHeroes(ulong seed = Seed)
    {
        var designs = HeroRoster.Designs;
        var drawn = new (HeroFrames Frames, ImageData Portrait)[designs.Count];
        Parallel.For(0, designs.Count, i =>
        {
            var look = HeroRoster.Look(designs[i], ArtRandom.Mix(seed, 0x4E52, (ulong)i));
            drawn[i] = (HeroGenerator.Render(look), HeroPortrait.Draw(look, designs[i].Icon == HeroRoster.PlayerIcon));
        });
        var b = new AtlasBuilder(HeroPath);
        for (int i = 0; i < designs.Count; i++)
        {
            string n = designs[i].Icon;
            var (f, portrait) = drawn[i];
            b.Add(n, portrait).Add(n + ".1", f.Stand).Add(n + ".2", f.StepA).Add(n + ".3", f.StepB);
        }
        return b.Build(Sampling.Pixelated);
    }

    public static SpriteAtlas BuildFloors(ulong seed = Seed)
    {
        var names = FloorGenerator.Names;
        var images = new ImageData[names.Count];
        int normal = IndexOf("normal"), locked = IndexOf("locked");
        // The sealed floor is the normal one washed out: made from it rather than drawn again.
        Parallel.For(0, names.Count, i =>
        {
            if (i == locked) return;
            images[i] = FloorGenerator.Draw(names[i], seed)!;
            if (i == normal) images[locked] = FloorGenerator.Sealed(images[i]);
        });
        var b = new AtlasBuilder(MainBgPath);
        for (int i = 0; i < names.Count; i++) b.Add(names[i], images[i]);
        return b.Build();

        int IndexOf(string n) => names.ToList().IndexOf(n);
    }

    public static SpriteAtlas BuildIconSet(string path, params IconSet[] sets)
    {
        var names = sets.SelectMany(s => IconGenerator.NamesOf(s).Select(n => (Set: s, Name: n))).ToArray();
        var images = new ImageData[names.Length];
        Parallel.For(0, names.Length, i => images[i] = IconGenerator.Draw(names[i].Set, names[i].Name)!);
        var b = new AtlasBuilder(path);
        for (int i = 0; i < names.Length; i++) b.Add(names[i].Name, images[i]);
        return b.Build();
    }

    public static SpriteAtlas BuildBattle()
    {
        var b = new AtlasBuilder(BattlePath);
        foreach (string n in BattleGenerator.Names) b.Add(n, BattleGenerator.Draw(n));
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
        return b.Build(Sampling.Pixelated);
    }
}
