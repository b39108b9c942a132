namespace Farmstead.Engine.Diagnostics;

/// <summary>Collects the log lines written from the code path that began it, until disposed.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = [];
    private readonly object _gate = new();
    private volatile bool _closed;

    internal LogCapture(LogCapture? outer)
    {
        Outer = outer;
    }

    /// <summary>The capture that was active when this one began; it keeps receiving lines too.</summary>
    internal LogCapture? Outer { get; }

    /// <summary>A copy of every formatted line received so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>True when some received line contains the given text (ordinal comparison).</summary>
    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            return _lines.Exists(line => line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    internal bool IsClosed => _closed;

    internal void Add(string line)
    {
        if (_closed)
        {
            return;
        }

        lock (_gate)
        {
            _lines.Add(line);
        }
    }

    /// <summary>Stops receiving lines; the lines already received stay readable.</summary>
    public void Dispose()
    {
        _closed = true;
        Log.EndCapture(this);
    }
}
