/*
 * Pins the synthesiser's two formulas, pitch and loudness over time, to values worked out by hand.
 */
using Spire.Game;

namespace Spire.Tests;

public class SynthTests
{
    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double or halve it; note 60 is 440 × 2^(-9/12).
    /// </summary>
    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(57, 220.0)]
    [InlineData(81, 880.0)]
    [InlineData(60, 261.6255653)]
    [InlineData(36, 65.4063913)]
    public void NoteFrequenciesAreEqualTempered(int midi, double hz)
    {
        Assert.Equal(hz, Synth.NoteFrequency(midi), 1e-6);
    }

    /// <summary>
    /// At 0.002 s the 4 ms attack is half done. At 0.25 s the release is half done and leaves 0.6 ×
    /// 0.5² = 0.15, so the fade is not a straight line.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.002, 0.5)]
    [InlineData(0.05, 0.6)]
    [InlineData(0.2, 0.6)]
    [InlineData(0.25, 0.15)]
    [InlineData(0.4, 0.0)]
    public void EnvelopeRisesHoldsAndFadesOut(double t, double level)
    {
        // attack 4 ms, decay 20 ms to 0.6, note held 0.2 s, release 0.1 s
        Assert.Equal(level, Synth.Envelope(t, 0.2, 0.004, 0.02, 0.6, 0.1), 1e-9);
    }
}
