using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>A line of text placed in the world (labels over buildings, floating numbers), centred vertically on its object.</summary>
public sealed class WorldText : Renderer2D
{
    private string _text = "";
    private float _size = 0.4f;

    public string Text
    {
        get => _text;
        set { _text = value ?? ""; ShapeVersion++; }
    }

    /// <summary>Height of a line in world units.</summary>
    public float FontSize
    {
        get => _size;
        set { _size = value; ShapeVersion++; }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Font? Font { get; set; }

    /// <summary>Drawn behind the text, offset by a pixel or two, when its alpha is above zero.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        // Text width is only known in pixels; a generous estimate is enough for culling.
        var w = _text.Length * _size * 0.7f + _size;
        return TransformedBounds(new Vector2(-w, -_size), new Vector2(2 * w, 2 * _size));
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        if (_text.Length == 0 || Color.A <= 0) return;
        var px = _size * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit;
        if (px < 1) return;
        var font = Font ?? g.DefaultFont;
        const float spacing = 0f; // TrueType fonts carry their own letter spacing
        var measured = g.MeasureText(font, _text, px, spacing);
        var at = view.WorldToScreen(Transform.Position.AsVector2());
        var x = Alignment switch
        {
            TextAlignment.Left => at.X,
            TextAlignment.Right => at.X - measured.X,
            _ => at.X - measured.X / 2,
        };
        var pos = new Vector2(x, at.Y - measured.Y / 2);
        if (ShadowColor.A > 0)
        {
            var d = MathF.Max(1, px / 16);
            g.DrawText(font, _text, pos + new Vector2(d, d), px, spacing, ShadowColor);
        }
        g.DrawText(font, _text, pos, px, spacing, Color);
    }
}
