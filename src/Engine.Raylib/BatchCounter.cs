namespace Farmstead.Engine.Raylib;

/// <summary>
/// Follows raylib's batcher from the outside: a draw of another texture or primitive kind than the one before
/// starts a new draw call, and so does any draw after the batch was flushed (a clip change, a full buffer).
/// </summary>
internal sealed class BatchCounter
{
    // raylib's default batch holds this many quads; drawing past it flushes.
    private const int QuadsPerBuffer = 8192;

    private long _key = -1;
    private int _quads;

    /// <summary>Draw calls started since the frame began.</summary>
    public int Count { get; private set; }

    /// <summary>Draw calls the last finished frame made.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Notes a draw of <paramref name="quads"/> quads (or triangles) with the texture and primitive kind.</summary>
    public void Draw(uint textureId, int mode, int quads = 1)
    {
        var key = ((long)textureId << 8) | (uint)mode;
        if (key != _key || _quads + quads > QuadsPerBuffer)
        {
            Count++;
            _key = key;
            _quads = 0;
        }
        _quads += quads;
    }

    /// <summary>raylib drew what it held: the next draw starts a new call whatever it is.</summary>
    public void Flush()
    {
        _key = -1;
        _quads = 0;
    }

    public void BeginFrame()
    {
        Flush();
        Count = 0;
    }

    public void EndFrame()
    {
        Flush();
        LastFrame = Count;
    }
}
