using System.Diagnostics;

namespace Nestbound.Platform;

/// <summary>
/// Holds the loop to a frame-rate target itself (raylib's own wait would hide inside the render time): sleeps
/// most of the remaining time and spins the last millisecond.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double next;

    public double Now => clock.Elapsed.TotalSeconds;

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            next = Now;
            return;
        }
        double period = 1.0 / targetFrameRate;
        double now = Now;
        next += period;
        // After a long stall start counting afresh instead of racing to catch up.
        if (next < now - period) next = now;
        double remaining = next - now;
        if (remaining > 0.002) Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.001));
        while (Now < next) Thread.SpinWait(64);
    }
}
