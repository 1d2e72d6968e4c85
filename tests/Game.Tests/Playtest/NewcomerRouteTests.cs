/// <summary>
/// The newcomer's first minutes in the default world, played through the touch controls by the newcomer route:
/// it lives through them and opens the meadow's gate in minutes. The bounds are generous (the measuring run
/// gives the figures); a change that makes the meadow deadly or its gate far off fails here.
/// </summary>
public sealed class NewcomerRouteTests
{
    private const float Step = 1f / 30f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_newcomer_lives_through_the_first_minutes_and_opens_the_meadow_s_gate_within_seven(int seed)
    {
        var log = Log.ForTests();
        var report = NewcomerRun.Play(seed, maxSeconds: 7f * 60f, step: Step, untilGate: 1, log: log);

        Assert.True(report.Gate1 != null, $"the gate was still shut after {report}");
        Assert.True(report.EarlyDeaths <= 1, $"died {report.EarlyDeaths} times in the first three minutes: {report}");
        Assert.True(report.DeathsBeforeGate1 <= 3, report.ToString());
        Assert.True(report.Level >= 4, report.ToString());
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void The_route_plays_through_the_touch_controls_it_walks_sprints_and_eats()
    {
        var world = GameTestWorld.WithDefaultScene(seed: 4);
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        var route = new NewcomerRoute(world.Scene, world.World!, devices, seed: 4);
        var player = world.World!.Player;
        var inputs = player.GetComponent<TrailkitInputs>()!;
        bool sprinted = false;
        float farthest = 0f;
        for (int frame = 0; frame < 20 * 30; frame++)
        {
            route.Tick();
            world.Scene.Step(Step);
            sprinted |= inputs.sprint && player.thirdPersonController!.Speed > player.thirdPersonController.MoveSpeed + 0.5f;
            farthest = MathF.Max(farthest, player.Transform.Position.Length());
        }

        Assert.True(sprinted, "the route never sprinted faster than a walk");
        Assert.True(farthest > 5f, "the route never walked off the start");
        Assert.True(player.currentExperience > 0, "the route ate nothing in twenty seconds");
        Assert.True(world.World.Controls!.SprintButton.IsPressed);
    }
}
