/*
 * Turns a sprite, its optional size override and the transform into one textured, rotated
 * rectangle on screen. Setting the sprite or size bumps ShapeVersion, so the base class calls
 * ComputeBounds again when Bounds is next read. LocalSize feeds both ComputeBounds and Draw, so
 * culling and drawing start from one size.
 */
using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>Draws a sprite at its object's placement, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer2D
{
    private Sprite? _sprite;
    private Vector2? _size;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; ShapeVersion++; } }
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Draws the sprite stretched to this world size instead of its own; null keeps the sprite's size.</summary>
    public Vector2? Size
    {
        get => _size;
        set { _size = value; ShapeVersion++; }
    }

    private Vector2 LocalSize => _size ?? _sprite?.WorldSize ?? Vector2.Zero;

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        if (_sprite == null) return (Transform.Position.AsVector2(), Transform.Position.AsVector2());
        var size = LocalSize;
        return TransformedBounds(-_sprite.Pivot * size, size);
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        var sprite = _sprite;
        if (sprite == null || Color.A <= 0) return;
        var scale = Transform.LossyScale;
        var size = LocalSize;
        var w = size.X * MathF.Abs(scale.X) * view.PixelsPerUnit;
        var h = size.Y * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        if (w <= 0 || h <= 0) return;
        var at = view.WorldToScreen(Transform.Position.AsVector2());
        var src = sprite.Source;
        // A negative scale mirrors too, so FlipX with a scale.X of -1 cancels out; w and h already
        // use the absolute scale.
        var flipX = FlipX ^ (scale.X < 0);
        var flipY = FlipY ^ (scale.Y < 0);
        if (flipX) src = src with { Width = -src.Width };
        if (flipY) src = src with { Height = -src.Height };
        // The pivot mirrors with the picture, 0.25 becoming 0.75, so the same texel stays on the
        // object.
        var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        // Pivot Y counts up but the origin counts down from the top: pivot Y 0 with h 64 gives 64.
        var origin = new Vector2(pivotX * w, (1f - pivotY) * h);
        var dest = new RectF(at.X, at.Y, w, h);
        if (sprite.Outline is { } outline) g.DrawTexture(sprite.Texture, src, dest, origin, -Transform.Rotation, Color, outline);
        else g.DrawTexture(sprite.Texture, src, dest, origin, -Transform.Rotation, Color);
    }
}
