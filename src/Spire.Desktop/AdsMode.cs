namespace Spire.Desktop;

/// <summary>What the desktop host's rewarded video does (<c>--ads</c>).</summary>
internal enum AdsMode
{
    /// <summary>The overlay plays its five seconds; the player closes it or takes the reward.</summary>
    Watch,
    /// <summary>Every video counts as watched to the end, at once (scripted runs).</summary>
    Complete,
    /// <summary>Every video is closed early, at once: nothing is granted.</summary>
    Skip,
    /// <summary>No video is ever ready.</summary>
    Unavailable,
}
