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
// One copy of the game owns the data folder; a second one reads it but writes nothing there, not even its log.
using var folderLock = DataFolderLock.Acquire(dataDirectory);
if (folderLock.HeldElsewhere) host = host.WithoutWriting();
else log.OpenFile(DataPaths.LogFile(dataDirectory));
if (host.DataDirectoryWarning != null) log.Warning(host.DataDirectoryWarning);
var scene = new Scene(options.Seed, log) { Host = host };
string storeFile = DataPaths.StoreFile(dataDirectory);
if (folderLock.HeldElsewhere)
{
    log.Warning($"Another copy of Nestbound is running on the data folder {dataDirectory}: this one plays but saves nothing, so neither overwrites the other.");
    scene.Store = new KeyValueStore(storeFile, log, "another copy of the game is using this data folder");
}
else
{
    if (!folderLock.Held) log.Warning($"The data folder cannot be claimed ({folderLock.Problem}); two copies of the game could overwrite each other's saves.");
    scene.Store = new KeyValueStore(storeFile, log);
    scene.Store.RemoveLeftoverTemporaries();
}
if (options.Headless) log.ConsoleLevel = LogLevel.Warning;

long buildStart = System.Diagnostics.Stopwatch.GetTimestamp();
if (!SceneCatalog.TryBuild(options.SceneName, scene, options.StressScale))
{
    Console.Error.WriteLine($"unknown scene '{options.SceneName}'");
    return 64;
}
if (options.TimeOfDay is float hour) ClockStart.Apply(scene, hour);
double buildMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;

// Settings are stored without a flush of their own: this flush is what keeps them, so it runs however the run
// ends that the process can notice: the end of the run, a window closed, SIGTERM, SIGINT, SIGHUP (through the
// stop signals) and a lost display (from inside the window's last call).
using var signals = new StopSignals(log);
int status;
try
{
    status = options.Headless
        ? HeadlessRunner.Run(scene, options, buildMilliseconds, signals.Token)
        : GameWindowHost.Run(scene, options, buildMilliseconds, signals.Token, () => SaveOnTheWayOut(scene, "a lost display"));
}
finally
{
    SaveOnTheWayOut(scene, signals.Received is { } signal ? signal.ToString() : null);
}
return signals.Received != null ? signals.ExitStatus : status;

static void SaveOnTheWayOut(Scene scene, string? reason)
{
    bool saved = scene.Store.Flush();
    if (reason != null) scene.Log.Info(saved ? $"Stopping on {reason}; the store is saved." : $"Stopping on {reason}; the store could not be saved.");
}
