using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// An input lock of the lessons: four dimmed blockers round a hole, so the pointer reaches the farm and the
/// buttons only through the hole. The hole is found each frame; without one the lock covers everything.
/// </summary>
public class TutorialLock : Component
{
    /// <summary>The screen rectangle left open, or null for none.</summary>
    public Func<RectF?>? Hole;

    /// <summary>The four blockers: above, below, left and right of the hole.</summary>
    public readonly Image[] Sides = new Image[4];

    /// <summary>The screen rectangle left open this frame, or null.</summary>
    public RectF? OpenRect { get; private set; }

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || Sides[0] == null) return;
        var size = canvas.Size;
        OpenRect = Hole?.Invoke();
        if (OpenRect is not { } hole)
        {
            // The top blocker covers the screen; the others are empty.
            Cover(Sides[0], Vector2.Zero, size);
            for (var i = 1; i < 4; i++) Cover(Sides[i], Vector2.Zero, Vector2.Zero);
            return;
        }
        // The hole in canvas units, from the lower left.
        var a = canvas.ScreenToCanvas(new Vector2(hole.X, hole.YMax));
        var b = canvas.ScreenToCanvas(new Vector2(hole.XMax, hole.Y));
        var min = Vector2.Clamp(a, Vector2.Zero, size);
        var max = Vector2.Clamp(b, Vector2.Zero, size);
        Cover(Sides[0], new Vector2(0, max.Y), size);
        Cover(Sides[1], Vector2.Zero, new Vector2(size.X, min.Y));
        Cover(Sides[2], new Vector2(0, min.Y), new Vector2(min.X, max.Y));
        Cover(Sides[3], new Vector2(max.X, min.Y), new Vector2(size.X, max.Y));
    }

    private static void Cover(Image side, Vector2 min, Vector2 max)
    {
        var rt = (RectTransform)side.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = min;
        rt.SizeDelta = Vector2.Max(max - min, Vector2.Zero);
        side.Enabled = max.X > min.X && max.Y > min.Y;
    }

    /// <summary>Makes a lock under <paramref name="parent"/>, hidden, dimming what it covers by <paramref name="dim"/>.</summary>
    public static TutorialLock Build(Transform parent, string name, Color dim, Func<RectF?>? hole)
    {
        var go = UIObject.CreateStretched(name, parent);
        var lockPart = go.AddComponent<TutorialLock>();
        lockPart.Hole = hole;
        for (var i = 0; i < 4; i++)
        {
            var side = UIObject.Create(name + " Side" + i, go.Transform).AddComponent<Image>();
            side.Color = dim;
            side.RaycastTarget = true;
            side.AddComponent<OnlyWhileLessons>();
            lockPart.Sides[i] = side;
        }
        go.SetActive(false);
        return lockPart;
    }

    /// <summary>A lock takes the pointer only while the lessons are on: switched off, it lets go at once.</summary>
    private sealed class OnlyWhileLessons : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screen) => GameData.Tutorial?.IsTutorial ?? false;
    }
}
