using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>
/// A region of a texture to draw in the world. <see cref="Pivot"/> is in 0..1 of the region with (0,0) at its
/// bottom-left; <see cref="PixelsPerUnit"/> says how many texture pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF source, Vector2? pivot = null, float pixelsPerUnit = 100f, string name = "")
    {
        Texture = texture;
        Source = source;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Name = string.IsNullOrEmpty(name) ? texture.Name : name;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit);

    public Texture Texture { get; }
    /// <summary>The region in texture pixels, top-left origin.</summary>
    public RectF Source { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; }

    /// <summary>Size of the sprite in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>Where in the region anything shows, when that is well short of the whole region; drawing only inside it gives the same picture.</summary>
    public SpriteOutline? Outline { get; init; }

    /// <summary>Nine-slice borders in texture pixels (left, bottom, right, top); zero when the sprite does not stretch.</summary>
    public Vector4 Border { get; init; }
}
