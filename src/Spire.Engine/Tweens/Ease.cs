namespace Spire.Engine;

/// <summary>Easing curves for tweens.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow.</summary>
    InQuad,
    /// <summary>Ends slow.</summary>
    OutQuad,
    /// <summary>Slow at both ends.</summary>
    InOutQuad,
    /// <summary>Ends slow, more sharply.</summary>
    OutCubic,
    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}
