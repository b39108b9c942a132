using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>
/// What the engine asks of a drawing backend. Every coordinate is in screen pixels with the origin at the
/// top-left corner and y growing downwards; the engine has already applied cameras and canvases.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Current size of the drawing surface in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>Draws <paramref name="source"/> of the texture as a dest.Width × dest.Height picture whose point
    /// <paramref name="origin"/> (measured from the picture's top-left corner) lands on (dest.X, dest.Y), rotated by
    /// degrees clockwise around that point. A negative source width or height flips.</summary>
    void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint);

    /// <summary>The same picture as <see cref="DrawTexture(Texture, RectF, RectF, Vector2, float, Color)"/>, filling only
    /// the part inside the outline (in 0..1 of the source, before any flip), which holds all of the source that shows.</summary>
    void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint, SpriteOutline outline);

    void DrawRect(RectF rect, Vector2 origin, float rotation, Color color);
    void DrawRoundedRect(RectF rect, float roundness, Color color);
    void DrawRectOutline(RectF rect, float thickness, Color color);
    void DrawCircle(Vector2 center, float radius, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; each '\n' starts a line
    /// <see cref="TextMetrics.LineHeight"/> × size further down.</summary>
    void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color);
    Vector2 MeasureText(Font? font, string text, float size, float spacing);

    /// <summary>Limits drawing to a rectangle until <see cref="EndClip"/>; clips nest by intersection in the engine.</summary>
    void BeginClip(RectF rect);
    void EndClip();

    Texture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels, string name = "");

    /// <summary>Makes a texture of RGBA bytes, rows from the top, taken as they are: hidden pixels keep their
    /// colour, so bleed a filtered picture first (<see cref="AlphaBleed"/>).</summary>
    Texture CreateTextureRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "");

    /// <summary>Fills shapes with these texels of the texture (opaque white) instead of a texture of their own, so
    /// shapes batch with that texture's pictures; null goes back to the device's own.</summary>
    void UseShapeTexels(Texture? texture, RectF source);
    /// <summary>Decodes an encoded picture (PNG, JPEG); null when the bytes are not a picture.</summary>
    Texture? LoadTexture(byte[] encoded, string name);
    void ReleaseTexture(Texture texture);

    /// <summary>Loads a TrueType font with the glyphs for the given code points; null on failure.</summary>
    Font? LoadFont(byte[] ttf, string name, int baseSize, IReadOnlyCollection<int> codepoints);

    /// <summary>Loads one font from several files into one atlas, each file giving the glyphs of its own code points; null on failure.</summary>
    Font? LoadFont(IReadOnlyList<FontPart> parts, string name, int baseSize);

    /// <summary>The font used when none is given.</summary>
    Font? DefaultFont { get; set; }
}
