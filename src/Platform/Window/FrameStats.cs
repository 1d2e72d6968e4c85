namespace Nestbound.Platform;

/// <summary>Averages frame rate and render time over a run, leaving out the first frames (JIT, uploads).</summary>
internal sealed class FrameStats
{
    private readonly int warmupFrames;
    private int frames;
    private int measured;
    private double frameSeconds;
    private double renderSeconds;
    private double worstFrame;
    private int late;
    private long allocated;

    public FrameStats(int warmupFrames) => this.warmupFrames = Math.Max(0, warmupFrames);

    public int Frames => frames;

    /// <summary>Counts a frame: its whole time, the part spent drawing, and the managed bytes drawing allocated.</summary>
    public void Add(double frameTime, double renderTime, long renderAllocated = 0)
    {
        frames++;
        if (frames <= warmupFrames || !double.IsFinite(frameTime) || !double.IsFinite(renderTime)) return;
        measured++;
        allocated += renderAllocated;
        worstFrame = Math.Max(worstFrame, frameTime);
        if (frameTime > 1.0 / 55.0) late++;
        frameSeconds += frameTime;
        renderSeconds += renderTime;
    }

    public double Fps => frameSeconds > 0 ? measured / frameSeconds : 0;

    public double RenderMilliseconds => measured > 0 ? renderSeconds * 1000.0 / measured : 0;

    public double WorstFrameMilliseconds => worstFrame * 1000.0;

    public double RenderAllocatedPerFrame => measured > 0 ? (double)allocated / measured : 0;

    /// <summary>Measured frames slower than 55 per second: the ones a 60 fps target did not hold.</summary>
    public int LateFrames => late;

    public string Report(string prefix = "") =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}fps={1:0.0} render_ms={2:0.000} worst_frame_ms={3:0.0} late_frames={4} render_alloc_bytes_per_frame={5:0.#}",
        prefix, Fps, RenderMilliseconds, WorstFrameMilliseconds, LateFrames, RenderAllocatedPerFrame);
}
