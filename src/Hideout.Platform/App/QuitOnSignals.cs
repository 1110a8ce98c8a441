using System.Runtime.InteropServices;

namespace Hideout.Platform;

/// <summary>
/// SIGTERM and SIGINT (a logout, a shutdown, a kill, Ctrl+C) end the run as a normal quit does, so progress is
/// saved; a second signal ends the process at once, for a game that no longer steps.
/// </summary>
public sealed class QuitOnSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    int received;

    public QuitOnSignals(Engine engine)
    {
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref received) > 1) return;
            context.Cancel = true;
            engine.RequestQuit();
        }))];
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
