using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Drawing;

/// <summary>Draws every enabled world renderer through the main camera: sorted by layer and order, culled by the view.</summary>
public sealed class WorldRenderPass : IRenderPass
{
    private readonly List<Renderer2D> _renderers = new();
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
        _renderers.Add(r);
        _unsorted = true;
    }

    internal void Remove(Renderer2D r) => _renderers.Remove(r);
    internal void MarkUnsorted() => _unsorted = true;
    internal void AddCamera(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    public void Render(IGraphicsDevice g)
    {
        var cam = MainCamera;
        if (cam == null) return;
        SortIfNeeded();
        var view = cam.View;
        int drawn = 0, culled = 0;
        foreach (var r in _renderers)
        {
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

    private void SortIfNeeded()
    {
        if (!_unsorted && _layersVersion == SortingLayers.Version) return;
        foreach (var r in _renderers) r.LayerIndexCache = SortingLayers.IndexOf(r.SortingLayerName);
        // Stable order: layer, order in layer, then creation so equal keys never flicker.
        _renderers.Sort(static (a, b) =>
        {
            var c = a.LayerIndexCache.CompareTo(b.LayerIndexCache);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        _unsorted = false;
        _layersVersion = SortingLayers.Version;
    }
}
