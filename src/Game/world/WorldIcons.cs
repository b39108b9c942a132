using Farmstead.Engine.Drawing;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.World;

/// <summary>
/// Pictures of the icon atlas by name, as world sprites; made once per running game. Once the farm has packed the
/// icon sheet into its own atlas, the icons are cut from there, so they batch with the farm's pictures.
/// </summary>
public static class WorldIcons
{
    // Sprites of the host's atlas texture, kept with the host; Sheet is the packed sheet they were cut from.
    private sealed class Made : Dictionary<(string, float), Sprite?>
    {
        public Texture? Sheet;
    }

    /// <summary>The named picture of the icon atlas, or null when the atlas or the picture is missing.</summary>
    public static Sprite? Get(string? name, float pixelsPerUnit = 100f)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var host = EngineHost.Current;
        if (host == null) return null;
        var cache = host.Services.GetOrAdd(static () => new Made());
        var packed = FarmArt.IconSheet;
        if (!ReferenceEquals(packed?.Texture, cache.Sheet))
        {
            cache.Clear();
            cache.Sheet = packed?.Texture;
        }
        if (cache.TryGetValue((name, pixelsPerUnit), out var cached)) return cached;
        var sprite = Cut(host, name, pixelsPerUnit);
        cache[(name, pixelsPerUnit)] = sprite;
        return sprite;
    }

    /// <summary>A new sprite of the named icon: from the farm's atlas when the sheet is packed there, else from the sheet's own texture.</summary>
    public static Sprite? Cut(EngineHost host, string name, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(host);
        var atlas = GameData.Icons;
        if (atlas == null || !atlas.Contains(name)) return null;
        if (FarmArt.IconSheet is { } packed) return atlas.CreateSprite(packed.Texture, name, pixelsPerUnit, new Vector2(packed.Source.X, packed.Source.Y));
        if (string.IsNullOrEmpty(atlas.image)) return null;
        var texture = host.Assets.Texture(atlas.image);
        return texture == null ? null : atlas.CreateSprite(texture, name, pixelsPerUnit);
    }
}
