/*
 * Encodes sample sounds to WAV and reads the bytes back field by field at their fixed offsets in a
 * 44-byte header, all numbers little-endian. Sounds gives the channels and rate a header must
 * state, and Make builds the matching sound by name.
 */
using System.Buffers.Binary;
using Spire.Engine.Assets;
using Spire.Game;

namespace Spire.Tests;

public class WavEncoderTests
{
    // the sound, and the channels and sample rate its file must say
    public static TheoryData<string, int, int> Sounds() => new()
    {
        { "click", 1, 44100 },
        { "stereo", 2, 48000 },
        { "empty", 1, 22050 },
        // no channels named: a mono file, as the window played such a sound before
        { "no channels", 1, 8000 },
    };

    /// <summary>
    /// The "empty" case reaches the default arm: no samples, so the file must be a header with a
    /// data length of 0.
    /// </summary>
    private static SoundData Make(string which) => which switch
    {
        "click" => GameAudio.BuildClick(),
        "stereo" => new SoundData("s", 48000, 2, [1, -1, 32767, -32768, 7, 8], false),
        "no channels" => new SoundData("n", 8000, 0, [5, -5], false),
        _ => new SoundData("e", 22050, 1, [], true),
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void HeaderDescribesThePcmAndTheSamplesFollowIt(string which, int channels, int rate)
    {
        var sound = Make(which);
        byte[] wav = WavEncoder.Encode(sound);
        var s = wav.AsSpan();
        Assert.Equal("RIFF"u8.ToArray(), s[..4].ToArray());
        // The RIFF size leaves out its own 8 bytes, the tag and the size field.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt "u8.ToArray(), s[8..16].ToArray());
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: 48000 * 2 channels * 2 bytes = 192000 for the stereo case.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data"u8.ToArray(), s[36..40].ToArray());
        // Samples counts the values of all channels together, so the six stereo values take 12
        // bytes.
        Assert.Equal(sound.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        for (int i = 0; i < sound.Samples.Length; i++)
            Assert.Equal(sound.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]));
    }
}
