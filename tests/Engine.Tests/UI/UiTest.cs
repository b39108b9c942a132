using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

/// <summary>A headless host with helpers to build canvases and press real screen positions through the router.</summary>
public abstract class UiTest : HostTest
{
    protected ScriptedInput Pointer => Backend.ScriptedInput;
    protected RecordingGraphics Graphics => Backend.RecordingGraphics;
    protected UISystem Ui => UISystem.For(Host);

    protected Canvas NewCanvas(int order = CanvasOrder.Hud, string name = "Canvas") => UIObject.CreateCanvas(name, order);

    protected void Frame(int count = 1) => Host.Frames(count);

    /// <summary>The centre of an element on the screen, in pixels (y down), after layout.</summary>
    protected Vector2 CenterOf(RectTransform rt)
    {
        Ui.ForceLayout();
        return rt.GetScreenRect().Center;
    }

    protected Vector2 CenterOf(Farmstead.Engine.Core.Component c) => CenterOf(c.Rect());

    protected void Tap(Vector2 screen)
    {
        Pointer.PointerDown(screen.X, screen.Y);
        Frame();
        Pointer.PointerUp();
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, and releases there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 10, Action? whileHeld = null)
    {
        Pointer.PointerDown(from.X, from.Y);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        whileHeld?.Invoke();
        Pointer.PointerUp();
        Frame();
    }

    /// <summary>A child's rectangle in its parent's space, measured from the parent's top-left corner with y down (as layouts think).</summary>
    protected static RectF TopLeftRectIn(RectTransform parent, RectTransform child)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        child.GetWorldCorners(c);
        var min = parent.InverseTransformPoint(c[0]);
        var max = parent.InverseTransformPoint(c[2]);
        var pr = parent.Rect;
        return new RectF(min.X - pr.X, pr.YMax - max.Y, max.X - min.X, max.Y - min.Y);
    }

    protected static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    protected static void Near(RectF expected, RectF actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
                    && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");
}
