namespace Nestbound.Platform;

/// <summary>How the window runs: until closed (Frames 0) or a number of frames, with an optional last-frame PNG.</summary>
public sealed record WindowOptions(int Frames = 0, string? ScreenshotPath = null, bool Benchmark = false);
