namespace Farmstead.Game.World.Art;

/// <summary>
/// Painted pictures on their way to the device, shared by the loading bar's painting worker and the main thread.
/// The game's own store keeps a picture only until it is uploaded or laid into the farm's atlas pages: then
/// (<see cref="Close"/>) it forgets them all and keeps nothing more, as a picture asked for later is painted,
/// uploaded and done with. A store made with <c>keepAfterUpload</c> keeps every picture for as long as it lives, for
/// a run of many hosts that would otherwise paint the same pictures again for each (the tests).
/// </summary>
public sealed class FarmPaint
{
    private readonly Dictionary<string, PaintedPicture> _paint = new();
    private readonly object _gate = new();
    private bool _closed;

    public FarmPaint(bool keepAfterUpload = false) => KeepsAfterUpload = keepAfterUpload;

    /// <summary>Whether pictures stay after they are uploaded.</summary>
    public bool KeepsAfterUpload { get; }

    /// <summary>How many pictures the store holds.</summary>
    public int Count
    {
        get { lock (_gate) return _paint.Count; }
    }

    /// <summary>The picture of the key when the store holds it.</summary>
    public bool TryGet(string key, out PaintedPicture picture)
    {
        lock (_gate) return _paint.TryGetValue(key, out picture!);
    }

    /// <summary>Keeps the picture of the key until it is uploaded (for ever in a keeping store).</summary>
    public void Keep(string key, PaintedPicture picture)
    {
        lock (_gate)
            if (KeepsAfterUpload || !_closed) _paint[key] = picture;
    }

    /// <summary>The picture of the key is on the device: a store that does not keep uploaded paint forgets it.</summary>
    public void Forget(string key)
    {
        if (KeepsAfterUpload) return;
        lock (_gate) _paint.Remove(key);
    }

    /// <summary>
    /// The farm's pictures are in its atlas pages: a store that does not keep uploaded paint forgets every picture,
    /// and keeps none from now on (a late worker's included).
    /// </summary>
    public void Close()
    {
        if (KeepsAfterUpload) return;
        lock (_gate)
        {
            _closed = true;
            _paint.Clear();
        }
    }
}
