/*
 * Keeps small player choices in the preferences store, where an empty string read back means the
 * key has never been set. The announced hero comes from the session data instead, and only the id
 * last shown is stored.
 */
namespace Inkbrawl.Backend.Session;

public sealed partial class SessionDataManager
{
    public NextComingHero GetNextComingHero() => sessionData.NextComingHero;

    /// <summary>True while an announced hero has not been shown yet.</summary>
    public bool HasToShowNextComingHero()
    {
        var heroId = sessionData.NextComingHero.GetNextComingHeroId();
        // Only one id is remembered, so announcing A, then B, then A again shows A a second time.
        return heroId.Length > 0 && heroId != playerPrefsManager.GetString(CustomEnums.GameSettings.NextComingHeroId);
    }

    public void SetNextComingHeroIdShown() =>
        playerPrefsManager.SetString(CustomEnums.GameSettings.NextComingHeroId, sessionData.NextComingHero.GetNextComingHeroId());

    public void SetIsFirstTimeGameWon(bool value) => playerPrefsManager.SetBool(CustomEnums.GameSettings.IsFirstTimeGameWon, value);

    public bool GetIsFirstTimeGameWon() => playerPrefsManager.GetBool(CustomEnums.GameSettings.IsFirstTimeGameWon);

    /// <summary>
    /// Tells "never stored" apart from a stored false, which GetIsFirstTimeGameWon alone cannot do.
    /// </summary>
    public bool GetIsFirstTimeGameWonNotInitialized() => playerPrefsManager.GetString(CustomEnums.GameSettings.IsFirstTimeGameWon).Length == 0;

    public bool IsMusicVolumeOn() => ReadSwitchDefaultingOn(BaseEnums.GameSettings.IsMusicVolumeOn);

    public bool IsSoundEffectsVolumeOn() => ReadSwitchDefaultingOn(BaseEnums.GameSettings.IsSoundEffectsVolumeOn);

    public void SetIsMusicVolumeOn(bool isOn) => playerPrefsManager.SetBool(BaseEnums.GameSettings.IsMusicVolumeOn, isOn);

    public void SetIsSoundEffectsVolumeOn(bool isOn) => playerPrefsManager.SetBool(BaseEnums.GameSettings.IsSoundEffectsVolumeOn, isOn);

    private bool ReadSwitchDefaultingOn(string key)
    {
        // The first read also writes: a missing switch is stored as on, so later reads find a
        // value.
        if (playerPrefsManager.GetString(key).Length == 0)
            playerPrefsManager.SetBool(key, true);
        return playerPrefsManager.GetBool(key);
    }
}
