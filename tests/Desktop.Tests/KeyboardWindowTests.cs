namespace Inkbrawl.Desktop.Tests;

/// <summary>The program a player runs, played from launch to a won level with the keyboard alone, and opened again where it was left.</summary>
[Collection(RealWindows.Name)]
public class KeyboardWindowTests
{
    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void The_keyboard_alone_logs_in_reaches_level_one_wins_it_and_the_window_reopens_at_its_last_size_and_place()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var analytics = Path.Combine(data, "analytics.jsonl");
        using (var game = new GameWindowDriver("--data-dir", data, "--language", "en"))
        {
            game.Repeat(() => { }, () => game.Count("screen: Login") > 0, "the login screen");
            game.PlaceWindow(140, 60, 450, 800);
            Settle();
            // The focus ring walks each screen in reading order; its first key shows it on the first button, and on a
            // new screen it stands on the first one. Login: register, log in, guest.
            game.Keys("Tab", "Tab", "Tab", "Return");
            game.Repeat(() => { }, () => game.Count("screen: Home") > 0, "Tab and Enter on \"Login as guest\"");
            // The coming hero's teaser greets a new player; setup had nothing to focus, so the first key shows the ring
            // again, on the top bar's first button: coins, gems, close.
            game.Repeat(() => { }, () => game.Count("screen: NextComingHero") > 0, "the teaser opening by itself");
            Settle();
            game.Keys("Tab", "Tab", "Tab", "Return");
            game.Repeat(() => { }, () => game.Count("screen: Home") > 1, "the teaser's close badge going back Home");
            Settle();
            // Home: the ring went on to its first button; coins, gems, settings, four tiles, then the fight button.
            game.Keys("Tab", "Tab", "Tab", "Tab", "Tab", "Tab", "Tab", "Return");
            game.Repeat(() => { }, () => game.Count("screen: LevelSelection") > 0, "the fight button opening the level selection");
            Settle();
            // Level selection: back, three world tabs, then the first row's fight button.
            game.Keys("Tab", "Tab", "Tab", "Tab", "Return");
            game.Repeat(() => { }, () => game.Count("screen: Game") > 0, "the first row's fight button starting its match");
            // The rules' start button shows after a moment; the ring lands on it and Enter starts.
            game.Repeat(() => game.Keys("Tab", "Return"), () => MatchStarted(analytics), "Enter on the rules' start button");
            // The colour keys, one after another: the right one among them always lands.
            game.Repeat(() => game.Keys("1", "2", "3", "4", "1", "2", "3", "4"), () => Won(analytics), "level 1 won by the digit keys", TimeSpan.FromMinutes(2));
            var exitCode = game.Stop();
            Assert.True(exitCode == 0, $"exit code {exitCode}: {game.Errors}");
            Assert.DoesNotContain(" ERROR ", game.Errors);
        }

        using var again = new GameWindowDriver("--data-dir", data, "--language", "en");
        again.Repeat(() => { }, () => again.Count("screen: Home") > 0, "the second launch reaching Home");
        Assert.Equal((140f, 60f, 450f, 800f), (again.Geometry("X"), again.Geometry("Y"), again.Geometry("WIDTH"), again.Geometry("HEIGHT")));
    }

    // Lets the screen just entered finish its opening, as a player waits to see it before pressing on.
    static void Settle() => Thread.Sleep(1000);

    // The match counts a start when its rules open and another when their start button is pressed.
    static bool MatchStarted(string analytics) => Count(analytics, "\"GameStarted\"") >= 2;

    static bool Won(string analytics) => Count(analytics, "\"GameWon\"") >= 1;

    static int Count(string file, string text)
    {
        try
        {
            return File.Exists(file) ? File.ReadLines(file).Count(line => line.Contains(text, StringComparison.Ordinal)) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
