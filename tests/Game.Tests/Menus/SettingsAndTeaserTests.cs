/*
 * Drives the settings screen, the teaser for an announced hero and the rate prompt the way a
 * player would, by clicking widgets and reading labels, colours and states back. Each test starts
 * a game of its own and, where it needs a special case, changes the session's data before it opens
 * the screen, because a screen shows the data it finds on opening. The audio test also restarts
 * the game to prove that the choice was stored. The teaser and rate tests begin at a quiet home
 * screen and, apart from the one for an unlisted rarity, close what they opened.
 */
using Inkbrawl.App;
using Inkbrawl.Audio;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Backend;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Game.Tests.Match;
using Inkbrawl.Menus.Settings;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Game.Tests.Menus;

public class SettingsAndTeaserTests
{
    /// <summary>
    /// Read from the static GameManager on each use, so no manager from before a restart is held on
    /// to.
    /// </summary>
    private static SessionDataManager Session => GameManager.SessionDataManager;

    /// <summary>
    /// Sends a tap to the middle of the widget's on-screen rectangle and runs one frame so that the
    /// input is handled. The widget needs a RectTransform, and a toggle flips on each call.
    /// </summary>
    private static void Tap(GameHarness harness, Selectable widget)
    {
        harness.Engine.Input.Tap(widget.SceneObject.RectTransform!.WorldRect.Center);
        harness.Tick();
    }

    [Fact]
    public void The_audio_switches_act_at_once_are_stored_and_come_back_on_the_next_launch()
    {
        using var game = OnlineGame.Start();
        game.Harness.Click(game.Login.btnLoginAsGuest);
        game.RunUntil(() => game.State == S.Home);
        Session.SetNextComingHeroIdShown();
        var settings = game.Harness.Panels.SettingsPanel;
        var audio = GameManager.AudioManager;
        // Proves that home plays music to begin with; without this the later checks for silence
        // could pass for the wrong reason.
        Assert.True(audio.IsMusicPlaying());

        game.Harness.Click(game.Harness.Panels.HomePanel.btnSettings);
        Assert.Equal(game.Harness.Engine.Platform.Device.DeviceId, settings.lblUserIdValue.Text);
        Tap(game.Harness, settings.musicToggle);
        Tap(game.Harness, settings.soundEffectsToggle);

        // No frame runs and no screen closes between the taps and these checks, so the switches
        // themselves must have stopped the sound.
        Assert.False(audio.IsMusicPlaying());
        Assert.False(audio.musicManager!.Enabled);
        Assert.False(audio.soundEffectsManager!.Enabled);
        Assert.Equal((false, false), (Session.IsMusicVolumeOn(), Session.IsSoundEffectsVolumeOn()));
        Assert.Equal(settings.toggleOff, settings.imgMusicToggle.Sprite);

        game.Harness.Click(settings.btnClose);
        // Written out before the restart, since the next launch can know the choice only from what
        // was stored.
        game.Harness.Preferences.Save();
        game.Restart();
        game.RunUntil(() => game.State == S.Home);
        Assert.False(GameManager.AudioManager.IsMusicPlaying());
        game.Harness.Click(game.Harness.Panels.HomePanel.btnSettings);
        // The restart builds new panels, so the variable has to be pointed at the new one before
        // its toggles are read.
        settings = game.Harness.Panels.SettingsPanel;
        Assert.Equal((false, false), (settings.musicToggle.IsOn, settings.soundEffectsToggle.IsOn));

        // Switched on again, the music starts with the next screen that plays it: home.
        Tap(game.Harness, settings.musicToggle);
        game.Harness.Click(settings.btnClose);
        Assert.True(GameManager.AudioManager.IsMusicPlaying());
    }

    [Fact]
    public async Task The_teaser_shows_the_announced_heros_name_rarity_tint_figure_and_stats_at_level_one_and_ninety_nine()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        var teaser = harness.Panels.NextComingHeroPanel;
        // The expected values come from the catalog entry of whichever hero is announced, so the
        // test holds when the announcement changes.
        var hero = Session.GetBaseHero(Session.GetNextComingHero().GetNextComingHeroId());

        harness.Click(harness.Panels.HomePanel.btnNextComingHero);

        Assert.Equal(hero.Name, teaser.lblHeroName.Text);
        Assert.Equal(HeroRarityTint.For(hero.Settings.Rarity), teaser.heroCard.Color);
        Assert.Equal(((int)hero.Stats.Hp).ToString(), teaser.HpBase.Text);
        // The hit points are cut to whole numbers by the cast before they are compared, for the
        // base and the maximum alike.
        Assert.Equal(((int)Session.GetMaxHeroHp(hero.Stats.Hp)).ToString(), teaser.HpMax.Text);
        Assert.Equal(Session.GetMaxHeroAtk(hero.Stats.Atk).ToString(), teaser.AtkMax.Text);
        Assert.NotEmpty(teaser.nextHeroArea.Children);
        Assert.True(teaser.statsTable.ActiveInHierarchy);

        // Closed and opened again, the teaser holds one figure, not two.
        harness.Click(teaser.btnClose);
        harness.Click(harness.Panels.HomePanel.btnNextComingHero);
        harness.Tick();
        // Counts active children, so a figure from the first opening must be gone or switched off
        // by now.
        Assert.Single(teaser.nextHeroArea.Children, child => child.ActiveSelf);
    }

    [Theory]
    [InlineData("nobody")]
    [InlineData("")]
    public async Task An_announced_hero_the_catalog_does_not_know_gives_a_teaser_that_still_closes(string heroId)
    {
        await using var harness = await HubGame.QuietHomeAsync();
        var teaser = harness.Panels.NextComingHeroPanel;
        // Set before the click, because the teaser looks the hero up when it opens. An unknown id
        // and an empty one must both end in the "?" name and a hidden stats table.
        Session.GetNextComingHero().HeroId = heroId;

        harness.Click(harness.Panels.HomePanel.btnNextComingHero);

        Assert.Equal(S.NextComingHero, harness.State);
        Assert.Equal("?", teaser.lblHeroName.Text);
        Assert.False(teaser.statsTable.ActiveInHierarchy);
        harness.Click(teaser.btnClose);
        Assert.Equal(S.Home, harness.State);
    }

    [Fact]
    public async Task A_rarity_not_in_the_table_gives_a_white_frame()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        var heroId = Session.GetNextComingHero().GetNextComingHeroId();
        // Changes the rarity on the session's own hero, again before the teaser opens, so that the
        // tint lookup meets a name it has no entry for.
        Session.GetHero(heroId)!.Settings.Rarity = "Mythic";

        harness.Click(harness.Panels.HomePanel.btnNextComingHero);

        Assert.Equal(Color.White, harness.Panels.NextComingHeroPanel.heroCard.Color);
        Assert.True(MatchGame.Shown(harness.Panels.NextComingHeroPanel.lblHeroName));
    }

    [Fact]
    public async Task The_rate_button_opens_the_games_page_and_leaves_the_prompt_open()
    {
        await using var harness = await HubGame.QuietHomeAsync();
        // Enters the prompt's state directly instead of waiting for the game to offer it.
        GameManager.GameState.ChangeState(S.RateThisApp);

        harness.Click(harness.Panels.RateThisAppPanel.btnRateApp);

        // Compares the whole list, so one click must open exactly one link.
        Assert.Equal([StoreLinks.AppPage], harness.Shell.OpenedLinks);
        Assert.Equal(S.RateThisApp, harness.State);
        harness.Click(harness.Panels.RateThisAppPanel.btnBack);
        Assert.Equal(S.Home, harness.State);
    }
}
