namespace Spire.Game.Art;

/// <summary>How a generated creature looks out.</summary>
public enum EyeStyle
{
    Dot,
    Big,
    Sclera,
    Happy,
    Angry,
    Glow,
}
