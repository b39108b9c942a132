namespace Farmstead.Engine.Drawing;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Bilinear filtering blends a
/// transparent texel's colour into the edge of the picture, so transparent black would leave a dark fringe.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Rewrites, in place, the colour of every transparent RGBA pixel next to a visible one; alpha stays 0.</summary>
    public static void Apply(Span<byte> rgba, int width, int height) =>
        Apply(rgba, width, height, [new PixelRect(0, 0, width, height)]);

    /// <summary>
    /// The same, only for the given rectangles and the ring of pixels just outside each, so a page that holds
    /// a few pictures costs what the pictures cover, not the whole page.
    /// </summary>
    public static void Apply(Span<byte> rgba, int width, int height, ReadOnlySpan<PixelRect> used)
    {
        if (width <= 0 || height <= 0) return;
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than width × height.", nameof(rgba));
        // Only hidden pixels change and only their colour, never their alpha, so every decision reads the
        // original picture whatever the order: the bleed stays one pixel wide and rings may overlap.
        foreach (var r in used)
        {
            var x0 = Math.Max(0, r.X - 1);
            var y0 = Math.Max(0, r.Y - 1);
            var x1 = Math.Min(width, r.Right + 1);
            var y1 = Math.Min(height, r.Bottom + 1);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (rgba[(y * width + x) * 4 + 3] == 0) Bleed(rgba, width, height, x, y);
        }
    }

    private static void Bleed(Span<byte> rgba, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, weight = 0;
        for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
        {
            for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
            {
                var n = (ny * width + nx) * 4;
                int a = rgba[n + 3];
                if (a == 0) continue;
                r += rgba[n] * a;
                g += rgba[n + 1] * a;
                b += rgba[n + 2] * a;
                weight += a;
            }
        }
        if (weight == 0) return;
        var index = (y * width + x) * 4;
        rgba[index] = (byte)(r / weight);
        rgba[index + 1] = (byte)(g / weight);
        rgba[index + 2] = (byte)(b / weight);
    }
}
