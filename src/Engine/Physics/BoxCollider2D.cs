/*
 * Tests points in the object's local space, where the box is axis-aligned, and computes bounds in
 * world space from its transformed corners. Both read the transform on each call, so nothing needs
 * refreshing after a move.
 */
using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>A rectangle centred on the offset, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 world)
    {
        // Undoing the transform first reduces a turned box to two range checks; points exactly on
        // an edge count as inside.
        var local = Transform.InverseTransformPoint(world) - Offset;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var h = Size * 0.5f;
        var m = Transform.LocalToWorld;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        corners[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        // Starting from a real corner avoids sentinel values. A unit box turned 45 degrees gets
        // bounds about 1.41 wide, larger than the box itself.
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return (min, max);
    }
}
