namespace Inkbrawl.Engine;

/// <summary>Credentials held in memory only, for headless runs and tests.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public string? Get(string key)
    {
        lock (gate) return values.GetValueOrDefault(key);
    }

    /// <inheritdoc />
    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate) values[key] = value;
    }

    /// <inheritdoc />
    public void Delete(string key)
    {
        lock (gate) values.Remove(key);
    }
}
