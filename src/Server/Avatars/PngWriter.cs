/*
 * Builds a complete PNG in memory from raw pixels. Write emits the signature and then the chunks
 * in the order a PNG reader expects, Chunk frames each with its length, type and checksum, and Crc
 * folds bytes through a table computed once for the type.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Farmstead.Server.Avatars;

/// <summary>Writes 8-bit RGB pixels as a PNG file: one IHDR, one zlib-compressed IDAT, IEND.</summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG of <paramref name="rgb"/>, rows top to bottom, three bytes a pixel.</summary>
    public static byte[] Write(int width, int height, ReadOnlySpan<byte> rgb)
    {
        // Checked up front because the row slices below rely on it: a 128 by 128 picture needs
        // exactly 49152 bytes.
        if (rgb.Length != width * height * 3)
        {
            throw new ArgumentException("three bytes a pixel are needed", nameof(rgb));
        }
        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB
        // Compression, filter and interlace methods stay 0.
        Chunk(file, "IHDR", header);

        using (var pixels = new MemoryStream())
        {
            // Must be disposed before the pixels are read, since closing it writes the last
            // compressed block and checksum; leaveOpen keeps the buffer usable afterwards.
            using (var zlib = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // no filter on this row
                    zlib.Write(rgb.Slice(y * width * 3, width * 3));
                }
            }
            Chunk(file, "IDAT", pixels.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data, so the first Crc
    /// result feeds the second. It starts from all ones and is inverted once at the end.
    /// </summary>
    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    /// <summary>
    /// Entry n is the CRC remainder of the single byte n, low bit first, which lets Crc take a byte
    /// per step instead of a bit.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
