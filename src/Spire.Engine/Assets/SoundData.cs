namespace Spire.Engine.Assets;

/// <summary>
/// A sound held in memory as signed 16-bit PCM samples, interleaved by channel.
/// The audio generators write these; the backend plays them.
/// </summary>
public sealed record SoundData(string Name, int SampleRate, int Channels, short[] Samples, bool Loop)
{
    /// <summary>Length in seconds.</summary>
    public double Duration => Samples.Length / (double)(SampleRate * Channels);
}
