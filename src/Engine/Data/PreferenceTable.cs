namespace Farmstead.Engine.Data;

/// <summary>The in-memory keys of a preference store, with a change counter; safe to use from several threads.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private long _version;
    private long _savedVersion;

    public bool IsDirty
    {
        get
        {
            lock (_gate)
            {
                return _version != _savedVersion;
            }
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public bool TryGet(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value);
        }
    }

    public void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }

            _values[key] = value;
            _version++;
        }
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key))
            {
                _version++;
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            if (_values.Count > 0)
            {
                _values.Clear();
                _version++;
            }
        }
    }

    /// <summary>Fills the table from storage without marking it changed.</summary>
    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        lock (_gate)
        {
            _values.Clear();
            foreach (var (key, value) in values)
            {
                _values[key] = value;
            }

            _savedVersion = _version;
        }
    }

    /// <summary>Marks the table changed, so the next save writes it although no key changed (storage held keys it no longer has).</summary>
    public void MarkChanged()
    {
        lock (_gate)
        {
            _version++;
        }
    }

    /// <summary>A copy of every key in ordinal order, with the change count it reflects.</summary>
    public (KeyValuePair<string, PreferenceValue>[] Values, long Version) Snapshot()
    {
        lock (_gate)
        {
            var values = _values.ToArray();
            Array.Sort(values, (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return (values, _version);
        }
    }

    /// <summary>Records that the state at the given change count is stored; later changes keep the table dirty.</summary>
    public void MarkSaved(long version)
    {
        lock (_gate)
        {
            if (version > _savedVersion)
            {
                _savedVersion = version;
            }
        }
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, out var value) && value.Kind == PreferenceKind.String ? value.Text! : defaultValue;
}
