using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tiles;

/// <summary>
/// Tiles by content picture path ("Tiles/White"), made once per host and kept. A missing picture still gives a
/// named tile without a sprite (the asset cache logs it), so code that tells tiles apart keeps working.
/// </summary>
public static class TileLibrary
{
    private static readonly Dictionary<(string, float), Tile> Cache = new();
    private static EngineHost? _host;

    /// <summary>The tile of a picture path; backslashes count as folder separators. Same path, same tile.</summary>
    public static Tile Load(string path, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(path);
        var host = EngineHost.Require();
        if (!ReferenceEquals(host, _host))
        {
            // Sprites belong to the host that decoded them; a new host starts afresh.
            Cache.Clear();
            _host = host;
        }
        var normal = path.Replace('\\', '/');
        if (Cache.TryGetValue((normal, pixelsPerUnit), out var cached)) return cached;
        var sprite = host.Assets.Sprite(normal, pixelsPerUnit);
        var slash = normal.LastIndexOf('/');
        var tile = new Tile(sprite, name: slash >= 0 ? normal[(slash + 1)..] : normal);
        Cache[(normal, pixelsPerUnit)] = tile;
        return tile;
    }

    /// <summary>Forgets every tile made so far.</summary>
    public static void Clear()
    {
        Cache.Clear();
        _host = null;
    }
}
