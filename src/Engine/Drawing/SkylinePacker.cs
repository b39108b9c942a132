namespace Farmstead.Engine.Drawing;

/// <summary>
/// Places rectangles on a page of a fixed width, each as low as the skyline of those placed before lets it
/// (the lowest top edge, then the leftmost), so a tall picture and rows of short ones share a page with
/// little waste. Give it the rectangles tallest first for the tightest pages.
/// </summary>
public sealed class SkylinePacker
{
    private readonly int _width;
    private readonly int _maxHeight;
    // The skyline from left to right: each segment starts at X and has the height Y up to the next one.
    private readonly List<(int X, int Y)> _segments = new();

    public SkylinePacker(int width, int maxHeight)
    {
        if (width <= 0 || maxHeight <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a positive size.");
        _width = width;
        _maxHeight = maxHeight;
        _segments.Add((0, 0));
    }

    /// <summary>How tall the page has grown: the highest bottom edge of what was placed.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Finds a place for a rectangle of this size and takes it; false when the page has no room left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > _width || height > _maxHeight) return false;
        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _segments.Count; i++)
        {
            var left = _segments[i].X;
            if (left + width > _width) break;
            // The rectangle rests on the highest segment it spans.
            var rest = 0;
            for (var j = i; j < _segments.Count && _segments[j].X < left + width; j++) rest = Math.Max(rest, _segments[j].Y);
            if (rest + height > _maxHeight || rest + height >= bestTop) continue;
            bestTop = rest + height;
            best = i;
            y = rest;
        }
        if (best < 0) return false;
        x = _segments[best].X;
        Raise(x, width, y + height);
        UsedHeight = Math.Max(UsedHeight, y + height);
        return true;
    }

    /// <summary>Sets the skyline over [x, x + width) to the new top, keeping what lies either side.</summary>
    private void Raise(int x, int width, int top)
    {
        var end = x + width;
        // The height that resumes after the rectangle's right edge.
        var after = 0;
        for (var i = 0; i < _segments.Count && _segments[i].X < end; i++) after = _segments[i].Y;
        _segments.RemoveAll(s => s.X >= x && s.X < end);
        var at = 0;
        while (at < _segments.Count && _segments[at].X < x) at++;
        _segments.Insert(at, (x, top));
        if (end < _width && (at + 1 >= _segments.Count || _segments[at + 1].X != end)) _segments.Insert(at + 1, (end, after));
    }
}
