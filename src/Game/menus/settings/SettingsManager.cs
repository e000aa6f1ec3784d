/*
 * Connects the settings screen's switches to the stored session values and the audio manager. Init
 * binds the events and then sets each toggle from the session; after that a player's change runs a
 * handler that refreshes the panel, stores the value and applies it to the audio. Dispose unbinds
 * everything, so reopening does not stack listeners.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Audio;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;

namespace Inkbrawl.Menus.Settings;

/// <summary>Behaviour of the settings screen: the audio switches, stored and applied at once.</summary>
public sealed class SettingsManager : Component
{
    private static UISettingsPanel Panel => GameManager.CustomPanels.SettingsPanel;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        AttachEvents(true);
        var fields = Panel.Fields;
        if (fields.MusicToggle is { } music)
        {
            // Sets the toggle without raising OnValueChanged: the listener is already attached,
            // and raising it would store the value again and switch the audio.
            music.SetIsOnWithoutNotify(Session.IsMusicVolumeOn());
            // Called by hand because the silent set above skips OnMusicToggle, which otherwise
            // makes this call.
            Panel.ToggleMusicVolume();
        }
        if (fields.SoundEffectsToggle is { } sound)
        {
            sound.SetIsOnWithoutNotify(Session.IsSoundEffectsVolumeOn());
            Panel.ToggleSoundEffectsVolume();
        }
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    public void Dispose() => AttachEvents(false);

    public void AttachEvents(bool attach)
    {
        var fields = Panel.Fields;
        if (attach)
        {
            fields.BtnClose?.OnClick.AddListener(Close);
            fields.MusicToggle?.OnValueChanged.AddListener(OnMusicToggle);
            fields.SoundEffectsToggle?.OnValueChanged.AddListener(OnSoundEffectsToggle);
        }
        else
        {
            fields.BtnClose?.OnClick.RemoveAllListeners();
            fields.MusicToggle?.OnValueChanged.RemoveAllListeners();
            fields.SoundEffectsToggle?.OnValueChanged.RemoveAllListeners();
        }
    }

    public void Close() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);

    public void OnMusicToggle(bool isOn)
    {
        Panel.ToggleMusicVolume();
        Session.SetIsMusicVolumeOn(isOn);
        GameManager.AudioManager.EnableMusic(isOn);
        // Switching off also stops the music, while switching on only enables it here.
        if (!isOn)
            GameManager.AudioManager.StopMusic();
    }

    /// <summary>
    /// Follows the music handler's order, but has no separate stop when switched off.
    /// </summary>
    public void OnSoundEffectsToggle(bool isOn)
    {
        Panel.ToggleSoundEffectsVolume();
        Session.SetIsSoundEffectsVolumeOn(isOn);
        GameManager.AudioManager.EnableSoundEffects(isOn);
    }
}
