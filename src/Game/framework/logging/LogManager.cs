using System.Globalization;
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Logging;

/// <summary>Writes tagged log lines, with their source and the engine time, to the engine's log.</summary>
public static class LogManager
{
    public static void Log(object i_Source, string i_LogMessage) => Write(LogLevel.Info, Plain(i_Source, i_LogMessage));

    public static void Log(object i_Source, string? i_Context, string i_LogMessage) => Write(LogLevel.Info, Tagged(i_Source, i_Context, i_LogMessage));

    public static void LogWarning(object i_Source, string i_LogMessage) => Write(LogLevel.Warning, Plain(i_Source, i_LogMessage));

    public static void LogWarning(object i_Source, string? i_Context, string i_LogMessage) =>
        Write(LogLevel.Warning, Tagged(i_Source, i_Context, i_LogMessage));

    public static void LogError(object i_Source, string i_LogMessage) => Write(LogLevel.Error, Plain(i_Source, i_LogMessage));

    public static void LogError(object i_Source, string? i_Context, string i_LogMessage) =>
        Write(LogLevel.Error, Tagged(i_Source, i_Context, i_LogMessage));

    private static string Plain(object source, string message) => "[" + TypeName(source) + "][" + Now() + "] " + message;

    // A component's name is its object's name, so a component source shows the same name in both the object and the component tag.
    private static string Tagged(object source, string? context, string message) => source is Component component
        ? "[" + context + "][" + ObjectName(component) + "][" + ObjectName(component) + "][" + Now() + "] " + message
        : "[" + context + "][" + TypeName(source) + "][" + Now() + "] " + message;

    // A static class has no instance to pass, so its Type stands for it.
    private static string TypeName(object source) => (source as Type ?? source?.GetType())?.FullName ?? string.Empty;

    private static string ObjectName(Component component) => component.SceneObject?.Name ?? string.Empty;

    private static string Now()
    {
        double time = ActiveEngine.Current?.Time.Time ?? 0d;
        return ((float)time).ToString(CultureInfo.InvariantCulture);
    }

    private static void Write(LogLevel level, string line)
    {
        if (ActiveEngine.Current is { } engine)
        {
            engine.Platform.Log.Log(level, line);
        }
        else
        {
            Console.Error.WriteLine("[" + level + "] " + line);
        }
    }
}
