using Nestbound.App;

var options = RunOptions.Parse(args);
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error);
    Console.Error.WriteLine(RunOptions.Usage);
    return 64;
}

// A measuring run builds its own worlds, each a first launch with nothing stored.
if (options.Newcomer) return NewcomerRunner.Run(options);

// The only place the game reads the process's environment: the scene gets it through its host.
var host = HostEnvironment.FromProcess();
string dataDirectory = host.DataDirectory!;
using var log = new Log();
log.OpenFile(DataPaths.LogFile(dataDirectory));
var scene = new Scene(options.Seed, log) { Host = host };
scene.Store = new KeyValueStore(DataPaths.StoreFile(dataDirectory), log);
if (options.Headless) log.ConsoleLevel = LogLevel.Warning;

long buildStart = System.Diagnostics.Stopwatch.GetTimestamp();
if (!SceneCatalog.TryBuild(options.SceneName, scene, options.StressScale))
{
    Console.Error.WriteLine($"unknown scene '{options.SceneName}'");
    return 64;
}
if (options.TimeOfDay is float hour) ClockStart.Apply(scene, hour);
double buildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

// Settings are stored without a flush of their own: this flush is what keeps them, so it runs however the
// run ends.
int status;
try
{
    status = options.Headless ? HeadlessRunner.Run(scene, options, buildMilliseconds) : GameWindowHost.Run(scene, options, buildMilliseconds);
}
finally
{
    scene.Store.Flush();
}
return status;
