namespace Farmstead.Engine.Raylib;

/// <summary>Recognises the sound files raylib decodes from their leading bytes, since raylib wants the type named.</summary>
internal static class AudioFileType
{
    /// <summary>".wav", ".ogg", ".mp3" or ".qoa", or null when the bytes are none of them.</summary>
    public static string? Of(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 12 && data.StartsWith("RIFF"u8) && data[8..12].SequenceEqual("WAVE"u8)) return ".wav";
        if (data.StartsWith("OggS"u8)) return ".ogg";
        if (data.StartsWith("qoaf"u8)) return ".qoa";
        if (data.StartsWith("ID3"u8)) return ".mp3";
        // A bare MPEG audio frame: eleven set sync bits, then a layer that is not the reserved 00.
        if (data.Length >= 2 && data[0] == 0xFF && (data[1] & 0xE0) == 0xE0 && (data[1] & 0x06) != 0) return ".mp3";
        return null;
    }
}
