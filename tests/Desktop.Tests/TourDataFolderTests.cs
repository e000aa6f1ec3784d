/*
 * Runs the desktop game inside the test process as a tour, on a virtual display and with
 * XDG_DATA_HOME pointed at a temporary folder that already holds a preferences file. The frame
 * script handed to the run looks for the tour's own folder while the game is still running,
 * because the test expects it to be gone once the run returns. The player's folder is then
 * compared with what was put there.
 */
using Inkbrawl.Desktop;
using Inkbrawl.Desktop.Automation;

namespace Inkbrawl.Desktop.Tests;

[Collection(WindowInThisProcess.Name)]
public class TourDataFolderTests
{
    [XvfbFact(XvfbFactAttribute.Xvfb)]
    public void A_tour_without_a_data_folder_plays_in_a_fresh_one_of_its_own_and_leaves_the_players_folder_untouched()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        display.UseInThisProcess();
        // The player's own folder, with a stored login the tour must neither use nor change.
        var player = Path.Combine(folder.Path, "xdg", "Inkbrawl");
        Directory.CreateDirectory(player);
        var preferences = Path.Combine(player, "preferences.json");
        File.WriteAllText(preferences, """{"known player":true}""");
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var script = new TourFoldersSeen();
        int exitCode;
        try
        {
            // The variable belongs to the whole process, so the finally block puts the old value
            // back even when the run throws.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(folder.Path, "xdg"));
            exitCode = DesktopApp.Run(new DesktopOptions { TourDirectory = folder.File("tour"), Language = "en" }, _ => script);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }

        Assert.Equal(0, exitCode);
        // Comparing the full list also catches a new file written beside the preferences.
        Assert.Equal([preferences], Directory.GetFiles(player));
        Assert.Equal("""{"known player":true}""", File.ReadAllText(preferences));
        var used = Assert.Single(script.FoldersWithALog);
        Assert.False(Directory.Exists(used), $"the tour's folder {used} was left behind");
    }

    /// <summary>Runs a few frames and notes the tour folders holding the game's log while the game runs.</summary>
    sealed class TourFoldersSeen : IFrameScript
    {
        int frames;

        public List<string> FoldersWithALog { get; } = [];

        public string? CaptureFile => null;

        public bool Finished => frames >= 30;

        public bool Failed => false;

        public void BeforeTick()
        {
            // The scan happens once, on the 30th call, which is also the call that makes Finished
            // true.
            if (++frames == 30)
                FoldersWithALog.AddRange(Directory.GetDirectories(Path.GetTempPath(), "inkbrawl-tour-*")
                    .Where(d => File.Exists(Path.Combine(d, "inkbrawl.log"))));
        }
    }
}
