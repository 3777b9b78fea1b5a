namespace Spire.Game.Art;

/// <summary>How a part of a pixel sprite is lit (from the top left).</summary>
public enum PixelShade
{
    /// <summary>As a ball: a shadow crescent at the bottom right, a glint at the top left.</summary>
    Round,
    /// <summary>Base colour with a lit top edge and a shaded bottom edge; for thin parts.</summary>
    Flat,
    /// <summary>One colour, nothing else; for eyes and marks.</summary>
    None,
}
