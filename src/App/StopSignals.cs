using System.Runtime.InteropServices;

namespace Nestbound.App;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into an orderly stop: the run ends after the frame under way and the exit
/// path saves the store, where the default handling ended the process without its last save. A second signal
/// while the first is being handled ends the process at once, as usual.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Log log;
    private int received;

    public StopSignals(Log log)
    {
        this.log = log;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                log.Warning($"{signal} cannot be caught here ({e.Message}); it ends the game without its last save.");
            }
        }
    }

    /// <summary>Cancelled by the first signal.</summary>
    public CancellationToken Token => stop.Token;

    /// <summary>The signal that asked the run to stop, if one did.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>The exit status of a run a signal stopped: 128 plus the signal's number, as shells report it.</summary>
    public int ExitStatus => Received switch
    {
        PosixSignal.SIGHUP => 129,
        PosixSignal.SIGINT => 130,
        PosixSignal.SIGTERM => 143,
        _ => 0,
    };

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Received = context.Signal;
        log.Info($"{context.Signal} received: the game stops after this frame and saves.");
        stop.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        stop.Dispose();
    }
}
