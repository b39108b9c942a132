namespace Farmstead.Engine.Drawing;

/// <summary>A loaded font; glyphs were rasterised at <see cref="BaseSize"/> pixels.</summary>
public sealed class Font
{
    public Font(string name, int baseSize, object? handle)
    {
        Name = name;
        BaseSize = baseSize;
        Handle = handle;
    }

    public string Name { get; }
    public int BaseSize { get; }
    public object? Handle { get; }
}
