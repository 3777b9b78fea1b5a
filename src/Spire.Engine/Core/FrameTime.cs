namespace Spire.Engine;

/// <summary>
/// Game time of the running scene. Everything in the frame reads these instead of a clock,
/// so a test can run frames of any length and see the same behaviour as the window.
/// </summary>
public sealed class FrameTime
{
    /// <summary>The fixed simulation step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the runtime will simulate; a longer stall is cut to this so fixed steps never spiral.</summary>
    public const float MaxDeltaTime = 0.25f;

    /// <summary>Seconds of game time the current frame covers (already clamped to <see cref="MaxDeltaTime"/>).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Length of one fixed step in seconds (0.02).</summary>
    public static float FixedDeltaTime => FixedStep;

    /// <summary>Seconds of game time since the scene started, as of the current frame.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Number of frames started so far; 1 during the first frame.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Number of fixed steps run so far.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>True while the runtime is inside a fixed step.</summary>
    public bool InFixedStep { get; internal set; }
}
