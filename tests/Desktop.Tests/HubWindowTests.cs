using System.Numerics;

namespace Inkbrawl.Desktop.Tests;

/// <summary>The hub as a player meets it in the window: mouse clicks from the first screen into a match, and the quit confirmation.</summary>
[Collection(RealWindows.Name)]
public class HubWindowTests
{
    // Design pixels of the buttons on the way, as the screens lay them out.
    static readonly Vector2 GuestLogin = new(360, 1107);
    static readonly Vector2 TeaserClose = new(615, 196);
    static readonly Vector2 HomeFight = new(360, 1007);
    static readonly Vector2 FirstRowFight = new(592, 454);
    static readonly Vector2 QuitGame = new(360, 784);

    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void The_mouse_alone_leads_from_launch_through_home_and_level_selection_into_a_match()
    {
        using var folder = new TempFolder();
        using var game = HomeAfterTheTeaser(Path.Combine(folder.Path, "data"));

        game.Repeat(() => game.Click(HomeFight), () => game.Count("screen: LevelSelection") > 0, "the home fight button opening the level selection");
        game.Repeat(() => game.Click(FirstRowFight), () => game.Count("screen: Game") > 0, "the first row's fight button starting its match");

        var exitCode = game.Stop();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {game.Errors}");
        Assert.DoesNotContain(" ERROR ", game.Errors);
    }

    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void Escape_on_home_asks_and_its_quit_button_ends_the_program_cleanly()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        using var game = HomeAfterTheTeaser(data);

        game.Key("Escape");
        // The quit button only takes the click once the confirmation is up, so clicks repeat until the game has gone.
        int? exitCode = null;
        game.Repeat(() => game.Click(QuitGame), () => (exitCode = game.WaitForExit(TimeSpan.Zero)) is not null, "the quit button ending the game");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {game.Errors}");
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the preferences were not written on the way out");
        var wal = new FileInfo(Path.Combine(data, "server.db-wal"));
        Assert.False(wal.Exists && wal.Length > 0, "the embedded server was not stopped cleanly");
    }

    /// <summary>A new player logs in as a guest and closes the coming hero's teaser that greets them on Home.</summary>
    static GameWindowDriver HomeAfterTheTeaser(string data)
    {
        var game = new GameWindowDriver("--data-dir", data, "--language", "en");
        game.Repeat(() => game.Click(GuestLogin), () => game.Count("screen: Home") > 0, "\"Login as guest\" reaching Home");
        game.Repeat(() => { }, () => game.Count("screen: NextComingHero") > 0, "the teaser opening by itself");
        game.Repeat(() => game.Click(TeaserClose), () => game.Count("screen: Home") > 1, "the teaser's close badge going back Home");
        return game;
    }
}
