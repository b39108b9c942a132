using System.Diagnostics;
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Farmstead.Engine.Drawing.Color;
using RlColor = Raylib_cs.Color;

namespace Farmstead.Engine.Raylib.Bench;

/// <summary>Replays recorded texture draws as bare raylib calls: the yardstick the engine's sprite path is measured against.</summary>
public sealed class RawSpriteReplay
{
    private readonly Texture2D[] _textures;
    private readonly Rectangle[] _sources;
    private readonly Rectangle[] _dests;
    private readonly Vector2[] _origins;
    private readonly float[] _rotations;
    private readonly RlColor[] _tints;

    /// <summary>Keeps the texture draws among the commands (made with raylib textures), in their order.</summary>
    public RawSpriteReplay(IEnumerable<DrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var draws = commands.Where(d => d.Kind == DrawKind.Texture && d.Texture?.Handle is Texture2D).ToArray();
        _textures = draws.Select(d => (Texture2D)d.Texture!.Handle!).ToArray();
        _sources = draws.Select(d => new Rectangle(d.Source.X, d.Source.Y, d.Source.Width, d.Source.Height)).ToArray();
        _dests = draws.Select(d => new Rectangle(d.Rect.X, d.Rect.Y, d.Rect.Width, d.Rect.Height)).ToArray();
        _origins = draws.Select(d => d.Origin).ToArray();
        _rotations = draws.Select(d => d.Rotation).ToArray();
        _tints = draws.Select(d => RaylibColors.ToRaylib(d.Color)).ToArray();
    }

    public int Count => _textures.Length;

    /// <summary>How long the last frame's EndDrawing took (batch flush, rendering, swap).</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>One whole frame: clear, every draw, present.</summary>
    public void Frame(Color background)
    {
        RL.BeginDrawing();
        RL.ClearBackground(RaylibColors.ToRaylib(background));
        for (var i = 0; i < _textures.Length; i++)
            RL.DrawTexturePro(_textures[i], _sources[i], _dests[i], _origins[i], _rotations[i], _tints[i]);
        var start = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        LastPresentMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
