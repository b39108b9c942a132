/*
 * Converts vectors between 2D and 3D, dropping z or supplying it, default 0.
 */
using System.Numerics;

namespace Farmstead.Engine.Drawing;

public static class VectorExtensions
{
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 AsVector3(this Vector2 v, float z = 0) => new(v.X, v.Y, z);
}
