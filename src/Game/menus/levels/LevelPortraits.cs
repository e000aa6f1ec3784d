using Inkbrawl.Backend.Session;
using Inkbrawl.Match.Animators;

namespace Inkbrawl.Menus.Levels;

/// <summary>
/// Draws up the enemy portraits the level rows show while the loading screen is still up: made on first use, they
/// would otherwise stall the first opening of the level selection by a few hundred milliseconds.
/// </summary>
public static class LevelPortraits
{
    public static void Warm(SessionDataManager session, ScriptableObjectHeroes? heroes)
    {
        if (heroes is null)
            return;
        foreach (var level in session.GetEmbLevels().Concat(session.GetSwdLevels()).Concat(session.GetBossesLevels()))
        {
            foreach (var enemy in level.Enemies)
                heroes.GetLevelSprite(enemy);
        }
    }
}
