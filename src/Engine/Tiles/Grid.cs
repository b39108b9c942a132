using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tiles;

/// <summary>
/// Lays integer cells over its object's plane; conversions follow the object's transform (moves, scales, turns).
/// Tile maps are its children. Cell z is a layer: it maps to local z through the cell size's z (0 keeps every point on layer 0).
/// </summary>
public sealed class Grid : Component
{
    private CellLayout _layout = CellLayout.Rectangle;
    private Vector3 _cellSize = new(1, 1, 0);
    private Vector3 _cellGap;
    private DiamondAxes _axes = DiamondAxes.XUpRightYUpLeft;
    private GridGeometry _geometry = GridGeometry.Default;

    /// <summary>Rectangle or isometric diamond; the scene picks.</summary>
    public CellLayout Layout
    {
        get => _layout;
        set { if (_layout != value) { _layout = value; Rebuild(); } }
    }

    /// <summary>Which way a diamond grid's cell axes run; rectangle grids ignore it.</summary>
    public DiamondAxes Axes
    {
        get => _axes;
        set { if (_axes != value) { _axes = value; Rebuild(); } }
    }

    /// <summary>Size of one cell in local units (a diamond's full width and height).</summary>
    public Vector3 CellSize
    {
        get => _cellSize;
        set { if (_cellSize != value) { _cellSize = value; Rebuild(); } }
    }

    /// <summary>Space between neighbouring cells in local units; may be negative to overlap them.</summary>
    public Vector3 CellGap
    {
        get => _cellGap;
        set { if (_cellGap != value) { _cellGap = value; Rebuild(); } }
    }

    /// <summary>Bumped whenever the layout, size or gap changes.</summary>
    public int Version { get; private set; }

    internal GridGeometry Geometry => _geometry;

    /// <summary>The cell holding a world point.</summary>
    public CellPos WorldToCell(Vector3 world) => Cells.WorldToCell(Transform, _geometry, world);

    /// <summary>The world position of a cell's origin corner (a diamond's bottom vertex).</summary>
    public Vector3 CellToWorld(CellPos cell) => Cells.CellToWorld(Transform, _geometry, cell, 0, 0);

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 GetCellCenterWorld(CellPos cell) => Cells.CellToWorld(Transform, _geometry, cell, 0.5f, 0.5f);

    /// <summary>The cell holding a point of the grid's own plane.</summary>
    public CellPos LocalToCell(Vector3 local) => _geometry.LocalToCell(local);

    /// <summary>A cell's origin corner in the grid's own plane.</summary>
    public Vector3 CellToLocal(CellPos cell) => new(_geometry.CellToLocal(cell.X, cell.Y, 0, 0), _geometry.CellToLocalZ(cell.Z));

    public Vector3 GetCellCenterLocal(CellPos cell) => new(_geometry.CellToLocal(cell.X, cell.Y, 0.5f, 0.5f), _geometry.CellToLocalZ(cell.Z));

    private void Rebuild()
    {
        _geometry = new GridGeometry(_layout, _cellSize, _cellGap, _axes);
        Version++;
        foreach (var map in GameObject.GetComponentsInChildren<Tilemap>(includeInactive: true)) map.OnGridChanged();
    }
}
