using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// One host's farm pictures: the sprites uploaded for it (its textures belong to it), the paint on its way to
/// them, and the atlas pages its loading bar's worker packed for the farm's start. Kept on the host's services
/// (<see cref="WorldState.Pictures"/>), so a new host paints and uploads its own.
/// </summary>
public sealed class FarmPictures
{
    private readonly object _aheadGate = new();
    private FarmAtlas? _packedAhead;
    private int _aheadGeneration;
    private Sprite? _collectingPlaceholder;

    /// <summary>The uploaded pictures by key; read and written on the main thread only.</summary>
    public Dictionary<string, Sprite> Sprites { get; } = new();

    /// <summary>The painted pictures not yet uploaded; a test run may put one store on every host it makes.</summary>
    public FarmPaint Paint { get; set; } = new();

    /// <summary>While the farm collects its pictures for the atlas: what it asked for, painted but not uploaded.</summary>
    public List<(string Key, PaintedPicture Picture)>? Collecting { get; set; }

    /// <summary>The canvas pixels lent to the pictures painted while collecting; none outside it, where pictures come one at a time.</summary>
    public CanvasStorage? Storage { get; set; }

    /// <summary>Whether the farm's atlas has been uploaded, so painting its pictures ahead again would be wasted.</summary>
    public bool AtlasUploaded { get; set; }

    /// <summary>What a picture asked for while collecting stands as until the atlas is uploaded.</summary>
    public Sprite CollectingPlaceholder => _collectingPlaceholder ??= new Sprite(new Texture(1, 1, null, "farm/placeholder"), new RectF(0, 0, 1, 1));

    /// <summary>Starts a round of painting ahead; returns its generation, which <see cref="Hand"/> checks.</summary>
    public int BeginAhead()
    {
        lock (_aheadGate)
        {
            _packedAhead = null;
            return ++_aheadGeneration;
        }
    }

    /// <summary>
    /// Hands the worker's pages over when they are still wanted (no later round started and the farm has not
    /// started without them); returns whether they were taken.
    /// </summary>
    public bool Hand(FarmAtlas atlas, int generation)
    {
        lock (_aheadGate)
        {
            // Checked and kept under one lock: pages landing just after the farm looked would be held for nothing.
            if (_aheadGeneration != generation) return false;
            _packedAhead = atlas;
            return true;
        }
    }

    /// <summary>
    /// The pages packed ahead when the worker is done with them; null when none were or it is still at work, in
    /// which case the farm packs on its own rather than hold up the frame (and the worker's pages are dropped).
    /// </summary>
    public FarmAtlas? TakeAhead()
    {
        lock (_aheadGate)
        {
            _aheadGeneration++;
            var atlas = _packedAhead;
            _packedAhead = null;
            return atlas;
        }
    }
}
