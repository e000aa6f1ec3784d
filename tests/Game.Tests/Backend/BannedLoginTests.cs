/*
 * Registers a player in an online game, bans the account with the operator command and checks that
 * the next login shows the ban in the player's language instead of reaching Home.
 */
using Inkbrawl.App.Fsm;
using Inkbrawl.Server.Operations;

namespace Inkbrawl.Game.Tests.Backend;

public class BannedLoginTests
{
    [Theory]
    [InlineData("en", "Error\nAccount banned\n")]
    [InlineData("it", "Errore\nUtente bannato\n")]
    public async Task A_player_banned_by_the_operator_is_told_so_at_the_next_login(string language, string shown)
    {
        using var game = OnlineGame.Start(language);
        game.Harness.SubmitForm(newUser: true, "eve@example.com", "s3cret-Pass");
        game.RunUntil(() => game.State == GameSpecificGameSceneFSMState.Home);

        // The command opens the same database file the game's server uses, and exit code 0
        // confirms the ban was made before the login is tried.
        Assert.Equal(0, await OperatorCommands.RunAsync(["admin", "ban", "eve@example.com", "--database", game.Folder.File("server.db")], TextWriter.Null, TextWriter.Null));

        game.SwitchToNewDevice();
        game.Harness.SubmitForm(newUser: false, "eve@example.com", "s3cret-Pass");
        game.RunUntil(() => game.Login.ErrorShown() is not null);
        Assert.Equal(shown, game.Login.ErrorShown());
        Assert.NotEqual(GameSpecificGameSceneFSMState.Home, game.State);
    }
}
