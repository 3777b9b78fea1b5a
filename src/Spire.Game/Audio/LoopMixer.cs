namespace Spire.Game.Audio;

/// <summary>
/// A mix buffer whose end runs into its start: anything written past the end wraps to the
/// beginning, so tails of the last notes ring on into the first bar and the loop has no seam.
/// </summary>
public sealed class LoopMixer(int length)
{
    private readonly double[] mix = new double[length];

    public int Length => mix.Length;

    public void Add(long index, double value)
    {
        long i = index % mix.Length;
        if (i < 0) i += mix.Length;
        mix[i] += value;
    }

    /// <summary>Soft-limits, scales the loudest sample to peak and converts to 16 bits.</summary>
    public short[] ToPcm(double peak)
    {
        var limited = new double[mix.Length];
        double max = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            double x = mix[i];
            // x / (1 + |x|/2) bends only the loudest peaks; quiet passages stay linear.
            double y = x / (1 + Math.Abs(x) * 0.5);
            limited[i] = y;
            max = Math.Max(max, Math.Abs(y));
        }
        double gain = max > 0 ? peak * 32767 / max : 0;
        var pcm = new short[mix.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(limited[i] * gain);
        return pcm;
    }
}
