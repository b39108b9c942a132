using Farmstead.Engine.Core;
using Farmstead.Engine.Timing;

namespace Farmstead.Game.Showcase;

/// <summary>Turns its object steadily, in game time.</summary>
public sealed class Spinner : Component
{
    /// <summary>Counter-clockwise degrees per second; negative turns clockwise.</summary>
    public float DegreesPerSecond { get; set; } = 20f;

    protected override void Update() => Transform.LocalRotation = (Transform.LocalRotation + DegreesPerSecond * Time.DeltaTime) % 360f;
}
