namespace Farmstead.Engine.Data;

/// <summary>The rules both preference stores share: values kept by kind in one table; only saving differs.</summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    private protected readonly PreferenceTable Table = new();

    /// <summary>True when something changed since the last successful Save.</summary>
    public bool IsDirty => Table.IsDirty;

    public bool HasKey(string key) => Table.HasKey(key);

    public void DeleteKey(string key) => Table.Delete(key);

    public void DeleteAll() => Table.Clear();

    public int GetInt(string key, int defaultValue = 0) => Table.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Table.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Table.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Table.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Table.Set(key, PreferenceValue.Of(value));
    }

    public abstract void Save();
}
