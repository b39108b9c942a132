using System.Numerics;

namespace Farmstead.Engine.Animation;

/// <summary>The local placement a procedural motion works on: position, scale and rotation about z in degrees.</summary>
public struct MotionPose
{
    public Vector3 LocalPosition;
    public Vector3 LocalScale;
    public float Rotation;
}
