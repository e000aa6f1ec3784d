namespace Inkbrawl.Desktop.Platform;

/// <summary>The user's language from the POSIX locale variables, as a two-letter code.</summary>
public static class SystemLanguage
{
    /// <summary>LC_ALL wins over LC_MESSAGES over LANG, as the C library decides; "C" and "POSIX" mean English.</summary>
    public static string Detect(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(name);
            if (string.IsNullOrWhiteSpace(value))
                continue;
            var code = value.Split('_', '.', '@', '-')[0].ToLowerInvariant();
            return code is "" or "c" or "posix" ? "en" : code;
        }
        return "en";
    }

    public static string Detect() => Detect(Environment.GetEnvironmentVariable);
}
