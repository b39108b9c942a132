using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Physics;

/// <summary>A 2D shape on an object, for pointer hits and trigger overlaps. Offset and size are in local units.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps instead of blocking; overlaps are reported when either collider is one.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>Axis-aligned bounds in world units.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds();

    /// <summary>Overlap test against another collider: exact for two circles, by bounds otherwise; never misses a real overlap.</summary>
    public virtual bool Overlaps(Collider2D other)
    {
        var (aMin, aMax) = WorldBounds();
        var (bMin, bMax) = other.WorldBounds();
        if (aMin.X > bMax.X || bMin.X > aMax.X || aMin.Y > bMax.Y || bMin.Y > aMax.Y) return false;
        if (this is CircleCollider2D ca && other is CircleCollider2D cb)
        {
            var r = ca.WorldRadius + cb.WorldRadius;
            return Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= r * r;
        }
        return true;
    }

    protected override void OnEnable() => Host.Physics.Register(this);
    protected override void OnDisable() => Host.Physics.Unregister(this);
}
