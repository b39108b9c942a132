/*
 * Decodes a PNG held in memory in one pass over its chunks: the header fixes size and channel
 * count, and the data chunks are joined, inflated, unfiltered row by row and widened to RGBA.
 * TryDecode is the entry point and turns a refusal or a malformed-data exception from Decode into
 * false with empty outputs. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Farmstead.Engine.Content;

/// <summary>
/// Reads 8-bit RGB or RGBA PNG pictures without interlacing into RGBA bytes, off the drawing device, so a
/// worker can lay a picture into an atlas page. Other kinds are refused: the device's own loader reads them.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's size and RGBA bytes (rows from the top); false for anything this reader does not take.</summary>
    public static bool TryDecode(byte[] file, out int width, out int height, out byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(file);
        width = height = 0;
        rgba = [];
        try
        {
            if (Decode(file, ref width, ref height, ref rgba)) return true;
            // Decode may have set the size from the header before refusing, so the outputs are
            // cleared again.
            width = height = 0;
            rgba = [];
            // Decode leaves some checks to the runtime: a header chunk that is too short throws on
            // slicing or indexing, and corrupt compressed data throws from the inflater.
            return false;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            width = height = 0;
            rgba = [];
            return false;
        }
    }

    private static bool Decode(byte[] file, ref int width, ref int height, ref byte[] rgba)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return false;
        var channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The 12 covers the length, type and checksum fields, four bytes each; as a long it
            // keeps the sum from overflowing. A 13-byte header chunk at 8 puts the next chunk at
            // 33.
            if (length < 0 || at + 12L + length > file.Length) return false;
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                // Depth 8, no interlacing.
                if (data[8] != 8 || channels == 0 || data[12] != 0) return false;
                // The cap of 67,108,864 pixels keeps the later int sizes in range: the RGBA buffer
                // reaches at most 268,435,456 bytes.
                if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) return false;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One compressed stream may be split across data chunks at any byte, so the pieces
                // are joined before inflating.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            at += 12 + length;
        }
        if (channels == 0) return false;

        var stride = width * channels;
        // Each row is preceded by its filter byte: an RGB row three pixels wide has a stride of 9
        // and takes 10 bytes here.
        var raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            var read = 0;
            // A read may return fewer bytes than asked for, hence the loop; zero before the buffer
            // is full means the picture data is too short.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return false;
                read += n;
            }
        }

        var pixels = new byte[width * height * 4];
        // Starts as zeros, which the filters expect as the row above the first. The swap ending
        // each pass makes the row just rebuilt the reference for the next.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            if (filter > 4) return false;
            Array.Copy(raw, row + 1, current, 0, stride);
            Unfilter(filter, current, previous, channels);
            var o = y * width * 4;
            if (channels == 4)
            {
                current.CopyTo(pixels, o);
            }
            else
            {
                for (int x = 0, i = 0; x < width; x++, i += 3, o += 4)
                {
                    pixels[o] = current[i];
                    pixels[o + 1] = current[i + 1];
                    pixels[o + 2] = current[i + 2];
                    pixels[o + 3] = 255;
                }
            }
            (previous, current) = (current, previous);
        }
        rgba = pixels;
        return true;
    }

    /// <summary>
    /// Rebuilds a row in place, left to right, because later bytes depend on rebuilt earlier ones.
    /// Additions wrap at 256, as the format requires: 200 + 100 gives 44. Filter 0 matches no case
    /// and leaves the row unchanged.
    /// </summary>
    private static void Unfilter(byte filter, byte[] current, byte[] previous, int channels)
    {
        switch (filter)
        {
            case 1:
                // The first pixel has no left neighbour, which counts as zero, so its bytes
                // already stand.
                for (var i = channels; i < current.Length; i++) current[i] += current[i - channels];
                break;
            case 2:
                for (var i = 0; i < current.Length; i++) current[i] += previous[i];
                break;
            case 3:
                // The neighbours are summed as ints, so 200 and 100 average to 150 without
                // wrapping first.
                for (var i = 0; i < current.Length; i++)
                    current[i] += (byte)(((i >= channels ? current[i - channels] : 0) + previous[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < current.Length; i++)
                {
                    int a = i >= channels ? current[i - channels] : 0;
                    int b = previous[i];
                    int c = i >= channels ? previous[i - channels] : 0;
                    current[i] += (byte)Paeth(a, b, c);
                }
                break;
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper-left is closest to a + b - c, with ties going in
    /// that order. For 50, 60 and 52 the estimate is 58, the distances are 8, 2 and 6, and 60 is
    /// returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
