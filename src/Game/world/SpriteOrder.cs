using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>
/// Depth sorting of a building: what lies lower on the screen draws in front. The order comes from the
/// object's height on the screen, computed only when asked (at start, when lifted and when put down).
/// </summary>
public class SpriteOrder : Component
{
    /// <summary>Subtracted from the object's y before sorting.</summary>
    public float offSetY;

    /// <summary>The object's renderers in drawing order; empty at start means the object's own renderer, as map decoration.</summary>
    public Renderer2D[] sprites = Array.Empty<Renderer2D>();

    /// <summary>The cage slots sorted with the object.</summary>
    public ISortedPart[] cagesOder = Array.Empty<ISortedPart>();

    public float tempY;
    public string nameLayer = "Default";
    public float posY;

    /// <summary>Map decoration sorts 100 units higher, behind everything else.</summary>
    public bool isDecoMap;

    protected override void Start()
    {
        if (sprites.Length == 0)
        {
            var own = GetComponent<Renderer2D>();
            sprites = own != null ? new[] { own } : Array.Empty<Renderer2D>();
            isDecoMap = true;
        }
        LoadOrder(nameLayer);
    }

    /// <summary>The base order of a height: 100 units of order per world unit, higher sorting further back.</summary>
    public static int BaseOrder(float y, float offSetY, bool isDecoMap, out float a)
    {
        a = y - offSetY;
        if (isDecoMap) a += 100;
        if (a == 0) a = 0.01f;
        var temp = 100f * a;
        return (int)-temp;
    }

    /// <summary>Re-sorts the object's renderers on a layer; "bg_thuhoach" and "icon_Product" keep their own layer.</summary>
    public void LoadOrder(string layer)
    {
        var baseOrder = BaseOrder(Transform.Position.Y, offSetY, isDecoMap, out var a);
        posY = a;
        tempY = 100f * a;
        for (var i = 0; i < sprites.Length; i++)
        {
            var r = sprites[i];
            if (r == null || r.IsDestroyed) continue;
            var name = r.GameObject.Name;
            if (name != "bg_thuhoach" && name != "icon_Product") r.SortingLayerName = layer;
            r.SortingOrder = baseOrder + i;
        }
        for (var j = 0; j < cagesOder.Length; j++) cagesOder[j]?.ReloadOrder(layer, baseOrder + j);
        if (cagesOder.Length >= 1 && sprites.Length >= 2 && sprites[^1] != null) sprites[^1].SortingOrder = baseOrder + cagesOder.Length;
    }

    public float GetTempY() => tempY;
}
