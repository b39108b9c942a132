namespace Farmstead.Engine.Drawing;

/// <summary>Text layout constants shared by every backend, so measured and drawn text agree.</summary>
public static class TextMetrics
{
    /// <summary>Distance between the tops of two lines, as a multiple of the text size.</summary>
    public const float LineHeight = 1.2f;
}
