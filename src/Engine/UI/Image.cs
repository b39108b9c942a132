/*
 * Paints an element's rectangle from the properties as they stand at each draw; nothing computed
 * is kept between draws. Draw drops invisible or empty images, then branches on sprite and type:
 * shapes go to DrawShape or DrawFilledShape, sprites to a plain stretched draw, DrawSliced or
 * DrawFilledSprite. Radial fills split further, into triangles for shapes and horizontal strips
 * for sprites, sharing StartAngle and Wrap for their angles. Lengths in canvas units are
 * multiplied by the scale in the draw arguments, while the target rectangle is used as it comes, y
 * down.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Engine.UI;

/// <summary>
/// Draws a sprite (or, without one, a solid rectangle, optionally rounded and bordered) in its element:
/// stretched, nine-sliced or partly filled.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Canvas units per world unit. A 64 by 32 pixel sprite at 50 pixels per unit gets a factor of
    /// 100 / 50 = 2 and a native size of 128 by 64.
    /// </summary>
    private const float ReferencePixelsPerUnit = 100f;
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>
    /// Horizontal and Vertical cut a straight part; any other value is drawn as a sweep around the
    /// centre.
    /// </summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts; see <see cref="UI.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The drawn part of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // NaN is tested apart because Math.Clamp hands it back unchanged, and it would then slip
        // past the "a <= 0" checks into the drawing maths.
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Slice borders are divided by this (2 makes the corners half as big).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Corner radius in canvas units of an image without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Border drawn inside the edge of an image without a sprite; zero width draws none.</summary>
    public Color BorderColor { get; set; } = Color.Black;
    public float BorderWidth { get; set; }

    /// <summary>The sprite's size in canvas units (one texture pixel per unit at 100 pixels per world unit).</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.Source.Size * (ReferencePixelsPerUnit / Sprite.PixelsPerUnit);

    /// <summary>
    /// Without a sprite both preferred sizes are 0, so the image asks the layout for no room of its
    /// own.
    /// </summary>
    public float PreferredWidth => NativeSize.X;
    public float PreferredHeight => NativeSize.Y;

    /// <summary>Resizes the element to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SetSize(NativeSize);
    }

    protected internal override void Draw(in UIDrawArgs args)
    {
        var color = FinalColor(Color, args);
        if (color.A <= 0f) return;
        var rect = args.Rect;
        // The later steps divide by the width and height, so an empty rectangle has to stop here.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var g = args.Graphics;

        if (Sprite == null)
        {
            switch (Type)
            {
                case ImageType.Filled: DrawFilledShape(g, rect, color); break;
                default: DrawShape(g, args, rect, color); break;
            }
            return;
        }

        switch (Type)
        {
            // A sliced sprite whose border is zero on all sides falls through to the default case
            // and is stretched like a simple one, where PreserveAspect counts again.
            case ImageType.Sliced when Sprite.Border != Vector4.Zero:
                DrawSliced(g, args, rect, color);
                break;
            case ImageType.Filled:
                // Fitting comes before filling, so the fill fraction is a share of the visible
                // sprite and not of the whole element.
                DrawFilledSprite(g, Fit(rect), color);
                break;
            default:
                var dest = Fit(rect);
                // With a rotation, the target is placed at the pivot and the origin is the pivot's
                // offset from the fitted corner. For a pivot at x 50 and a corner at x 20 the
                // origin is 30, and 50 - 30 leads back to 20.
                if (args.Rotation == 0f) g.DrawTexture(Sprite.Texture, Sprite.Source, dest, Vector2.Zero, 0f, color);
                else g.DrawTexture(Sprite.Texture, Sprite.Source, new RectF(args.Pivot.X, args.Pivot.Y, dest.Width, dest.Height), args.Pivot - new Vector2(dest.X, dest.Y), args.Rotation, color);
                break;
        }
    }

    private RectF Fit(RectF rect)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Source.Height <= 0 || rect.Height <= 0) return rect;
        var aspect = Sprite.Source.Width / Sprite.Source.Height;
        // A 200 by 100 sprite has aspect 2. In a 300 by 100 rectangle (3 > 2) the height rules:
        // width 200, moved right by 50. In a 100 by 100 one the width rules: height 50, moved down
        // by 25.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    private void DrawShape(Drawing.IGraphicsDevice g, in UIDrawArgs args, RectF rect, Color color)
    {
        // One scale serves both axes, so corners stay round and the border equally thick on all
        // sides even where the X and Y scales differ.
        var scale = args.Scale.Y;
        var radius = CornerRadius * scale;
        var border = BorderWidth * scale;
        var borderColor = FinalColor(BorderColor, args);
        if (radius > 0.5f)
        {
            if (border > 0f && borderColor.A > 0f)
            {
                // The border is the full shape in the border colour with the fill painted over it,
                // inset. The inner radius is smaller by the border width so both curves share a
                // centre: radius 12 and border 4 give 8 inside, and a border thicker than the
                // radius gives square inner corners.
                g.DrawRoundedRect(rect, Roundness(rect, radius), borderColor);
                var inner = Inset(rect, border);
                if (inner.Width > 0 && inner.Height > 0) g.DrawRoundedRect(inner, Roundness(inner, MathF.Max(0f, radius - border)), color);
            }
            else g.DrawRoundedRect(rect, Roundness(rect, radius), color);
            return;
        }
        if (args.Rotation != 0f)
        {
            g.DrawRect(new RectF(args.Pivot.X, args.Pivot.Y, rect.Width, rect.Height), args.Origin, args.Rotation, color);
            return;
        }
        if (border > 0f && borderColor.A > 0f)
        {
            g.DrawRect(rect, Vector2.Zero, 0f, borderColor);
            var inner = Inset(rect, border);
            if (inner.Width > 0 && inner.Height > 0) g.DrawRect(inner, Vector2.Zero, 0f, color);
            return;
        }
        g.DrawRect(rect, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// The result can have a negative size (10 wide, inset by 6, gives -2), so callers check it
    /// before drawing.
    /// </summary>
    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>The device's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(RectF r, float radius)
    {
        // For a 100 by 40 rectangle half the shorter side is 20, so a radius of 10 gives 0.5 and
        // one of 30 is held at 1.
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        return half <= 0 ? 0 : Math.Clamp(radius / half, 0f, 1f);
    }

    private void DrawSliced(Drawing.IGraphicsDevice g, in UIDrawArgs args, RectF rect, Color color)
    {
        var sprite = Sprite!;
        var src = sprite.Source;
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        // At 200 pixels per unit and a multiplier of 2 this is 100 / 200 / 2 = 0.25, so a 16 pixel
        // border becomes 4 canvas units before scaling. A multiplier of zero or less counts as 1.
        var toUnits = ReferencePixelsPerUnit / sprite.PixelsPerUnit / (PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f);
        float l = b.X * toUnits * args.Scale.X, r = b.Z * toUnits * args.Scale.X;
        float t = b.W * toUnits * args.Scale.Y, bo = b.Y * toUnits * args.Scale.Y;
        // Borders wider than the element shrink together so the corners never overlap.
        if (l + r > rect.Width && l + r > 0) { var k = rect.Width / (l + r); l *= k; r *= k; }
        // Height shrinks independently of width: borders of 30 and 10 in a height of 20 give k =
        // 0.5, so 15 and 5, and the middle row has no height left.
        if (t + bo > rect.Height && t + bo > 0) { var k = rect.Height / (t + bo); t *= k; bo *= k; }

        // Four cut positions on each axis bound three columns and three rows, and the same index
        // picks matching cells in target and source. The source cuts use the unscaled border, so
        // shrunken corners still show their whole artwork.
        Span<float> dx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + t, rect.YMax - bo, rect.YMax };
        Span<float> sx = stackalloc float[] { src.X, src.X + b.X, src.XMax - b.Z, src.XMax };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + b.W, src.YMax - b.Y, src.YMax };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (row == 1 && col == 1 && !FillCenter) continue;
            var d = RectF.FromMinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
            var s = RectF.FromMinMax(sx[col], sy[row], sx[col + 1], sy[row + 1]);
            // Cells come out empty where a border side is zero or the borders use up the whole
            // length.
            if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
            g.DrawTexture(sprite.Texture, s, d, Vector2.Zero, 0f, color);
        }
    }

    private void DrawFilledSprite(Drawing.IGraphicsDevice g, RectF rect, Color color)
    {
        var sprite = Sprite!;
        var src = sprite.Source;
        var a = _fillAmount;
        if (a <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Target and source are cut by the same fraction, so the sprite is uncovered and
                // not squeezed: at 0.25 a 100 wide target shows 25 and a 64 pixel source gives 16.
                // Origin 1 keeps the right edge fixed, other origins the left.
                var w = rect.Width * a;
                var sw = src.Width * a;
                var d = FillOrigin == 1 ? new RectF(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                var s = FillOrigin == 1 ? new RectF(src.XMax - sw, src.Y, sw, src.Height) : src with { Width = sw };
                g.DrawTexture(sprite.Texture, s, d, Vector2.Zero, 0f, color);
                return;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * a;
                var sh = src.Height * a;
                // With y down, origin 1 keeps the top edge and other origins grow from the bottom:
                // a height of 80 at 0.25 starts 60 below the top.
                var d = FillOrigin == 1 ? rect with { Height = h } : new RectF(rect.X, rect.YMax - h, rect.Width, h);
                var s = FillOrigin == 1 ? src with { Height = sh } : new RectF(src.X, src.YMax - sh, src.Width, sh);
                g.DrawTexture(sprite.Texture, s, d, Vector2.Zero, 0f, color);
                return;
            }
            default:
                // A complete fill needs no cutting, so the strips only deal with fractions between
                // 0 and 1.
                if (a >= 1f) { g.DrawTexture(sprite.Texture, src, rect, Vector2.Zero, 0f, color); return; }
                DrawRadialStrips(g, rect, src, color);
                return;
        }
    }

    private void DrawFilledShape(Drawing.IGraphicsDevice g, RectF rect, Color color)
    {
        var a = _fillAmount;
        if (a <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = rect.Width * a;
                g.DrawRect(FillOrigin == 1 ? new RectF(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w }, Vector2.Zero, 0f, color);
                return;
            }
            case FillMethod.Vertical:
            {
                var h = rect.Height * a;
                g.DrawRect(FillOrigin == 1 ? rect with { Height = h } : new RectF(rect.X, rect.YMax - h, rect.Width, h), Vector2.Zero, 0f, color);
                return;
            }
            default:
                if (a >= 1f) { g.DrawRect(rect, Vector2.Zero, 0f, color); return; }
                DrawPie(g, rect, color);
                return;
        }
    }

    /// <summary>Start angle in screen degrees (0 right, 90 down) for the radial origin.</summary>
    private float StartAngle() => (FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };

    private void DrawPie(Drawing.IGraphicsDevice g, RectF rect, Color color)
    {
        var c = rect.Center;
        var sweep = _fillAmount * 360f;
        // Because y points down, growing angles turn clockwise on screen, hence +1 for clockwise.
        var dir = FillClockwise ? 1f : -1f;
        var start = StartAngle();
        // Fan triangles from the centre; a corner inside the sweep becomes a vertex so the edge stays straight.
        Span<float> stops = stackalloc float[6];
        // The stops are degrees travelled from the start angle: 0, up to four corners, and the
        // sweep.
        var n = 0;
        stops[n++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { new(rect.X, rect.Y), new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax) };
        foreach (var corner in corners)
        {
            var ang = MathF.Atan2(corner.Y - c.Y, corner.X - c.X) * (180f / MathF.PI);
            // From the top (270) clockwise, a square's top-right corner at -45 gives -315, wrapped
            // to 45. A quarter fill therefore has stops 0, 45 and 90, which make two triangles.
            var along = Wrap((ang - start) * dir);
            if (along > 0f && along < sweep) stops[n++] = along;
        }
        stops[n++] = sweep;
        // Corners are tested in a fixed order, not in the order the sweep meets them, and the fan
        // needs rising stops.
        stops[..n].Sort();
        var prev = Edge(rect, c, start);
        for (var i = 1; i < n; i++)
        {
            var p = Edge(rect, c, start + dir * stops[i]);
            g.DrawTriangle(c, prev, p, color);
            prev = p;
        }
    }

    private static float Wrap(float deg)
    {
        // The remainder keeps the sign of its left operand in C#, so -225 stays negative and needs
        // 360 added to become 135.
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    /// <summary>Where a ray from the centre at a screen angle leaves the rectangle.</summary>
    private static Vector2 Edge(RectF rect, Vector2 c, float deg)
    {
        var rad = deg * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var hx = rect.Width * 0.5f;
        var hy = rect.Height * 0.5f;
        // Distances along the ray to the vertical and horizontal sides; the nearer one is the
        // exit. In a 200 by 100 rectangle at 45 degrees they are about 141 and 71, so the ray
        // leaves through the bottom. A near-zero component gets a huge distance so that the other
        // side wins.
        var tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>True when a point is inside the filled sector (screen coordinates).</summary>
    private bool InSector(Vector2 p, Vector2 c, float start, float sweep)
    {
        var ang = MathF.Atan2(p.Y - c.Y, p.X - c.X) * (180f / MathF.PI);
        // Measuring from the start in the fill direction makes one comparison enough, also for
        // sweeps above 180 degrees.
        var along = Wrap((ang - start) * (FillClockwise ? 1f : -1f));
        return along <= sweep;
    }

    /// <summary>A textured radial fill drawn as thin horizontal strips: each strip's covered spans, cut from the sprite.</summary>
    private void DrawRadialStrips(Drawing.IGraphicsDevice g, RectF rect, RectF src, Color color)
    {
        var c = rect.Center;
        var sweep = _fillAmount * 360f;
        var start = StartAngle();
        var dir = FillClockwise ? 1f : -1f;
        var startDir = Dir(start);
        var endDir = Dir(start + dir * sweep);
        // Strips are about 2 high within limits: a height of 60 gives 30 strips, 10 gives 8 of
        // 1.25, and 400 gives 64 of 6.25.
        var rows = Math.Clamp((int)(rect.Height / 2f), 8, 64);
        var rowH = rect.Height / rows;
        Span<float> xs = stackalloc float[5];
        for (var row = 0; row < rows; row++)
        {
            var y0 = rect.Y + row * rowH;
            // Coverage is decided on the strip's middle line, so a slanted edge of the sector
            // appears as steps one strip high.
            var ym = y0 + rowH * 0.5f;
            var n = 0;
            xs[n++] = rect.X;
            xs[n++] = rect.XMax;
            AddCrossing(xs, ref n, c, startDir, ym, rect);
            AddCrossing(xs, ref n, c, endDir, ym, rect);
            // Crossings are appended in ray order, so they must be sorted before neighbours can be
            // read as spans.
            xs[..n].Sort();
            var spanStart = float.NaN;
            for (var i = 0; i + 1 < n; i++)
            {
                var a = xs[i];
                var b = xs[i + 1];
                // Slivers, as when both rays cross at almost the same x, are passed over without
                // closing an open span.
                if (b - a < 1e-3f) continue;
                var inside = InSector(new Vector2((a + b) * 0.5f, ym), c, start, sweep);
                // Touching covered spans merge into one strip, drawn once an uncovered span
                // follows. With edges 0 and 100, cuts at 30 and 70 and only the middle uncovered,
                // the strips are 0 to 30 and 70 to 100.
                if (inside && float.IsNaN(spanStart)) spanStart = a;
                if (!inside && !float.IsNaN(spanStart)) { Strip(g, rect, src, spanStart, a, y0, rowH, color); spanStart = float.NaN; }
            }
            if (!float.IsNaN(spanStart)) Strip(g, rect, src, spanStart, rect.XMax, y0, rowH, color);
        }
    }

    private static Vector2 Dir(float deg)
    {
        var rad = deg * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }

    private static void AddCrossing(Span<float> xs, ref int n, Vector2 c, Vector2 d, float y, RectF rect)
    {
        // A nearly level ray adds no cut, which keeps the division below away from zero.
        if (MathF.Abs(d.Y) < 1e-6f) return;
        var t = (y - c.Y) / d.Y;
        // A negative t lies on the ray's backward extension, across the centre, where the sector
        // has no edge.
        if (t <= 0) return;
        var x = c.X + d.X * t;
        if (x > rect.X && x < rect.XMax) xs[n++] = x;
    }

    private void Strip(Drawing.IGraphicsDevice g, RectF rect, RectF src, float x0, float x1, float y0, float h, Color color)
    {
        // The mapping uses the whole fitted rectangle, not the strip, so the picture stays still
        // as the fill changes. With 50 source pixels over a width of 200, a strip starting 40 from
        // the left reads from pixel 10.
        var kx = src.Width / rect.Width;
        var ky = src.Height / rect.Height;
        var s = new RectF(src.X + (x0 - rect.X) * kx, src.Y + (y0 - rect.Y) * ky, (x1 - x0) * kx, h * ky);
        g.DrawTexture(Sprite!.Texture, s, new RectF(x0, y0, x1 - x0, h), Vector2.Zero, 0f, color);
    }
}
