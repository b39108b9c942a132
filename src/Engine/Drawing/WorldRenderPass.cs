using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Drawing;

/// <summary>Draws every enabled world renderer through the main camera: sorted by layer and order, culled by the view.</summary>
public sealed class WorldRenderPass : IRenderPass
{
    // Removed renderers leave a hole (null) that the next frame closes in one pass, so removing many is linear.
    private readonly List<Renderer2D?> _renderers = new();
    private int _holes;
    private readonly List<Camera> _cameras = new();
    private bool _unsorted;
    private int _layersVersion = -1;
    private bool _failedOnce;

    internal WorldRenderPass() { }

    public int Order => 0;

    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>How many renderers the last frame drew and skipped as off screen.</summary>
    public int LastDrawn { get; private set; }
    public int LastCulled { get; private set; }

    internal void Add(Renderer2D r)
    {
        if (r.PassIndex >= 0) return;
        r.PassIndex = _renderers.Count;
        _renderers.Add(r);
        _unsorted = true;
    }

    /// <summary>Takes the renderer out in constant time; its slot is closed before the next draw.</summary>
    internal void Remove(Renderer2D r)
    {
        var i = r.PassIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        _renderers[i] = null;
        r.PassIndex = -1;
        _holes++;
    }
    internal void MarkUnsorted() => _unsorted = true;
    internal void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    public void Render(IGraphicsDevice g)
    {
        var cam = MainCamera;
        if (cam == null) return;
        CloseHoles();
        SortIfNeeded();
        var view = cam.View;
        int drawn = 0, culled = 0;
        foreach (var r in _renderers)
        {
            if (r == null) continue;
            var (min, max) = r.Bounds;
            if (!view.Sees(min, max)) { culled++; continue; }
            try
            {
                r.Draw(g, view);
                drawn++;
            }
            catch (Exception e)
            {
                if (!_failedOnce) Log.Exception($"WorldRenderPass: drawing {r} failed", e);
                _failedOnce = true;
            }
        }
        LastDrawn = drawn;
        LastCulled = culled;
    }

    /// <summary>Closes the slots of removed renderers, keeping the others in their order.</summary>
    private void CloseHoles()
    {
        if (_holes == 0) return;
        var kept = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r == null) continue;
            r.PassIndex = kept;
            _renderers[kept++] = r;
        }
        _renderers.RemoveRange(kept, _renderers.Count - kept);
        _holes = 0;
    }

    private void SortIfNeeded()
    {
        if (!_unsorted && _layersVersion == SortingLayers.Version) return;
        foreach (var r in _renderers) r!.LayerIndexCache = SortingLayers.IndexOf(r.SortingLayerName);
        // Stable order: layer, order in layer, then creation so equal keys never flicker.
        _renderers.Sort(static (a, b) =>
        {
            var c = a!.LayerIndexCache.CompareTo(b!.LayerIndexCache);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        for (var i = 0; i < _renderers.Count; i++) _renderers[i]!.PassIndex = i;
        _unsorted = false;
        _layersVersion = SortingLayers.Version;
    }
}
