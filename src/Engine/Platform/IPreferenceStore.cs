namespace Inkbrawl.Engine;

/// <summary>A persistent key-value store of strings, integers and floats.</summary>
/// <remarks>A key holds one value of one kind; reading it as another kind yields the default.</remarks>
public interface IPreferenceStore
{
    /// <summary>Whether the key holds a value of any kind.</summary>
    bool HasKey(string key);
    /// <summary>Removes the key.</summary>
    void DeleteKey(string key);
    /// <summary>Removes every key.</summary>
    void DeleteAll();
    /// <summary>The stored string, or the default when absent or of another kind.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores a string.</summary>
    void SetString(string key, string value);
    /// <summary>The stored integer, or the default when absent or of another kind.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);
    /// <summary>The stored float, or the default when absent or of another kind.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>Stores a float.</summary>
    void SetFloat(string key, float value);
    /// <summary>Writes pending changes to lasting storage.</summary>
    void Save();
}
