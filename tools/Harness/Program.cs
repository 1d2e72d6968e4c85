using Nestbound.Harness;

// The measuring harnesses: a random-input soak of the default world, kill -9 trials during saves, and mutated
// store files. Each prints one line of figures and exits non-zero when it found a fault.
string command = args.Length > 0 ? args[0] : string.Empty;
var options = HarnessOptions.Parse(args.Skip(1).ToArray());
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error);
    Console.Error.WriteLine(HarnessOptions.Usage);
    return 64;
}
switch (command)
{
    case "soak":
    {
        string folder = options.Folder ?? Path.Combine(Path.GetTempPath(), "nestbound-soak-" + Guid.NewGuid().ToString("N"));
        var report = Soak.Run(TimeSpan.FromSeconds(options.Seconds), options.Seed, folder, Console.Out);
        Console.WriteLine(report.Line());
        return report.Clean ? 0 : 1;
    }
    case "kill":
    {
        string folder = options.Folder ?? Path.Combine(Path.GetTempPath(), "nestbound-kill-" + Guid.NewGuid().ToString("N"));
        var report = KillTrials.Run(options.Count, options.Seed, folder, Console.Out);
        Console.WriteLine(report.Line());
        return report.Clean ? 0 : 1;
    }
    case "churn" when options.Folder != null:
        return SaveChurn.Run(options.Folder, options.Seed, Console.Out);
    case "fuzz":
    {
        string folder = options.Folder ?? Path.Combine(Path.GetTempPath(), "nestbound-fuzz-" + Guid.NewGuid().ToString("N"));
        var report = StoreFuzz.Run(options.Count, options.Seed, folder, Console.Out);
        Console.WriteLine(report.Line());
        return report.Clean ? 0 : 1;
    }
    default:
        Console.Error.WriteLine(HarnessOptions.Usage);
        return 64;
}
