using System.Text;

namespace Farmstead.Engine.Raylib;

/// <summary>A reusable NUL-terminated UTF-8 buffer, so drawing text allocates nothing per call.</summary>
internal sealed class Utf8Line
{
    private byte[] _bytes = new byte[256];

    /// <summary>Encodes the characters and returns the buffer, valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_bytes.Length < needed) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        var n = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[n] = 0;
        return _bytes;
    }
}
