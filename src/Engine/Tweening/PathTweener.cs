using System.Numerics;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Moves a point along a path that starts where the point is when the tween starts and passes through every
/// waypoint, at an even speed along its length. Waypoint 0 is that start, waypoint i is the i-th one given;
/// <see cref="OnWaypointChange"/> hears each index as the point reaches it, in either direction.
/// </summary>
public sealed class PathTweener : Tween
{
    private const int CurveSamples = 16;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _sampleDistance = Array.Empty<float>();
    private float[] _waypointDistance = Array.Empty<float>();
    private float _length;
    private float _lastDistance = -1f;
    private Action<int>? _onWaypoint;

    internal PathTweener(Func<Vector3> getter, Action<Vector3> setter, IEnumerable<Vector3> waypoints, float duration, PathType type)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _waypoints = waypoints.ToArray();
        _type = type;
    }

    /// <summary>The points of the path, its start first (known once the tween has started).</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Length of the path in world units (known once the tween has started).</summary>
    public float PathLength => _length;

    public PathType PathType => _type;

    /// <summary>Called with a waypoint's index each time the moving point reaches it (0 is the start).</summary>
    public PathTweener OnWaypointChange(Action<int>? callback)
    {
        _onWaypoint = callback;
        return this;
    }

    /// <summary>The point at <paramref name="fraction"/> (0..1) of the path's length.</summary>
    public Vector3 PointAt(float fraction) => PointAtDistance(Math.Clamp(fraction, 0f, 1f) * _length);

    private protected override void Capture()
    {
        _points = new Vector3[_waypoints.Length + 1];
        _points[0] = _getter();
        _waypoints.CopyTo(_points, 1);
        BuildTable();
        _lastDistance = -1f;
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        var distance = Math.Clamp(eased, 0f, 1f) * _length;
        _setter(PointAtDistance(distance));
        var last = _lastDistance;
        _lastDistance = distance;
        if (_onWaypoint == null || Silent || distance == last) return;
        var stamp = Stamp;
        if (distance > last)
        {
            for (var i = 0; i < _waypointDistance.Length; i++)
            {
                var d = _waypointDistance[i];
                if (last < d && d <= distance)
                {
                    _onWaypoint(i);
                    if (IsStale(stamp)) return;
                }
            }
        }
        else
        {
            for (var i = _waypointDistance.Length - 1; i >= 0; i--)
            {
                var d = _waypointDistance[i];
                if (distance <= d && d < last)
                {
                    _onWaypoint(i);
                    if (IsStale(stamp)) return;
                }
            }
        }
    }

    private protected override void LoopWrapped(bool forward) =>
        // The jump back to the start is not travel; the next loop reaches its waypoints afresh.
        _lastDistance = forward ? -1f : float.PositiveInfinity;

    private void BuildTable()
    {
        var segments = _points.Length - 1;
        var perSegment = _type == PathType.CatmullRom ? CurveSamples : 1;
        _sampleDistance = new float[segments * perSegment + 1];
        _waypointDistance = new float[_points.Length];
        var previous = _points[0];
        var total = 0f;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 1; k <= perSegment; k++)
            {
                var p = Evaluate(s, k / (float)perSegment);
                total += Vector3.Distance(previous, p);
                _sampleDistance[s * perSegment + k] = total;
                previous = p;
            }
            _waypointDistance[s + 1] = total;
        }
        _length = total;
    }

    private Vector3 PointAtDistance(float distance)
    {
        if (_points.Length == 0) return _getter();
        if (_points.Length == 1 || _length <= 0f) return _points[^1];
        if (distance >= _length) return _points[^1];
        if (distance <= 0f) return _points[0];
        // The last sample at or before the distance, found by halving.
        int lo = 0, hi = _sampleDistance.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_sampleDistance[mid] <= distance) lo = mid;
            else hi = mid;
        }
        var span = _sampleDistance[hi] - _sampleDistance[lo];
        var f = span > 0 ? (distance - _sampleDistance[lo]) / span : 0f;
        var perSegment = _type == PathType.CatmullRom ? CurveSamples : 1;
        var segment = lo / perSegment;
        var t = (lo % perSegment + f) / perSegment;
        return Evaluate(segment, t);
    }

    private Vector3 Evaluate(int segment, float t)
    {
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // The ends are continued by mirroring their neighbour, so the curve leaves and arrives straight.
        var p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : 2f * p2 - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
