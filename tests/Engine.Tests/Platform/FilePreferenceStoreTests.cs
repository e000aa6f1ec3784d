/*
 * Checks the file-backed and in-memory preference stores and the install id by writing through one
 * instance or call and reading back through another. A second store opened on the same path sees
 * just what reached the disk, which is how a restart is imitated. xUnit builds a new instance of
 * the class per test case, so the temporary folder and the log sink are never shared, and Dispose
 * removes the folder with whatever the test left in it.
 */
namespace Inkbrawl.Engine.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// The "sub" directory does not exist at first, so a save has to create it unless the test has
    /// done so itself.
    /// </summary>
    private string PrefsPath => Path.Combine(folder, "sub", "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_of_each_kind_survive_a_restart_only_after_save()
    {
        var store = new FilePreferenceStore(PrefsPath, log);
        store.SetString("Email", "ana@example.com");
        store.SetInt("Coins", 42);
        store.SetFloat("Volume", 0.25f);
        // Opened before Save, the second store finds no file. The empty log checked below shows
        // that a missing file is no cause for a warning.
        Assert.False(new FilePreferenceStore(PrefsPath, log).HasKey("Email"));

        store.Save();
        var reopened = new FilePreferenceStore(PrefsPath, log);

        Assert.Equal("ana@example.com", reopened.GetString("Email"));
        Assert.Equal(42, reopened.GetInt("Coins"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.Empty(log.Entries);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void Reading_a_key_as_another_kind_or_a_missing_key_gives_the_default()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Text", "5");
        Assert.Equal(7, store.GetInt("Text", 7));
        Assert.Equal("fallback", store.GetString("Missing", "fallback"));
        store.DeleteKey("Text");
        Assert.False(store.HasKey("Text"));
    }

    /// <summary>
    /// The third case is valid JSON but holds a bare number where an object naming the kind is
    /// expected, as in {"int": 5}.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Coins\": 5}")]
    [InlineData("{\"Coins\": {\"int\": \"five\"}}")]
    [InlineData("")]
    public void A_corrupt_file_starts_empty_with_one_warning_and_is_kept_aside(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsPath)!);
        File.WriteAllText(PrefsPath, content);

        var store = new FilePreferenceStore(PrefsPath, log);

        Assert.False(store.HasKey("Coins"));
        Assert.Single(log.At(LogLevel.Warning));
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));

        // The store must stay usable after the bad load: the new save replaces the file and reads
        // back normally.
        store.SetInt("Coins", 3);
        store.Save();
        Assert.Equal(3, new FilePreferenceStore(PrefsPath, log).GetInt("Coins"));
    }

    [Fact]
    public void The_install_id_is_created_once_and_then_kept()
    {
        var path = Path.Combine(folder, "device-id");
        var first = InstallId.LoadOrCreate(path);
        Assert.Equal(first, InstallId.LoadOrCreate(path));
        Assert.Equal(32, first.Length);
        File.Delete(path);
        Assert.NotEqual(first, InstallId.LoadOrCreate(path));
    }
}
