using System.Globalization;
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Backend.Session;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Fsm;

namespace Inkbrawl.Match.Controller;

/// <summary>
/// "--play-level WORLD:INDEX": logs in (as a guest when nobody has logged in on this device yet), and once loading has
/// reached the home screen for the first time, opens the match of that level straight away. WORLD is a level world
/// key ("EmberFall", "StarWarden", "Bosses", any letter case) and INDEX the level's number in its world, from 1.
/// </summary>
public sealed class PlayLevelShortcut(string playLevel, StateMachine<GameSpecificGameSceneFSMState> flow, ILogSink log)
{
    private static readonly string[] Worlds = [CustomEnums.LevelWorld.Emberfall, CustomEnums.LevelWorld.StarWarden, CustomEnums.LevelWorld.Bosses];

    private bool loginAsked;

    public void Arm()
    {
        flow.Entered += OnEntered;
        OnEntered(flow.currentState);
    }

    /// <summary>The world key and the 0-based level index named by the option, or null when it names none.</summary>
    public static (string World, int LevelIndex)? Parse(string? playLevel)
    {
        var parts = (playLevel ?? "").Split(':', StringSplitOptions.TrimEntries);
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
            return null;
        var world = Worlds.FirstOrDefault(key => string.Equals(key, parts[0], StringComparison.OrdinalIgnoreCase));
        return world is null ? null : (world, number - 1);
    }

    private void OnEntered(GameSpecificGameSceneFSMState state)
    {
        if (state == GameSpecificGameSceneFSMState.Login && !loginAsked && !GameManager.PlayerPrefsManager.GetBool(BaseEnums.GameSettings.HasLoggedIn))
        {
            loginAsked = true;
            GameManager.Login.LoginAsGuest();
        }
        if (state != GameSpecificGameSceneFSMState.Home)
            return;
        flow.Entered -= OnEntered;
        var level = Find();
        if (level is null)
        {
            log.Log(LogLevel.Warning, $"--play-level \"{playLevel}\" names no level; expected WORLD:NUMBER, e.g. EmberFall:1.");
            return;
        }
        // Played all the same, for a look at the level; only the server's refusal to pay would show it otherwise.
        if (level.LevelIndex > GameManager.SessionDataManager.GetMaxUnlockedLevel(level.LevelWorld))
            log.Log(LogLevel.Warning, $"--play-level \"{playLevel}\": this level is not unlocked yet, so a win there is not paid.");
        GameManager.SessionDataManager.SetCurrentLevel(level);
        flow.ChangeState(GameSpecificGameSceneFSMState.Game);
    }

    private LevelListItemElement? Find()
    {
        if (Parse(playLevel) is not var (world, index))
            return null;
        var session = GameManager.SessionDataManager;
        var levels = world switch
        {
            CustomEnums.LevelWorld.Emberfall => session.GetEmbLevels(),
            CustomEnums.LevelWorld.StarWarden => session.GetSwdLevels(),
            _ => session.GetBossesLevels(),
        };
        return index < levels.Count ? levels[index] : null;
    }
}
