namespace Farmstead.Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from key to key.</summary>
    Linear = 0,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant = 1,

    /// <summary>Eases out of each key and into the next (smoothstep).</summary>
    Smooth = 2,
}
