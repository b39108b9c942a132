using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>A filled shape centred on its object, for world things that have no picture.</summary>
public sealed class ShapeRenderer : Renderer2D
{
    private Vector2 _size = Vector2.One;

    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    /// <summary>Size in world units; a circle uses the smaller side as its diameter.</summary>
    public Vector2 Size
    {
        get => _size;
        set { _size = value; ShapeVersion++; }
    }

    /// <summary>Corner roundness of a rounded rectangle, 0..1.</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>Outline drawn around rectangles when above zero, in screen pixels.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    protected override (Vector2 Min, Vector2 Max) ComputeBounds() => TransformedBounds(-_size * 0.5f, _size);

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        if (Color.A <= 0) return;
        var scale = Transform.LossyScale;
        var w = _size.X * MathF.Abs(scale.X) * view.PixelsPerUnit;
        var h = _size.Y * MathF.Abs(scale.Y) * view.PixelsPerUnit;
        var at = view.WorldToScreen(Transform.Position.AsVector2());
        switch (Shape)
        {
            case ShapeKind.Circle:
                g.DrawCircle(at, MathF.Min(w, h) * 0.5f, Color);
                break;
            case ShapeKind.RoundedRectangle:
                g.DrawRoundedRect(new RectF(at.X - w / 2, at.Y - h / 2, w, h), Roundness, Color);
                break;
            case ShapeKind.Triangle:
                g.DrawTriangle(new Vector2(at.X, at.Y - h / 2), new Vector2(at.X - w / 2, at.Y + h / 2), new Vector2(at.X + w / 2, at.Y + h / 2), Color);
                break;
            default:
                g.DrawRect(new RectF(at.X, at.Y, w, h), new Vector2(w / 2, h / 2), -Transform.Rotation, Color);
                break;
        }
        if (OutlineWidth > 0 && Shape != ShapeKind.Circle)
            g.DrawRectOutline(new RectF(at.X - w / 2, at.Y - h / 2, w, h), OutlineWidth, OutlineColor);
    }
}
