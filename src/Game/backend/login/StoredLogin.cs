using Inkbrawl.App;
using Inkbrawl.Backend.Client;

namespace Inkbrawl.Backend.Login;

/// <summary>The login the device remembers, which a later launch makes by itself without showing the login screen.</summary>
public static class StoredLogin
{
    private static PlayerPrefsManager Preferences => GameManager.PlayerPrefsManager;

    private static PlayFabManager Backend => GameManager.PlayFabManager;

    /// <summary>True when the device remembers a player that can be logged in here.</summary>
    /// <remarks>A token from a platform with Sign in with Apple cannot be used here: that player chooses again.</remarks>
    public static bool Usable => Preferences.GetBool(BaseEnums.GameSettings.HasLoggedIn)
                                 && (HasEmail || AppleToken.Length == 0 || Backend.signInWithAppleManager is { bIsAvailable: true });

    /// <summary>Logs the remembered player in; only when <see cref="Usable"/>.</summary>
    public static void Start(Action onSuccess, Action<PlayFabError> onFail)
    {
        if (HasEmail)
            Backend.LoginWithEmail(Preferences.GetString(BaseEnums.User.Email), Preferences.GetString(BaseEnums.User.Password), onSuccess, onFail);
        else if (AppleToken.Length == 0)
            Backend.LoginAsGuest(onSuccess, onFail);
        else
            Backend.LoginWithApple(AppleToken, onSuccess, onFail);
    }

    private static bool HasEmail => Preferences.GetString(BaseEnums.User.Email).Length > 0 && Preferences.GetString(BaseEnums.User.Password).Length > 0;

    private static string AppleToken => Preferences.GetString(BaseEnums.User.AppleTokenId);
}
