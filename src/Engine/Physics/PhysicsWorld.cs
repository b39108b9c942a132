/*
 * Keeps the registered colliders and bodies of one host, answers which collider lies under a
 * point, and tells components when trigger overlaps begin or end. Step gathers the current
 * overlapping pairs in one set, compares it with the set kept from the step before, and notifies
 * both sides of each difference. Overlaps are sought only from colliders at or below a body's
 * object, so two colliders without a body are not reported.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Physics;

/// <summary>The colliders of a host: trigger overlaps once per frame, and point queries for the pointer.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineHost _host;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly HashSet<(Collider2D, Collider2D)> _touching = new();
    private readonly HashSet<(Collider2D, Collider2D)> _now = new();

    internal PhysicsWorld(EngineHost host) => _host = host;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Register(Collider2D c) { if (!_colliders.Contains(c)) _colliders.Add(c); }
    internal void Unregister(Collider2D c) => _colliders.Remove(c);
    internal void RegisterBody(Rigidbody2D b) { if (!_bodies.Contains(b)) _bodies.Add(b); }
    internal void UnregisterBody(Rigidbody2D b) => _bodies.Remove(b);

    /// <summary>All enabled colliders containing the world point, front-most first by their object's drawing order.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 world)
    {
        var hits = new List<Collider2D>();
        foreach (var c in _colliders)
            if (c.IsActiveAndEnabled && c.OverlapPoint(world)) hits.Add(c);
        // Comparing b with a puts the largest key first.
        hits.Sort(static (a, b) => FrontKey(b).CompareTo(FrontKey(a)));
        return hits;
    }

    public Collider2D? OverlapPoint(Vector2 world)
    {
        Collider2D? best = null;
        var bestKey = (0, 0, 0f);
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(world)) continue;
            var key = FrontKey(c);
            // The strict comparison keeps the earlier registered collider when keys are equal;
            // bestKey is not read until best is set.
            if (best == null || key.CompareTo(bestKey) > 0) { best = c; bestKey = key; }
        }
        return best;
    }

    /// <summary>Sorting layer, order in layer, then nearness (smaller z is nearer the camera).</summary>
    private static (int, int, float) FrontKey(Collider2D c)
    {
        var r = c.GameObject.GetComponent<Renderer2D>();
        // Negated so that a larger key means nearer: z -2 gives 2 and beats z 5, which gives -5.
        var z = -c.Transform.Position.Z;
        return r == null ? (int.MinValue, 0, z) : (SortingLayers.IndexOf(r.SortingLayerName), r.SortingOrder, z);
    }

    /// <summary>Reports overlaps that began or ended since the last step.</summary>
    internal void Step()
    {
        // With no bodies left, the step must still run while pairs are remembered, or their exits
        // would not be reported.
        if (_bodies.Count == 0 && _touching.Count == 0) return;
        _now.Clear();
        foreach (var body in _bodies)
        {
            if (!body.IsActiveAndEnabled) continue;
            foreach (var mine in body.GameObject.GetComponentsInChildren<Collider2D>())
            {
                if (!mine.IsActiveAndEnabled) continue;
                foreach (var other in _colliders)
                {
                    if (other == mine || !other.IsActiveAndEnabled) continue;
                    if (other.GameObject == mine.GameObject) continue;
                    if (!mine.IsTrigger && !other.IsTrigger) continue;
                    // Each shape's own test may only know the other by its bounds; both must agree, so the
                    // shape that knows the other exactly decides.
                    if (!mine.Overlaps(other) || !other.Overlaps(mine)) continue;
                    // A pair can be found from both sides when both have bodies; a fixed order
                    // makes it one entry and lets it match the entry of the previous step.
                    var pair = Order(mine, other);
                    _now.Add(pair);
                }
            }
        }

        // Callbacks run only after the search is complete, because they may register or unregister
        // colliders and bodies, which would break the loops over those lists.
        foreach (var pair in _now)
            if (!_touching.Contains(pair)) Notify(pair, enter: true);
        foreach (var pair in _touching)
            if (!_now.Contains(pair)) Notify(pair, enter: false);
        // The current pairs become the baseline for the next step only after both comparisons have
        // used the old one.
        _touching.Clear();
        _touching.UnionWith(_now);
    }

    private static (Collider2D, Collider2D) Order(Collider2D a, Collider2D b) =>
        a.Sequence < b.Sequence ? (a, b) : (b, a);

    private void Notify((Collider2D A, Collider2D B) pair, bool enter)
    {
        Send(pair.A, pair.B, enter);
        Send(pair.B, pair.A, enter);
    }

    private void Send(Collider2D to, Collider2D other, bool enter)
    {
        if (to.IsDestroyed) return;
        // Loops over a copy, as a callback may add or remove components; the check inside skips
        // those destroyed or disabled meanwhile.
        foreach (var c in to.GameObject.Components.ToArray())
        {
            if (c.IsDestroyed || !c.Enabled) continue;
            if (enter) _host.Lifecycle.Guard(c, "OnTriggerEnter2D", () => c.InvokeOnTriggerEnter2D(other));
            else _host.Lifecycle.Guard(c, "OnTriggerExit2D", () => c.InvokeOnTriggerExit2D(other));
        }
    }
}
