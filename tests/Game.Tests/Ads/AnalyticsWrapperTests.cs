/*
 * Checks what AnalyticsManager lets through to a scripted analytics service, under which names,
 * and which instance it registers. Tests start from cleared static state, because the manager is
 * reached through a static Instance. Control runs in a fixed order: the manager's start asks for
 * the dependency check, the test answers or fails it, a scene step applies the answer on the game
 * thread, and only then do the senders have an effect. Results are read from the strings the
 * service recorded, or from its count of checks.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class AnalyticsWrapperTests
{
    [Fact]
    public void Events_sent_before_the_dependency_check_answers_are_dropped_and_later_ones_pass()
    {
        var analytics = new AnalyticsFixture();
        analytics.Manager.SendSimpleEventToAnalytics("early");

        // Answer joins its worker thread before returning, so the check has completed here; only
        // the frame step that applies the result is still to come.
        analytics.Service.Answer(DependencyStatus.Available);
        // The answer is applied on the game thread at the start of the next frame, not on the worker thread.
        analytics.Manager.SendSimpleEventToAnalytics("still early");
        analytics.Scene.Step(0.02f);
        analytics.Manager.SendSimpleEventToAnalytics("late");

        Assert.Equal(new[] { "late" }, analytics.Service.Events);
        Assert.True(analytics.Service.CollectionEnabled);
        Assert.Same(analytics.Manager, AnalyticsManager.Instance);
    }

    /// <summary>
    /// The left value is a key for the switch in the test below; the right one is the full, ordered
    /// list of recorded strings, written as the event name, a space and name=kind:value. Starting
    /// or completing a level expects two events, the one with a parameter first. Numbers are
    /// widened on the way: 12.5f arrives as a double and int.MaxValue as a long. 12.5 is exact in
    /// binary, so its text stays short, which 0.1f would not manage.
    /// </summary>
    public static TheoryData<string, string[]> Senders => new()
    {
        { "start Cave", new[] { "level_start level_name=text:Cave", "start_Lvl_Cave" } },
        { "complete Cave", new[] { "level_end level_name=text:Cave", "complete_Lvl_Cave" } },
        { "game over 12.5", new[] { "level_end score=double:12.5" } },
        { "complete game", new[] { "CompleteGame" } },
        { "hint h3", new[] { "Event_GetHint HintID=text:h3" } },
        { "use rod", new[] { "Event_Use_Item ItemID=text:rod" } },
        { "complete rod", new[] { "Event_Complete_Item ItemID=text:rod" } },
        { "activate rod", new[] { "Event_Activate_Item ItemID=text:rod" } },
        { "text param", new[] { "shop biome=text:Ocean" } },
        { "number param", new[] { "shop coins=long:2147483647" } },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_sender_reaches_the_service_with_its_event_and_parameter_names(string sender, string[] expected)
    {
        var analytics = new AnalyticsFixture();
        analytics.AnswerCheck();
        var manager = analytics.Manager;

        // A key without a matching case would send nothing, and the comparison with its expected
        // list would then fail, so a new row needs a new case as well.
        switch (sender)
        {
            case "start Cave": manager.SendEventToAnalyticsStartLevel("Cave"); break;
            case "complete Cave": manager.SendEventToAnalyticsCompleteLevel("Cave"); break;
            case "game over 12.5": manager.SendEventToAnalyticsGameOver(12.5f); break;
            case "complete game": manager.SendEventToAnalyticsCompleteGame(); break;
            case "hint h3": manager.SendEventToAnalyticsGetHint("h3"); break;
            case "use rod": manager.SendEventToAnalyticsUsedObject("rod"); break;
            case "complete rod": manager.SendEventToAnalyticsCompleteObject("rod"); break;
            case "activate rod": manager.SendEventToAnalyticsActivateObject("rod"); break;
            case "text param": manager.SendEventToAnalyticsWithStringParametr("shop", "biome", "Ocean"); break;
            case "number param": manager.SendEventToAnalyticsWithNumberParametr("shop", "coins", int.MaxValue); break;
        }

        Assert.Equal(expected, analytics.Service.Events);
    }

    public static TheoryData<string> SilencingEndings => new() { "unavailable", "failed", "collection off" };

    [Theory]
    [MemberData(nameof(SilencingEndings))]
    public void A_failed_check_or_disabled_collection_leaves_every_sender_silent_without_a_message(string ending)
    {
        // For "collection off" the check still succeeds with Available below; only the manager's
        // own switch differs.
        var analytics = new AnalyticsFixture(useAnalytics: ending != "collection off");
        if (ending == "failed")
        {
            // Faults the check's task with an exception instead of giving it a status; the step
            // lets the manager take notice of it.
            analytics.Service.Fail();
            analytics.Scene.Step(0.02f);
        }
        else
        {
            analytics.AnswerCheck(ending == "unavailable" ? DependencyStatus.UnavailableMissing : DependencyStatus.Available);
        }
        analytics.Scene.Step(0.02f);

        var manager = analytics.Manager;
        manager.SendEventToAnalyticsStartLevel("Cave");
        manager.SendEventToAnalyticsGameOver(3f);
        manager.SendEventToAnalyticsGetHint("h");
        manager.SendEventToAnalyticsWithNumberParametr("e", "n", 1);

        Assert.Empty(analytics.Service.Events);
        // Being initialized does not mean that events pass: with collection off the check
        // succeeded and the flag is true, yet nothing was recorded.
        Assert.Equal(ending == "collection off", manager.IsAnalyticsInitialized);
        Assert.Empty(analytics.Log.Entries);
    }

    [Fact]
    public void A_second_use_of_the_instance_returns_the_registered_one_without_a_second_check()
    {
        var analytics = new AnalyticsFixture();
        var second = analytics.Scene.Create("More analytics").AddComponent<AnalyticsManager>();
        // Gives the second component a frame of its own, so a check it started would show up in
        // CheckCount.
        analytics.Scene.Step(0.02f);

        Assert.Same(analytics.Manager, AnalyticsManager.FindOrCreate(analytics.Scene));
        Assert.Same(analytics.Manager, AnalyticsManager.Instance);
        Assert.Equal(1, analytics.Service.CheckCount);
        Assert.NotSame(second, AnalyticsManager.Instance);
    }

    [Fact]
    public void Without_a_wrapper_in_the_scene_one_is_created_on_its_own_object()
    {
        // No fixture is used here, so the statics have to be cleared by hand before a lookup that
        // must find nothing.
        AdsStatics.Reset();
        var scene = new Scene(1, Log.ForTests());
        var service = new ScriptedAnalyticsService();
        PlatformServices.Of(scene).Analytics = service;

        var created = AnalyticsManager.FindOrCreate(scene);
        scene.Step(0.02f);

        Assert.Equal(AnalyticsManager.ObjectName, created.GameObject.Name);
        Assert.Same(created, AnalyticsManager.Instance);
        Assert.Equal(1, service.CheckCount);
    }
}
