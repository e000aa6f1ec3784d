namespace Inkbrawl.Engine;

/// <summary>Protected storage for secrets such as a stored password; private to the user.</summary>
public interface ICredentialStore
{
    /// <summary>The stored secret, or null when there is none.</summary>
    string? Get(string key);
    /// <summary>Stores (or replaces) a secret.</summary>
    void Set(string key, string value);
    /// <summary>Removes a secret; nothing happens when it is absent.</summary>
    void Delete(string key);
}
