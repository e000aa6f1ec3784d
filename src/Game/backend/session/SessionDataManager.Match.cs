/*
 * Joins the two halves of a running match: the match record, which holds status, colour and level,
 * and the fighting manager, which holds heroes, combo, fast spell timer and enemy index. Most
 * members forward to one half; the last three combine both, taking the enemies from the record's
 * level and the position from the fighting manager. The level must therefore be set before they
 * are used. SessionData hands the hero tuning to the same fighting manager in Awake and again when
 * settings arrive.
 */
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Match.Combat;
using Inkbrawl.Match.Cues;
using Inkbrawl.Match.Record;

namespace Inkbrawl.Backend.Session;

public sealed partial class SessionDataManager
{
    private CustomMatch Match => sessionData.CurrentMatch;
    private FightingManager Fight => sessionData.FightingManager;

    public CustomEnums.GameStatus GetGameStatus() => Match.GetGameStatus();
    public void SetGameStatus(CustomEnums.GameStatus status) => Match.SetGameStatus(status);
    public void SetGameType(CustomEnums.GameType gameType) => Match.SetGameType(gameType);
    /// <summary>
    /// Reaches only the match record. The combo, the fast spell timer and the enemy index live in
    /// the fighting manager and have their own reset methods below, so starting over means calling
    /// those as well.
    /// </summary>
    public void ResetCurrentMatch() => Match.ResetCurrentMatch();
    public NextColor GetCurrentColor() => Match.GetCurrentColor();
    public void SetCurrentColor(NextColor nextColor) => Match.SetCurrentColor(nextColor);
    public LevelListItemElement GetCurrentLevel() => Match.GetCurrentLevel();
    /// <summary>
    /// Replacing the level changes the enemy list that the last three methods read, but this call
    /// does not touch the enemy index; pair it with ResetEnemyIndex when a new level starts from
    /// its first enemy.
    /// </summary>
    public void SetCurrentLevel(LevelListItemElement level) => Match.SetCurrentLevel(level);
    /// <summary>
    /// Judges the hero passed in, not the one the fighting manager holds. Exactly 0 counts as lost,
    /// while 0.5 does not, even if a display rounds it down to 0.
    /// </summary>
    public bool IsGameLost(PlayerHero playerHero) => playerHero.CurrentHp <= 0f;

    public void SetPlayerHero(HeroCatalogElement hero) => Fight.SetPlayerHero(hero);
    public void SetEnemyHero(HeroCatalogElement hero, int heroLevel, int heroIndex) => Fight.SetEnemyHero(hero, heroLevel, heroIndex);
    public void UpdateValuesOnFrameRender(float elapsedTime) => Fight.UpdateValuesOnFrameRender(elapsedTime);
    public PlayerHero GetCurrentPlayerHero() => Fight.GetCurrentPlayerHero();
    public HeroCatalogElement GetPlayerHeroCatalogElement() => Fight.GetPlayerHeroCatalogElement();
    public EnemyHero GetCurrentEnemyHero() => Fight.GetCurrentEnemyHero();
    public HeroCatalogElement GetEnemyHeroCatalogElement() => Fight.GetEnemyHeroCatalogElement();
    public void ExecutePlayerHeroNormalAttack() => Fight.ExecutePlayerHeroNormalAttack();
    public void ExecutePlayerHeroSpecialAttack() => Fight.ExecutePlayerHeroSpecialAttack();
    public void ExecutePlayerHeroWrongAttack() => Fight.ExecutePlayerHeroWrongAttack();
    public void ExecutePlayerHeroFastSpellAttack() => Fight.ExecutePlayerHeroFastSpellAttack();
    public void ExecuteEnemyHeroNormalAttack() => Fight.ExecuteEnemyHeroNormalAttack();
    public void ExecuteEnemyHeroSpecialAttack() => Fight.ExecuteEnemyHeroSpecialAttack();
    /// <summary>
    /// The Has queries and the Execute methods are separate calls, and nothing here links them: an
    /// Execute method forwards without asking the matching query, so the caller decides first.
    /// </summary>
    public bool HasPlayerHeroToExecuteSpecialAttack() => Fight.HasPlayerHeroToExecuteSpecialAttack();
    public bool HasEnemyHeroToExecuteSpecialAttack() => Fight.HasEnemyHeroToExecuteSpecialAttack();
    public bool HasEnemyHeroToExecuteNormalAttack() => Fight.HasEnemyHeroToExecuteNormalAttack();
    public float GetPlayerHeroSpellLoaded() => Fight.GetPlayerHeroSpellLoaded();
    public float GetEnemyHeroSpellLoaded() => Fight.GetEnemyHeroSpellLoaded();
    public float GetPlayerHeroMaxHp() => Fight.GetPlayerHeroMaxHp();
    public float GetPlayerHeroCurrentHp() => Fight.GetPlayerHeroCurrentHp();
    public float GetEnemyHeroMaxHp() => Fight.GetEnemyHeroMaxHp();
    public float GetEnemyHeroCurrentHp() => Fight.GetEnemyCurrentHp();
    public bool HasEnemyBeenDefeated() => Fight.HasEnemyBeenDefeated();
    public int GetPlayerComboCounter() => Fight.GetPlayerComboCounter();
    public void IncreaseComboCounter() => Fight.IncreaseComboCounter();
    public void ResetComboCounter() => Fight.ResetComboCounter();
    public int GetComboCounterMax() => Fight.GetComboCounterMax();
    public bool HasPlayerHeroToExecuteFastSpellCombo() => Fight.HasPlayerHeroToExecuteFastSpellCombo();
    public void ResetFastSpellModeTimer() => Fight.ResetFastSpellModeTimer();
    public void UpdateFastSpellModeTimeLeft(float elapsedTime) => Fight.UpdateFastSpellModeTimeLeft(elapsedTime);
    public bool IsFastSpellModeTimeFinished() => Fight.IsFastSpellModeTimeFinished();
    public float GetFastSpellModeTimeLeft() => Fight.GetFastSpellModeTimeLeft();
    public float GetFastSpellModeStartingTime() => Fight.GetFastSpellModeStartingTime();
    public void ResetEnemyIndex() => Fight.ResetEnemyIndex();
    public int GetCurrentEnemyIndex() => Fight.GetEnemyHeroIndex();

    // These three take the enemy list from the level being played.
    public bool HasToLoadNextEnemy() => Fight.HasToLoadNextEnemy(GetCurrentLevel().Enemies.Count);
    public bool IncreaseEnemyHeroIndex() => Fight.IncreaseEnemyHeroIndex(GetCurrentLevel().Enemies.Count);
    /// <summary>
    /// The index must lie between 0 and the enemy count minus 1: with three enemies, 0 to 2 name an
    /// enemy and 3 is out of range. Ask HasToLoadNextEnemy before moving on and reading the next
    /// id.
    /// </summary>
    public string GetCurrentEnemyHeroId() => GetCurrentLevel().Enemies[Fight.GetEnemyHeroIndex()];
}
