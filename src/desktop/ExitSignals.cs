using System.Runtime.InteropServices;

namespace Pomelune.Desktop;

/// <summary>
/// Turns Ctrl-C, SIGTERM, SIGHUP (the terminal that started the game was closed) and SIGQUIT into a request to quit,
/// which the frame loop honours like a closed window, so that the game gets its focus loss and saves before the process
/// ends. The runtime makes its dumps without SIGQUIT, so the game may take it.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public ExitSignals() => registrations = [.. Handled.Select(Register)];

    /// <summary>The signals that end the game the way a closed window does.</summary>
    public static IReadOnlyList<PosixSignal> Handled { get; } =
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        requested = true;
    });
}
