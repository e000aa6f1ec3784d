namespace Inkbrawl;

/// <summary>The run's texts: the application language, its built-in texts and the backend's display texts.</summary>
public static class Global
{
    /// <summary>"IT" on an Italian device, "EN" on every other.</summary>
    public static string ApplicationLanguage { get; private set; } = CustomEnums.Language.English;

    public static ConstStrings ConstStrings { get; private set; } = ConstStrings.English;

    public static ApplicationStrings ApplicationStrings { get; set; } = new();

    /// <summary>Chooses the application language from the device's system language (an ISO code or a name).</summary>
    public static void SetDeviceLanguage(string systemLanguage)
    {
        ApplicationLanguage = IsItalian(systemLanguage) ? CustomEnums.Language.Italian : CustomEnums.Language.English;
        ConstStrings = ConstStrings.For(ApplicationLanguage);
    }

    private static bool IsItalian(string systemLanguage) =>
        systemLanguage.StartsWith("it", StringComparison.OrdinalIgnoreCase);
}
