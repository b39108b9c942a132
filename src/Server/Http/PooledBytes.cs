using System.Buffers;

namespace Farmstead.Server.Http;

/// <summary>
/// Bytes kept in an array borrowed from the shared pool and given back on dispose. A cloud write reads and
/// unescapes a few hundred KB on every save; fresh arrays that size land on the large-object heap, and their
/// collections stop every request in the process.
/// </summary>
internal sealed class PooledBytes : IDisposable
{
    private byte[] array;

    public PooledBytes(int capacity)
    {
        array = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 16));
    }

    /// <summary>How many bytes have been written.</summary>
    public int Length { get; private set; }

    public ReadOnlySpan<byte> Span => array.AsSpan(0, Length);

    public ReadOnlyMemory<byte> Memory => array.AsMemory(0, Length);

    /// <summary>Room for at least <paramref name="size"/> more bytes after those written, growing the array when needed.</summary>
    public Memory<byte> Room(int size)
    {
        if (array.Length - Length < size)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(Length + size, array.Length * 2));
            array.AsSpan(0, Length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(array);
            array = larger;
        }
        return array.AsMemory(Length);
    }

    /// <summary>Counts <paramref name="count"/> more bytes, just put into the room.</summary>
    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, array.Length - Length);
        Length += count;
    }

    public void Dispose()
    {
        if (array.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(array);
            array = [];
            Length = 0;
        }
    }
}
