/*
 * Checks the PNG encoder by walking through its output chunk by chunk and then decoding it with a
 * separate reader. The walk covers the signature, chunk order, lengths, checksums and header
 * fields, and the decoder compares the pixels. A known CRC value is tested on its own, because the
 * walk uses the encoder's own Crc32 and would not notice an error shared by both.
 */
using System.Buffers.Binary;
using System.Text;
using Spire.Engine.Assets;

namespace Spire.Tests;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 5)]
    [InlineData(64, 64)]
    public void EncodedFileHasValidChunksAndDecodesToThePixels(int w, int h)
    {
        var img = new ImageData(w, h);
        // Each channel follows a different formula, so swapped channels, rows or columns change
        // the result. Products over 255 keep their low byte: 63 * 13 = 819 becomes 51.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                img.SetPixel(x, y, new Color32((byte)(x * 13), (byte)(y * 29), (byte)(x ^ y), (byte)(255 - x)));
        byte[] png = PngEncoder.Encode(img);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new List<(string Type, byte[] Data)>();
        int pos = 8;
        while (pos < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = Encoding.ASCII.GetString(png, pos + 4, 4);
            byte[] data = png[(pos + 8)..(pos + 8 + len)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            // The checksum covers the type and the data but not the length field, hence 4 + len
            // bytes starting at pos + 4.
            Assert.Equal(PngEncoder.Crc32(png.AsSpan(pos + 4, 4 + len)), crc);
            chunks.Add((type, data));
            // Length, type and checksum take four bytes each, on top of the data.
            pos += 12 + len;
        }
        Assert.Equal(png.Length, pos);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));

        var ihdr = chunks[0].Data;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // Eight bits a channel, colour type 6 for RGBA, then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);

        // and a decoder that is not ours reads the very pixels back
        var read = PngReader.Decode(png);
        Assert.Equal((w, h), (read.Width, read.Height));
        Assert.Equal(img.Pixels, read.Rgba);
    }

    [Fact]
    public void Crc32MatchesTheStandardCheckValue()
    {
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32("123456789"u8));
    }
}
