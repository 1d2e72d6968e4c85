/// <summary>
/// Plays the default world headless with the newcomer route for one seed: a fresh store (a first launch), a
/// fixed time step, and the route's touches before every frame, until the second gate opens or the time is up.
/// </summary>
public static class NewcomerRun
{
    public const float DefaultStep = 1f / 60f;

    /// <summary>
    /// Runs until gate <paramref name="untilGate"/> (1 or 2) opens or <paramref name="maxSeconds"/> of game time
    /// have passed, stepping <paramref name="step"/> seconds a frame.
    /// </summary>
    public static NewcomerReport Play(int seed, float maxSeconds, float step = DefaultStep, int untilGate = 2, Log? log = null)
    {
        // Each run is a launch of its own: the managers of an earlier run must not answer for this one.
        GameStatics.Reset();
        var scene = new Scene(seed, log ?? new Log());
        SceneContent.Register(scene);
        var world = DefaultScene.Build(scene);
        var devices = new ScriptedInputBackend();
        scene.Input.Backend = devices;
        var route = new NewcomerRoute(scene, world, devices, seed);
        return Play(scene, world, route, seed, maxSeconds, step, untilGate);
    }

    private static NewcomerReport Play(Scene scene, GameWorld world, NewcomerRoute route, int seed, float maxSeconds, float step, int untilGate)
    {
        var report = new NewcomerReport { Seed = seed };
        var player = world.Player;
        bool wasDead = false;
        // Game over and adverts stop game time; the real-time cap keeps a stuck run from going on for ever.
        float realCap = maxSeconds * 3f + 60f;
        while (scene.Time.Time < maxSeconds && scene.Time.UnscaledTime < realCap)
        {
            route.Tick();
            scene.Step(step);
            float now = scene.Time.Time;
            if (player.isDead && !wasDead)
            {
                report.Deaths++;
                report.FirstDeath ??= now;
                if (now < NewcomerReport.FirstMinutes) report.EarlyDeaths++;
                if (report.Gate1 == null) report.DeathsBeforeGate1++;
                if (report.Gate2 == null) report.DeathsBeforeGate2++;
            }
            wasDead = player.isDead;
            if (report.Gate1 == null && GateOpen(world, 1)) report.Gate1 = now;
            if (report.Gate2 == null && GateOpen(world, 2)) report.Gate2 = now;
            if ((untilGate <= 1 ? report.Gate1 : report.Gate2) != null) break;
        }
        report.Seconds = scene.Time.Time;
        report.Level = player.currentLevel;
        report.Experience = player.currentExperience;
        return report;
    }

    private static bool GateOpen(GameWorld world, int biome)
    {
        if (biome >= world.Biomes.Count) return false;
        var gate = world.Biomes[biome].Gate;
        return gate != null && gate.ActiveSelf;
    }
}
