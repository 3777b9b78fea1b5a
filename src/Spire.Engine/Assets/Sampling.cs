namespace Spire.Engine.Assets;

/// <summary>How a picture is sampled when drawn larger or smaller than its pixels.</summary>
public enum Sampling
{
    /// <summary>Bilinear: smooth edges for anti-aliased pieces that are stretched or shrunk.</summary>
    Smooth,
    /// <summary>Nearest pixel: pixel art blown up in whole blocks keeps its blocks hard.</summary>
    Pixelated,
}
