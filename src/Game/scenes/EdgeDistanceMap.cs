namespace Farmstead.Game.Scenes;

/// <summary>
/// How many cells each cell of a box lies from the nearest edge cell (farm land or road), counted in rings of
/// the square around it: 1 for a ring that touches (or the cell itself), up to a cap beyond which all are the
/// same. Made once for the whole box in two sweeps, whatever the cap, instead of scanning squares per cell.
/// </summary>
public sealed class EdgeDistanceMap
{
    private readonly int _minX, _minY, _width, _height, _cap;
    private readonly int[] _rings;

    /// <param name="cap">The answer for cells farther than <c>cap - 1</c> rings from every edge cell.</param>
    public EdgeDistanceMap(int minX, int minY, int maxX, int maxY, int cap, Func<int, int, bool> isEdge)
    {
        ArgumentNullException.ThrowIfNull(isEdge);
        if (maxX < minX || maxY < minY || cap < 1) throw new ArgumentOutOfRangeException(nameof(cap));
        _cap = cap;
        // Edge cells up to cap - 1 rings outside the box still count for the cells at its border.
        _minX = minX - cap;
        _minY = minY - cap;
        _width = maxX - minX + 1 + 2 * cap;
        _height = maxY - minY + 1 + 2 * cap;
        var far = _width + _height;
        _rings = new int[_width * _height];
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
                _rings[y * _width + x] = isEdge(x + _minX, y + _minY) ? 0 : far;

        // Chebyshev distance: a forward and a backward sweep over the eight neighbours.
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
            {
                var d = _rings[y * _width + x];
                if (x > 0) d = Math.Min(d, _rings[y * _width + x - 1] + 1);
                if (y > 0)
                {
                    d = Math.Min(d, _rings[(y - 1) * _width + x] + 1);
                    if (x > 0) d = Math.Min(d, _rings[(y - 1) * _width + x - 1] + 1);
                    if (x < _width - 1) d = Math.Min(d, _rings[(y - 1) * _width + x + 1] + 1);
                }
                _rings[y * _width + x] = d;
            }
        for (var y = _height - 1; y >= 0; y--)
            for (var x = _width - 1; x >= 0; x--)
            {
                var d = _rings[y * _width + x];
                if (x < _width - 1) d = Math.Min(d, _rings[y * _width + x + 1] + 1);
                if (y < _height - 1)
                {
                    d = Math.Min(d, _rings[(y + 1) * _width + x] + 1);
                    if (x < _width - 1) d = Math.Min(d, _rings[(y + 1) * _width + x + 1] + 1);
                    if (x > 0) d = Math.Min(d, _rings[(y + 1) * _width + x - 1] + 1);
                }
                _rings[y * _width + x] = d;
            }
    }

    /// <summary>The rings from the cell to the nearest edge cell: at least 1, at most the cap.</summary>
    public int At(int x, int y)
    {
        var ix = x - _minX;
        var iy = y - _minY;
        if (ix < _cap || iy < _cap || ix >= _width - _cap || iy >= _height - _cap)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the map's box.");
        return Math.Clamp(_rings[iy * _width + ix], 1, _cap);
    }
}
