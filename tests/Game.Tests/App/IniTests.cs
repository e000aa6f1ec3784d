/*
 * Checks how an ini file given at launch reaches marked fields and the display settings, and how
 * start-up copes when the file is absent or unusable. The file has to be written before the
 * harness starts, because it is loaded during start-up. Components created later are filled from
 * the loaded data, which the tests also read directly through the static lookups.
 */
using Inkbrawl.App.Bootstrap;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend.Catalog;
using Inkbrawl.Engine;
using Inkbrawl.Framework.Ini;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public class IniTests
{
    /// <summary>
    /// Semicolons separate list items, and Mode is given by number. Empty and Broken hold values
    /// that cannot become an int, to show that the field then keeps its default.
    /// </summary>
    private const string Tuning = """
        [Tuning]
        Speeds = 1;2;3
        Names = ann;bob
        Mode = 2
        Ratio = 0.25
        Empty =
        Broken = abc
        """;

    [Fact]
    public void An_ini_file_fills_the_marked_fields_of_components_created_after_start_up()
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File("tuning.ini"), Tuning);
        using var game = GameHarness.Start(new HarnessOptions { IniFile = directory.File("tuning.ini") });

        Assert.True(IniParams.isInitializedMain);
        Assert.Equal("1;2;3", IniParams.GetDataMain("Tuning", "Speeds"));
        // A missing key and a missing section both read as an empty string, so a caller cannot
        // tell them apart from a key with no value.
        Assert.Equal("", IniParams.GetDataMain("Tuning", "Missing"));
        Assert.Equal("", IniParams.GetDataMain("Nowhere", "Speeds"));

        TunedComponent tuned = game.Engine.CreateObject("Tuned").AddComponent<TunedComponent>();

        // Nothing ticks between AddComponent and these checks, so the fields must be filled by the
        // time AddComponent returns.
        Assert.Equal([1, 2, 3], tuned.speeds);
        Assert.Equal(["ann", "bob"], tuned.names);
        Assert.Equal(VSyncType.FullRate, tuned.mode);
        Assert.Equal(0.25f, tuned.Ratio);
        Assert.Equal(7, tuned.empty);
        Assert.Equal(5, tuned.broken);
        Assert.Equal(42, tuned.unmarked);
        // The warning has to quote the rejected text and name the field, so that a typing error in
        // the file can be traced.
        Assert.Contains(game.Log.At(LogLevel.Warning), line => line.Contains("'abc'") && line.Contains(nameof(TunedComponent.broken)));
    }

    [Fact]
    public void The_display_section_of_the_tuning_file_sets_the_frame_rate_sync_and_cursor()
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File("tuning.ini"), "[Display]\nTargetFrameRate = 30\nVSyncType = 1\nIsCursorVisible = true\n");
        using var game = GameHarness.Start(new HarnessOptions { IniFile = directory.File("tuning.ini") });

        Assert.Equal(30, game.Engine.Settings.TargetFrameRate);
        // VSyncType 1 is the half rate mode, which becomes a sync count of 2.
        Assert.Equal(2, game.Engine.Settings.VSyncCount);
        Assert.True(game.Engine.Settings.CursorVisible);
    }

    [Fact]
    public void Without_an_ini_file_components_keep_their_defaults_and_nothing_is_logged()
    {
        using var game = GameHarness.Start();

        TunedComponent tuned = game.Engine.CreateObject("Tuned").AddComponent<TunedComponent>();

        Assert.False(IniParams.isInitializedMain);
        Assert.Equal([9], tuned.speeds);
        Assert.Equal(VSyncType.Disabled, tuned.mode);
        Assert.Empty(game.Log.At(LogLevel.Warning));
    }

    /// <summary>
    /// Each case prepares the path differently: nothing is created there, the text has an unclosed
    /// section header, or a directory stands where a file is expected.
    /// </summary>
    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "missing", _ => { } },
        { "broken syntax", path => File.WriteAllText(path, "[Tuning\nSpeeds = 1\n[[[") },
        { "a folder", path => Directory.CreateDirectory(path) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unusable_ini_file_starts_the_game_with_defaults_and_one_warning(string kind, Action<string> makeFile)
    {
        using var directory = new TempDirectory();
        string path = directory.File("tuning.ini");
        makeFile(path);

        using var game = GameHarness.Start(new HarnessOptions { IniFile = path });

        Assert.Equal(GameSpecificGameSceneFSMState.Login, game.State);
        // The kind is passed as the failure message, so a failing run tells which bad file caused
        // it.
        Assert.False(IniParams.isInitializedMain, kind);
        Assert.Equal("", IniParams.GetDataMain("Tuning", "Speeds"));
        string warning = Assert.Single(game.Log.At(LogLevel.Warning));
        Assert.Contains(path, warning);
        Assert.Empty(game.Log.At(LogLevel.Error));
    }

    /// <summary>
    /// The defaults differ from the values in the tuning text, so a field that was filled can be
    /// told from one that was left alone.
    /// </summary>
    private sealed class TunedComponent : IniMonoBehaviour
    {
        [IniConfig("Tuning", "Speeds")]
        public List<int> speeds = [9];

        [IniConfig("Tuning", "Names")]
        public string[] names = [];

        [IniConfig("Tuning", "Mode")]
        public VSyncType mode = VSyncType.Disabled;

        [IniConfig("Tuning", "Empty")]
        public int empty = 7;

        [IniConfig("Tuning", "Broken")]
        public int broken = 5;

        public int unmarked = 42;

        /// <summary>
        /// Being private does not keep a marked field from being filled; the property exists so
        /// that the test can read it.
        /// </summary>
        [IniConfig("Tuning", "Ratio")]
        private float ratio = 1f;

        public float Ratio => ratio;
    }
}
