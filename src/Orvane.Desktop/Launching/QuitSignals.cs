using System.Runtime.InteropServices;

namespace Orvane.Desktop.Launching;

/// <summary>Turns the system's requests to stop into a flag, so that the game ends between frames and saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly ManualResetEventSlim raised = new();
    private volatile bool isRaised;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Raise))];
    }

    public bool IsRaised => isRaised;

    /// <summary>Sleeps for as long as given, or until a signal comes.</summary>
    public void Wait(TimeSpan longest) => raised.Wait(longest);

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        raised.Dispose();
    }

    private void Raise(PosixSignalContext context)
    {
        context.Cancel = isRaised = true;
        raised.Set();
    }
}
