namespace Farmstead.Engine.Raylib;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Bilinear filtering blends a
/// transparent texel's colour into the edge of the picture, so transparent black would leave a dark fringe.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>Rewrites, in place, the colour of every transparent RGBA pixel next to a visible one; alpha stays 0.</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than width × height.", nameof(rgba));

        // Decide from the original alphas only, so the bleed is one pixel wide and independent of scan order.
        var visible = new bool[width * height];
        var any = false;
        var anyHidden = false;
        for (var i = 0; i < visible.Length; i++)
        {
            visible[i] = rgba[i * 4 + 3] != 0;
            any |= visible[i];
            anyHidden |= !visible[i];
        }
        if (!any || !anyHidden) return;

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var index = y * width + x;
                if (visible[index]) continue;
                int r = 0, g = 0, b = 0, weight = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var ny = y + dy;
                    if (ny < 0 || ny >= height) continue;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var nx = x + dx;
                        if (nx < 0 || nx >= width) continue;
                        var n = ny * width + nx;
                        if (!visible[n]) continue;
                        int a = rgba[n * 4 + 3];
                        r += rgba[n * 4] * a;
                        g += rgba[n * 4 + 1] * a;
                        b += rgba[n * 4 + 2] * a;
                        weight += a;
                    }
                }
                if (weight == 0) continue;
                rgba[index * 4] = (byte)(r / weight);
                rgba[index * 4 + 1] = (byte)(g / weight);
                rgba[index * 4 + 2] = (byte)(b / weight);
            }
        }
    }
}
