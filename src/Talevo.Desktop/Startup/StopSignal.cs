using System.Runtime.InteropServices;

namespace Talevo.Desktop.Startup;

/// <summary>Turns the first Ctrl+C or termination signal into an orderly quit; a second one ends the process.</summary>
public sealed class StopSignal : IDisposable
{
    readonly CancellationTokenSource asked = new();
    readonly PosixSignalRegistration[] registrations;

    public StopSignal() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask),
        ];

    public CancellationToken Token => asked.Token;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    void Ask(PosixSignalContext signal)
    {
        signal.Cancel = !asked.IsCancellationRequested;
        asked.Cancel();
    }
}
