using Farmstead.Engine.Drawing;

namespace Farmstead.Game.State;

/// <summary>The index of the icon atlas (content/pictures/icons.json): every picture's rectangle by name.</summary>
[Serializable]
public class IconAtlas
{
    /// <summary>Content path of the atlas image.</summary>
    public string image = "";
    public int width;
    public int height;
    public int cell;
    public List<IconAtlasPicture> pictures = new();

    [NonSerialized]
    private Dictionary<string, IconAtlasPicture>? _byName;

    /// <summary>The picture of exactly that name, or null.</summary>
    public IconAtlasPicture? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_byName == null)
        {
            _byName = new Dictionary<string, IconAtlasPicture>(StringComparer.Ordinal);
            foreach (var p in pictures)
                if (p != null) _byName.TryAdd(p.name, p);
        }
        return _byName.GetValueOrDefault(name);
    }

    public bool Contains(string name) => Find(name) != null;

    /// <summary>
    /// A sprite of the named picture cut from the atlas texture, or null when the atlas has no such picture;
    /// <paramref name="offset"/> is where the sheet's top-left corner lies in the texture, when it lies in a larger one.
    /// </summary>
    public Sprite? CreateSprite(Texture texture, string name, float pixelsPerUnit = 100f, Vector2 offset = default)
    {
        var p = Find(name);
        return p == null ? null : new Sprite(texture, new RectF(p.x + offset.X, p.y + offset.Y, p.w, p.h), null, pixelsPerUnit, name);
    }
}
