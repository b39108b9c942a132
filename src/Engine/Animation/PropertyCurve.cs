namespace Farmstead.Engine.Animation;

/// <summary>A curve bound to a property of the object at <see cref="Path"/> ("" is the animated object, "Body/Hat" a descendant).</summary>
public sealed record PropertyCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
