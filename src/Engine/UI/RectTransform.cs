using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Engine.UI;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), an anchored position (pivot offset from the anchor point) and a size delta,
/// all in canvas units with y pointing up. The world position of an element is its pivot in window pixels,
/// measured from the window's bottom-left corner.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchorReference;
    private RectF _rect;
    private bool _writingPosition;
    private int _scannedCount = -1;
    private Component? _scannedLast;

    internal RectTransform(GameObject owner) : base(owner)
    {
        Recompute();
    }

    /// <summary>Bumped whenever the local rectangle changes size or pivot.</summary>
    public int RectVersion { get; private set; }

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin != value) { _anchorMin = value; Recompute(); } }
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax != value) { _anchorMax = value; Recompute(); } }
    }

    /// <summary>The point the element is placed by, scaled and rotated around, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; Recompute(); } }
    }

    /// <summary>Offset of the pivot from the anchor reference point, in canvas units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; Recompute(); } }
    }

    /// <summary>Size beyond the distance between the anchors; the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta != value) { _sizeDelta = value; Recompute(); } }
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Recompute();
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Recompute();
        }
    }

    /// <summary>The rectangle in its own space: the minimum corner relative to the pivot, in canvas units.</summary>
    public RectF Rect => _rect;

    public Vector2 Size => _rect.Size;
    public float Width => _rect.Width;
    public float Height => _rect.Height;

    /// <summary>The parent as a rect transform, or null at the top of an interface tree.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var p = Parent; p != null; p = p.Parent)
                if (p is RectTransform r) return r;
            return null;
        }
    }

    /// <summary>Sets the size along one axis without touching the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize();
        var i = (int)axis;
        var d = _sizeDelta;
        var span = (Get(_anchorMax, i) - Get(_anchorMin, i)) * Get(parent, i);
        d = Set(d, i, size - span);
        SizeDelta = d;
    }

    /// <summary>Sets the full size without touching the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentSize();
        SizeDelta = size - (_anchorMax - _anchorMin) * parent;
    }

    /// <summary>Anchors to the parent's edges with zero margins, so the element fills its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Recompute();
    }

    /// <summary>Anchors and pivot at one fraction of the parent (0,0 lower-left to 1,1 upper-right), placed at an offset with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _anchoredPosition = position;
        _sizeDelta = size;
        Recompute();
    }

    /// <summary>Sets the placement in one step (layout groups place many children a frame).</summary>
    internal void SetLayout(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _anchoredPosition == anchoredPosition && _sizeDelta == sizeDelta) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Recompute();
    }

    /// <summary>The four corners in world space (window pixels, y up): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(_rect.X, _rect.Y), m);
        corners[1] = Vector2.Transform(new Vector2(_rect.X, _rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(_rect.XMax, _rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(_rect.XMax, _rect.Y), m);
    }

    /// <summary>The bounding box on the screen, in the drawing convention (pixels, top-left origin, y down).</summary>
    public RectF GetScreenRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        var h = ScreenHeight();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return RectF.FromMinMax(min.X, h - max.Y, max.X, h - min.Y);
    }

    /// <summary>A screen point (pixels, y down) in this element's own space (canvas units from the pivot, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => InverseTransformPoint(new Vector2(screen.X, ScreenHeight() - screen.Y));

    /// <summary>A point of this element's own space as a screen point (pixels, y down).</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var w = TransformPoint(local);
        return new Vector2(w.X, ScreenHeight() - w.Y);
    }

    /// <summary>The pivot as a screen point (pixels, y down).</summary>
    public Vector2 ScreenPosition => LocalToScreen(Vector2.Zero);

    /// <summary>True when the screen point (pixels, y down) lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => _rect.Contains(ScreenToLocal(screen));

    protected override void OnLocalPositionChanged()
    {
        if (_writingPosition) return;
        // Code (or a tween) moved the transform directly: keep the anchored position as the truth from now on.
        var p = LocalPosition;
        _anchoredPosition = new Vector2(p.X, p.Y) - _anchorReference;
    }

    protected override void OnHierarchyChanged()
    {
        base.OnHierarchyChanged();
        Recompute();
    }

    internal void Recompute()
    {
        var parent = ParentRectangle();
        var pMin = new Vector2(parent.X, parent.Y);
        var pSize = parent.Size;
        var aMin = pMin + _anchorMin * pSize;
        var aMax = pMin + _anchorMax * pSize;
        var size = aMax - aMin + _sizeDelta;
        _anchorReference = aMin + (aMax - aMin) * _pivot;
        var rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

        var pivot = _anchorReference + _anchoredPosition;
        var local = LocalPosition;
        _writingPosition = true;
        try { LocalPosition = new Vector3(pivot.X, pivot.Y, local.Z); }
        finally { _writingPosition = false; }

        if (rect == _rect) return;
        _rect = rect;
        RectVersion++;
        PropagateToChildren(this);
    }

    private static void PropagateToChildren(Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c is RectTransform r) r.Recompute();
            else PropagateToChildren(c);
        }
    }

    private RectF ParentRectangle() => ParentRect?._rect ?? default;

    private Vector2 ParentSize() => ParentRect?._rect.Size ?? Vector2.Zero;

    private int ScreenHeight() => GameObject.Host.Backend.Graphics.ScreenHeight;

    private static float Get(Vector2 v, int i) => i == 0 ? v.X : v.Y;
    private static Vector2 Set(Vector2 v, int i, float x) => i == 0 ? v with { X = x } : v with { Y = x };

    // ---- what the interface system keeps per element, rescanned when the component list changes ----

    internal Graphic[] Graphics = Array.Empty<Graphic>();
    internal Mask? Mask;
    internal CanvasGroup? Group;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;
    internal Canvas? Canvas;

    /// <summary>Rescans the components when their list changed since the last look.</summary>
    internal void RefreshComponents()
    {
        var list = GameObject.ComponentList;
        // Any add appends, so a changed count or a changed last entry means the list is not what was scanned.
        var last = list.Count > 0 ? list[^1] : null;
        if (list.Count == _scannedCount && ReferenceEquals(last, _scannedLast)) return;
        _scannedCount = list.Count;
        _scannedLast = last;
        Mask = null;
        Group = null;
        LayoutGroup = null;
        Fitter = null;
        Canvas = null;
        var graphics = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsDestroyed) continue;
            switch (list[i])
            {
                case Graphic: graphics++; break;
                case Mask m: Mask ??= m; break;
                case CanvasGroup g: Group ??= g; break;
                case LayoutGroup l: LayoutGroup ??= l; break;
                case ContentSizeFitter f: Fitter ??= f; break;
                case Canvas c: Canvas ??= c; break;
            }
        }
        if (graphics == 0) { Graphics = Array.Empty<Graphic>(); return; }
        var arr = new Graphic[graphics];
        var n = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Graphic g && !g.IsDestroyed) arr[n++] = g;
        Graphics = arr;
    }
}
