/// <summary>
/// A headless game scene for tests: a seeded random source, a capturing log and an in-memory store, with the
/// managers' static instances cleared first so each test registers its own.
/// </summary>
public sealed class GameTestWorld
{
    public const float Dt = 1f / 60f;

    public GameTestWorld(int seed = 12345)
    {
        GameStatics.Reset();
        Log = Log.ForTests();
        Scene = new Scene(seed, Log);
        SceneContent.Register(Scene);
    }

    public Scene Scene { get; }

    public Log Log { get; }

    public KeyValueStore Store => Scene.Store;

    /// <summary>The whole default scene, built as the game builds it at launch.</summary>
    /// <param name="fillStore">What an earlier launch left in the store.</param>
    /// <param name="extra">More objects built in the same batch, so they wake with the scene.</param>
    /// <param name="seed">The seed of the scene's random source.</param>
    public static GameTestWorld WithDefaultScene(Action<KeyValueStore>? fillStore = null, Action<Scene, GameWorld>? extra = null, int seed = 12345)
    {
        var world = new GameTestWorld(seed);
        fillStore?.Invoke(world.Store);
        using (world.Scene.Batch())
        {
            world.World = DefaultScene.Build(world.Scene);
            extra?.Invoke(world.Scene, world.World);
        }
        return world;
    }

    /// <summary>The default scene's handles, when it was built.</summary>
    public GameWorld? World { get; private set; }

    /// <summary>Builds objects as one batch: their wakes run after every field has been set.</summary>
    public T Build<T>(Func<Scene, T> build)
    {
        using var batch = Scene.Batch();
        return build(Scene);
    }

    public void Step(int frames = 1) => Scene.Run(frames, Dt);

    public void RunFor(float seconds) => Scene.RunFor(seconds, Dt);

    public int Warnings(string fragment)
    {
        int count = 0;
        foreach (var entry in Log.Entries)
        {
            if (entry.Level == LogLevel.Warning && entry.Message.Contains(fragment, StringComparison.Ordinal)) count++;
        }
        return count;
    }
}
