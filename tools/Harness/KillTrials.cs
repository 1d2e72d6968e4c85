using System.Diagnostics;

namespace Nestbound.Harness;

/// <summary>What the kill trials found.</summary>
public sealed record KillReport(int Trials, int Torn, int Lost, int Mixed, int Unstarted, long LastSaved, int LeftoverTemporaries)
{
    public bool Clean => Torn == 0 && Lost == 0 && Mixed == 0 && Unstarted == 0;

    public string Line() =>
        $"kill trials={Trials} torn={Torn} lost={Lost} mixed={Mixed} unstarted={Unstarted} last_saved={LastSaved} leftover_temporaries={LeftoverTemporaries}";
}

/// <summary>
/// Kills a saving game with SIGKILL at random moments, trial after trial on the same data folder, and after each
/// kill reads the store as the next launch would: it must read without a damaged entry (nothing torn), hold at
/// least the last save the game had reported written (nothing lost), and its coins and inventory must come from
/// the same save (nothing mixed).
/// </summary>
public static class KillTrials
{
    public static KillReport Run(int trials, int seed, string folder, TextWriter progress)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int torn = 0, lost = 0, mixed = 0, unstarted = 0, leftovers = 0;
        long lastSaved = 0;
        for (int trial = 0; trial < trials; trial++)
        {
            long acknowledged = RunAndKill(folder, seed + trial, random.Next(20, 400), out bool started);
            if (!started)
            {
                unstarted++;
                progress.WriteLine($"kill trial={trial} the game did not start");
                continue;
            }
            leftovers += Directory.GetFiles(folder, "store.json.*.tmp").Length;
            var log = Log.ForTests();
            var store = new KeyValueStore(DataPaths.StoreFile(folder), log);
            int coins = store.GetInt(SaveLoadManager.PREFS_PREFIX + GameManager.COINS_KEY);
            int fish = FishIn(store.GetString(SaveLoadManager.PREFS_PREFIX + GameManager.INVENTORY_KEY));
            string verdict = "ok";
            if (log.WarningCount > 0 || fish < 0)
            {
                torn++;
                verdict = "torn";
            }
            else if (coins < acknowledged)
            {
                lost++;
                verdict = "lost";
            }
            else if (coins != fish)
            {
                mixed++;
                verdict = "mixed";
            }
            lastSaved = coins;
            progress.WriteLine($"kill trial={trial} acknowledged={acknowledged} coins={coins} fish={fish} {verdict}");
            // A fault found is counted once: the next trial starts from a fresh folder, not from the damage.
            if (verdict != "ok") Fresh(folder);
            progress.Flush();
        }
        return new KillReport(trials, torn, lost, mixed, unstarted, lastSaved, leftovers);
    }

    private static void Fresh(string folder)
    {
        Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
    }

    // The fish of the saved inventory; -1 when the text is no inventory.
    private static int FishIn(string json)
    {
        if (json.Length == 0) return 0;
        if (!JsonRecord.TryFromJson(json, out OwnedItemsContainer container, out _)) return -1;
        int count = 0;
        foreach (var item in container.ownedItems)
        {
            if (item != null && item.id == SaveChurn.FishId) count += item.quantity;
        }
        return count;
    }

    // Starts the churning game, lets it save for a while, kills it; the last save it reported.
    private static long RunAndKill(string folder, int seed, int millisecondsOfSaving, out bool started)
    {
        var start = new ProcessStartInfo("dotnet", $"exec \"{typeof(KillTrials).Assembly.Location}\" churn --folder \"{folder}\" --seed {seed}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        long acknowledged = 0;
        started = false;
        var saving = new Stopwatch();
        var reader = child.StandardOutput;
        while (true)
        {
            var read = reader.ReadLineAsync();
            if (!read.Wait(TimeSpan.FromSeconds(60)) || read.Result == null) break;
            string line = read.Result;
            if (line.StartsWith(SaveChurn.Ready, StringComparison.Ordinal))
            {
                started = true;
                saving.Start();
            }
            else if (line.StartsWith(SaveChurn.Saved, StringComparison.Ordinal))
            {
                acknowledged = long.Parse(line.AsSpan(SaveChurn.Saved.Length + 1), CultureInfo.InvariantCulture);
                if (saving.ElapsedMilliseconds >= millisecondsOfSaving) break;
            }
        }
        // SIGKILL: nothing of the game runs after this, no handler, no flush.
        if (!child.HasExited) child.Kill();
        child.WaitForExit();
        return acknowledged;
    }
}
