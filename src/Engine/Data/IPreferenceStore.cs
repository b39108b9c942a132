namespace Farmstead.Engine.Data;

/// <summary>Keyed settings that survive restarts; each key holds one int, float or string and reads of another kind give the default.</summary>
public interface IPreferenceStore
{
    /// <summary>True when the key holds a value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key and its value, if present.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>The int stored under key, or defaultValue when the key is missing or holds another kind.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float stored under key, or defaultValue when the key is missing or holds another kind.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under key, or defaultValue when the key is missing or holds another kind.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an int under key, replacing any value of any kind.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under key, replacing any value of any kind.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under key, replacing any value of any kind.</summary>
    void SetString(string key, string value);

    /// <summary>Writes the values out if anything changed since the last save.</summary>
    void Save();
}
