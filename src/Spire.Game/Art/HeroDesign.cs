namespace Spire.Game.Art;

/// <summary>
/// One hero of the hero table as drawn: its sprite name, its class and the colour of its
/// clothes (the rest comes from the seed). Trim and Magic, when given, replace the seed's.
/// </summary>
public sealed record HeroDesign(string Icon, HeroClass Class, string Cloth, string? Trim = null, string? Magic = null);
