/*
 * Checks the summary of frame times that FrameStats prints. Frames are added in seconds, the first
 * few are skipped as warm-up, and the report gives rates and milliseconds.
 */
namespace Nestbound.Platform.Tests;

public class FrameStatsTests
{
    [Fact]
    public void The_report_leaves_out_the_warm_up_frames()
    {
        var stats = new FrameStats(2);
        stats.Add(1.0, 0.5); // slow first frames: JIT and uploads
        stats.Add(1.0, 0.5);
        for (int i = 0; i < 10; i++) stats.Add(0.02, 0.005);
        // Ten frames of 0.02 s give 50 fps. Had the warm-up counted, the worst frame would read
        // 1000 ms instead of 20.
        Assert.Equal(50.0, stats.Fps, 6);
        Assert.Equal(5.0, stats.RenderMilliseconds, 6);
        Assert.Equal("fps=50.0 render_ms=5.000 worst_frame_ms=20.0 late_frames=10 render_alloc_bytes_per_frame=0", stats.Report());
    }

    [Fact]
    public void A_run_shorter_than_its_warm_up_reports_zero_instead_of_dividing_by_zero()
    {
        var stats = new FrameStats(5);
        // One frame against a warm-up of five leaves nothing to average.
        stats.Add(0.01, 0.01);
        Assert.Equal("fps=0.0 render_ms=0.000 worst_frame_ms=0.0 late_frames=0 render_alloc_bytes_per_frame=0", stats.Report());
    }
}
