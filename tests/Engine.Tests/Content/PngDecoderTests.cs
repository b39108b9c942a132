/*
 * Checks PngDecoder against small PNG files built in memory, so no image files are needed. Png
 * writes the signature and the chunks through Chunk, packing rows that the caller has already
 * filtered, which lets a test choose filter bytes, depth or colour type freely, wrong ones
 * included. One test applies the five row filters itself and expects the plain pixels back; the
 * others cover alpha and the inputs that must be refused.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Farmstead.Engine.Content;

namespace Farmstead.Engine.Tests.Content;

public sealed class PngDecoderTests
{
    /// <summary>A PNG of the given raw rows (each led by its filter byte), colour type 2 (RGB) or 6 (RGBA).</summary>
    private static byte[] Png(int width, int height, byte colourType, byte[] filteredRows, byte depth = 8, byte interlace = 0)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 and 11, the compression and filter methods, stay 0, the one value PNG defines
        // for each.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colourType;
        header[12] = interlace;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // The inner using closes the compressor before the bytes are taken, because closing writes
        // out its last block and checksum. Reading packed earlier would give a truncated stream.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(filteredRows);
        // Split the data over two chunks, as encoders may.
        var data = packed.ToArray();
        Chunk(file, "IDAT", data[..(data.Length / 2)]);
        Chunk(file, "IDAT", data[(data.Length / 2)..]);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        // The length is big-endian and counts the data alone, without the type or the CRC.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the reader does not check the CRC
    }

    [Fact]
    public void Every_row_filter_is_undone_and_rgb_gets_opaque_alpha()
    {
        // 2×5 RGB, one row per filter kind. Row values after unfiltering: row y, pixel x = (10y + x, 100 + y, 200 - x).
        const int w = 2, h = 5;
        byte[,] Expected(int y) => new byte[,] { { (byte)(10 * y), (byte)(100 + y), 200 }, { (byte)(10 * y + 1), (byte)(100 + y), 199 } };
        var rows = new List<byte>();
        // Holds the unfiltered bytes of the row above. It starts as zeros, which is what the
        // filters use above the first row.
        var previous = new byte[w * 3];
        for (var y = 0; y < h; y++)
        {
            var e = Expected(y);
            var raw = new byte[] { e[0, 0], e[0, 1], e[0, 2], e[1, 0], e[1, 1], e[1, 2] };
            // The row number doubles as the filter byte, so rows 0 to 4 use none, sub, up, average
            // and Paeth.
            rows.Add((byte)y);
            for (var i = 0; i < raw.Length; i++)
            {
                // The neighbours are the same channel to the left, above and above left; 3 is the
                // number of bytes per RGB pixel. Left of the row they count as 0.
                int a = i >= 3 ? raw[i - 3] : 0, b = previous[i], c = i >= 3 ? previous[i - 3] : 0;
                var p = a + b - c;
                // Paeth picks the neighbour nearest to a + b - c, and ties go to left, then above,
                // then above left. The decoder has to break ties in the same order.
                var paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                var predictor = y switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => paeth };
                // The cast wraps modulo 256. In row 1 the last byte is 199 with 200 to its left,
                // so -1 is stored as 255, and the decoder must wrap in the same way when adding.
                rows.Add((byte)(raw[i] - predictor));
            }
            previous = raw;
        }

        Assert.True(PngDecoder.TryDecode(Png(w, h, 2, rows.ToArray()), out var width, out var height, out var rgba));

        Assert.Equal((w, h), (width, height));
        for (var y = 0; y < h; y++)
        {
            var e = Expected(y);
            // Four bytes per pixel in the result, so row 1, pixel 0 starts at (1 * 2 + 0) * 4 = 8.
            // The source has no alpha, and 255 is expected in its place.
            for (var x = 0; x < w; x++)
                Assert.Equal(new[] { e[x, 0], e[x, 1], e[x, 2], (byte)255 }, rgba[((y * w + x) * 4)..((y * w + x) * 4 + 4)]);
        }
    }

    [Fact]
    public void Rgba_keeps_its_alpha()
    {
        // The leading 0 is the filter byte, followed by two RGBA pixels. The second has alpha 0
        // and must keep its colour bytes; the first shows that colours are not multiplied by
        // alpha.
        byte[] rows = [0, 1, 2, 3, 4, 5, 6, 7, 0];
        Assert.True(PngDecoder.TryDecode(Png(2, 1, 6, rows), out _, out _, out var rgba));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 0 }, rgba);
    }

    /// <summary>
    /// Several rows are valid but for one thing, so that the refusal comes from it: the 16-bit row
    /// has its full 1 + 8 bytes, the palette one 1 + 1 and the interlaced one 1 + 4. "rows missing"
    /// supplies 10 of the 4 * 17 = 68 bytes needed. "cut short" ends 7 bytes into the first data
    /// chunk, after 8 bytes of signature and 25 of header.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not a PNG", "GIF89a......"u8.ToArray() },
        { "16-bit", Png(1, 1, 6, new byte[9], depth: 16) },
        { "palette", Png(1, 1, 3, new byte[2]) },
        { "interlaced", Png(1, 1, 6, new byte[5], interlace: 1) },
        { "rows missing", Png(4, 4, 6, new byte[10]) },
        { "unknown filter", Png(1, 1, 6, [9, 1, 2, 3, 4]) },
        { "cut short", Png(2, 2, 6, new byte[18])[..40] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_it_does_not_read_is_refused_without_throwing(string why, byte[] file)
    {
        Assert.False(PngDecoder.TryDecode(file, out var w, out var h, out var rgba), why);
        // After a refusal both sizes are 0 and the pixel array is empty rather than null.
        Assert.Equal((0, 0, 0), (w, h, rgba.Length));
    }
}
