using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// A boat's route on the sea: a path from its mooring through the waypoints, sailed out forwards and home
/// backwards. Reaching the far end and coming home are told to the boat through <see cref="onFarEnd"/> and
/// <see cref="onPort"/>.
/// </summary>
public class ShipRoute : Component
{
    /// <summary>Where the boat lies at rest; the route starts here.</summary>
    public Vector3 port;

    /// <summary>The points the route passes after the mooring, the last one far out at sea.</summary>
    public Vector3[] waypoints = Array.Empty<Vector3>();

    /// <summary>Seconds from the mooring to the far end.</summary>
    public float seconds = 24f;

    public Action? onPort;
    public Action? onFarEnd;

    private PathTweener? _tween;

    /// <summary>True while the boat moves along the route.</summary>
    public bool IsSailing => _tween is { IsPlaying: true };

    /// <summary>True when the boat stands at the route's far end.</summary>
    public bool IsAtSea => _tween is { IsComplete: true };

    protected override void OnDestroy() => Stop();

    /// <summary>Back to the mooring at once, with no route running.</summary>
    public void ToPort()
    {
        Stop();
        Transform.Position = port;
    }

    /// <summary>Sets out from the mooring along the route.</summary>
    public void Restart()
    {
        ToPort();
        if (waypoints.Length == 0) return;
        _tween = Make();
    }

    /// <summary>Puts the boat at the far end at once.</summary>
    public void AtSea()
    {
        if (waypoints.Length == 0) return;
        _tween ??= Make();
        _tween.Complete();
    }

    /// <summary>Sails home from wherever the boat is on the route (from the far end when it has none running).</summary>
    public void Back()
    {
        if (waypoints.Length == 0)
        {
            onPort?.Invoke();
            return;
        }
        if (_tween == null)
        {
            Transform.Position = port;
            _tween = Make();
            _tween.Complete();
        }
        _tween.PlayBackwards();
    }

    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }

    private PathTweener Make()
    {
        Transform.Position = port;
        PathTweener? made = null;
        made = Transform.TweenPath(waypoints, seconds, PathType.CatmullRom)
            .SetEase(Ease.InOutSine)
            .SetAutoKill(false)
            .SetTarget(this)
            .OnComplete(() => onFarEnd?.Invoke())
            .OnRewind(() =>
            {
                if (_tween == made) onPort?.Invoke();
            });
        return made;
    }
}
