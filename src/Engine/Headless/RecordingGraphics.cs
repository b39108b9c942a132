/*
 * Stands in for a real graphics device by turning each draw call into a DrawCommand in a list
 * instead of pixels. A frame runs from BeginFrame through the draw calls to EndFrame, which
 * publishes the list as LastFrame. The shape, text and clip methods reduce their arguments to a
 * bounding rectangle plus a few extras and pass through Add, where the Recording switch is
 * applied. Textures and fonts are made as named, sized objects without pixel or glyph data, so
 * layout code can still ask for sizes.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Headless;

/// <summary>A graphics device that draws nothing and records what it was asked to draw in the last frame.</summary>
public sealed class RecordingGraphics : IGraphicsDevice
{
    private List<DrawCommand> _building = new();

    public RecordingGraphics(int width = 1280, int height = 720)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        DefaultFont = new Font("headless", 32, null);
    }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }
    public Font? DefaultFont { get; set; }

    /// <summary>When false nothing is recorded (cheaper for long simulations).</summary>
    public bool Recording { get; set; } = true;

    /// <summary>The commands of the last finished frame.</summary>
    public IReadOnlyList<DrawCommand> LastFrame { get; private set; } = Array.Empty<DrawCommand>();

    public int FramesDrawn { get; private set; }

    /// <summary>
    /// Only stores the size; HeadlessWindow reads it from here and raises its own Resized event
    /// after this call.
    /// </summary>
    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    // A frame that records nothing keeps the empty list it has, so long simulations allocate nothing per frame.
    public void BeginFrame(Color clear)
    {
        // A recorded frame needs a new list, not a cleared one: LastFrame still refers to the old
        // list, and a caller may be holding it. The count test also covers the first frame after
        // Recording is turned off, so old commands don't linger.
        if (Recording || _building.Count > 0) _building = new List<DrawCommand>();
    }

    public void EndFrame()
    {
        // Shares the list without copying it, so it stays the one Add writes to until the next
        // BeginFrame.
        LastFrame = _building;
        FramesDrawn++;
    }

    private void Add(in DrawCommand c)
    {
        if (Recording) _building.Add(c);
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
        Add(new DrawCommand(DrawKind.Texture, dest, tint, rotation, texture, source, origin));

    /// <summary>Recorded as the whole picture: what shows is the same.</summary>
    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint, SpriteOutline outline) =>
        DrawTexture(texture, source, dest, origin, rotation, tint);

    public void DrawRect(RectF rect, Vector2 origin, float rotation, Color color) =>
        Add(new DrawCommand(DrawKind.Rect, rect, color, rotation, Origin: origin));

    /// <summary>
    /// The roundness is not kept in the command.
    /// </summary>
    public void DrawRoundedRect(RectF rect, float roundness, Color color) => Add(new DrawCommand(DrawKind.RoundedRect, rect, color));
    public void DrawRectOutline(RectF rect, float thickness, Color color) => Add(new DrawCommand(DrawKind.RectOutline, rect, color, Size: thickness));

    /// <summary>
    /// Stored as the enclosing square: centre (10, 20) with radius 5 gives x 5, y 15, width 10,
    /// height 10.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand(DrawKind.Circle, new RectF(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color));

    /// <summary>
    /// The thickness travels in Size and does not widen the rectangle.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand(DrawKind.Line, RectF.FromMinMax(from.X, from.Y, to.X, to.Y), color, Size: thickness));

    /// <summary>
    /// Keeps only the box around the three corners, so the corners can't be recovered from the
    /// command.
    /// </summary>
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var min = Vector2.Min(Vector2.Min(a, b), c);
        var max = Vector2.Max(Vector2.Max(a, b), c);
        Add(new DrawCommand(DrawKind.Triangle, RectF.FromMinMax(min.X, min.Y, max.X, max.Y), color));
    }

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color)
    {
        // The command's rectangle uses the same estimate callers get from MeasureText, so recorded
        // text agrees with measured layout.
        var m = MeasureText(font, text, size, spacing);
        Add(new DrawCommand(DrawKind.Text, new RectF(position.X, position.Y, m.X, m.Y), color, Text: text, Size: size));
    }

    /// <summary>A fixed-width estimate: each character is half as wide as the text is tall.</summary>
    public Vector2 MeasureText(Font? font, string text, float size, float spacing)
    {
        var longest = 0;
        var lines = 1;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; longest = Math.Max(longest, current); current = 0; continue; }
            current++;
        }
        // The last line has no newline after it, so it is compared here.
        longest = Math.Max(longest, current);
        // Spacing falls only between characters: "ab\nabc" at size 20 and spacing 2 has a longest
        // line of 3, giving 3 * 10 + 2 * 2 = 34. Empty text has width 0 but keeps one line's
        // height.
        var width = longest == 0 ? 0 : longest * size * 0.5f + (longest - 1) * spacing;
        return new Vector2(width, lines == 1 ? size : size + (lines - 1) * size * TextMetrics.LineHeight);
    }

    /// <summary>
    /// Clips are recorded in order among the draws and not applied, so commands outside the
    /// rectangle still appear.
    /// </summary>
    public void BeginClip(RectF rect) => Add(new DrawCommand(DrawKind.ClipBegin, rect, Color.Clear));
    public void EndClip() => Add(new DrawCommand(DrawKind.ClipEnd, default, Color.Clear));

    public Texture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels, string name = "") => new(width, height, null, name);

    public Texture CreateTextureRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "") => new(width, height, null, name);

    /// <summary>The texture shapes are filled from, when one was set.</summary>
    public Texture? ShapeTexels { get; private set; }

    public void UseShapeTexels(Texture? texture, RectF source) => ShapeTexels = texture;

    public Texture? LoadTexture(byte[] encoded, string name)
    {
        // Only the size is needed headless; read it from the PNG header.
        if (encoded.Length >= 24 && encoded[0] == 0x89 && encoded[1] == 'P' && encoded[2] == 'N' && encoded[3] == 'G')
        {
            // PNG stores width and height as big-endian 32-bit numbers at offsets 16 and 20, hence
            // the 24-byte minimum; bytes 0, 0, 1, 0 give 256.
            var w = (encoded[16] << 24) | (encoded[17] << 16) | (encoded[18] << 8) | encoded[19];
            var h = (encoded[20] << 24) | (encoded[21] << 16) | (encoded[22] << 8) | encoded[23];
            return new Texture(w, h, null, name);
        }
        // A JPEG is recognised by its first three bytes, but its size is not read: it is reported
        // as 64 by 64. Other data gives null.
        if (encoded.Length >= 3 && encoded[0] == 0xFF && encoded[1] == 0xD8 && encoded[2] == 0xFF)
            return new Texture(64, 64, null, name);
        return null;
    }

    public void ReleaseTexture(Texture texture) => texture.IsReleased = true;

    public Font? LoadFont(byte[] ttf, string name, int baseSize, IReadOnlyCollection<int> codepoints) =>
        ttf.Length > 0 ? new Font(name, baseSize, null) : null;

    /// <summary>
    /// One part with both data and codepoints is enough; the font bytes themselves are not parsed.
    /// </summary>
    public Font? LoadFont(IReadOnlyList<FontPart> parts, string name, int baseSize) =>
        parts.Any(p => p.Data.Length > 0 && p.Codepoints.Count > 0) ? new Font(name, baseSize, null) : null;
}
