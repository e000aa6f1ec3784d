using System.Runtime.InteropServices;

namespace Inkbrawl.Desktop;

/// <summary>Ctrl+C and SIGTERM end the game like closing its window, so the server and preferences are closed properly.</summary>
public sealed class TerminationSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    public TerminationSignals()
    {
        registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is still being handled ends the process at once.
        context.Cancel = !requested;
        requested = true;
    }
}
