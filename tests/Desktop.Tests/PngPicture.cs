/*
 * Decodes a PNG file into a flat RGBA array that tests can query by pixel or by counting colours.
 * Read walks the chunks, takes size and format from IHDR, gathers the IDAT data, inflates it and
 * undoes the row filters one row at a time. Formats outside the supported ones throw
 * InvalidDataException, so a picture that is returned has four bytes per pixel whatever the file
 * held.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Farmstead.Desktop.Tests;

/// <summary>Just enough of a PNG decoder to read screenshots back: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngPicture
{
    private readonly byte[] _rgba;

    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows lie one after another from the top, four bytes a pixel: in a picture 10 wide,
            // pixel (3, 2) starts at byte 92.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of the colour in each channel.</summary>
    public int Count(Farmstead.Engine.Drawing.Color expected, int tolerance = 10) => Count(p => Close(p, expected, tolerance));

    /// <summary>Pixels for which the test holds.</summary>
    public int Count(Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        var n = 0;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            if (test(this[x, y])) n++;
        return n;
    }

    /// <summary>
    /// Alpha is not compared, and the tolerance is inclusive on each channel.
    /// </summary>
    public static bool Close((byte R, byte G, byte B, byte A) actual, Farmstead.Engine.Drawing.Color expected, int tolerance = 10) =>
        Math.Abs(actual.R - expected.R8) <= tolerance && Math.Abs(actual.G - expected.G8) <= tolerance && Math.Abs(actual.B - expected.B8) <= tolerance;

    public static PngPicture Read(string path)
    {
        var file = File.ReadAllBytes(path);
        byte[] signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("Not a PNG file.");

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is
        // skipped unchecked. The 13-byte IHDR at offset 8 therefore puts the next chunk at 8 + 12
        // + 13 = 33.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                var depth = data[8];
                // Colour type 2 is RGB and 6 is RGBA; 0 channels marks the rest as unsupported for
                // the check below.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || data[12] != 0) throw new InvalidDataException("Only 8-bit RGB or RGBA without interlacing is read.");
            }
            else if (type == "IDAT")
            {
                // The compressed stream may be split over several IDAT chunks at arbitrary points,
                // so the pieces are joined before anything is inflated.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind the decompressor would read
        // nothing.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();

        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // are swapped after each row, so no copy is needed.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Every row is preceded by one filter byte, hence stride + 1: an RGB picture 2 pixels
            // wide has rows starting at 0, 7 and 14.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The neighbour is one pixel back, not one byte, and is already decoded because
                // the row is rewritten in place from left to right.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 becomes 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return new PngPicture(width, height, rgba);
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c, with ties going to a, then b. For 10, 20
    /// and 15 the estimate is 15, so c is returned.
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
