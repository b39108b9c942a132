using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the world in <see cref="SortOrder"/> (higher on top) and scaled
/// from a reference resolution: the canvas is <see cref="ReferenceResolution"/> units big when the window has
/// that many pixels, and grows or shrinks by <see cref="ScaleFactor"/> otherwise. A canvas draws when no
/// interface object is above it (a root object, or under plain objects left at the origin); one inside another
/// interface tree is an ordinary element.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private Vector2 _referenceResolution = new(1920, 1080);
    private float _match = 0.5f;
    private CanvasScaleMode _mode = CanvasScaleMode.ScaleWithScreenSize;
    private float _constantScale = 1f;
    private int _screenW = -1, _screenH = -1;
    private bool _settingsChanged = true;

    /// <summary>Canvases with a higher order draw later and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set { if (_sortOrder != value) { _sortOrder = value; System?.MarkCanvasOrderDirty(); } }
    }

    /// <summary>The window size the interface was laid out for (landscape 1920×1080 by default).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set { if (_referenceResolution != value) { _referenceResolution = value; _settingsChanged = true; } }
    }

    /// <summary>0 follows the window's width, 1 its height, values between blend the two logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set { var v = Math.Clamp(value, 0f, 1f); if (_match != v) { _match = v; _settingsChanged = true; } }
    }

    public CanvasScaleMode ScaleMode
    {
        get => _mode;
        set { if (_mode != value) { _mode = value; _settingsChanged = true; } }
    }

    /// <summary>The scale used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => _constantScale;
        set { var v = value > 0 ? value : 1f; if (_constantScale != v) { _constantScale = v; _settingsChanged = true; } }
    }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units (the window size divided by the scale factor).</summary>
    public Vector2 Size => RectTransform.Size;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas on '{GameObject.Name}' needs an interface object (UIObject.Create).");

    internal long CreationSequence => Sequence;
    internal UISystem? System { get; private set; }

    /// <summary>True when this canvas draws: no interface object is above it.</summary>
    public bool IsRootCanvas => Transform is RectTransform rt && rt.ParentRect == null;

    /// <summary>A screen point (pixels, y down) in canvas units from the canvas's lower-left corner (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        Refresh();
        return new Vector2(screen.X, _screenH - screen.Y) / ScaleFactor;
    }

    /// <summary>A canvas point (units from the lower-left corner, y up) as a screen point (pixels, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        Refresh();
        var p = canvas * ScaleFactor;
        return new Vector2(p.X, _screenH - p.Y);
    }

    /// <summary>Applies the window size and the scaler settings; cheap when neither changed.</summary>
    internal void Refresh()
    {
        var g = Host.Backend.Graphics;
        var w = Math.Max(1, g.ScreenWidth);
        var h = Math.Max(1, g.ScreenHeight);
        if (w == _screenW && h == _screenH && !_settingsChanged) return;
        _screenW = w;
        _screenH = h;
        _settingsChanged = false;
        ScaleFactor = ComputeScale(w, h);
        if (Transform is not RectTransform rt || rt.ParentRect != null) return;
        rt.Place(Vector2.Zero, Vector2.Zero, new Vector2(w, h) / ScaleFactor, Vector2.Zero);
        rt.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
    }

    private float ComputeScale(int w, int h)
    {
        if (_mode == CanvasScaleMode.ConstantPixelSize) return _constantScale;
        var rw = _referenceResolution.X > 0 ? _referenceResolution.X : 1920f;
        var rh = _referenceResolution.Y > 0 ? _referenceResolution.Y : 1080f;
        var logW = MathF.Log2(w / rw);
        var logH = MathF.Log2(h / rh);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }

    protected override void Awake() => Refresh();

    protected override void OnEnable()
    {
        System = UISystem.For(Host);
        System.AddCanvas(this);
        Refresh();
    }

    protected override void OnDisable() => System?.RemoveCanvas(this);
}
