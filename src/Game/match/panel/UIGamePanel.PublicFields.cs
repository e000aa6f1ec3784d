/*
 * Defines the bundle of widget references the panel hands out through its Fields property.
 * BuildFields fills it from the panel and its modals by creating a new instance, so in a fresh one
 * every entry is null. The entries point at the same widgets the panel uses.
 */
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

public sealed partial class UIGamePanel
{
    /// <summary>The widgets the match controller attaches its handlers to.</summary>
    public sealed class PublicFields
    {
        public SceneObject? GameArea;
        public SceneObject? ModalArea;
        public SceneObject? RewardBurstArea;
        public SceneObject? AdNotReadyArea;
        public SceneObject? FightingArea;
        public CharactersContainersPrefabs? CharactersContainersPrefabs;
        public Button? BtnColor1;
        public Button? BtnColor2;
        public Button? BtnColor3;
        public Button? BtnColor4;
        public Button? BtnPause;
        public Button? BtnStartGame;
        public Button? BtnWatchAdsForMoreCoins;
        public Button? BtnRetryLevel;
        public Button? BtnCatalog;
        public Button? BtnGoToNextLevel;
        /// <summary>
        /// Home button of the finished modal; the pause and failed-win modals have their own, in
        /// BtnPauseHome and BtnGameWonFailedHome.
        /// </summary>
        public Button? BtnHome;
        public Button? BtnResumeGame;
        public Button? BtnPauseCatalog;
        public Button? BtnPauseHome;
        public Button? BtnRetryGameWon;
        public Button? BtnGameWonFailedHome;
        public Button? BtnFastSpell;
        public Button? BtnExecuteSpecialAttack;

        /// <summary>Kept for the shape of the record; no screen fills it.</summary>
        public Button? BtnPlayAgain;
    }
}
