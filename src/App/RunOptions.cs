/*
 * Turns the argument array into one settings object that Program reads before it builds anything.
 * Parse walks the arguments once, left to right, and stops at the first one it cannot accept,
 * leaving a message in Error; callers must check Error before using the other values. Setters are
 * private, so after parsing only the contents of the Seeds list can be changed from outside.
 * Numbers are read with the invariant culture, so 0.5 means the same on every machine.
 */
using System.Globalization;

namespace Nestbound.App;

/// <summary>Command-line options of the executable.</summary>
internal sealed class RunOptions
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Zero stands for "not given"; Parse and WithDefaultFrames replace it with HeadlessFrames.
    /// </summary>
    public int Frames { get; private set; }
    public float DeltaSeconds { get; private set; } = 1f / 60f;
    public int Seed { get; private set; } = Environment.TickCount;
    /// <summary>
    /// Tells a chosen seed from the tick count that Seed starts with, since the number alone
    /// cannot.
    /// </summary>
    public bool SeedGiven { get; private set; }
    public string SceneName { get; private set; } = "default";
    public string? ScreenshotPath { get; private set; }
    public bool Benchmark { get; private set; }
    public float? TimeOfDay { get; private set; } // the day-night clock's start hour, 0-24
    public int? WarmupFrames { get; private set; } // headless frames stepped before measuring
    public int StressScale { get; private set; } = 1; // the stress scene's crowd, times this
    public bool Newcomer { get; private set; }
    public List<int> Seeds { get; } = new();
    public float Minutes { get; private set; } = 25f;
    /// <summary>
    /// Null after a successful parse; otherwise Program prints it with Usage and exits with status
    /// 64.
    /// </summary>
    public string? Error { get; private set; }

    public static RunOptions Parse(string[] args)
    {
        var options = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Null at the last argument, so an option that lacks its value fails its guard and
            // reaches the default case: a trailing --frames is reported as incomplete. Cases that
            // use the value step i past it.
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--stress":
                    options.SceneName = "stress";
                    break;
                case "--bench-render":
                    options.Benchmark = true;
                    break;
                // Any text is accepted here; SceneCatalog.TryBuild rejects unknown names later.
                // --stress writes the same property, so the later of the two wins.
                case "--scene" when next != null:
                    options.SceneName = next;
                    i++;
                    break;
                case "--frames" when next != null && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames >= 0:
                    options.Frames = frames;
                    i++;
                    break;
                // NaN fails the comparison with zero and infinity fails IsFinite, so the step is a
                // positive, finite number.
                case "--dt" when next != null && float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) && dt > 0f && float.IsFinite(dt):
                    options.DeltaSeconds = dt;
                    i++;
                    break;
                case "--seed" when next != null && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options.Seed = seed;
                    options.SeedGiven = true;
                    i++;
                    break;
                case "--time-of-day" when next != null && float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out float hour) && hour >= 0f && hour <= 24f:
                    options.TimeOfDay = hour;
                    i++;
                    break;
                case "--warmup" when next != null && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int warmup) && warmup >= 0:
                    options.WarmupFrames = warmup;
                    i++;
                    break;
                // A scale above StressScene.MaxScale is refused here, whereas StressScene.Build
                // would clamp it silently.
                case "--stress-scale" when next != null && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int scale) && scale >= 1 && scale <= StressScene.MaxScale:
                    options.StressScale = scale;
                    i++;
                    break;
                case "--newcomer":
                    options.Newcomer = true;
                    break;
                // The guard itself fills the list, so the body only skips the value.
                case "--seeds" when next != null && TryParseSeeds(next, options.Seeds):
                    i++;
                    break;
                case "--minutes" when next != null && float.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out float minutes) && minutes > 0f && minutes <= 600f:
                    options.Minutes = minutes;
                    i++;
                    break;
                case "--screenshot" when next != null:
                    // Checked first because GetFullPath throws on an empty path.
                    if (string.IsNullOrWhiteSpace(next))
                    {
                        options.Error = "--screenshot needs the path of the PNG file to write";
                        return options;
                    }
                    options.ScreenshotPath = Path.GetFullPath(next);
                    i++;
                    break;
                default:
                    options.Error = $"unknown or incomplete option '{arg}'";
                    return options;
            }
        }
        // Runs after the loop so that the order of --headless and --frames does not matter.
        if (options.Headless && options.Frames == 0) options.Frames = HeadlessFrames;
        return options;
    }

    /// <summary>These options with the headless frame count when none was given (a window would run until closed).</summary>
    public RunOptions WithDefaultFrames()
    {
        // The clone is shallow: both objects share one Seeds list.
        var copy = (RunOptions)MemberwiseClone();
        if (copy.Frames == 0) copy.Frames = HeadlessFrames;
        return copy;
    }

    /// <summary>
    /// At the default step of 1/60 second, 600 frames make 10 seconds.
    /// </summary>
    private const int HeadlessFrames = 600;

    // A comma-separated list of whole numbers, e.g. 1,2,3.
    private static bool TryParseSeeds(string text, List<int> seeds)
    {
        // A repeated --seeds replaces the earlier list instead of extending it.
        seeds.Clear();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Seeds read before the bad part stay in the list, but Parse then returns with Error
            // set.
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return false;
            seeds.Add(seed);
        }
        // Empty parts are dropped, so "1,,2" gives two seeds, while "," gives none and is refused.
        return seeds.Count > 0;
    }

    public const string Usage =
        "usage: Nestbound [--headless] [--frames N] [--dt SECONDS] [--seed K] [--scene default|stress|bench|demo|models] [--stress] [--screenshot PATH] [--time-of-day H] [--bench-render] [--warmup N] [--stress-scale K] [--newcomer [--seeds 1,2,3] [--minutes M]]";
}
