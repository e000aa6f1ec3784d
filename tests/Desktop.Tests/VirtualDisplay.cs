using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop.Tests;

/// <summary>An X display of its own for the length of a test, for the game and the tools that drive it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    readonly string display;
    readonly string authority;

    public VirtualDisplay()
    {
        if (XvfbFactAttribute.Missing(XvfbFactAttribute.Xdotool) is { } missing)
            Assert.Fail(missing);
        var info = new ProcessStartInfo(XvfbFactAttribute.XvfbRun) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        // The display lives as long as the shell waits on its input, which Dispose closes.
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "echo \"$DISPLAY\"; echo \"$XAUTHORITY\"; exec cat" })
            info.ArgumentList.Add(argument);
        server = Process.Start(info)!;
        _ = server.StandardError.ReadToEndAsync();
        display = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("xvfb-run gave no display");
        authority = server.StandardOutput.ReadLine() ?? "";
    }

    /// <summary>The X display name, as DISPLAY gives it.</summary>
    public string Name => display;

    /// <summary>The X authority file the display admits, as XAUTHORITY gives it.</summary>
    public string Authority => authority;

    /// <summary>Points this process at the display, for a window the game opens in it.</summary>
    /// <remarks>Raylib opens its window on the display the native environment names, which the managed one does not reach.</remarks>
    public void UseInThisProcess()
    {
        SetNativeVariable("DISPLAY", display);
        SetNativeVariable("XAUTHORITY", authority);
    }

    /// <summary>Starts a program on this display.</summary>
    public Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display;
        info.Environment["XAUTHORITY"] = authority;
        return Process.Start(info)!;
    }

    /// <summary>Runs xdotool to its end and gives what it printed.</summary>
    public string Xdotool(params string[] arguments)
    {
        using var tool = Start(XvfbFactAttribute.Xdotool, arguments);
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            tool.Kill();
            Assert.Fail($"xdotool {string.Join(' ', arguments)} did not finish");
        }
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)}: {errors.Result}");
        return output.Result;
    }

    public void Dispose()
    {
        server.StandardInput.Close();
        if (!server.WaitForExit(TimeSpan.FromSeconds(30)))
            server.Kill(entireProcessTree: true);
        server.Dispose();
    }

    static void SetNativeVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv {name} failed");
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);
}
