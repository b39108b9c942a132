using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>Pictures of the icon atlas by name, as world sprites; made once per running game.</summary>
public static class WorldIcons
{
    // Sprites of the host's atlas texture, kept with the host.
    private sealed class Made : Dictionary<(string, float), Sprite?>;

    /// <summary>The named picture of the icon atlas, or null when the atlas or the picture is missing.</summary>
    public static Sprite? Get(string? name, float pixelsPerUnit = 100f)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var host = EngineHost.Current;
        if (host == null) return null;
        var cache = host.Services.GetOrAdd(static () => new Made());
        if (cache.TryGetValue((name, pixelsPerUnit), out var cached)) return cached;
        var atlas = GameData.Icons;
        Sprite? sprite = null;
        if (atlas != null && atlas.Contains(name))
        {
            var texture = host.Assets.Texture(atlas.image);
            if (texture != null) sprite = atlas.CreateSprite(texture, name, pixelsPerUnit);
        }
        cache[(name, pixelsPerUnit)] = sprite;
        return sprite;
    }
}
