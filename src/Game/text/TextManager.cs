/*
 * Keeps the game's texts by language code and text id and answers lookups in a named language or
 * the main one. Initialize has to run first: until then AddSupportedLanguage and SetMainLanguage
 * return without effect, so LoadCSVFile stores nothing either. LoadCSVFile turns the columns of a
 * table into one dictionary per language and passes them to AddSupportedLanguage. The static
 * methods ending in Main forward to the singleton and give an empty string, zero or false when
 * there is no Instance.
 */
using Inkbrawl.Framework.Logging;
using Inkbrawl.Framework.Resources;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Text;

/// <summary>The localised text table: one dictionary per language, looked up in the main language or a named one.</summary>
public sealed class TextManager : Singleton<TextManager>
{
    /// <summary>
    /// Header of the id column. It must match exactly, since a table without it has all its rows
    /// skipped.
    /// </summary>
    public static readonly string s_CSV_TextId = "TAG";

    private bool m_Initialized;
    /// <summary>
    /// Codes in the order they were added, which gives GetSupportedLanguageCode its indices. Holds
    /// the same codes as the keys of m_Languages, so the two must change together.
    /// </summary>
    private List<string> m_SupportedLanguagesCode = [];
    private Dictionary<string, Dictionary<string, string>> m_Languages = [];
    private string m_MainLanguageCode = string.Empty;
    /// <summary>
    /// The very dictionary held in m_Languages under m_MainLanguageCode, not a copy. Texts merged
    /// into that language later are therefore visible here without another SetMainLanguage; null
    /// until one is chosen.
    /// </summary>
    private Dictionary<string, string>? m_MainLanguage;

    public bool initialized => m_Initialized;

    public int supportedLanguageCount => m_SupportedLanguagesCode.Count;

    public string mainLanguageCode => m_MainLanguageCode;

    public static bool initializedMain => Instance?.initialized ?? false;

    public static int supportedLanguageCountMain => Instance?.supportedLanguageCount ?? 0;

    public static string mainLanguageCodeMain => Instance?.mainLanguageCode ?? string.Empty;

    /// <summary>Starts empty; calling it again discards everything loaded.</summary>
    public void Initialize()
    {
        m_SupportedLanguagesCode = [];
        m_Languages = [];
        m_MainLanguageCode = string.Empty;
        m_MainLanguage = null;
        m_Initialized = true;
    }

    /// <summary>
    /// Merges a table into what is already loaded; a missing resource changes nothing. Header
    /// "TAG;en;#note" with the row "HELLO;Hi;greeting" stores "Hi" under "HELLO" for "en" and
    /// ignores the third column. Several tables can be loaded in turn, a later one replacing texts
    /// with the same id.
    /// </summary>
    public void LoadCSVFile(string i_ResourcePath)
    {
        string? content = GameResources.LoadText(i_ResourcePath);
        if (content is null)
        {
            return;
        }

        var unbalancedLines = new List<int>();
        List<Dictionary<string, string>> records = CSVReader.Read(content, unbalancedLines);
        if (unbalancedLines.Count > 0)
        {
            // Only the listed lines are lost; the remaining records still load below.
            LogManager.LogWarning(this, LogContexts.App,
                "Text table '" + i_ResourcePath + "': skipped line(s) " + string.Join(", ", unbalancedLines) + " with an unmatched double quote.");
        }

        // Remembers the header order of new languages, because a Dictionary promises no
        // enumeration order and the order of adding fixes each language's index.
        var languageOrder = new List<string>();
        var languages = new Dictionary<string, Dictionary<string, string>>();
        foreach (Dictionary<string, string> record in records)
        {
            // The reader already drops rows whose first field is empty; this also covers an id
            // column that is not first, or a row too short to reach it.
            if (!record.TryGetValue(s_CSV_TextId, out string? textId) || textId.Length == 0)
            {
                continue;
            }

            // A short row has no entry for its missing columns, so lookups of that id fail in
            // those languages. A cell that is present but empty is stored as an empty text and
            // counts as found.
            foreach ((string column, string text) in record)
            {
                if (column == s_CSV_TextId || column.StartsWith('#'))
                {
                    continue;
                }

                if (!languages.TryGetValue(column, out Dictionary<string, string>? dictionary))
                {
                    dictionary = [];
                    languages[column] = dictionary;
                    languageOrder.Add(column);
                }

                // When an id occurs twice in the table, the later row wins.
                dictionary[textId] = text;
            }
        }

        foreach (string code in languageOrder)
        {
            AddSupportedLanguage(code, languages[code]);
        }
    }

    /// <summary>Adds a language, or merges the texts into the one already held (whose dictionary object stays the same).</summary>
    public void AddSupportedLanguage(string i_LanguageCode, Dictionary<string, string>? i_Dictionary)
    {
        // Both cases are silent, so a language added before Initialize is simply not there
        // afterwards.
        if (i_Dictionary is null || !m_Initialized)
        {
            return;
        }

        if (m_Languages.TryGetValue(i_LanguageCode, out Dictionary<string, string>? existing))
        {
            // Copies entry by entry rather than swapping the dictionary, which would leave
            // m_MainLanguage pointing at the old one.
            foreach ((string id, string text) in i_Dictionary)
            {
                existing[id] = text;
            }

            return;
        }

        m_SupportedLanguagesCode.Add(i_LanguageCode);
        // The caller's dictionary is kept by reference: later merges write into it, and changes
        // the caller makes to it show up in lookups.
        m_Languages[i_LanguageCode] = i_Dictionary;
    }

    public string GetSupportedLanguageCode(int i_Index) =>
        i_Index >= 0 && i_Index < m_SupportedLanguagesCode.Count ? m_SupportedLanguagesCode[i_Index] : string.Empty;

    public bool IsLanguageSupported(string i_LanguageCode) => m_SupportedLanguagesCode.Contains(i_LanguageCode);

    /// <summary>
    /// May be called before the texts are loaded: an unknown code is registered with an empty
    /// dictionary, which later loads fill. Such a code then counts as supported.
    /// </summary>
    public void SetMainLanguage(string i_LanguageCode)
    {
        if (!m_Initialized)
        {
            return;
        }

        if (!m_Languages.ContainsKey(i_LanguageCode))
        {
            AddSupportedLanguage(i_LanguageCode, []);
        }

        m_MainLanguageCode = i_LanguageCode;
        m_MainLanguage = m_Languages[i_LanguageCode];
    }

    /// <summary>
    /// An empty result means either an unknown id or a stored empty text; TryGetLocalizedText tells
    /// the two apart.
    /// </summary>
    public string GetLocalizedText(string i_Label) => TryGetLocalizedText(i_Label, out string text) ? text : string.Empty;

    public string GetLocalizedText(string i_LanguageCode, string i_Label) =>
        TryGetLocalizedText(i_LanguageCode, i_Label, out string text) ? text : string.Empty;

    public bool TryGetLocalizedText(string i_Label, out string o_LocalizedText) => TryGet(m_MainLanguage, i_Label, out o_LocalizedText);

    /// <summary>
    /// An unknown language code yields a null dictionary, which TryGet reports as not found.
    /// </summary>
    public bool TryGetLocalizedText(string i_LanguageCode, string i_Label, out string o_LocalizedText) =>
        TryGet(m_Languages.GetValueOrDefault(i_LanguageCode), i_Label, out o_LocalizedText);

    public static void InitializeMain() => Instance?.Initialize();

    public static void LoadCSVFileMain(string i_ResourcePath) => Instance?.LoadCSVFile(i_ResourcePath);

    public static void AddSupportedLanguageMain(string i_LanguageCode, Dictionary<string, string>? i_Dictionary) =>
        Instance?.AddSupportedLanguage(i_LanguageCode, i_Dictionary);

    public static string GetSupportedLanguageCodeMain(int i_Index) => Instance?.GetSupportedLanguageCode(i_Index) ?? string.Empty;

    public static bool IsLanguageSupportedMain(string i_LanguageCode) => Instance?.IsLanguageSupported(i_LanguageCode) ?? false;

    public static void SetMainLanguageMain(string i_LanguageCode) => Instance?.SetMainLanguage(i_LanguageCode);

    public static string GetLocalizedTextMain(string i_Label) => Instance?.GetLocalizedText(i_Label) ?? string.Empty;

    public static string GetLocalizedTextMain(string i_LanguageCode, string i_Label) =>
        Instance?.GetLocalizedText(i_LanguageCode, i_Label) ?? string.Empty;

    public static bool TryGetLocalizedTextMain(string i_Label, out string o_LocalizedText)
    {
        // The out parameter needs a value even when a null Instance skips the call.
        o_LocalizedText = string.Empty;
        return Instance?.TryGetLocalizedText(i_Label, out o_LocalizedText) ?? false;
    }

    public static bool TryGetLocalizedTextMain(string i_LanguageCode, string i_Label, out string o_LocalizedText)
    {
        o_LocalizedText = string.Empty;
        return Instance?.TryGetLocalizedText(i_LanguageCode, i_Label, out o_LocalizedText) ?? false;
    }

    /// <summary>
    /// Shared end of the lookups. The null test on the label matters because Dictionary throws on a
    /// null key; on failure the text is empty, never null.
    /// </summary>
    private static bool TryGet(Dictionary<string, string>? dictionary, string label, out string text)
    {
        if (dictionary is not null && label is not null && dictionary.TryGetValue(label, out string? found))
        {
            text = found;
            return true;
        }

        text = string.Empty;
        return false;
    }
}
