namespace Spire.Game.Art;

/// <summary>Everything a seed decides about one monster; both frames are drawn from it.</summary>
public sealed record CreatureLook(
    CreatureKind Kind,
    CreatureTier Tier,
    ColorRamp Body,
    ColorRamp Belly,
    ColorRamp Accent,
    ColorRamp Horn,
    ColorRamp Glow,
    EyeStyle Eyes,
    MouthStyle Mouth,
    HornStyle Horns,
    bool Spikes,
    bool Cheeks,
    int Variant,
    ulong DetailSeed);
