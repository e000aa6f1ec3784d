using Inkbrawl.Backend;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Controller;

public sealed partial class MyGameManager
{
    // In play from the end of the set-up until the match is won or lost: only then can the player pause it.
    private bool isInPlay;
    private bool isPausedByPlayer;
    private CustomEnums.GameStatus statusBeforePause;

    /// <summary>From the pause button and the back key; a match under its rules or already over is not paused.</summary>
    public void PauseGame()
    {
        if (!isInPlay)
            return;
        if (!isPausedByPlayer)
        {
            // A wait in progress (special attack, fast-spell lead-in or lead-out) is paused too, and resumed as it was.
            statusBeforePause = Status;
            isPausedByPlayer = true;
            SetPausedStatus();
        }
        Panel.ShowGamePausedPanel();
    }

    public void UnpauseGame()
    {
        Panel.HideGamePausedPanel();
        if (!isPausedByPlayer)
            return;
        isPausedByPlayer = false;
        Status = statusBeforePause;
    }

    /// <summary>Holds the end of a wait while the player has the match paused, so it takes effect only after the resume.</summary>
    private WaitWhile WhilePausedByPlayer() => new(() => isPausedByPlayer);

    /// <summary>Ends the match for good; false when it had already ended, so a victory or defeat happens once per match.</summary>
    private bool EndMatch()
    {
        if (!isInPlay)
            return false;
        isInPlay = false;
        isPausedByPlayer = false;
        // Waits still pending (a special attack on its way, a fast-spell lead-out) belong to the match that just ended.
        StopAllRoutines();
        SetPausedStatus();
        return true;
    }

    private void SetPausedStatus()
    {
        Status = Status switch
        {
            CustomEnums.GameStatus.Playing => CustomEnums.GameStatus.Paused,
            CustomEnums.GameStatus.FastSpellMode => CustomEnums.GameStatus.PausedForFastSpellMode,
            var other => other,
        };
    }
}
