namespace Spire.Game.Art;

/// <summary>Mouth of a generated creature.</summary>
public enum MouthStyle
{
    None,
    Smile,
    Fangs,
    Open,
    Cat,
    Grin,
}
