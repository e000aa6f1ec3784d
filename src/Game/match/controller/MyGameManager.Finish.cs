using Inkbrawl.Engine;

namespace Inkbrawl;

public sealed partial class MyGameManager
{
    private void GameWon()
    {
        if (!EndMatch())
            return;
        GameManager.AnalyticsManager.RegisterAnalytics(BaseEnums.Analytics.GameWon);
        var level = Session.GetCurrentLevel();
        if (Session.HasToIncreaseMaxUnlockedLevel(level.LevelIndex, level.LevelWorld))
            Session.IncreaseMaxUnlockedLevel(level.LevelWorld);

        var hero = Session.GetPlayerHeroCatalogElement();
        GameManager.CommonMethods.Loader.ShowLoadingPanel();
        GameManager.PlayFabManager.ExecuteCloudScript(
            CustomEnums.CloudScriptFunctions.GameWon,
            new GameWonArgument(CustomEnums.Catalogs.HeroesCatalog, hero.Id, hero.Type, level.LevelIndex, level.LevelWorld),
            result => OnGameWonPaid(hero.Id, GameWonResult.Read(result.FunctionResult)),
            error =>
            {
                // The match stays paused with no modal; the pause button still leads home or to the catalog.
                Log(LogLevel.Warning, $"\"gameWon\" failed: {error}");
                GameManager.CommonMethods.Loader.HideLoadingPanel();
            });
    }

    private void OnGameWonPaid(string heroId, GameWonResult reward)
    {
        rewardAnimator?.ShowRewardAnimation(0, reward.GainedCoins, Fields.ModalArea, GameManager.ScriptableObjectShop);
        Session.AddCoins(reward.GainedCoins);
        MatchServiceCalls.UpdateUserCurrencies();
        if (Session.GetHero(heroId) is { } catalogHero)
        {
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
