/*
 * Turns the arguments that follow the command word into one options object, starting from defaults
 * that each recognised option overwrites. Parse reports bad input through Error instead of
 * throwing, so a caller has to check Error before using the other values.
 */
namespace Nestbound.Harness;

/// <summary>The harness's command-line options.</summary>
public sealed class HarnessOptions
{
    public const string Usage =
        "usage: Nestbound.Harness soak [--seconds S] [--seed K] [--folder DIR] | kill [--trials N] [--seed K] | fuzz [--count N] [--seed K] | churn --folder DIR";

    public double Seconds { get; private set; } = 60;

    /// <summary>
    /// Set by both --trials and --count; the later one wins.
    /// </summary>
    public int Count { get; private set; } = 100;

    public int Seed { get; private set; } = 1;

    public string? Folder { get; private set; }

    /// <summary>
    /// Null when every argument was understood. Otherwise parsing stopped there, and options read
    /// earlier keep their values.
    /// </summary>
    public string? Error { get; private set; }

    public static HarnessOptions Parse(string[] args)
    {
        var options = new HarnessOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last argument, which fails each guard below, so an option without its
            // value ends in the default case.
            string? next = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // The invariant culture makes 1.5 parse alike on every machine. Zero, negative
                // numbers and NaN fail the guard, and i++ steps over the value just used.
                case "--seconds" when double.TryParse(next, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0:
                    options.Seconds = seconds;
                    i++;
                    break;
                case "--trials" or "--count" when int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) && count > 0:
                    options.Count = count;
                    i++;
                    break;
                case "--seed" when int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options.Seed = seed;
                    i++;
                    break;
                case "--folder" when !string.IsNullOrWhiteSpace(next):
                    options.Folder = Path.GetFullPath(next);
                    i++;
                    break;
                default:
                    options.Error = $"unknown or incomplete option '{args[i]}'";
                    return options;
            }
        }
        return options;
    }
}
