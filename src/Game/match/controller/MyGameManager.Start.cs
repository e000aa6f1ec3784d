/*
 * Sets up a match and connects the panel's buttons to their handlers. StartGame clears the
 * previous match, then either stops at the rules panel or loads both heroes into the session,
 * draws them and starts the first action through StartAfter. The rules button leads back into
 * StartGame, so the first match after Init passes through the reset twice. The session heroes have
 * to be set before any of the drawing methods run, because those read them from there.
 */
using System.Collections;
using Inkbrawl.App;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;
using Inkbrawl.Match.Panel;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    /// <summary>
    /// Called with true from Init and with false from Dispose; a button added here is thereby both
    /// bound and released.
    /// </summary>
    private void AttachEvents(bool attach)
    {
        Bind(Fields.BtnColor1, Color1, attach);
        Bind(Fields.BtnColor2, Color2, attach);
        Bind(Fields.BtnColor3, Color3, attach);
        Bind(Fields.BtnColor4, Color4, attach);
        Bind(Fields.BtnPause, PauseGame, attach);
        Bind(Fields.BtnFastSpell, ExecutePlayerHeroFastSpellAttack, attach);
        Bind(Fields.BtnExecuteSpecialAttack, ExecutePlayerHeroSpecialAttack, attach);
        Bind(Fields.BtnStartGame, StartGameFromGameRules, attach);
        Bind(Fields.BtnWatchAdsForMoreCoins, WatchAdsForMoreGameWonCoins, attach);
        Bind(Fields.BtnRetryLevel, RetryLevel, attach);
        Bind(Fields.BtnCatalog, GoToCatalog, attach);
        Bind(Fields.BtnGoToNextLevel, GoToNextLevel, attach);
        Bind(Fields.BtnHome, GoToHome, attach);
        Bind(Fields.BtnResumeGame, UnpauseGame, attach);
        Bind(Fields.BtnPauseCatalog, GoToCatalog, attach);
        Bind(Fields.BtnPauseHome, GoToHome, attach);
        Bind(Fields.BtnRetryGameWon, RetryGameWon, attach);
        Bind(Fields.BtnGameWonFailedHome, GoToHome, attach);
        AttachAdEvents(attach);
    }

    /// <summary>
    /// A missing button is skipped, so a panel layout without it still works. Removal relies on the
    /// handler being the same method on the same instance as the one added.
    /// </summary>
    private static void Bind(Button? button, Action handler, bool attach)
    {
        if (button is null)
            return;
        if (attach)
            button.OnClick.AddListener(handler);
        else
            button.OnClick.RemoveListener(handler);
    }

    private void StartGame(bool waitForSomeSecondsBeforeStarting)
    {
        GameManager.AnalyticsManager.RegisterAnalytics(BaseEnums.Analytics.GameStarted);
        // Waits of the previous match (a retry can come while one is pending) must not act on this one.
        StopAllRoutines();
        // Cleared first because two early returns follow: with the rules on screen or no opponent
        // to fight, the match must not count as being in play.
        isInPlay = false;
        isPausedByPlayer = false;
        SetPausedStatus();
        Session.ResetCurrentMatch();
        Session.ResetComboCounter();
        Session.ResetFastSpellModeTimer();
        Session.ResetEnemyIndex();
        Panel.ResetHeroes();
        Panel.ShowGame();
        // A world's music is made when first asked for: asking now gives its render a head start on the rules and the start delay.
        _ = MatchMusic(Session.GetCurrentEquippeddHero()?.Type);
        if (hasToShowRules)
        {
            Panel.ShowGameRules();
            return;
        }

        var hero = Session.GetCurrentEquippeddHero();
        var level = Session.GetCurrentLevel();
        if (hero is null || level.Enemies.Count == 0)
        {
            // Nothing to fight with or against: leave the match paused; the pause button still leads out.
            Log(LogLevel.Warning, $"A match cannot start: hero {hero?.Id ?? "none"}, level {level.LevelWorld}:{level.LevelIndex} with {level.Enemies.Count} enemies.");
            return;
        }
        Session.SetPlayerHero(hero);
        // A match opens with the first enemy of the level, index 0, at the level's own enemy
        // level.
        Session.SetEnemyHero(Session.GetBaseHero(level.Enemies[0]), level.EnemyLevel, 0);
        // Music that is already playing carries on through a retry instead of starting over.
        if (!Audio.IsMusicPlaying())
            PlayMatchMusic(hero.Type);
        InitAnimators();
        ShowPlayerHero();
        ShowEnemyHero();
        UpdateBars();
        Status = CustomEnums.GameStatus.Playing;
        // Set only once heroes, bars and status are ready, since from here on PauseGame and
        // EndMatch take effect.
        isInPlay = true;
        StartRoutine(StartAfter(waitForSomeSecondsBeforeStarting ? StartDelay : 0f));
    }

    /// <summary>
    /// With 0 seconds, as on a retry, the first action follows without a wait; with StartDelay it
    /// comes half a second later. A pause made during the delay holds it back until the resume.
    /// </summary>
    private IEnumerator StartAfter(float seconds)
    {
        if (seconds > 0f)
            yield return new WaitForSeconds(seconds);
        if (isPausedByPlayer)
            yield return WhilePausedByPlayer();
        DoNextGameAction();
    }

    private static void PlayMatchMusic(string heroType)
    {
        if (MatchMusic(heroType) is { } music)
            Audio.PlayMusic(music);
    }

    /// <summary>
    /// A null or unlisted hero type gives null, and PlayMatchMusic then leaves the music alone.
    /// </summary>
    private static AudioClip? MatchMusic(string? heroType) => heroType switch
    {
        CustomEnums.HeroType.EmberFallHero => Audio.Musics.embMusic,
        CustomEnums.HeroType.StarWardenHero => Audio.Musics.swdMusic,
        _ => null,
    };

    private void StartGameFromGameRules()
    {
        Panel.HideGameRules();
        hasToShowRules = false;
        StartGame(true);
    }


    /// <summary>
    /// Each figure gets a container newly made in the fighting area; the player faces east and the
    /// enemy west, towards each other.
    /// </summary>
    private void InitAnimators()
    {
        var player = Session.GetPlayerHeroCatalogElement();
        playerAnimator?.ShowHero(player.Id, NewContainer(Fields.CharactersContainersPrefabs?.Player), AnimationDirection.East,
            player.Skins.Aura, player.Skins.Spell, GameManager.ScriptableObjectHeroes);
        ShowEnemyFigure();
    }

    private void ShowEnemyFigure()
    {
        var enemy = Session.GetEnemyHeroCatalogElement();
        enemyAnimator?.ShowHero(enemy.Id, NewContainer(Fields.CharactersContainersPrefabs?.Enemy), AnimationDirection.West,
            true, enemy.Skins.Spell, GameManager.ScriptableObjectHeroes);
    }

    /// <summary>
    /// Gives null when either the template or the fighting area is missing, so the animator is then
    /// called without a container.
    /// </summary>
    private static SceneObject? NewContainer(Template? template) =>
        template is not null && Fields.FightingArea is { } area ? template.Instantiate(area) : null;

    private static void ShowPlayerHero()
    {
        var player = Session.GetPlayerHeroCatalogElement();
        Panel.UpdatePlayerHeroName(player.Name);
        Panel.UpdatePlayerHeroImg(GameManager.ScriptableObjectHeroes.GetLevelSprite(player.Id));
    }

    private static void ShowEnemyHero()
    {
        var enemy = Session.GetEnemyHeroCatalogElement();
        Panel.UpdateEnemyHeroName(enemy.Name);
        Panel.UpdateEnemyHeroImg(GameManager.ScriptableObjectHeroes.GetLevelSprite(enemy.Id));
    }

    private void Log(LogLevel level, string message) => Engine.Platform.Log.Log(level, message);
}
