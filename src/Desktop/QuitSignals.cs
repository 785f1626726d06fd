using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlan.Desktop;

/// <summary>Turns Ctrl-C, SIGTERM and a closed terminal into a request that the frame loop can honour in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>A game that has not quit by then is stuck, and another signal ends it the hard way.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly CancellationTokenSource _request = new();
    private readonly Stopwatch _sinceRequest = new();
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Receive));

    public CancellationToken Request => _request.Token;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = _sinceRequest.Elapsed < Grace;
        _sinceRequest.Start();
        _request.Cancel();
    }
}
