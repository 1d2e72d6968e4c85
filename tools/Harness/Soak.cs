using System.Diagnostics;

namespace Nestbound.Harness;

/// <summary>What a soak run counted.</summary>
public sealed record SoakReport(
    int Sessions, long Frames, double GameHours, int Crashes, int Errors, int FallsOut, int PressedIntoWalls, int Rescues, int BodyChanges,
    int BiomeChanges, int Restarts, int SettingsOpened, int LostSaves, long ManagedStartBytes, long ManagedEndBytes,
    long ManagedPeakBytes)
{
    public bool Clean => Crashes == 0 && Errors == 0 && FallsOut == 0 && LostSaves == 0;

    public string Line() => string.Format(CultureInfo.InvariantCulture,
        "soak sessions={0} frames={1} game_hours={2:0.00} crashes={3} errors={4} falls_out={5} pressed_into_walls={15} rescues={6} bodies={7} biomes={8} restarts={9} settings={10} lost_saves={11} managed_start_mb={12:0.0} managed_end_mb={13:0.0} managed_peak_mb={14:0.0}",
        Sessions, Frames, GameHours, Crashes, Errors, FallsOut, Rescues, BodyChanges, BiomeChanges, Restarts, SettingsOpened,
        LostSaves, ManagedStartBytes / 1048576.0, ManagedEndBytes / 1048576.0, ManagedPeakBytes / 1048576.0, PressedIntoWalls);
}

/// <summary>
/// The default world played at random for a length of real time, stepped headless at a fixed time step as fast as
/// it goes, in launches of one game hour each that save into the same store file. Every frame it checks that the
/// character is still in the world (inside the outer walls, not below the sea bed); at every launch it checks that
/// the store holds exactly what the launch before it left there.
/// </summary>
public static class Soak
{
    private const float Dt = 1f / 60f;
    private const int SessionFrames = 60 * 60 * 60;

    public static SoakReport Run(TimeSpan length, int seed, string folder, TextWriter progress)
    {
        Directory.CreateDirectory(folder);
        string storePath = DataPaths.StoreFile(folder);
        using var log = new Log { WriteToConsole = false };
        log.OpenFile(DataPaths.LogFile(folder));
        var totals = new Totals();
        GC.Collect();
        totals.ManagedStart = GC.GetTotalMemory(true);
        totals.ManagedPeak = totals.ManagedStart;
        var watch = Stopwatch.StartNew();
        var nextReport = TimeSpan.FromMinutes(1);
        string? leftBehind = null;
        while (watch.Elapsed < length)
        {
            leftBehind = RunSession(seed + totals.Sessions, storePath, log, leftBehind, totals, watch, length, ref nextReport, progress);
            totals.Sessions++;
        }
        GC.Collect();
        long end = GC.GetTotalMemory(true);
        return new SoakReport(totals.Sessions, totals.Frames, totals.Frames * Dt / 3600.0, totals.Crashes, log.ErrorCount,
            totals.FallsOut, totals.InWalls, totals.Rescues, totals.Bodies, totals.Biomes, totals.Restarts, totals.Settings, totals.LostSaves,
            totals.ManagedStart, end, Math.Max(totals.ManagedPeak, end));
    }

    private sealed class Totals
    {
        public int Sessions, Crashes, FallsOut, InWalls, Rescues, Bodies, Biomes, Restarts, Settings, LostSaves;
        public long Frames, ManagedStart, ManagedPeak;
    }

    // One launch: load what the last one left, play, save at exit; returns the store's text as it was left.
    private static string RunSession(int seed, string storePath, Log log, string? leftBehind, Totals totals, Stopwatch watch,
        TimeSpan length, ref TimeSpan nextReport, TextWriter progress)
    {
        GameStatics.Reset();
        var store = new KeyValueStore(storePath, log);
        if (leftBehind != null && Canonical(store) != leftBehind)
        {
            totals.LostSaves++;
            log.Warning("[Soak] The store read at launch differs from what the last launch left.");
        }
        var scene = new Scene(seed, log) { Host = new HostEnvironment(Path.GetDirectoryName(storePath)) };
        scene.Store = store;
        var devices = new ScriptedInputBackend();
        scene.Input.Backend = devices;
        SceneContent.Register(scene);
        var world = DefaultScene.Build(scene);
        var player = new RandomPlayer(world, devices, seed);
        var guard = world.Player.GetComponent<PlayerFallGuard>()!;
        bool outside = false, inWall = false;
        for (int frame = 0; frame < SessionFrames && watch.Elapsed < length; frame++)
        {
            player.Act(scene.Time.UnscaledTime, Dt);
            try
            {
                scene.Step(Dt);
            }
            catch (Exception e)
            {
                totals.Crashes++;
                log.Error($"[Soak] Frame {frame} failed: {e}");
            }
            totals.Frames++;
            var position = world.Player.Transform.Position;
            bool nowOutside = IsOutside(position);
            if (nowOutside && !outside)
            {
                totals.FallsOut++;
                log.Warning($"[Soak] The character left the world at {position} (level {world.Player.currentLevel}, biome {world.LevelManager.CurrentBiome}).");
            }
            outside = nowOutside;
            bool nowInWall = IsInAWall(position);
            if (nowInWall && !inWall)
            {
                totals.InWalls++;
                log.Warning($"[Soak] The character was pressed into a wall at {position} (level {world.Player.currentLevel}, biome {world.LevelManager.CurrentBiome}).");
            }
            inWall = nowInWall;
            if (watch.Elapsed >= nextReport)
            {
                long now = GC.GetTotalMemory(true);
                totals.ManagedPeak = Math.Max(totals.ManagedPeak, now);
                progress.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "soak minute={0:0} sessions={1} frames={2} managed_mb={3:0.0} errors={4} falls_out={5} rescues={6} crashes={7} lost_saves={8}",
                    watch.Elapsed.TotalMinutes, totals.Sessions, totals.Frames, now / 1048576.0, log.ErrorCount, totals.FallsOut,
                    totals.Rescues + guard.Rescues, totals.Crashes, totals.LostSaves));
                progress.Flush();
                nextReport += TimeSpan.FromMinutes(1);
            }
        }
        // The way out of every launch: the flush at exit.
        scene.Store.Flush();
        totals.Rescues += guard.Rescues;
        totals.Bodies += player.BodyChanges;
        totals.Biomes += player.BiomeChanges;
        totals.Restarts += player.Restarts;
        totals.Settings += player.SettingsOpened;
        return Canonical(scene.Store);
    }

    /// <summary>The store's values as one text: the keys in order with every value kind read back.</summary>
    public static string Canonical(KeyValueStore store)
    {
        var keys = new List<string>();
        store.GetKeys(keys);
        var text = new System.Text.StringBuilder();
        foreach (string key in keys)
        {
            text.Append(key).Append('=').Append(store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(store.GetFloat(key, float.NaN).ToString("R", CultureInfo.InvariantCulture)).Append('|')
                .Append(store.GetString(key, "\u0001")).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Beyond the outer face of a wall (or of the reef) or below the sea bed, the lowest ground: out of the world.
    /// A body pressed into a wall's face is not out; <see cref="IsInAWall"/> counts that.
    /// </summary>
    public static bool IsOutside(Vector3 p)
    {
        if (!float.IsFinite(p.X + p.Y + p.Z) || p.Y < WorldLayout.SeaBedY - 0.5f) return true;
        float t = WorldLayout.WallThickness;
        if (p.Z < WorldLayout.SouthEdge - t || p.Z > WorldLayout.NorthEdge + t || p.X > WorldLayout.HalfWidth + t) return true;
        // West: the reef off the meadow's sea, the west wall along the forest and the highland.
        float west = p.Z < WorldLayout.ForestWallZ + t * 0.5f ? WorldLayout.SeaFarX : -WorldLayout.HalfWidth - t;
        return p.X < west;
    }

    /// <summary>Whether the body's middle is inside an outer wall (pressed into it), though not through it.</summary>
    public static bool IsInAWall(Vector3 p) =>
        !IsOutside(p) && (p.X > WorldLayout.HalfWidth || p.Z < WorldLayout.SouthEdge || p.Z > WorldLayout.NorthEdge ||
                          (p.Z > WorldLayout.ForestWallZ + WorldLayout.WallThickness * 0.5f && p.X < -WorldLayout.HalfWidth));
}
