/*
 * Holds typed preferences in a dictionary under one lock and tracks whether they differ from what
 * was last saved or loaded. Typed getters and setters go through TryGet and Set, and Save calls
 * the Persist hook only when there are changes. A derived store overrides Persist to write the
 * values out and calls Load to fill them in.
 */
namespace Inkbrawl.Engine;

/// <summary>Preferences kept in memory; the base of the file-backed store and the headless one for tests.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Whether a change has not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        // Removing an absent key changes nothing, and the |= keeps an earlier unsaved change
        // marked.
        lock (gate) IsDirty |= values.Remove(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        lock (gate)
        {
            // The count has to be read before Clear, or the deletion would go unnoticed by Save.
            IsDirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.Text! : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        // Refusing null here is what lets GetString return Text with the null-forgiving operator.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new PreferenceValue(PreferenceKind.String, value, 0, 0f));
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Integer : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, null, value, 0f));

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Number : defaultValue;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, null, 0, value));

    /// <inheritdoc />
    public void Save()
    {
        lock (gate)
        {
            if (!IsDirty) return;
            // Persist gets the live dictionary, not a copy; holding the lock keeps it from
            // changing while it is enumerated. The flag is cleared only afterwards, so a throwing
            // Persist leaves the changes pending.
            Persist(values);
            IsDirty = false;
        }
    }

    /// <summary>Writes the whole set; the in-memory store keeps nothing elsewhere.</summary>
    private protected virtual void Persist(IReadOnlyDictionary<string, PreferenceValue> snapshot)
    {
    }

    /// <summary>
    /// Replaces the whole content. With duplicate keys the last one wins, and the result counts as
    /// saved because it came from storage.
    /// </summary>
    private protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded)
    {
        lock (gate)
        {
            values.Clear();
            foreach (var (key, value) in loaded) values[key] = value;
            IsDirty = false;
        }
    }

    /// <summary>
    /// False for a missing key or another kind. In the second case the out value is still filled,
    /// so callers must check the result first.
    /// </summary>
    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        lock (gate) return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    /// <summary>
    /// Overwrites whatever kind the key held: after SetInt("a", 3) and SetString("a", "x"),
    /// GetInt("a") returns its default. Storing an equal value also marks the store dirty.
    /// </summary>
    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            IsDirty = true;
        }
    }
}
