using System.Collections;
using Corvane.Utils;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.App.Panels;
using Inkbrawl.Audio;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Backend.Session.Daily;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Settings;

namespace Inkbrawl.Menus.Home;

/// <summary>Behaviour of the home screen: its feature buttons, the back key there, the music and the two one-off prompts.</summary>
public sealed class HomeManager : Component
{
    private const float PromptDelay = 0.5f;

    private Routine? prompt;

    private static UIHomePanel.PublicFields Fields => GameManager.CustomPanels.HomePanel.Fields;
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>Starts the screen: called by its panel's InitPanel.</summary>
    public void Init()
    {
        GameManager.BottomMenu.NavigatePage(CustomEnums.Page.Home);
        AttachEvents(true);
        if (Session.HasToShowNextComingHero())
            prompt = StartRoutine(ShowNextComingHero());
        else if (Session.GetIsFirstTimeGameWon())
            prompt = StartRoutine(ShowRateThisApp());
        if (Session.IsMusicVolumeOn())
        {
            GameManager.AudioManager.EnableMusic(true);
            if (!GameManager.AudioManager.IsMusicPlaying())
                GameManager.AudioManager.PlayMusic(GameManager.AudioManager.Musics.mainMusic);
        }
    }

    /// <summary>Stops the screen: called by its panel's DisposePanel.</summary>
    /// <remarks>
    /// A prompt still waiting is dropped with the screen: opened later it would pull the player out of the screen they
    /// went to (a match included). It was not marked as shown, so it opens on the next visit home.
    /// </remarks>
    public void Dispose()
    {
        AttachEvents(false);
        // The quit confirmation belongs to this screen; leaving it (by a prompt, say) closes it and unwires its buttons.
        if (GameManager.CustomPanels.ActionPanel.bShown)
            GameManager.Action.Resume();
        if (prompt is not null)
            StopRoutine(prompt);
        prompt = null;
    }

    public void AttachEvents(bool attach)
    {
        var fields = Fields;
        UserInterface.BindClick(fields.BtnLevelSelection, OpenLevelSelection, attach);
        UserInterface.BindClick(fields.BtnWheelRewards, OpenWheelRewards, attach);
        UserInterface.BindClick(fields.BtnSettings, Settings, attach);
        UserInterface.BindClick(fields.BtnDailyLoginRewards, OpenDailyRewards, attach);
        UserInterface.BindClick(fields.BtnDailyQuests, OpenDailyQuests, attach);
        UserInterface.BindClick(fields.BtnTestAdsSuite, TestAdsSuite, attach);
        UserInterface.BindClick(fields.BtnNextComingHero, OpenNextComingHero, attach);
    }

    protected override void Update()
    {
        if (GameManager.GameState?.currentState == GameSpecificGameSceneFSMState.Home && DeviceCommand.IsBackButtonClicked())
            GameManager.Action.DeviceBackButton();
    }

    public void OpenLevelSelection() => ChangeState(GameSpecificGameSceneFSMState.LevelSelection);

    public void OpenWheelRewards() => ChangeState(GameSpecificGameSceneFSMState.WheelRewards);

    public void Settings() => ChangeState(GameSpecificGameSceneFSMState.Settings);

    public void OpenDailyRewards() => ChangeState(GameSpecificGameSceneFSMState.DailyRewards);

    public void OpenDailyQuests() => ChangeState(GameSpecificGameSceneFSMState.DailyQuests);

    public void OpenNextComingHero() => ChangeState(GameSpecificGameSceneFSMState.NextComingHero);

    /// <summary>The ad network's test screens; the ad manager of this build has none to open, so the hidden button does nothing.</summary>
    public void TestAdsSuite()
    {
    }

    /// <summary>The maker's other games in the store; no control leads here.</summary>
    public void OtherApps() => Engine.Platform.Shell.OpenLink(StoreLinks.DeveloperPage);

    public IEnumerator ShowNextComingHero()
    {
        yield return new WaitForSeconds(PromptDelay);
        prompt = null;
        Session.SetNextComingHeroIdShown();
        ChangeState(GameSpecificGameSceneFSMState.NextComingHero);
    }

    public IEnumerator ShowRateThisApp()
    {
        yield return new WaitForSeconds(PromptDelay);
        prompt = null;
        Session.SetIsFirstTimeGameWon(false);
        ChangeState(GameSpecificGameSceneFSMState.RateThisApp);
    }

    private static void ChangeState(GameSpecificGameSceneFSMState state) => GameManager.GameState.ChangeState(state);
}
