using System.Numerics;
using Raylib_cs;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// Where the corners of a sprite's outline land on screen and in the texture, worked out as raylib places the
/// corners of a whole picture in DrawTexturePro (the same flips, origin and turn), so the pixels inside the
/// outline come out as they would from the whole quad.
/// </summary>
internal static class OutlineVertices
{
    /// <summary>
    /// Fills <paramref name="at"/> (screen) and <paramref name="uv"/> (texture, 0..1) for the corners (in 0..1 of the
    /// source before any flip), in the winding raylib gives its own quads (top-left, bottom-left, bottom-right,
    /// top-right on screen), which it does not cull; a flip turns the polygon over, so it is then walked the other way.
    /// </summary>
    public static void Place(ReadOnlySpan<Vector2> corners, Rectangle source, Rectangle dest, Vector2 origin, float rotation,
        int textureWidth, int textureHeight, Span<Vector2> at, Span<Vector2> uv)
    {
        var n = corners.Length;
        var flipX = source.Width < 0;
        var flipY = source.Height < 0;
        var sw = MathF.Abs(source.Width);
        var sh = MathF.Abs(source.Height);
        var dw = MathF.Abs(dest.Width);
        var dh = MathF.Abs(dest.Height);
        var turned = rotation != 0;
        var (sin, cos) = turned ? MathF.SinCos(rotation * (MathF.PI / 180f)) : (0f, 1f);
        var winding = 0f;
        for (var i = 0; i < n; i++)
        {
            var c = corners[i];
            uv[i] = new Vector2((source.X + c.X * sw) / textureWidth, (source.Y + c.Y * sh) / textureHeight);
            var x = (flipX ? 1f - c.X : c.X) * dw - origin.X;
            var y = (flipY ? 1f - c.Y : c.Y) * dh - origin.Y;
            at[i] = turned ? new Vector2(dest.X + x * cos - y * sin, dest.Y + x * sin + y * cos) : new Vector2(dest.X + x, dest.Y + y);
            if (i > 0) winding += at[i - 1].X * at[i].Y - at[i].X * at[i - 1].Y;
        }
        winding += at[n - 1].X * at[0].Y - at[0].X * at[n - 1].Y;
        if (winding <= 0) return;
        // Walk the other way round, keeping the first corner first (the fan starts there).
        at[1..n].Reverse();
        uv[1..n].Reverse();
    }
}
