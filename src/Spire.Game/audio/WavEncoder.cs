/*
 * Builds the whole file in one array sized up front: a 44-byte header at hand-written offsets,
 * then the samples. A change to the header's layout must move the offsets, HeaderSize and the 36
 * in the RIFF length together.
 */
using System.Buffers.Binary;
using Spire.Engine.Assets;

namespace Spire.Game;

/// <summary>SoundData as a canonical 16-bit PCM WAV file, which the window's sound layer loads from memory.</summary>
public static class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte[] Encode(SoundData sound)
    {
        int dataBytes = sound.Samples.Length * 2;
        var wav = new byte[HeaderSize + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF length leaves out its own tag and length field: 44 - 8 = 36 header bytes, plus
        // the samples.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);  // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)sound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sound.SampleRate);
        // Bytes per second: 44100 Hz in mono gives 44100 * 1 * 2 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sound.SampleRate * sound.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(sound.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < sound.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], sound.Samples[i]);
        return wav;
    }
}
