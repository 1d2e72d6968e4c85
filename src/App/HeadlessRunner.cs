using System.Diagnostics;
using System.Globalization;

namespace Nestbound.App;

/// <summary>
/// Runs a scene without a window at a fixed time step and reports what a warm frame costs: the first frames
/// (wakes, starts, the JIT compiling and then recompiling the hot code) are stepped but left out of the figures,
/// and the line says how many were.
/// </summary>
internal static class HeadlessRunner
{
    /// <summary>Fewest frames stepped before measuring.</summary>
    public const int MinWarmupFrames = 120;

    /// <summary>Wall time after which the hot code counts as warm.</summary>
    public static readonly TimeSpan WarmAfter = TimeSpan.FromSeconds(4);

    /// <summary>Steps the frames asked for, or fewer when <paramref name="stop"/> is cancelled (a signal to stop).</summary>
    public static int Run(Scene scene, RunOptions options, double buildMilliseconds = 0, CancellationToken stop = default)
    {
        int frames = options.Frames;
        var warmup = new Warmup(frames, options.WarmupFrames);
        var ticks = new long[Math.Max(0, frames - warmup.Least)];
        bool escaped = false;
        long allocatedBefore = 0;
        long allocated = 0;
        int measured = 0;
        int ran = 0;
        for (int i = 0; i < frames && !stop.IsCancellationRequested; i++, ran++)
        {
            bool measuring = warmup.Done(i);
            if (measuring && measured == 0) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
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
            if (measuring) ticks[measured++] = Stopwatch.GetTimestamp() - start;
        }
        if (measured > 0) allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine(Report(ran, warmup.Frames, ticks.AsSpan(0, measured), allocated, buildMilliseconds, scene.Log.ErrorCount));
        return escaped ? 2 : 0;
    }

    /// <summary>
    /// Decides when measuring starts. Given a count, after that many frames. Otherwise after
    /// <see cref="WarmAfter"/> of wall time: tiered compilation keeps recompiling the hot code in the
    /// background for the first seconds of a run, and a frame of first-tier code costs several warm ones (the
    /// default scene's 0.5 ms against 0.07 ms). At least <see cref="MinWarmupFrames"/> frames and at most half
    /// the run are left out.
    /// </summary>
    private sealed class Warmup
    {
        private readonly int? fixedFrames;
        private readonly int most;
        private long started;
        private bool done;

        public Warmup(int frames, int? asked)
        {
            int last = Math.Max(0, frames - 1);
            if (asked is int given) fixedFrames = Math.Clamp(given, 0, last);
            most = Math.Min(Math.Max(MinWarmupFrames, frames / 2), last);
            Least = fixedFrames ?? Math.Min(MinWarmupFrames, last);
        }

        /// <summary>The fewest frames that can be left out, which bounds how many are measured.</summary>
        public int Least { get; }

        /// <summary>Frames left out, once measuring has started.</summary>
        public int Frames { get; private set; }

        /// <summary>Whether frame <paramref name="index"/> is measured; asked once per frame, in order.</summary>
        public bool Done(int index)
        {
            if (done) return true;
            if (index == 0) started = Stopwatch.GetTimestamp();
            done = fixedFrames is int count
                ? index >= count
                : index >= most || (index >= Least && Stopwatch.GetElapsedTime(started) >= WarmAfter);
            if (done) Frames = index;
            return done;
        }
    }

    /// <summary>The one result line: warm frames measured, their mean, median and worst, and their allocation.</summary>
    public static string Report(int frames, int warmup, Span<long> ticks, long allocated, double buildMilliseconds, int errors)
    {
        int measured = ticks.Length;
        double toMs = 1000.0 / Stopwatch.Frequency;
        long total = 0;
        long worst = 0;
        for (int i = 0; i < measured; i++)
        {
            total += ticks[i];
            worst = Math.Max(worst, ticks[i]);
        }
        double median = 0;
        if (measured > 0)
        {
            ticks.Sort();
            median = measured % 2 == 1 ? ticks[measured / 2] : (ticks[measured / 2 - 1] + ticks[measured / 2]) * 0.5;
        }
        double mean = measured > 0 ? (double)total / measured : 0;
        double bytes = measured > 0 ? (double)allocated / measured : 0;
        return string.Format(CultureInfo.InvariantCulture,
            "frames={0} warmup={1} measured={2} build_ms={3:0.0} sim_ms_per_frame={4:0.000} median_ms={5:0.000} worst_frame_ms={6:0.000} alloc_bytes_per_frame={7:0.#} errors={8}",
            frames, warmup, measured, buildMilliseconds, mean * toMs, median * toMs, worst * toMs, bytes, errors);
    }
}
