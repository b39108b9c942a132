using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.UI;

/// <summary>
/// The interface of one host: its canvases, their layout, drawing after the world, the pointer layer in front
/// of the world, keyboard focus and the back key. Made on demand, one per host.
/// </summary>
public sealed class UISystem
{
    private static readonly ConditionalWeakTable<EngineHost, UISystem> Systems = new();

    private readonly EngineHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<RectF> _clipStack = new();
    private bool _orderDirty;
    private int _layoutFrame = -1;
    private RectF _clip;
    private int _screenH;
    private int _drawn;
    private bool _releaseCapture;
    private bool _failedOnce;

    private UISystem(EngineHost host)
    {
        _host = host;
        RenderPass = new UIRenderPass(this);
        PointerLayer = new UIPointerLayer(this, host);
        host.AddRenderPass(RenderPass);
        host.Pointer.Add(PointerLayer);
        host.EarlyFrame += OnEarlyFrame;
    }

    /// <summary>The interface system of a host, made on first use.</summary>
    public static UISystem For(EngineHost host) => Systems.GetValue(host, static h => new UISystem(h));

    /// <summary>The interface system of the running host.</summary>
    public static UISystem Current => For(EngineHost.Require());

    internal UIRenderPass RenderPass { get; }
    internal UIPointerLayer PointerLayer { get; }
    internal EngineHost Host => _host;

    /// <summary>Enabled root canvases, in drawing order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get { SortIfNeeded(); return _canvases; }
    }

    /// <summary>Pixels the pointer must move, while pressed, before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field that has the keyboard, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int LastDrawnGraphics { get; private set; }

    /// <summary>Stopwatch ticks the last frame spent on layout, drawing and pointer hit tests.</summary>
    public long LastLayoutTicks { get; private set; }
    public long LastDrawTicks { get; private set; }
    public long LastPointerTicks { get; internal set; }

    /// <summary>Stopwatch ticks spent on layout during the current (or last) frame, both passes together.</summary>
    public long FrameLayoutTicks { get; private set; }
    private int _layoutTicksFrame = -1;

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        _canvases.Add(c);
        _orderDirty = true;
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    private void SortIfNeeded()
    {
        if (!_orderDirty) return;
        _orderDirty = false;
        // Stable: equal orders keep creation order, so two HUD canvases never swap.
        _canvases.Sort(static (a, b) =>
        {
            var c = a.SortOrder.CompareTo(b.SortOrder);
            return c != 0 ? c : a.CreationSequence.CompareTo(b.CreationSequence);
        });
    }

    // ---- layout ----

    /// <summary>Brings every canvas's scale and every layout group and size fitter up to date now.</summary>
    public void ForceLayout()
    {
        var start = Stopwatch.GetTimestamp();
        SortIfNeeded();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsRootCanvas || !c.GameObject.ActiveInHierarchy) continue;
            c.Refresh();
            // Sizes first, from the leaves up (a fitted list grows with its rows), then positions from the top down.
            FitNode(c.Transform);
            ArrangeNode(c.Transform);
        }
        _layoutFrame = _host.Time.FrameCount;
        LastLayoutTicks = Stopwatch.GetTimestamp() - start;
        if (_layoutTicksFrame != _layoutFrame) { FrameLayoutTicks = 0; _layoutTicksFrame = _layoutFrame; }
        FrameLayoutTicks += LastLayoutTicks;
    }

    /// <summary>Layout for hit tests: once per frame is enough, drawing lays out again after the frame's changes.</summary>
    internal void EnsureLayoutForInput()
    {
        if (_layoutFrame != _host.Time.FrameCount) ForceLayout();
    }

    private static void FitNode(Transform t)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) FitNode(children[i]);
        if (t is not RectTransform rt) return;
        rt.RefreshComponents();
        var f = rt.Fitter;
        if (f != null && f.Enabled && !f.IsDestroyed) f.Apply();
    }

    private static void ArrangeNode(Transform t)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return;
        if (t is RectTransform rt)
        {
            rt.RefreshComponents();
            var g = rt.LayoutGroup;
            if (g != null && g.Enabled && !g.IsDestroyed) g.Apply();
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) ArrangeNode(children[i]);
    }

    // ---- drawing ----

    internal void Render(IGraphicsDevice g)
    {
        ForceLayout();
        var start = Stopwatch.GetTimestamp();
        _screenH = g.ScreenHeight;
        _clip = new RectF(0, 0, g.ScreenWidth, g.ScreenHeight);
        _clipStack.Clear();
        _drawn = 0;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsRootCanvas || !c.IsActiveAndEnabled) continue;
            DrawNode(g, c.Transform, 1f);
        }
        LastDrawnGraphics = _drawn;
        LastDrawTicks = Stopwatch.GetTimestamp() - start;
    }

    private void DrawNode(IGraphicsDevice g, Transform t, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (t is not RectTransform rt)
        {
            DrawChildren(g, t, alpha);
            return;
        }

        rt.RefreshComponents();
        var group = rt.Group;
        if (group != null && group.Enabled && !group.IsDestroyed)
        {
            alpha *= group.Alpha;
            if (alpha <= 0.002f) return;
        }
        var mask = rt.Mask;
        var clips = mask != null && mask.Enabled && !mask.IsDestroyed;
        var graphics = rt.Graphics;
        RectF rect = default;
        if (graphics.Length > 0 || clips)
        {
            Geometry(rt, _screenH, out rect, out var pivot, out var rotation, out var scale);
            var visible = rotation != 0f || rect.Overlaps(_clip);
            if (visible && (!clips || mask!.ShowMaskGraphic))
            {
                var args = new UIDrawArgs(g, rect, pivot, rotation, scale, alpha, _clip);
                for (var i = 0; i < graphics.Length; i++)
                {
                    var gr = graphics[i];
                    if (!gr.Enabled || gr.IsDestroyed) continue;
                    try
                    {
                        gr.Draw(args);
                        _drawn++;
                    }
                    catch (Exception e)
                    {
                        if (!_failedOnce) Log.Exception($"Interface: drawing {gr} failed", e);
                        _failedOnce = true;
                    }
                }
            }
            if (clips)
            {
                // Everything below is clipped to this rectangle; when it is off screen there is nothing to draw.
                var inner = Intersect(_clip, rect);
                if (inner.Width <= 0 || inner.Height <= 0) return;
                _clipStack.Add(_clip);
                _clip = inner;
                g.BeginClip(rect);
            }
        }

        DrawChildren(g, t, alpha);

        if (clips)
        {
            g.EndClip();
            _clip = _clipStack[^1];
            _clipStack.RemoveAt(_clipStack.Count - 1);
        }
    }

    private void DrawChildren(IGraphicsDevice g, Transform t, float alpha)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(g, children[i], alpha);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return x1 <= x0 || y1 <= y0 ? default : RectF.FromMinMax(x0, y0, x1, y1);
    }

    /// <summary>An element's screen placement from its world matrix: the unrotated rectangle, pivot, rotation and scale.</summary>
    internal static void Geometry(RectTransform rt, int screenH, out RectF rect, out Vector2 pivot, out float rotation, out Vector2 scale)
    {
        var m = rt.LocalToWorld;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var rot = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        rotation = MathF.Abs(rot) < 0.01f ? 0f : -rot;
        pivot = new Vector2(m.M31, screenH - m.M32);
        scale = new Vector2(sx, sy);
        var r = rt.Rect;
        rect = new RectF(pivot.X + r.X * sx, pivot.Y - r.YMax * sy, r.Width * sx, r.Height * sy);
    }

    // ---- hit testing ----

    /// <summary>The front-most graphic that takes the pointer at a screen point (pixels, y down), or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        EnsureLayoutForInput();
        SortIfNeeded();
        var world = new Vector2(screen.X, _host.Backend.Graphics.ScreenHeight - screen.Y);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (!c.IsRootCanvas || !c.IsActiveAndEnabled) continue;
            var hit = RaycastNode(c.Transform, screen, world);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Transform t, Vector2 screen, Vector2 world)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        var rt = t as RectTransform;
        var inside = false;
        var insideKnown = false;
        if (rt != null)
        {
            rt.RefreshComponents();
            var group = rt.Group;
            if (group != null && group.Enabled && !group.IsDestroyed && !group.BlocksRaycasts) return null;
            var mask = rt.Mask;
            if (mask != null && mask.Enabled && !mask.IsDestroyed)
            {
                inside = Contains(rt, world);
                insideKnown = true;
                if (!inside) return null;
            }
        }

        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastNode(children[i], screen, world);
            if (hit != null) return hit;
        }

        if (rt == null) return null;
        var graphics = rt.Graphics;
        for (var i = graphics.Length - 1; i >= 0; i--)
        {
            var gr = graphics[i];
            if (!gr.RaycastTarget || !gr.Enabled || gr.IsDestroyed) continue;
            if (!insideKnown) { inside = Contains(rt, world); insideKnown = true; }
            if (!inside) return null;
            if (!gr.IsRaycastLocationValid(screen) || !FiltersAllow(go, screen)) continue;
            return gr;
        }
        return null;
    }

    private static bool Contains(RectTransform rt, Vector2 world) => rt.Rect.Contains(rt.InverseTransformPoint(world));

    private static bool FiltersAllow(GameObject go, Vector2 screen)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is IRaycastFilter f && list[i].Enabled && !f.IsRaycastLocationValid(screen)) return false;
        return true;
    }

    /// <summary>True when the screen point is over a graphic that takes the pointer.</summary>
    public bool IsPointerOverInterface(Vector2 screen) => Raycast(screen) != null;

    // ---- keyboard ----

    internal void Focus(InputField field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        old?.EndEditFromSystem(false);
        _host.Input.KeyboardCaptured = true;
        _releaseCapture = false;
    }

    internal void Unfocus(InputField field)
    {
        if (FocusedField != field) return;
        FocusedField = null;
        // Game code must not see this frame's keys (the Enter or Escape that ended typing), so hold on until the next frame.
        _releaseCapture = true;
    }

    private void OnEarlyFrame()
    {
        var input = _host.Input;
        if (_releaseCapture && FocusedField == null)
        {
            input.KeyboardCaptured = false;
            _releaseCapture = false;
        }

        var field = FocusedField;
        if (field != null && (field.IsDestroyed || !field.IsActiveAndEnabled))
        {
            field.EndEditFromSystem(true);
            field = null;
        }

        if (field != null && input.GetButtonDown(0))
        {
            // A press anywhere but on the field ends the typing before the press is handled.
            var hit = Raycast(input.PointerPosition);
            if (hit == null || !hit.Transform.IsChildOf(field.Transform)) field.DeactivateInputField();
            field = FocusedField;
        }

        if (field != null)
        {
            field.ProcessKeys(input);
            return;
        }

        if (!input.KeyboardCaptured && input.GetKeyDownRaw(KeyCode.Escape)) BackKey.Raise();
    }
}
