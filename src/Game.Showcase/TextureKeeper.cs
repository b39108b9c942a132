using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>Releases the textures a scene made when the scene goes away.</summary>
public sealed class TextureKeeper : Component
{
    private readonly List<Texture> _textures = new();

    public Texture Keep(Texture texture)
    {
        _textures.Add(texture);
        return texture;
    }

    protected override void OnDestroy()
    {
        var graphics = GameObject.Host.Backend.Graphics;
        foreach (var t in _textures) graphics.ReleaseTexture(t);
        _textures.Clear();
    }
}
