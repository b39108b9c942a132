using Farmstead.Engine.Drawing;
using RlColor = Raylib_cs.Color;

namespace Farmstead.Engine.Raylib;

/// <summary>Converts the engine's float colours into raylib's byte colours.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(in Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v)
    {
        // NaN fails both comparisons and ends up as 0, like a fully transparent channel.
        if (!(v > 0f)) return 0;
        if (v >= 1f) return 255;
        return (byte)(v * 255f + 0.5f);
    }
}
