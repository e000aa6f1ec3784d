using IniParser;
using IniParser.Exceptions;
using IniParser.Model;
using Inkbrawl.Backend.Text;
using Inkbrawl.Framework.Logging;
using Inkbrawl.Framework.Singleton;

namespace Inkbrawl.Framework.Ini;

/// <summary>The optional INI tuning file, read once in full and kept for look-ups.</summary>
public sealed class IniParams : Singleton<IniParams>
{
    private IniData? m_Data;
    private bool m_IsInitialized;

    public bool isInitialized => m_IsInitialized;

    public static bool isInitializedMain => Instance?.isInitialized ?? false;

    /// <summary>Reads the file at the path; a null or empty path reads nothing. A missing or broken file is logged and leaves the service unread.</summary>
    public void Initialize(string? i_Path)
    {
        if (string.IsNullOrEmpty(i_Path))
        {
            return;
        }

        try
        {
            m_Data = new FileIniDataParser().ReadFile(i_Path);
            m_IsInitialized = true;
        }
        catch (Exception e) when (e is ParsingException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            LogManager.LogWarning(this, LogContexts.App, "INI file '" + i_Path + "' could not be read (" + FirstLine(e.Message) + "); using defaults.");
        }
    }

    /// <summary>The text at (section, key), or "" when no file was read or the entry is missing.</summary>
    public string GetData(string i_Section, string i_Key)
    {
        if (!m_IsInitialized || m_Data is null || string.IsNullOrEmpty(i_Key))
        {
            return string.Empty;
        }

        KeyDataCollection? keys = string.IsNullOrEmpty(i_Section) ? m_Data.Global : m_Data.Sections[i_Section];
        return keys?[i_Key] ?? string.Empty;
    }

    public static void InitializeMain(string? i_Path) => Instance?.Initialize(i_Path);

    public static string GetDataMain(string i_Section, string i_Key) => Instance?.GetData(i_Section, i_Key) ?? string.Empty;

    private static string FirstLine(string message) => message.Split('\n')[0].Trim();
}
