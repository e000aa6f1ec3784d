/*
 * Shows the rules with their title and text, and holds back the start button. Show resets the
 * whole window each time, then leaves the button to the ShowStartButton routine, which waits only
 * for a player without a win.
 */
using System.Collections;
using Corvane.Utils;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Backend.Text;
using Inkbrawl.Engine;

namespace Inkbrawl.Match.Panel;

/// <summary>The rules window before a match; a player who has never won reads it for a moment before the start button comes.</summary>
public sealed class UIGameRulesModal : BaseModal
{
    private const float FirstTimeReadingDelay = 1.1f;

    public ModalBaseNoClose modalGameRules = new();
    public Label lblGameRules = null!;
    public Button btnStartGame = null!;

    public void Show(bool hasWonAGame)
    {
        UserInterface.Show(SceneObject, true);
        modalGameRules.Show(true, Global.ApplicationStrings.Game.GameRulesTitle);
        UserInterface.SetText(lblGameRules, Global.ApplicationStrings.Game.GameRules);
        UserInterface.Show(lblGameRules, true);
        // Hidden first because it may still be visible from an earlier opening, which would cancel
        // the reading delay.
        UserInterface.Show(btnStartGame, false);
        StartRoutine(ShowStartButton(hasWonAGame));
    }

    public void Hide() => UserInterface.Show(SceneObject, false);

    /// <summary>
    /// With hasWonAGame true there is no wait; otherwise the button comes after 1.1 seconds.
    /// </summary>
    private IEnumerator ShowStartButton(bool hasWonAGame)
    {
        if (!hasWonAGame)
            yield return new WaitForSeconds(FirstTimeReadingDelay);
        UserInterface.Show(btnStartGame, true);
    }
}
