using System.Globalization;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Logging;

namespace Inkbrawl.Backend;

/// <summary>
/// The values the game keeps on the device, with fixed answers for absent keys. Credentials ("Password", "AppleTokenId")
/// go to the platform's protected store instead of the plain preference file.
/// </summary>
public sealed class PlayerPrefsManager : Component
{
    public const int AbsentInt = int.MinValue;
    public const float AbsentFloat = float.MinValue;

    private static readonly HashSet<string> ProtectedKeys = new(StringComparer.Ordinal) { BaseEnums.User.Password, BaseEnums.User.AppleTokenId };

    private IPreferenceStore Store => Engine.Platform.Preferences;

    private ICredentialStore Credentials => Engine.Platform.Credentials;

    public string GetString(string key) =>
        IsProtected(key) ? Credentials.Get(key) ?? string.Empty : Store.GetString(key, string.Empty);

    public int GetInt(string key)
    {
        if (!IsProtected(key))
        {
            return Store.GetInt(key, AbsentInt);
        }

        return int.TryParse(Credentials.Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : AbsentInt;
    }

    public float GetFloat(string key)
    {
        if (!IsProtected(key))
        {
            return Store.GetFloat(key, AbsentFloat);
        }

        return float.TryParse(Credentials.Get(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : AbsentFloat;
    }

    /// <summary>True only when the key holds exactly the text "True".</summary>
    public bool GetBool(string key) => HasKey(key) && GetString(key) == bool.TrueString;

    public void SetString(string key, string value)
    {
        if (IsProtected(key))
        {
            Credentials.Set(key, value ?? string.Empty);
            return;
        }

        Store.SetString(key, value ?? string.Empty);
        Save();
    }

    public void SetInt(string key, int value)
    {
        if (IsProtected(key))
        {
            Credentials.Set(key, value.ToString(CultureInfo.InvariantCulture));
            return;
        }

        Store.SetInt(key, value);
        Save();
    }

    public void SetFloat(string key, float value)
    {
        if (IsProtected(key))
        {
            Credentials.Set(key, value.ToString(CultureInfo.InvariantCulture));
            return;
        }

        Store.SetFloat(key, value);
        Save();
    }

    /// <summary>Booleans are kept as the texts "True" and "False".</summary>
    public void SetBool(string key, bool value) => SetString(key, value ? bool.TrueString : bool.FalseString);

    public bool HasKey(string key) => IsProtected(key) ? Credentials.Get(key) is not null : Store.HasKey(key);

    public void DeleteKey(string key)
    {
        if (IsProtected(key))
        {
            Credentials.Delete(key);
            return;
        }

        if (Store.HasKey(key))
        {
            Store.DeleteKey(key);
            Save();
        }
    }

    private static bool IsProtected(string key) => ProtectedKeys.Contains(key);

    // The value stays in memory and is written with the next successful save, so a full disk costs no crash.
    private void Save()
    {
        try
        {
            Store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            global::Inkbrawl.Framework.Logging.LogManager.LogWarning(this, global::Inkbrawl.Framework.Logging.LogContexts.Saves, "Preferences not saved: " + e.Message);
        }
    }
}
