/*
 * Covers the preferences manager: what absent keys read as, how flags are stored, where
 * credentials go and what survives a restart. The manager sits in front of two stores, an ordinary
 * preference file and a protected credential store, and picks one by the key. Tests that need
 * persistence give the harness a data directory that outlives the game, then restart or read the
 * file itself. The final test checks the parameters sent with an analytics event.
 */
using Inkbrawl.App;
using Inkbrawl.App.Fsm;
using Inkbrawl.Backend;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;

namespace Inkbrawl.Game.Tests.App;

public class PreferencesTests
{
    [Fact]
    public void Absent_keys_read_as_their_fixed_empty_values()
    {
        using var game = GameHarness.Start();
        PlayerPrefsManager prefs = GameManager.PlayerPrefsManager;

        Assert.Equal("", prefs.GetString("Nothing"));
        // Absent numbers read as the lowest int and the lowest float, not as zero. Code that needs
        // a default has to test for the key or for these values.
        Assert.Equal(-2147483648, prefs.GetInt("Nothing"));
        Assert.Equal(-3.4028235e38f, prefs.GetFloat("Nothing"));
        Assert.False(prefs.GetBool("Nothing"));
        Assert.False(prefs.HasKey("Nothing"));
        // Deleting an absent key must pass without an exception.
        prefs.DeleteKey("Nothing");
    }

    /// <summary>
    /// SetBool writes the text True, and GetBool compares with that text by exact case. Lower case,
    /// upper case and the text 1 are therefore false, and so is a stored integer 1.
    /// </summary>
    public static TheoryData<Action<PlayerPrefsManager>, bool> StoredFlags => new()
    {
        { p => p.SetString("Flag", "True"), true },
        { p => p.SetBool("Flag", true), true },
        { p => p.SetString("Flag", "true"), false },
        { p => p.SetString("Flag", "TRUE"), false },
        { p => p.SetString("Flag", "1"), false },
        { p => p.SetInt("Flag", 1), false },
        { p => p.SetBool("Flag", false), false },
    };

    [Theory]
    [MemberData(nameof(StoredFlags))]
    public void Only_the_exact_text_true_reads_as_true(Action<PlayerPrefsManager> store, bool expected)
    {
        using var game = GameHarness.Start();
        store(GameManager.PlayerPrefsManager);

        Assert.Equal(expected, GameManager.PlayerPrefsManager.GetBool("Flag"));
    }

    [Fact]
    public void Booleans_are_stored_as_text()
    {
        using var game = GameHarness.Start();
        PlayerPrefsManager prefs = GameManager.PlayerPrefsManager;

        prefs.SetBool(BaseEnums.GameSettings.HasLoggedIn, false);
        prefs.SetBool(BaseEnums.GameSettings.IsMusicVolumeOn, true);

        Assert.Equal("False", prefs.GetString(BaseEnums.GameSettings.HasLoggedIn));
        // Reads the store beneath the manager, to show that the text form is what is really kept
        // and not something the manager produces on reading.
        Assert.Equal("True", game.Preferences.GetString(BaseEnums.GameSettings.IsMusicVolumeOn));
    }

    [Theory]
    [InlineData(BaseEnums.User.Password)]
    [InlineData(BaseEnums.User.AppleTokenId)]
    public void Credentials_live_only_in_the_protected_store(string key)
    {
        using var directory = new TempDirectory();
        using var game = GameHarness.Start(new HarnessOptions { DataDirectory = directory.Path });
        PlayerPrefsManager prefs = GameManager.PlayerPrefsManager;

        prefs.SetString(BaseEnums.User.Email, "ann@example.com");
        prefs.SetString(key, "s3cret-value");

        Assert.Equal("s3cret-value", prefs.GetString(key));
        Assert.True(prefs.HasKey(key));
        // The manager gives the value back whichever store holds it, so each store is asked
        // directly to prove where it went.
        Assert.Equal("s3cret-value", game.Credentials.Get(key));
        Assert.False(game.Preferences.HasKey(key));
        // The file is read with no explicit save, so SetString must already have written it.
        // Finding the email shows that the file is current, which gives the missing secret its
        // meaning.
        string file = File.ReadAllText(directory.File("preferences.json"));
        Assert.Contains("ann@example.com", file);
        Assert.DoesNotContain("s3cret-value", file);

        prefs.DeleteKey(key);
        Assert.False(prefs.HasKey(key));
        Assert.Equal("", prefs.GetString(key));
    }

    [Fact]
    public void Values_survive_a_restart()
    {
        using var directory = new TempDirectory();
        using var game = GameHarness.Start(new HarnessOptions { DataDirectory = directory.Path });
        PlayerPrefsManager prefs = GameManager.PlayerPrefsManager;
        prefs.SetString(CustomEnums.Heroes.SelectedHero, "kaji");
        prefs.SetInt("Count", 12);
        prefs.SetFloat("Volume", 0.75f);
        prefs.SetBool(BaseEnums.GameSettings.HasLoggedIn, true);
        prefs.SetString(BaseEnums.User.Password, "pw");

        game.Restart();

        // The restart builds a new manager, so the old reference must not be used any more and the
        // values below have to come from disk.
        PlayerPrefsManager again = GameManager.PlayerPrefsManager;
        Assert.NotSame(prefs, again);
        Assert.Equal("kaji", again.GetString(CustomEnums.Heroes.SelectedHero));
        Assert.Equal(12, again.GetInt("Count"));
        Assert.Equal(0.75f, again.GetFloat("Volume"));
        Assert.True(again.GetBool(BaseEnums.GameSettings.HasLoggedIn));
        Assert.Equal("pw", again.GetString(BaseEnums.User.Password));
    }

    /// <summary>
    /// The three contents fail at different depths: text that does not parse, valid JSON that is
    /// not an object, and an object whose value has an unusable type.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"HasLoggedIn\": 5}")]
    public void A_corrupt_preference_file_starts_empty_with_one_warning_and_is_replaced_by_the_next_save(string garbage)
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File("preferences.json"), garbage);

        using var game = GameHarness.Start(new HarnessOptions { DataDirectory = directory.Path });

        Assert.Equal(GameSpecificGameSceneFSMState.Login, game.State);
        Assert.Single(game.Log.At(LogLevel.Warning));
        Assert.False(GameManager.PlayerPrefsManager.GetBool(BaseEnums.GameSettings.HasLoggedIn));

        // This save replaces the damaged file. The next start then reads the flag back and logs no
        // warning, which a leftover of the old content would cause.
        GameManager.PlayerPrefsManager.SetBool(BaseEnums.GameSettings.HasLoggedIn, true);
        game.Restart();

        Assert.True(GameManager.PlayerPrefsManager.GetBool(BaseEnums.GameSettings.HasLoggedIn));
        Assert.Empty(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Analytics_events_carry_exactly_the_device_id()
    {
        using var game = GameHarness.Start();

        GameManager.AnalyticsManager.RegisterAnalytics(BaseEnums.Analytics.GameWon);

        AnalyticsEvent sent = Assert.Single(game.Analytics.Events);
        Assert.Equal("GameWon", sent.Name);
        // Comparing whole dictionaries also fails on an extra parameter, so nothing else can be
        // added to the event unnoticed.
        Assert.Equal(new Dictionary<string, object?> { ["DeviceId"] = DeviceInfo.Headless().DeviceId }, sent.Parameters);
    }
}
