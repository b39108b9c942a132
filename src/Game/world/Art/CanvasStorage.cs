using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The pixels one painter lends to each picture it paints in turn, so painting a hundred pictures leaves one
/// canvas behind instead of a hundred (a canvas holds four floats a pixel, four times the finished picture).
/// </summary>
public sealed class CanvasStorage
{
    private Color[]? _pixels;
    private bool _lent;

    /// <summary>A canvas on the lent pixels, or on pixels of its own while they are out (a picture painted inside another's painting).</summary>
    public PixelCanvas Canvas(int width, int height)
    {
        if (_lent) return new PixelCanvas(width, height);
        var count = width * height;
        if (_pixels == null || _pixels.Length < count) _pixels = new Color[Math.Max(count, (_pixels?.Length ?? 0) * 3 / 2)];
        _lent = true;
        return new PixelCanvas(width, height, _pixels);
    }

    /// <summary>The canvas made by <see cref="Canvas"/> is done with; its pixels may be lent again.</summary>
    public void Return(PixelCanvas canvas)
    {
        if (ReferenceEquals(canvas.Pixels, _pixels)) _lent = false;
    }
}
