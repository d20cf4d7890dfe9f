using System.Runtime.InteropServices;

namespace Orvane.Tools.Crashing;

/// <summary>
/// Turns a request to stop the tool, from Ctrl+C, a closed terminal or a supervisor, into a cancellation, so that it
/// ends the game it runs and clears up before it goes.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    // The numbers that a shell adds to 128 in the exit code of a run that a signal stopped.
    private static readonly Dictionary<PosixSignal, int> Numbers = new()
    {
        [PosixSignal.SIGHUP] = 1,
        [PosixSignal.SIGINT] = 2,
        [PosixSignal.SIGTERM] = 15,
    };

    private readonly CancellationTokenSource stopping = new();
    private readonly PosixSignalRegistration[] registrations;
    private volatile int number;

    public StopSignals() =>
        registrations = [.. Numbers.Keys.Select(signal => PosixSignalRegistration.Create(signal, Raise))];

    public CancellationToken Token => stopping.Token;

    /// <summary>The exit code of a run stopped by the signal, as a shell tells it.</summary>
    public int ExitCode => 128 + number;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        stopping.Dispose();
    }

    private void Raise(PosixSignalContext context)
    {
        context.Cancel = true;
        if (number == 0)
            number = Numbers[context.Signal];
        stopping.Cancel();
    }
}
