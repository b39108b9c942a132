using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Colour shortcuts for interface graphics and world texts.</summary>
public static class ColorUIExtend
{
    public static Color GetColor(Graphic graphic) => graphic.Color;

    public static Color GetColor(WorldText textMesh) => textMesh.Color;

    public static Color SetColor(Graphic graphic, Color color)
    {
        graphic.Color = color;
        return color;
    }

    public static Color SetColor(WorldText textMesh, Color color)
    {
        textMesh.Color = color;
        return color;
    }

    /// <summary>Keeps red, green and blue and sets the alpha; returns the new colour.</summary>
    public static Color SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    public static Color SetAlpha(WorldText textMesh, float alpha) => textMesh.Color = textMesh.Color.WithAlpha(alpha);
}
