namespace Farmstead.Engine.Data;

/// <summary>
/// Two preference stores seen as one: the keys named as credentials (sign-in secrets and tokens, the account ids)
/// live in a small store of their own, everything else in the general one. So damage to the general file never
/// takes the credentials with it, and the credentials' file can be kept private. Credentials an older general file
/// still holds move to their own store when it is opened.
/// </summary>
public sealed class SplitPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore _general;
    private readonly IPreferenceStore _credentials;
    private readonly HashSet<string> _keys;

    public SplitPreferenceStore(IPreferenceStore general, IPreferenceStore credentials, IEnumerable<string> credentialKeys)
    {
        ArgumentNullException.ThrowIfNull(general);
        ArgumentNullException.ThrowIfNull(credentials);
        ArgumentNullException.ThrowIfNull(credentialKeys);
        _general = general;
        _credentials = credentials;
        _keys = new HashSet<string>(credentialKeys, StringComparer.Ordinal);
        var moved = false;
        foreach (var key in _keys)
        {
            if (!_general.HasKey(key)) continue;
            if (!_credentials.HasKey(key)) Copy(key);
            _general.DeleteKey(key);
            moved = true;
        }
        if (!moved) return;
        // The credentials are stored before they leave the general file.
        _credentials.Save();
        _general.Save();
    }

    // The interface does not tell a value's kind: a string is tried first, then an int, then a float.
    private void Copy(string key)
    {
        const string none = "\0";
        var text = _general.GetString(key, none);
        if (text != none)
        {
            _credentials.SetString(key, text);
            return;
        }
        var number = _general.GetInt(key, int.MinValue);
        if (number != int.MinValue) _credentials.SetInt(key, number);
        else _credentials.SetFloat(key, _general.GetFloat(key));
    }

    /// <summary>The general store.</summary>
    public IPreferenceStore General => _general;

    /// <summary>The credentials' store.</summary>
    public IPreferenceStore Credentials => _credentials;

    private IPreferenceStore For(string key) => _keys.Contains(key) ? _credentials : _general;

    public bool HasKey(string key) => For(key).HasKey(key);

    public void DeleteKey(string key) => For(key).DeleteKey(key);

    public void DeleteAll()
    {
        _general.DeleteAll();
        _credentials.DeleteAll();
    }

    public int GetInt(string key, int defaultValue = 0) => For(key).GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => For(key).GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => For(key).GetString(key, defaultValue);

    public void SetInt(string key, int value) => For(key).SetInt(key, value);

    public void SetFloat(string key, float value) => For(key).SetFloat(key, value);

    public void SetString(string key, string value) => For(key).SetString(key, value);

    public void Save()
    {
        _credentials.Save();
        _general.Save();
    }
}
