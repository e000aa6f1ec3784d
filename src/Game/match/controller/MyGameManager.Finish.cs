/*
 * Ends a match as won or lost and leads on to a retry, the next level, the catalog or home. A win
 * goes through GameWon, which records the match in wonMatch, and SendGameWon, which asks the
 * server to pay it. OnGameWonPaid then applies the reward to the session and opens the win panel,
 * while a failed call opens a panel from which RetryGameWon sends the same record again. A defeat
 * only ends the match and shows its panel.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Client;
using Inkbrawl.Engine;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    /// <summary>
    /// Holds the win until the server has paid it: set in GameWon, kept through failed calls,
    /// cleared in OnGameWonPaid. While it is null, SendGameWon does nothing.
    /// </summary>
    private (string RequestId, GameWonArgument Argument)? wonMatch;

    private void GameWon()
    {
        if (!EndMatch())
            return;
        GameManager.AnalyticsManager.RegisterAnalytics(BaseEnums.Analytics.GameWon);
        var level = Session.GetCurrentLevel();
        if (Session.HasToIncreaseMaxUnlockedLevel(level.LevelIndex, level.LevelWorld))
            Session.IncreaseMaxUnlockedLevel(level.LevelWorld);

        var hero = Session.GetPlayerHeroCatalogElement();
        // One id per won match: a retry sends it again, so the server pays the match once however often it is sent.
        wonMatch = (Guid.NewGuid().ToString("N"), new GameWonArgument(CustomEnums.Catalogs.HeroesCatalog, hero.Id, hero.Type, level.LevelIndex, level.LevelWorld));
        SendGameWon();
    }

    private void SendGameWon()
    {
        if (wonMatch is not var (requestId, argument))
            return;
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GameWon,
            argument,
            result => OnGameWonPaid(argument.CharacterName, GameWonResult.Read(result.FunctionResult)),
            error =>
            {
                // Nothing of the win is shown until the server has paid it; the player can send it again or go home.
                Log(LogLevel.Warning, $"\"gameWon\" failed: {error}");
                GameManager.CommonMethods.Loader.HideLoadingPanel();
                Panel.ShowGameWonFailedPanel();
            },
            requestId);
    }

    private void RetryGameWon()
    {
        Panel.HideGameWonFailedPanel();
        SendGameWon();
    }

    /// <summary>
    /// The heroId comes from the request and not from the session, so the experience goes to the
    /// hero the win was sent for.
    /// </summary>
    private void OnGameWonPaid(string heroId, GameWonResult reward)
    {
        wonMatch = null;
        rewardAnimator?.ShowRewardAnimation(0, reward.GainedCoins, Fields.RewardBurstArea, GameManager.ScriptableObjectShop);
        Session.AddCoins(reward.GainedCoins);
        MatchServiceCalls.UpdateUserCurrencies();
        if (Session.GetHero(heroId) is { } catalogHero)
        {
            // On a level-up the server's stats replace the local ones outright. Otherwise, or when
            // no stats came with the level-up, the gained experience is added: 40 held and 15
            // gained make 55.
            if (reward.HasLeveledUp && reward.Stats is { } stats)
            {
                catalogHero.Stats.Level = stats.Level;
                catalogHero.Stats.Exp = stats.Exp;
                catalogHero.Stats.Atk = stats.Atk;
                catalogHero.Stats.Def = stats.Def;
                catalogHero.Stats.Hp = stats.Hp;
            }
            else
            {
                catalogHero.Stats.Exp += reward.GainedExp;
            }
        }
        GameManager.CommonMethods.Loader.HideLoadingPanel();
        if (Session.GetIsFirstTimeGameWonNotInitialized())
            Session.SetIsFirstTimeGameWon(true);
        Panel.ShowGameWonPanel(reward.GainedExp, reward.GainedCoins, reward.HasLeveledUp);
    }

    private void GameFinished()
    {
        if (!EndMatch())
            return;
        Panel.ShowGameFinishedPanel();
    }

    private void RetryLevel()
    {
        Panel.HideGameFinishedPanel();
        StartGame(false);
    }

    /// <summary>
    /// The next level must be stored in the session before StartGame, which reads the current level
    /// from there to choose the enemies. With no next level the player goes home.
    /// </summary>
    private void GoToNextLevel()
    {
        var level = Session.GetCurrentLevel();
        var next = Session.GetNextLevel(level.LevelWorld, level.LevelIndex);
        if (next is null)
        {
            GoToHome();
            return;
        }
        Session.SetCurrentLevel(next);
        Panel.HideGameFinishedPanel();
        StartGame(false);
    }

    private static void GoToCatalog() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Catalog);

    private static void GoToHome() => GameManager.GameState.ChangeState(GameSpecificGameSceneFSMState.Home);
}
