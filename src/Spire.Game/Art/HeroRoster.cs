namespace Spire.Game.Art;

/// <summary>
/// The heroes of the hero table, by the table's sprite names: the player hero first, then the
/// companions in unlock order. Class and colours follow each hero's name (火焰法师 wears red,
/// 寒冰女巫 ice blue, 暗影忍者 near black...).
/// </summary>
public static class HeroRoster
{
    public const string PlayerIcon = "hero_101";

    public static IReadOnlyList<HeroDesign> Designs { get; } =
    [
        new(PlayerIcon, HeroClass.Champion, "#4a8af0"),
        new("hero_1", HeroClass.Warrior, "#3f7fd9"),
        new("hero_2", HeroClass.Archer, "#4f9e3a"),
        new("hero_3", HeroClass.Knight, "#6a7a96", "#c9d2e0"),
        new("hero_4", HeroClass.Mage, "#d94b3f", "#ffc93c", "#ff9b3d"),
        new("hero_5", HeroClass.Rogue, "#2f8f6a", "#8cff6a"),
        new("hero_6", HeroClass.Priest, "#f2efe6"),
        new("hero_7", HeroClass.Lancer, "#5a4fc2", "#ffe14d"),
        new("hero_8", HeroClass.Mage, "#3fb8e0", "#e8fbff", "#bff0ff"),
        new("hero_9", HeroClass.Berserker, "#9a3b2e"),
        new("hero_10", HeroClass.Rogue, "#2f2a3a", "#d94b5a"),
        new("hero_11", HeroClass.Berserker, "#8a7a5a", "#ffc93c"),
        new("hero_12", HeroClass.Knight, "#a82a2a", "#ffc93c"),
        new("hero_13", HeroClass.Mage, "#2a3a8a", "#ffe14d", "#ffe14d"),
        new("hero_14", HeroClass.Warrior, "#e0482a", "#ffc93c"),
        new("hero_15", HeroClass.Archer, "#e08a2e", "#f2f0ea"),
        new("hero_16", HeroClass.Berserker, "#b08a3a", "#59d1ff"),
        new("hero_17", HeroClass.Archer, "#4a4a8a", "#d9e0ff"),
        new("hero_18", HeroClass.Knight, "#ffc93c", "#f2f0ea"),
        new("hero_19", HeroClass.Rogue, "#3a2a4a", "#5ff0a0"),
        new("hero_20", HeroClass.Lancer, "#3a6ab0", "#5ff0ff"),
        new("hero_21", HeroClass.Archer, "#f2f0ea", "#ffc93c"),
        new("hero_22", HeroClass.Mage, "#e06ad2", "#ffe14d", "#ff7ae0"),
        new("hero_23", HeroClass.Berserker, "#c2402a", "#ffc93c"),
        new("hero_24", HeroClass.Priest, "#fff6d8", "#59b8ff"),
    ];

    /// <summary>The look of one design: the seed's hero with the design's class and colours.</summary>
    public static HeroLook Look(HeroDesign d, ulong seed)
    {
        var look = HeroGenerator.ChooseLook(seed, d.Class);
        look = look with { Cloth = ColorRamp.FromHex(d.Cloth) };
        if (d.Trim != null) look = look with { Trim = ColorRamp.FromHex(d.Trim) };
        if (d.Magic != null) look = look with { Magic = ColorRamp.FromHex(d.Magic) };
        return look;
    }
}
