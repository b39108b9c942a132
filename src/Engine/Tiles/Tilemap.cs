using System.Numerics;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tiles;

/// <summary>
/// Tiles in the cells of the grid above it, drawn as one renderer of its sorting layer and order.
/// Drawing visits only the cells whose sprites can reach the camera's view, back rows first
/// (for an upright grid: higher rows first; on a diamond grid, rows higher on the screen first: higher x + y,
/// or higher y − x when its axes are turned), lower layers (z) first.
/// </summary>
public sealed class Tilemap : Renderer2D
{
    private const float Slack = 1e-4f;

    private readonly Dictionary<CellPos, TileBase> _tiles = new();
    private CellBounds _bounds = CellBounds.Empty;
    private Vector2 _anchor = new(0.5f, 0.5f);
    private Grid? _grid;
    private bool _warnedNoGrid;

    // How far tile sprites reach from their cell's anchor, in local units, so culling knows how wide to look.
    private float _reachLeft, _reachRight, _reachDown, _reachUp;

    /// <summary>The grid this map lies on: the nearest one on its object or above it.</summary>
    public Grid? LayoutGrid => ResolveGrid(warn: false);

    /// <summary>Where in its cell a tile's sprite pivot sits, in 0..1 of the cell (the centre by default).</summary>
    public Vector2 TileAnchor
    {
        get => _anchor;
        set { if (_anchor != value) { _anchor = value; ShapeVersion++; } }
    }

    /// <summary>How many cells hold a tile.</summary>
    public int TileCount => _tiles.Count;

    /// <summary>The box of cells tiles were set in; it grows as tiles are set and shrinks only by <see cref="CompressBounds"/>.</summary>
    public CellBounds CellBounds => _bounds;

    /// <summary>Cells looked at by the last draw.</summary>
    public int LastVisitedCells { get; private set; }

    /// <summary>Tiles drawn by the last draw.</summary>
    public int LastDrawnTiles { get; private set; }

    public TileBase? GetTile(CellPos cell) => _tiles.GetValueOrDefault(cell);

    public T? GetTile<T>(CellPos cell) where T : TileBase => _tiles.GetValueOrDefault(cell) as T;

    public bool HasTile(CellPos cell) => _tiles.ContainsKey(cell);

    /// <summary>Puts a tile in a cell; null empties the cell.</summary>
    public void SetTile(CellPos cell, TileBase? tile)
    {
        if (tile == null)
        {
            _tiles.Remove(cell);
            return;
        }
        _tiles[cell] = tile;
        Grow(cell);
        Measure(cell, tile);
    }

    /// <summary>Sets every cell of the box from an array in the box's order (x fastest, then y, then z); null entries empty their cells.</summary>
    public void SetTilesBlock(CellBounds bounds, TileBase?[] tiles)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        if (tiles.Length != bounds.Count)
            throw new ArgumentException($"A block of {bounds.Count} cells needs {bounds.Count} tiles, not {tiles.Length}.", nameof(tiles));
        var i = 0;
        foreach (var cell in bounds) SetTile(cell, tiles[i++]);
    }

    /// <summary>The tiles of the box's cells in the box's order (x fastest, then y, then z); null for an empty cell.</summary>
    public TileBase?[] GetTilesBlock(CellBounds bounds)
    {
        var result = new TileBase?[bounds.Count];
        var i = 0;
        foreach (var cell in bounds) result[i++] = _tiles.GetValueOrDefault(cell);
        return result;
    }

    public void ClearAllTiles()
    {
        _tiles.Clear();
        _bounds = CellBounds.Empty;
        ResetReach();
        ShapeVersion++;
    }

    /// <summary>Shrinks <see cref="CellBounds"/> to the cells that hold a tile (empty when none do).</summary>
    public void CompressBounds()
    {
        _bounds = CellBounds.Empty;
        foreach (var cell in _tiles.Keys) Grow(cell);
        ShapeVersion++;
    }

    /// <summary>Measures every tile again, for tiles whose sprite changed after they were placed.</summary>
    public void RefreshAllTiles()
    {
        ResetReach();
        foreach (var (cell, tile) in _tiles) Measure(cell, tile);
        ShapeVersion++;
    }

    /// <summary>The cell holding a world point.</summary>
    public CellPos WorldToCell(Vector3 world) => Cells.WorldToCell(Transform, Geometry, world);

    /// <summary>The world position of a cell's origin corner.</summary>
    public Vector3 CellToWorld(CellPos cell) => Cells.CellToWorld(Transform, Geometry, cell, 0, 0);

    public Vector3 GetCellCenterWorld(CellPos cell) => Cells.CellToWorld(Transform, Geometry, cell, 0.5f, 0.5f);

    /// <summary>Where a tile's sprite pivot is drawn for a cell.</summary>
    public Vector3 GetCellAnchorWorld(CellPos cell) => Cells.CellToWorld(Transform, Geometry, cell, _anchor.X, _anchor.Y);

    internal void OnGridChanged() => ShapeVersion++;

    private GridGeometry Geometry => ResolveGrid(warn: true)?.Geometry ?? GridGeometry.Default;

    private Grid? ResolveGrid(bool warn)
    {
        if (_grid != null && !_grid.IsDestroyed && Transform.IsChildOf(_grid.Transform)) return _grid;
        var found = GameObject.GetComponentInParent<Grid>();
        if (found != _grid)
        {
            _grid = found;
            ShapeVersion++;
        }
        if (found == null && warn && !_warnedNoGrid)
        {
            _warnedNoGrid = true;
            Log.Warning($"Tilemap '{Name}' has no Grid above it; using square cells of one unit.");
        }
        return found;
    }

    private void Grow(CellPos cell)
    {
        if (_bounds.IsEmpty)
        {
            _bounds = new CellBounds(cell, CellPos.One);
            ShapeVersion++;
            return;
        }
        if (_bounds.Contains(cell)) return;
        var min = CellPos.Min(_bounds.Position, cell);
        var max = CellPos.Max(new CellPos(_bounds.XMax, _bounds.YMax, _bounds.ZMax), cell + CellPos.One);
        _bounds = CellBounds.FromMinMax(min, max);
        ShapeVersion++;
    }

    private void Measure(CellPos cell, TileBase tile)
    {
        var data = new TileData { Color = Color.White };
        tile.GetTileData(cell, this, ref data);
        var sprite = data.Sprite;
        if (sprite == null) return;
        var size = sprite.WorldSize;
        var left = size.X * sprite.Pivot.X;
        var right = size.X - left;
        var down = size.Y * sprite.Pivot.Y;
        var up = size.Y - down;
        // A flipped map mirrors its sprites' pivots, so either side may face outwards.
        var side = MathF.Max(left, right);
        var vertical = MathF.Max(down, up);
        if (side <= _reachLeft && vertical <= _reachDown) return;
        _reachLeft = _reachRight = MathF.Max(_reachLeft, side);
        _reachDown = _reachUp = MathF.Max(_reachDown, vertical);
        ShapeVersion++;
    }

    private void ResetReach() => _reachLeft = _reachRight = _reachDown = _reachUp = 0;

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        if (_tiles.Count == 0 || _bounds.IsEmpty)
        {
            var p = new Vector2(Transform.Position.X, Transform.Position.Y);
            return (p, p);
        }
        var g = Geometry;
        var a = g.CellToLocal(_bounds.XMin, _bounds.YMin, _anchor.X, _anchor.Y);
        var b = g.CellToLocal(_bounds.XMax - 1, _bounds.YMin, _anchor.X, _anchor.Y);
        var c = g.CellToLocal(_bounds.XMin, _bounds.YMax - 1, _anchor.X, _anchor.Y);
        var d = g.CellToLocal(_bounds.XMax - 1, _bounds.YMax - 1, _anchor.X, _anchor.Y);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) - new Vector2(_reachLeft, _reachDown);
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) + new Vector2(_reachRight, _reachUp);
        return TransformedBounds(min, max - min);
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        LastVisitedCells = 0;
        LastDrawnTiles = 0;
        if (_tiles.Count == 0 || _bounds.IsEmpty || Color.A <= 0) return;

        var geo = Geometry;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix3x2.Invert(toWorld, out var toLocal)) return;

        // The view in local units, widened by how far a sprite reaches from its anchor:
        // a tile can show only if its anchor lies inside this box.
        var v0 = Vector2.Transform(view.WorldMin, toLocal);
        var v1 = Vector2.Transform(new Vector2(view.WorldMax.X, view.WorldMin.Y), toLocal);
        var v2 = Vector2.Transform(view.WorldMax, toLocal);
        var v3 = Vector2.Transform(new Vector2(view.WorldMin.X, view.WorldMax.Y), toLocal);
        var lmin = Vector2.Min(Vector2.Min(v0, v1), Vector2.Min(v2, v3)) - new Vector2(_reachRight, _reachUp);
        var lmax = Vector2.Max(Vector2.Max(v0, v1), Vector2.Max(v2, v3)) + new Vector2(_reachLeft, _reachDown);

        var origin = geo.CellToLocal(0, 0, _anchor.X, _anchor.Y);
        var stepX = geo.StepX;
        var stepY = geo.StepY;
        var det = stepX.X * stepY.Y - stepY.X * stepX.Y;
        if (MathF.Abs(det) < 1e-12f) return;

        // The widened view's corners in cell coordinates (of anchors), for the range of rows to walk.
        Span<Vector2> corners = stackalloc Vector2[4] { lmin, new(lmax.X, lmin.Y), lmax, new(lmin.X, lmax.Y) };
        float rowMin = float.MaxValue, rowMax = float.MinValue;
        var diamond = geo.Layout == CellLayout.IsometricDiamond;
        // A diamond row holds the cells of equal y + sign × x.
        var sign = geo.DepthSign;
        foreach (var corner in corners)
        {
            var rel = corner - origin;
            var cx = (rel.X * stepY.Y - rel.Y * stepY.X) / det;
            var cy = (rel.Y * stepX.X - rel.X * stepX.Y) / det;
            var row = diamond ? cy + sign * cx : cy;
            rowMin = MathF.Min(rowMin, row);
            rowMax = MathF.Max(rowMax, row);
        }

        int rowFirst, rowLast;
        if (diamond)
        {
            var lowest = sign > 0 ? _bounds.YMin + _bounds.XMin : _bounds.YMin - (_bounds.XMax - 1);
            var highest = sign > 0 ? _bounds.YMax - 1 + _bounds.XMax - 1 : _bounds.YMax - 1 - _bounds.XMin;
            rowFirst = Math.Max(lowest, CeilSafe(rowMin));
            rowLast = Math.Min(highest, FloorSafe(rowMax));
        }
        else
        {
            rowFirst = Math.Max(_bounds.YMin, CeilSafe(rowMin));
            rowLast = Math.Min(_bounds.YMax - 1, FloorSafe(rowMax));
        }
        if (rowFirst > rowLast) return;

        // Along a row the anchor moves by `along` per step of x.
        var along = diamond ? stepX - sign * stepY : stepX;
        var scale = Transform.LossyScale;
        var flipX = scale.X < 0;
        var flipY = scale.Y < 0;
        var rotation = -Transform.Rotation;
        var tint = Color;
        var screenW = view.ScreenWidth;
        var screenH = view.ScreenHeight;

        for (var z = _bounds.ZMin; z < _bounds.ZMax; z++)
        {
            for (var row = rowLast; row >= rowFirst; row--)
            {
                var start = origin + row * stepY;
                if (!Interval(start, along, lmin, lmax, out var xFirst, out var xLast)) continue;
                xFirst = Math.Max(xFirst, _bounds.XMin);
                xLast = Math.Min(xLast, _bounds.XMax - 1);
                if (diamond)
                {
                    // y = row − sign × x must stay within the box.
                    if (sign > 0)
                    {
                        xFirst = Math.Max(xFirst, row - (_bounds.YMax - 1));
                        xLast = Math.Min(xLast, row - _bounds.YMin);
                    }
                    else
                    {
                        xFirst = Math.Max(xFirst, _bounds.YMin - row);
                        xLast = Math.Min(xLast, _bounds.YMax - 1 - row);
                    }
                }
                for (var x = xFirst; x <= xLast; x++)
                {
                    var cell = diamond ? new CellPos(x, row - sign * x, z) : new CellPos(x, row, z);
                    LastVisitedCells++;
                    if (!_tiles.TryGetValue(cell, out var tile)) continue;
                    var data = new TileData { Color = Color.White };
                    tile.GetTileData(cell, this, ref data);
                    var sprite = data.Sprite;
                    if (sprite == null) continue;
                    var color = data.Color * tint;
                    if (color.A <= 0) continue;

                    var w = sprite.WorldSize.X * MathF.Abs(scale.X) * view.PixelsPerUnit;
                    var h = sprite.WorldSize.Y * MathF.Abs(scale.Y) * view.PixelsPerUnit;
                    if (w <= 0 || h <= 0) continue;
                    var at = view.WorldToScreen(Vector2.Transform(start + x * along, toWorld));
                    var pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
                    var pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
                    var pivot = new Vector2(pivotX * w, (1f - pivotY) * h);
                    if (rotation == 0)
                    {
                        var left = at.X - pivot.X;
                        var top = at.Y - pivot.Y;
                        if (left + w < 0 || left > screenW || top + h < 0 || top > screenH) continue;
                    }
                    var src = sprite.Source;
                    if (flipX) src = src with { Width = -src.Width };
                    if (flipY) src = src with { Height = -src.Height };
                    var dest = new RectF(at.X, at.Y, w, h);
                    if (sprite.Outline is { } outline) g.DrawTexture(sprite.Texture, src, dest, pivot, rotation, color, outline);
                    else g.DrawTexture(sprite.Texture, src, dest, pivot, rotation, color);
                    LastDrawnTiles++;
                }
            }
        }
    }

    /// <summary>The x steps for which start + x * along stays inside [min, max] on both axes.</summary>
    private static bool Interval(Vector2 start, Vector2 along, Vector2 min, Vector2 max, out int first, out int last)
    {
        double lo = double.NegativeInfinity, hi = double.PositiveInfinity;
        if (!Axis(start.X, along.X, min.X, max.X, ref lo, ref hi) || !Axis(start.Y, along.Y, min.Y, max.Y, ref lo, ref hi))
        {
            first = 1;
            last = 0;
            return false;
        }
        first = CeilSafe(lo);
        last = FloorSafe(hi);
        return first <= last;
    }

    private static bool Axis(float start, float step, float min, float max, ref double lo, ref double hi)
    {
        if (MathF.Abs(step) < 1e-9f) return start >= min - Slack && start <= max + Slack;
        var a = (min - start) / (double)step;
        var b = (max - start) / (double)step;
        if (a > b) (a, b) = (b, a);
        lo = Math.Max(lo, a);
        hi = Math.Min(hi, b);
        return lo <= hi + Slack;
    }

    private static int CeilSafe(double v) => v <= int.MinValue / 2.0 ? int.MinValue / 2 : (int)Math.Ceiling(v - Slack);
    private static int FloorSafe(double v) => v >= int.MaxValue / 2.0 ? int.MaxValue / 2 : (int)Math.Floor(v + Slack);
}
