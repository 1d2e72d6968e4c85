namespace Nestbound.Platform;

/// <summary>How the window runs: until closed (Frames 0) or a number of frames, with an optional last-frame PNG.</summary>
public sealed record WindowOptions(int Frames = 0, string? ScreenshotPath = null, bool Benchmark = false)
{
    /// <summary>Ends the run after the frame under way, as closing the window does (a signal to stop).</summary>
    public CancellationToken Stop { get; init; }

    /// <summary>Runs when the connection to the display is lost, just before the process has to end.</summary>
    public Action? DisplayLost { get; init; }
}
