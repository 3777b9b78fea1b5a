using System.Buffers;

namespace Spire.Game.Data;

/// <summary>
/// The bytes of one save, in an array borrowed from the shared pool and kept from save to save:
/// a late game's file is megabytes, and a fresh text and a fresh byte array at every save were
/// most of what a save allocated.
/// </summary>
public sealed class SaveBuffer : IBufferWriter<byte>, IDisposable
{
    private byte[] array = [];
    private int written;

    /// <summary>The bytes written since the last <see cref="Clear"/>.</summary>
    public ReadOnlyMemory<byte> WrittenMemory => array.AsMemory(0, written);

    /// <summary>Number of bytes written since the last <see cref="Clear"/>.</summary>
    public int WrittenCount => written;

    /// <summary>Starts the next save; the array is kept, its old bytes are written over.</summary>
    public void Clear() => written = 0;

    public void Advance(int count)
    {
        if (count < 0 || written + count > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(count));
        }
        written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsSpan(written);
    }

    /// <summary>Hands the array back to the pool.</summary>
    public void Dispose()
    {
        if (array.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(array);
        }
        array = [];
        written = 0;
    }

    private void Reserve(int sizeHint)
    {
        int need = Math.Max(sizeHint, 1);
        if (array.Length - written >= need)
        {
            return;
        }
        // doubling, so a file that grows a floor at a time does not copy itself at every save
        long size = Math.Max((long)written + need, Math.Max(64 * 1024L, array.Length * 2L));
        if (size > Array.MaxLength)
        {
            throw new InsufficientMemoryException("a save larger than an array can hold");
        }
        byte[] bigger = ArrayPool<byte>.Shared.Rent((int)size);
        array.AsSpan(0, written).CopyTo(bigger);
        if (array.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(array);
        }
        array = bigger;
    }
}
