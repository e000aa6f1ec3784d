using Inkbrawl.Backend.Session.Strings;
using Inkbrawl.Framework;

namespace Inkbrawl.Backend.Text;

/// <summary>The run's texts: the application language, its built-in texts and the backend's display texts.</summary>
public static class Global
{
    private static string? applicationLanguage;

    static Global() => ActiveEngine.RegisterReset(() =>
    {
        applicationLanguage = null;
        ApplicationStrings = new ApplicationStrings();
    });

    /// <summary>"IT" on an Italian device, "EN" on every other.</summary>
    public static string ApplicationLanguage =>
        applicationLanguage ??= LanguageOf(ActiveEngine.Current?.Platform.Device.SystemLanguage ?? "");

    /// <summary>The built-in login and loading texts in the application language.</summary>
    public static ConstStrings ConstStrings => ConstStrings.For(ApplicationLanguage);

    /// <summary>The display texts delivered with the game settings; empty until they arrive.</summary>
    public static ApplicationStrings ApplicationStrings { get; set; } = new();

    public static string LanguageOf(string systemLanguage) =>
        systemLanguage.StartsWith("it", StringComparison.OrdinalIgnoreCase) ? CustomEnums.Language.Italian : CustomEnums.Language.English;
}
