/*
 * Tests the reading of text tables, the language lookup in TextManager and the helpers that put
 * texts and colours on labels. Parser tests hand strings straight to CSVReader.Read. Manager tests
 * mostly go through StartedTextManager, which writes a table into a temporary directory, starts a
 * game on it and loads the table. The directory and that game are kept in fields so that Dispose
 * can clean up after each test.
 */
using Inkbrawl.App.Fsm;
using Inkbrawl.Engine;
using Inkbrawl.Game.Tests.Harness;
using Inkbrawl.Text;

namespace Inkbrawl.Game.Tests.App;

public sealed class TextTableTests : IDisposable
{
    private readonly TempDirectory directory = new();
    private GameHarness? game;

    /// <summary>
    /// xUnit makes a new instance for each test, so directories are not shared. The game goes first
    /// because the directory may be its resource root, and it is null in tests that never called
    /// StartedTextManager.
    /// </summary>
    public void Dispose()
    {
        game?.Dispose();
        directory.Dispose();
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    [InlineData("\n\r")]
    public void Every_kind_of_line_break_ends_a_line(string lineBreak)
    {
        // A two-character break may count as one break or as two with a blank line between them.
        // Blank lines give no record, so two records are expected either way.
        var records = CSVReader.Read(string.Join(lineBreak, "TAG;en", "a;A", "b;B"));

        Assert.Equal(["A", "B"], records.Select(r => r["en"]));
    }

    /// <summary>
    /// Outer quotes protect a separator and are then removed, and spaces are kept. A backslash is
    /// dropped without forming an escape, so a backslash followed by n leaves a plain n. Doubled
    /// quotes inside a quoted field stay doubled.
    /// </summary>
    [Theory]
    [InlineData("x;\"a;b\"", "a;b")]
    [InlineData("x;\"\"quoted\"\"", "quoted")]
    [InlineData("x;back\\nslash", "backnslash")]
    [InlineData("x;  spaced  ", "  spaced  ")]
    [InlineData("x;\"say \"\"hi\"\" now\"", "say \"\"hi\"\" now")]
    public void Fields_are_split_outside_quotes_and_cleaned(string line, string expected)
    {
        var record = Assert.Single(CSVReader.Read("TAG;en\n" + line));

        Assert.Equal(expected, record["en"]);
    }

    [Fact]
    public void Skipped_short_and_long_lines()
    {
        // Of five lines after the header, three are dropped: one with an empty key, a blank one,
        // and one whose key is empty once its quotes are removed.
        var records = CSVReader.Read("TAG;en;it\n;lead;empty\n\nshort;S\nlong;L;I;extra\n\"\";quoted-empty;id");

        Assert.Equal(2, records.Count);
        // A short line leaves the missing column out of the record altogether instead of storing
        // an empty text. The long line below loses its extra field.
        Assert.Equal(new Dictionary<string, string> { ["TAG"] = "short", ["en"] = "S" }, records[0]);
        Assert.Equal(new Dictionary<string, string> { ["TAG"] = "long", ["en"] = "L", ["it"] = "I" }, records[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("TAG;en;it")]
    public void A_table_without_rows_has_no_records(string content) => Assert.Empty(CSVReader.Read(content));

    [Fact]
    public void A_line_with_an_unmatched_quote_is_skipped_and_reported()
    {
        var broken = new List<int>();

        var records = CSVReader.Read("TAG;en\ngood;Fine\nbad;\"Unclosed;x\nnext;Also fine", broken);

        Assert.Equal(["good", "next"], records.Select(r => r["TAG"]));
        Assert.Equal([3], broken);
    }

    [Fact]
    public void Reading_a_missing_file_warns_and_yields_nothing()
    {
        // The reader is static, but its warning is read from the log of a running game, so one has
        // to be started first.
        using var game = GameHarness.Start();
        string path = Path.Combine(Path.GetTempPath(), "inkbrawl-no-such-table.csv");

        Assert.Empty(CSVReader.ReadFromFile(path));
        Assert.Contains(game.Log.At(LogLevel.Warning), line => line.EndsWith("File '" + path + "' does not exists."));
    }

    [Fact]
    public void Languages_come_from_the_header_and_comment_columns_are_ignored()
    {
        TextManager texts = StartedTextManager("TAG;en;it;#note\nhello;Hello;Ciao;greeting\n");

        Assert.Equal(2, texts.supportedLanguageCount);
        Assert.Equal(["en", "it"], [texts.GetSupportedLanguageCode(0), texts.GetSupportedLanguageCode(1)]);
        // An index past the last language gives an empty string instead of throwing.
        Assert.Equal("", texts.GetSupportedLanguageCode(2));
        Assert.False(texts.IsLanguageSupported("#note"));
        // Language codes are matched by case, as are the text keys checked further down with
        // "HELLO".
        Assert.False(texts.IsLanguageSupported("EN"));

        texts.SetMainLanguage("en");
        Assert.Equal("Hello", texts.GetLocalizedText("hello"));
        texts.SetMainLanguage("it");
        Assert.Equal("Ciao", texts.GetLocalizedText("hello"));
        // Naming a language bypasses the main one, which is "it" at this point.
        Assert.Equal("Hello", texts.GetLocalizedText("en", "hello"));
        Assert.Equal("", texts.GetLocalizedText("de", "hello"));
        Assert.Equal("", texts.GetLocalizedText("HELLO"));
        Assert.False(texts.TryGetLocalizedText("missing", out string none));
        Assert.Equal("", none);
    }

    [Fact]
    public void An_unknown_main_language_is_added_empty_without_falling_back()
    {
        TextManager texts = StartedTextManager("TAG;en;it\nhello;Hello;Ciao\n");

        // Choosing an unknown code registers it as a third language with no texts, so the lookup
        // gives an empty string even though "en" and "it" both hold the key.
        texts.SetMainLanguage("fr");

        Assert.True(texts.IsLanguageSupported("fr"));
        Assert.Equal(3, texts.supportedLanguageCount);
        Assert.Equal("", texts.GetLocalizedText("hello"));
    }

    [Fact]
    public void Loading_more_texts_merges_into_the_languages_already_held()
    {
        TextManager texts = StartedTextManager("TAG;en;it\nhello;Hello;Ciao\n");
        texts.SetMainLanguage("en");

        texts.LoadCSVFile("Data/Text/LocalizedTexts");
        Assert.Equal(2, texts.supportedLanguageCount);
        Assert.Equal("Hello", texts.GetLocalizedText("hello"));

        // Adding a language that exists merges key by key: "hello" is replaced, "bye" is new, and
        // the Italian texts stay as they were.
        texts.AddSupportedLanguage("en", new Dictionary<string, string> { ["hello"] = "Hi", ["bye"] = "Bye" });
        texts.AddSupportedLanguage("de", new Dictionary<string, string> { ["hello"] = "Hallo" });
        // A null dictionary registers nothing, which is why "es" is absent from the final list.
        texts.AddSupportedLanguage("es", null);

        Assert.Equal("Hi", texts.GetLocalizedText("hello"));
        Assert.Equal("Bye", texts.GetLocalizedText("bye"));
        Assert.Equal("Ciao", texts.GetLocalizedText("it", "hello"));
        Assert.Equal(["en", "it", "de"], Enumerable.Range(0, texts.supportedLanguageCount).Select(texts.GetSupportedLanguageCode));
    }

    [Fact]
    public void Before_initialise_every_query_is_empty_and_loading_does_nothing()
    {
        using var game = GameHarness.Start();
        // Added without calling Initialize, which StartedTextManager does before loading. Until
        // then both the load and the choice of main language have no effect.
        TextManager texts = game.Engine.CreateObject("Fresh").AddComponent<TextManager>();

        texts.LoadCSVFile("Data/Text/LocalizedTexts");
        texts.SetMainLanguage("en");

        Assert.False(texts.initialized);
        Assert.Equal(0, texts.supportedLanguageCount);
        Assert.Equal("", texts.mainLanguageCode);
        Assert.Equal("", texts.GetLocalizedText("LOADING"));
    }

    [Fact]
    public void A_broken_table_still_starts_the_game_with_one_warning_and_its_good_rows()
    {
        Directory.CreateDirectory(directory.File("Data/Text"));
        File.WriteAllText(directory.File("Data/Text/LocalizedTexts.csv"), "TAG;en;it\nLOADING;\"Loading...;Connessione...\nRETRY;Retry;Riprova\n");

        // Started directly instead of through StartedTextManager, because the broken table has to
        // be in place when the game loads its own texts.
        using var game = GameHarness.Start(new HarnessOptions { ResourceDirectory = directory.Path });

        Assert.Equal(GameSpecificGameSceneFSMState.Login, game.State);
        string warning = Assert.Single(game.Log.At(LogLevel.Warning));
        Assert.Contains("line(s) 2", warning);
        Assert.Equal("Retry", TextManager.GetLocalizedTextMain("RETRY"));
        Assert.Equal("", TextManager.GetLocalizedTextMain("LOADING"));
    }

    [Fact]
    public void A_missing_table_leaves_the_texts_empty()
    {
        using var game = GameHarness.Start();

        // A missing resource passes without a warning, unlike ReadFromFile with a missing path,
        // and the two languages are still counted afterwards.
        TextManager.LoadCSVFileMain("Data/Text/NoSuchTable");

        Assert.Equal(2, TextManager.supportedLanguageCountMain);
        Assert.Empty(game.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void Labels_show_looked_up_texts_and_take_colour_channels_separately()
    {
        TextManager texts = StartedTextManager("TAG;en;it\nhello;Hello;Ciao\n");
        texts.SetMainLanguage("it");
        Label label = game!.Engine.CreateObject("Label").AddComponent<Label>();
        label.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        TextUtils.SetText(label, "hello");
        Assert.Equal("Ciao", label.Text);
        TextUtils.SetText(label, "en", "hello");
        Assert.Equal("Hello", label.Text);

        // White has alpha 1, but only red, green and blue are taken, so the label keeps its 0.4.
        // SetColorAlpha below does the reverse.
        TextUtils.SetColorWithoutAlpha(label, Color.White);
        Assert.Equal(new Color(1f, 1f, 1f, 0.4f), label.Color);
        TextUtils.SetColorAlpha(label, 0.9f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.9f), label.Color);
        // No assertion follows: the test passes as long as a null label is accepted without an
        // exception.
        TextUtils.SetText(null, "hello");
        TextUtils.SetColorAlpha(null, 1f);
    }

    /// <summary>
    /// The order matters: the file must exist before the load, and Initialize must come before
    /// LoadCSVFile, which does nothing otherwise. The resource path has no .csv ending. Call it
    /// once per test, since a second call would overwrite the game field and leave the first game
    /// undisposed.
    /// </summary>
    private TextManager StartedTextManager(string table)
    {
        Directory.CreateDirectory(directory.File("Data/Text"));
        File.WriteAllText(directory.File("Data/Text/Test.csv"), table);
        game = GameHarness.Start(new HarnessOptions { ResourceDirectory = directory.Path });
        TextManager texts = TextManager.Instance!;
        texts.Initialize();
        texts.LoadCSVFile("Data/Text/Test");
        return texts;
    }
}
