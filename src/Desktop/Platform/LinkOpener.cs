using System.Diagnostics;

namespace Inkbrawl.Desktop.Platform;

/// <summary>Opens web links in the user's browser; anything but http and https is refused.</summary>
public sealed class LinkOpener(Action<string> warn, Func<ProcessStartInfo, Process?>? start = null)
{
    readonly Func<ProcessStartInfo, Process?> start = start ?? Process.Start;

    public static bool IsWebLink(string url, out Uri? uri)
    {
        uri = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.Scheme is not ("http" or "https") || parsed.Host.Length == 0)
            return false;
        uri = parsed;
        return true;
    }

    public bool Open(string url)
    {
        if (!IsWebLink(url, out var uri))
        {
            warn($"refused to open a link that is not http or https: {url}");
            return false;
        }
        // An argument list and no shell: the URL can never become part of a command.
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            using var process = start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            warn($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
