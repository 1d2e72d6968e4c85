using System.Diagnostics;
using System.Globalization;

namespace Nestbound.App;

/// <summary>Runs a scene without a window at a fixed time step and reports what one frame costs.</summary>
internal static class HeadlessRunner
{
    public static int Run(Scene scene, RunOptions options, CancellationToken stop = default)
    {
        int frames = options.Frames;
        // The first frames wake, start and warm up the JIT; measure the steady ones after them.
        int warmup = Math.Min(frames / 5, 120);
        bool escaped = false;
        long allocatedBefore = 0;
        var watch = new Stopwatch();
        int ran = 0;
        for (int i = 0; i < frames && !stop.IsCancellationRequested; i++, ran++)
        {
            if (i == warmup)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
            }
            try
            {
                scene.Step(options.DeltaSeconds);
            }
            catch (Exception e)
            {
                scene.Log.Error($"Frame {i} failed: {e}");
                escaped = true;
                ran++;
                break;
            }
        }
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int measured = Math.Max(1, ran - warmup);
        double msPerFrame = watch.Elapsed.TotalMilliseconds / measured;
        double bytesPerFrame = (double)allocated / measured;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frames={0} sim_ms_per_frame={1:0.000} alloc_bytes_per_frame={2:0.#} errors={3}",
            ran, msPerFrame, bytesPerFrame, scene.Log.ErrorCount));
        return escaped ? 2 : 0;
    }
}
