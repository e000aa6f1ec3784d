/*
 * Plays one purchase through the real user interface and checks the coins, the price and the level
 * around it. UpgradeScript advances its Steps iterator by one item per BeforeTick, and Steps
 * strings together Until loops that each wait for a goal and repeat a click until it holds. Mouse
 * turns a button's place into window pixels and sends the click from a task, so the game goes on
 * drawing while xdotool works. The script's properties carry the readings and any problem back to
 * the test, which asserts on them once the run has returned.
 */
using System.Globalization;
using Inkbrawl.App;
using Inkbrawl.App.Panels;
using Inkbrawl.Backend;
using Inkbrawl.Backend.Session;
using Inkbrawl.Desktop.Automation;
using Inkbrawl.Desktop.Rendering;
using Inkbrawl.Engine;
using Inkbrawl.Menus.Catalog;
using Raylib_cs;
using S = global::Inkbrawl.App.Fsm.GameSpecificGameSceneFSMState;

namespace Inkbrawl.Desktop.Tests;

/// <summary>
/// The real program in this process, in a window on a virtual display, clicked with the mouse through xdotool. A
/// script on the game's thread only finds where the widgets are drawn and reads what they show.
/// </summary>
[Collection(WindowInThisProcess.Name)]
public class CatalogWindowTests
{
    [XvfbFact(XvfbFactAttribute.Xdotool)]
    public void Clicks_from_home_through_the_catalog_to_a_level_bought_take_its_price_off_the_top_bars_coins()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        // Comes before the run, so that the game's window opens on the display the script's mouse
        // clicks on.
        display.UseInThisProcess();
        UpgradeScript? script = null;

        var exitCode = DesktopApp.Run(new DesktopOptions { DataDirectory = Path.Combine(folder.Path, "data"), Language = "en" },
            engine => script = new UpgradeScript(display));

        Assert.NotNull(script);
        // Checked before the exit code, so a failed run shows the script's own message and not
        // just a number.
        Assert.True(script.Problem is null, script.Problem);
        Assert.Equal(0, exitCode);
        // The fixed price keeps the next check from passing on nothing: a price read as 0 with
        // unchanged coins would satisfy the subtraction.
        Assert.Equal(110, script.Price);
        Assert.Equal(script.CoinsBefore - script.Price, script.CoinsAfter);
        Assert.Equal(("1", "2"), (script.LevelBefore, script.LevelAfter));
    }

    /// <summary>Clicks its way to a level bought and notes what the top bar and the level block show on the way.</summary>
    sealed class UpgradeScript(VirtualDisplay display) : IFrameScript
    {
        /// <summary>
        /// Counted afresh for each goal: 3600 frames, a minute at 60 frames a second.
        /// </summary>
        const int WaitFrames = 60 * 60;
        const int FramesBetweenClicks = 30;

        IEnumerator<bool>? steps;

        public string? CaptureFile => null;

        public bool Finished { get; private set; }

        public bool Failed => Problem is not null;

        public string? Problem { get; private set; }

        public int CoinsBefore { get; private set; }

        public int CoinsAfter { get; private set; }

        public int Price { get; private set; }

        public string? LevelBefore { get; private set; }

        public string? LevelAfter { get; private set; }

        /// <summary>
        /// None stands in while there is no game state yet, so goals can be polled from the first
        /// frame.
        /// </summary>
        static S State => GameManager.GameState?.currentState ?? S.None;

        /// <summary>
        /// Runs Steps up to its next yield. The script finishes when the sequence ends, with no
        /// problem set, or when it yields false after Until has noted one. An exception becomes the
        /// problem too, and so ends the run with its text.
        /// </summary>
        public void BeforeTick()
        {
            if (Finished)
                return;
            try
            {
                steps ??= Steps().GetEnumerator();
                Finished = !steps.MoveNext() || !steps.Current;
            }
            catch (Exception e)
            {
                (Problem, Finished) = (e.ToString(), true);
            }
        }

        // Each item is a frame; false ends the run early.
        IEnumerable<bool> Steps()
        {
            var mouse = new Mouse(display);
            foreach (var frame in Until("the login screen", () => State == S.Login, () => { }))
                yield return frame;
            foreach (var frame in Until("Home after \"Login as guest\"", () => State == S.Home, () => mouse.Click(GameManager.CustomPanels.LoginPanel.btnLoginAsGuest)))
                yield return frame;

            // The coming hero's teaser greets a new player on Home: closed first, then the bottom bar's Heroes button.
            foreach (var frame in Until("the catalog from the bottom bar", () => State == S.Catalog, () =>
                     {
                         // The screen showing at the time of each try decides the click; on any
                         // other screen the try does nothing and a later one looks again.
                         if (State == S.NextComingHero)
                             mouse.Click(GameManager.CustomPanels.NextComingHeroPanel.btnClose);
                         else if (State == S.Home)
                             mouse.Click(GameManager.CustomPanels.BottomMenuPanel.btnCatalog);
                     }))
                yield return frame;
            var catalog = GameManager.CustomPanels.CatalogPanel;
            // A hero not yet bought is selected first, so the owned hero's name can't already be
            // showing when its turn comes and that goal needs a real click.
            var other = GameManager.CardsManager.GetHeroCards(CustomEnums.Cards.Emberfall).First(c => !c.Hero.IsBought);
            foreach (var frame in Until($"{other.Hero.Name} selected", () => catalog.selectedHeroInfo.HeroName.Text == other.Hero.Name, () => mouse.Click(other.SelectCardButton!)))
                yield return frame;
            var owned = GameManager.CardsManager.GetHeroCards(CustomEnums.Cards.Emberfall).First(c => c.Hero.IsBought);
            foreach (var frame in Until($"{owned.Hero.Name} selected", () => catalog.selectedHeroInfo.HeroName.Text == owned.Hero.Name, () => mouse.Click(owned.SelectCardButton!)))
                yield return frame;

            foreach (var frame in Until("the customisation", () => GameManager.CustomPanels.CustomizePanel.SceneObject.ActiveInHierarchy, () => mouse.Click(catalog.btnOpenUpgradeHero)))
                yield return frame;
            var level = GameManager.CustomPanels.CustomizePanel.levelForUpgrade;
            var coins = GameManager.CustomPanels.TopMenuPanel.lblCoins;
            (CoinsBefore, Price, LevelBefore) = (Number(coins.Text), Number(level.CostUpgrade.Text), level.Level.Text);
            // The coins are read only after the level text has changed and the loading panel has
            // gone. The step is tried repeatedly, but ClickOnce lets a single click through.
            foreach (var frame in Until("the level bought", () => level.Level.Text != LevelBefore && !GameManager.CustomPanels.LoadingPanel.SceneObject.ActiveInHierarchy,
                         () => mouse.ClickOnce(level.UpgradeButton)))
                yield return frame;
            (CoinsAfter, LevelAfter) = (Number(coins.Text), level.Level.Text);
        }

        /// <summary>
        /// Yields true for each frame spent waiting, and nothing if the goal already holds. The
        /// step runs at frames 0, 30, 60 and so on up to 3570, which makes 120 tries; at frame 3600
        /// the problem is noted and false ends the script, so the steps after it don't run.
        /// </summary>
        IEnumerable<bool> Until(string goal, Func<bool> reached, Action step)
        {
            for (var i = 0; !reached(); i++)
            {
                if (i == WaitFrames || Failed)
                {
                    Problem ??= $"{goal} was not reached within {WaitFrames} frames (screen {State})";
                    yield return false;
                    yield break;
                }
                if (i % FramesBetweenClicks == 0)
                    step();
                yield return true;
            }
        }

        /// <summary>
        /// Accepts plain digits without group separators; a text such as "1,000" throws, and
        /// BeforeTick reports it as the problem.
        /// </summary>
        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>Real mouse clicks where a widget is drawn, sent off the game's thread so frames go on meanwhile.</summary>
    sealed class Mouse(VirtualDisplay display)
    {
        Task pending = Task.CompletedTask;
        /// <summary>
        /// Found by the first click and kept for later ones. Only the click task touches it, and
        /// clicks never overlap.
        /// </summary>
        string? window;
        bool clickedOnce;

        public void Click(Button button)
        {
            // A click still under way, or a button without a rectangle, drops this try; Until
            // calls again 30 frames later.
            if (!pending.IsCompleted || button.SceneObject.RectTransform is not { } rect)
                return;
            // The previous click has completed, so this doesn't block; it rethrows that click's
            // error on the game's thread, where BeforeTick catches it.
            pending.GetAwaiter().GetResult();
            var at = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToWindow(rect.WorldRect.Center);
            pending = Task.Run(() =>
            {
                // With --sync the search waits until the window exists, which would hold up the
                // frames if it ran on the game's thread. The first line is taken if several
                // windows match.
                window ??= display.Xdotool("search", "--sync", "--name", "^Inkbrawl$").Split('\n')[0].Trim();
                display.Xdotool("mousemove", "--window", window, Whole(at.X), Whole(at.Y), "click", "1");
            });
        }

        /// <summary>A purchase is clicked once only: a second click would buy a second time.</summary>
        public void ClickOnce(Button button)
        {
            // A button not yet interactable returns before the single click is spent, so a later
            // try can still make it.
            if (clickedOnce || !pending.IsCompleted || !button.Interactable)
                return;
            Click(button);
            clickedOnce = true;
        }

        static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Tests that run the game in this process: one game per process, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowInThisProcess
{
    public const string Name = "window in this process";
}
