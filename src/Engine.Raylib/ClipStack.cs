using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Raylib;

/// <summary>Nested clip rectangles: each one pushed is cut down to the one it sits in.</summary>
internal sealed class ClipStack
{
    private readonly List<ScissorRect> _stack = new();

    public int Depth => _stack.Count;

    /// <summary>The clip now in force, if any.</summary>
    public ScissorRect? Current => _stack.Count > 0 ? _stack[^1] : null;

    public void Clear() => _stack.Clear();

    /// <summary>Pushes a clip and returns the rectangle to scissor with: the given one widened to whole pixels and intersected with the enclosing clip.</summary>
    public ScissorRect Push(RectF rect)
    {
        // Widening to whole pixels keeps a clip with fractional edges from eating a row of its content.
        var x0 = Floor(rect.X);
        var y0 = Floor(rect.Y);
        var x1 = Ceiling(rect.X + Math.Max(0f, rect.Width));
        var y1 = Ceiling(rect.Y + Math.Max(0f, rect.Height));
        if (_stack.Count > 0)
        {
            var outer = _stack[^1];
            x0 = Math.Max(x0, outer.X);
            y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.Width);
            y1 = Math.Min(y1, outer.Y + outer.Height);
        }

        var clip = new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _stack.Add(clip);
        return clip;
    }

    /// <summary>Drops the innermost clip; false when there was none to drop.</summary>
    public bool Pop()
    {
        if (_stack.Count == 0) return false;
        _stack.RemoveAt(_stack.Count - 1);
        return true;
    }

    // Far beyond any screen, and small enough that the sums above cannot overflow.
    private const float Limit = 1 << 24;

    private static int Floor(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v), -Limit, Limit);
    private static int Ceiling(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Ceiling(v), -Limit, Limit);
}
