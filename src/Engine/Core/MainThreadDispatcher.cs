using System.Collections.Concurrent;

namespace Nestbound.Engine;

/// <summary>
/// Work posted from other threads (async continuations of service checks) runs on the game thread at the
/// start of a later frame. Installed as the synchronisation context while a frame runs.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Log log;

    internal MainThreadDispatcher(Log log) => this.log = log;

    public int PendingCount => queue.Count;

    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain()
    {
        // Only what was queued before this frame runs now; new posts wait for the next frame.
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                log.Error($"Posted work failed: {e}");
            }
        }
    }
}
