/*
 * Plays the seeds one after another, prints each report as it comes and condenses them into one
 * summary line. Run owns the loop and the exit code, Summary collects the gate times and Median
 * reduces them. The exit code reflects logged errors only: a run that reaches no gate still counts
 * as a success.
 */
using System.Globalization;

namespace Nestbound.App;

/// <summary>
/// The measuring run of a newcomer's first minutes: the default world played headless by the newcomer route
/// for each seed, one line per seed and a summary.
/// </summary>
internal static class NewcomerRunner
{
    private static readonly int[] DefaultSeeds = { 1, 2, 3, 4, 5, 6 };

    public static int Run(RunOptions options)
    {
        // A seed list wins over a single given seed, and the defaults apply only when neither is
        // present.
        var seeds = options.Seeds.Count > 0 ? options.Seeds.ToArray() : options.SeedGiven ? new[] { options.Seed } : DefaultSeeds;
        float seconds = options.Minutes * 60f;
        var reports = new List<NewcomerReport>();
        int errors = 0;
        foreach (int seed in seeds)
        {
            // A fresh log per seed starts its error count at zero, so the counts can simply be
            // added up.
            using var log = new Log { ConsoleLevel = LogLevel.Error };
            var report = NewcomerRun.Play(seed, seconds, options.DeltaSeconds, log: log);
            errors += log.ErrorCount;
            reports.Add(report);
            Console.WriteLine(report);
        }
        Console.WriteLine(Summary(reports, errors));
        return errors == 0 ? 0 : 2;
    }

    private static string Summary(List<NewcomerReport> reports, int errors)
    {
        var gate1 = new List<float>();
        var gate2 = new List<float>();
        int within5 = 0, early = 0;
        foreach (var r in reports)
        {
            early += r.EarlyDeaths;
            // A gate without a time is left out, so the medians describe only the runs that
            // reached it. Exactly 300 seconds still counts as within five minutes.
            if (r.Gate1 is float g1)
            {
                gate1.Add(g1);
                if (g1 <= 300f) within5++;
            }
            if (r.Gate2 is float g2) gate2.Add(g2);
        }
        return string.Format(CultureInfo.InvariantCulture,
            "runs={0} gate1_within_5min={1} gate1_median={2} gate2_reached={3} gate2_median={4} deaths_first_3min={5} errors={6}",
            reports.Count, within5, NewcomerReport.Clock(Median(gate1)), gate2.Count, NewcomerReport.Clock(Median(gate2)), early, errors);
    }

    /// <summary>
    /// Sorts the caller's list in place. An even count averages the middle pair, so 100, 200, 300,
    /// 500 gives 250; an empty list gives null rather than a misleading zero.
    /// </summary>
    private static float? Median(List<float> values)
    {
        if (values.Count == 0) return null;
        values.Sort();
        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : 0.5f * (values[mid - 1] + values[mid]);
    }
}
