/*
 * Checks that the game's single-instance fields belong to a thread, so that scenes running on
 * different threads do not replace each other's managers. One test runs two worlds side by side
 * and compares what each thread sees with what it built. The other searches the game's assembly by
 * reflection, so it also covers component types that the first test does not build.
 */
using System.Reflection;

public sealed class GameStaticsTests
{
    [Fact]
    public void Scenes_on_two_threads_each_register_and_see_only_their_own_managers()
    {
        var ownSeen = new bool[2];
        // Neither thread looks before both have built, since a shared field would only then hold
        // the other thread's manager. The second barrier keeps both worlds running until both have
        // looked.
        using var bothBuilt = new Barrier(2);
        using var bothLooked = new Barrier(2);
        var errors = new Exception?[2];
        var threads = new Thread[2];
        for (int t = 0; t < 2; t++)
        {
            // The lambda needs its own copy: the loop variable is shared and may already have
            // moved on when the thread reads it.
            int index = t;
            threads[t] = new Thread(() =>
            {
                try
                {
                    var world = new GameTestWorld(seed: index + 1);
                    var (audio, settings, ads) = world.Build(scene =>
                    {
                        var managers = scene.Create("Managers");
                        var built = (AudioSetup.Build(scene, managers), managers.AddComponent<SettingsManager>(), AdsManagers.Build(scene));
                        return built;
                    });
                    world.Step();
                    bothBuilt.SignalAndWait();
                    ownSeen[index] = AudioManager.instance == audio && SettingsManager.instance == settings &&
                        ADSManager.instance == ads.GetComponent<ADSManager>() &&
                        ProviderAdsManager.instance == ads.GetComponent<ProviderAdsManager>() &&
                        AnalyticsManager.Instance == ads.GetComponent<AnalyticsManager>();
                    bothLooked.SignalAndWait();
                }
                catch (Exception e)
                {
                    // The exception is kept for the test thread, as one left unhandled here would
                    // end the process. Leaving both barriers lets the other thread go on, so that
                    // Join does not wait forever.
                    errors[index] = e;
                    bothBuilt.RemoveParticipant();
                    bothLooked.RemoveParticipant();
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();

        // Errors are compared first, so a failed build shows its exception and not just a false
        // flag.
        Assert.Equal(new Exception?[2], errors);
        Assert.Equal(new[] { true, true }, ownSeen);
    }

    [Fact]
    public void Every_single_instance_field_of_the_game_is_kept_per_thread()
    {
        var shared = new List<string>();
        int found = 0;
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (!typeof(Component).IsAssignableFrom(type)) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A generic base keeps the instance of the type that closes it (CatalogueDatabase<TSelf, ...>).
                bool ownType = field.FieldType == type || (type.IsGenericTypeDefinition && field.FieldType == type.GetGenericArguments()[0]);
                if (!ownType || field.IsInitOnly) continue;
                found++;
                if (field.GetCustomAttribute<ThreadStaticAttribute>() == null) shared.Add($"{type.Name}.{field.Name}");
            }
        }
        // The lower bound keeps the test from passing just because the search matched nothing.
        Assert.True(found >= 9, $"only {found} instance fields found");
        Assert.Empty(shared);
    }
}
