using System.Runtime.InteropServices;

namespace Forecourt.Desktop.Hosting;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a wish to quit, so that the game saves on its way out.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _wasReceived;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool WasReceived => _wasReceived;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context) => (context.Cancel, _wasReceived) = (true, true);
}
