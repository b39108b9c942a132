using Farmstead.Engine.Core;

namespace Farmstead.Engine.Physics;

/// <summary>
/// Marks an object whose colliders are checked for trigger overlaps against every other collider each frame
/// (a dragged token, a moving vehicle). Objects without one are only ever the other side of an overlap.
/// </summary>
public sealed class Rigidbody2D : Component
{
    protected override void OnEnable() => Host.Physics.RegisterBody(this);
    protected override void OnDisable() => Host.Physics.UnregisterBody(this);
}
