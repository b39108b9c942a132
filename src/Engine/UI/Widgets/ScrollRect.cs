using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging (with optional inertia) and by the
/// wheel, springing back or stopping at the ends. The content can be replaced at any time, and its position
/// set from code through <see cref="NormalizedPosition"/> or the content's anchored position. Motion runs on
/// real time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _dragging;
    private bool _hasPrev;
    private Vector2 _lastNotified = new(float.NaN);

    /// <summary>The moving child; swap it freely, motion stops and the new content starts where it is.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            if (_content == value) return;
            _content = value;
            StopMovement();
            _hasPrev = false;
        }
    }

    /// <summary>The window the content shows through; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps gliding after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position when the content moved during a frame.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>0 shows the content's left end, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    // ---- bounds, in the viewport's space ----

    private bool Bounds(out RectF view, out RectF content)
    {
        view = default;
        content = default;
        var v = View;
        if (_content == null || v == null || _content.GameObject.IsDestroyed) return false;
        UISystem.For(Host).EnsureLayoutForInput();
        view = v.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        _content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var local = v.InverseTransformPoint(c);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        // Content smaller than the view behaves as if it filled the view around its pivot.
        var size = max - min;
        var excess = view.Size - size;
        var pivot = _content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        content = RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
        return true;
    }

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to sit within its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || !Bounds(out var view, out var content)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = content.X + delta.X, max = content.XMax + delta.X;
            if (min > view.X) offset.X = view.X - min;
            else if (max < view.XMax) offset.X = view.XMax - max;
        }
        if (Vertical)
        {
            float min = content.Y + delta.Y, max = content.YMax + delta.Y;
            if (max < view.YMax) offset.Y = view.YMax - max;
            else if (min > view.Y) offset.Y = view.Y - min;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var view, out var content)) return 0f;
        float vMin = axis == 0 ? view.X : view.Y, cMin = axis == 0 ? content.X : content.Y;
        float vSize = axis == 0 ? view.Width : view.Height, cSize = axis == 0 ? content.Width : content.Height;
        if (cSize <= vSize + 0.001f) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (!Bounds(out var view, out var content) || _content == null) return;
        float vMin = axis == 0 ? view.X : view.Y, cMin = axis == 0 ? content.X : content.Y;
        float vSize = axis == 0 ? view.Width : view.Height, cSize = axis == 0 ? content.Width : content.Height;
        var hidden = cSize - vSize;
        var wantedMin = vMin - value * hidden;
        var move = wantedMin - cMin;
        if (MathF.Abs(move) < 0.001f) return;
        var p = _content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        _content.AnchoredPosition = p;
        var v = Velocity;
        if (axis == 0) v.X = 0; else v.Y = 0;
        Velocity = v;
    }

    // ---- pointer ----

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var v = View;
        if (_content == null || v == null || !IsActiveAndEnabled) return;
        _dragging = true;
        _pointerStart = v.ScreenToLocal(eventData.PressPosition);
        _contentStart = _content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        var v = View;
        if (!_dragging || _content == null || v == null) return;
        var delta = v.ScreenToLocal(eventData.Position) - _pointerStart;
        var position = _contentStart + delta;
        if (!Horizontal) position.X = _content.AnchoredPosition.X;
        if (!Vertical) position.Y = _content.AnchoredPosition.Y;
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic && Bounds(out var view, out _))
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        _content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (_content == null || !IsActiveAndEnabled) return;
        var amount = eventData.ScrollDelta * ScrollSensitivity;
        var p = _content.AnchoredPosition;
        // Wheel up shows what is above; a horizontal-only view scrolls sideways instead.
        if (Vertical) p.Y -= amount;
        else if (Horizontal) p.X += amount;
        else return;
        if (MovementType != ScrollMovement.Unrestricted) p += CalculateOffset(p - _content.AnchoredPosition);
        _content.AnchoredPosition = p;
        Velocity = Vector2.Zero;
    }

    private static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (_content == null || _content.GameObject.IsDestroyed) return;
        var dt = Host.Time.UnscaledDeltaTime;
        var position = _content.AnchoredPosition;
        if (!_dragging && dt > 0)
        {
            var offset = CalculateOffset(Vector2.Zero);
            var velocity = Velocity;
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                for (var axis = 0; axis < 2; axis++)
                {
                    var off = axis == 0 ? offset.X : offset.Y;
                    var v = axis == 0 ? velocity.X : velocity.Y;
                    var p = axis == 0 ? position.X : position.Y;
                    if (MovementType == ScrollMovement.Elastic && off != 0)
                    {
                        p = SmoothDamp(p, p + off, ref v, MathF.Max(0.01f, Elasticity), dt);
                        if (MathF.Abs(v) < 1) v = 0;
                    }
                    else if (Inertia)
                    {
                        v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                        if (MathF.Abs(v) < 1) v = 0;
                        p += v * dt;
                    }
                    else v = 0;
                    if (axis == 0) { velocity.X = v; position.X = p; } else { velocity.Y = v; position.Y = p; }
                }
                if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
                Velocity = velocity;
                _content.AnchoredPosition = position;
            }
        }
        if (_dragging && Inertia && _hasPrev && dt > 0)
        {
            var measured = (_content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Clamp(dt * 10, 0f, 1f));
        }
        else if (_dragging) Velocity = Vector2.Zero;
        _prevPosition = _content.AnchoredPosition;
        _hasPrev = true;

        if (_prevPosition != _lastNotified)
        {
            var first = float.IsNaN(_lastNotified.X);
            _lastNotified = _prevPosition;
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>, as used for springing back.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
