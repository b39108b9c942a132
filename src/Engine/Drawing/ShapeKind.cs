namespace Farmstead.Engine.Drawing;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
    /// <summary>A triangle pointing up, filling the size box.</summary>
    Triangle,
}
