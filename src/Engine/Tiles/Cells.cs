/*
 * Sends x and y through the transform and the grid geometry, while z is only shifted by the
 * transform's position, so its scale never stretches layers.
 */
using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tiles;

/// <summary>Cell and world conversions through a transform, shared by grids and tile maps.</summary>
internal static class Cells
{
    public static CellPos WorldToCell(Transform t, in GridGeometry g, Vector3 world)
    {
        var local = t.InverseTransformPoint(new Vector2(world.X, world.Y));
        return g.LocalToCell(new Vector3(local, world.Z - t.Position.Z));
    }

    public static Vector3 CellToWorld(Transform t, in GridGeometry g, CellPos cell, float fx, float fy)
    {
        // The fractions choose the place inside the cell: 0 and 0 its origin corner, 0.5 and 0.5
        // its centre.
        var p = t.TransformPoint(g.CellToLocal(cell.X, cell.Y, fx, fy));
        return new Vector3(p, t.Position.Z + g.CellToLocalZ(cell.Z));
    }
}
