/*
 * Checks how overlaps between a character controller and trigger volumes become enter and exit
 * calls on the components of both sides. A test builds its scene through PhysicsFixture, attaches
 * TriggerLog components that write to one shared list, moves or switches something, steps the
 * scene and compares the list. A change has to be followed by a step before its events can be
 * asserted, because the calls come from the step and not from the change. Throwing and Portal are
 * handlers that interfere with the dispatch, one by failing and one by moving the character away
 * during the call.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Both logs share one list, so a test sees the order across the two sides as well as the
    /// events of one side. The player starts at the origin, outside the water.
    /// </summary>
    private static (PhysicsFixture F, CharacterController Player, BoxCollider Water, List<string> Events) WaterScene()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var events = new List<string>();
        // Centre 6 and depth 4 make the water span z = 4 to 8; centre 0.5 and height 3 take it
        // from y = -1 to 2, so a walker on the ground stays within its height.
        var water = f.Box("Water", new Vector3(0, 0.5f, 6), new Vector3(6, 3, 4), trigger: true);
        water.GameObject.AddComponent<TriggerLog>().Events = events;
        var player = f.Controller(Vector3.Zero);
        player.GameObject.AddComponent<TriggerLog>().Events = events;
        return (f, player, water, events);
    }

    [Fact]
    public void Walking_through_water_tells_both_sides_once_on_entering_and_once_on_leaving()
    {
        var (f, player, _, events) = WaterScene();
        // Front of the capsule reaches the water (z = 4) after 3.5 m.
        f.Walk(player, new Vector3(0, -2, 3), 60);
        Assert.Empty(events);
        // Sixty frames at 3 m/s were 3 m and left the capsule's front at z = 3.5. Twenty more make
        // 4 m, with the front at 4.5, inside the water.
        f.Walk(player, new Vector3(0, -2, 3), 20);
        Assert.Equal(new[] { "Water<enter:Player", "Player<enter:Water" }, events);
        // Another 3 m put the centre at z = 7 and the back at 6.5, still inside: staying in a
        // trigger must not repeat the enter.
        f.Walk(player, new Vector3(0, -2, 3), 60);
        Assert.Equal(2, events.Count);
        // Its back leaves the water (z = 8) at z = 8.5.
        f.Walk(player, new Vector3(0, -2, 3), 40);
        Assert.Equal(new[] { "Water<enter:Player", "Player<enter:Water", "Water<exit:Player", "Player<exit:Water" }, events);
    }

    [Fact]
    public void The_events_arrive_in_the_physics_phase_of_the_frame_after_the_move()
    {
        var (f, player, _, events) = WaterScene();
        player.Transform.Position = new Vector3(0, 0, 5);
        // Writing the position puts the player in the water, yet the handlers must not run inside
        // the setter; they wait for the step.
        Assert.Empty(events);
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(2, events.Count);
    }

    /// <summary>
    /// A destroyed side gets no exit of its own, so those two rows expect just the survivor's
    /// event. Deactivated or disabled sides are still told, with the water before the player.
    /// </summary>
    public static TheoryData<string, string[]> EndingCases => new()
    {
        { "water deactivated", new[] { "Water<exit:Player", "Player<exit:Water" } },
        { "water collider disabled", new[] { "Water<exit:Player", "Player<exit:Water" } },
        { "water destroyed", new[] { "Player<exit:Water" } },
        { "player deactivated", new[] { "Water<exit:Player", "Player<exit:Water" } },
        { "controller disabled", new[] { "Water<exit:Player", "Player<exit:Water" } },
        { "player destroyed", new[] { "Water<exit:Player" } },
        { "teleported out", new[] { "Water<exit:Player", "Player<exit:Water" } },
        { "water turned into a solid", new[] { "Water<exit:Player", "Player<exit:Water" } },
    };

    [Theory]
    [MemberData(nameof(EndingCases))]
    public void Switching_off_either_side_ends_the_overlap_with_an_exit(string ending, string[] expected)
    {
        var (f, player, water, events) = WaterScene();
        player.Transform.Position = new Vector3(0, 0, 6);
        f.Scene.Step(PhysicsFixture.Dt);
        // Drops the two enter events, so that the comparison below sees nothing but what the
        // ending causes.
        events.Clear();
        switch (ending)
        {
            case "water deactivated": water.GameObject.SetActive(false); break;
            case "water collider disabled": water.Enabled = false; break;
            case "water destroyed": f.Scene.Destroy(water.GameObject); break;
            case "player deactivated": player.GameObject.SetActive(false); break;
            case "controller disabled": player.Enabled = false; break;
            case "player destroyed": f.Scene.Destroy(player.GameObject); break;
            case "water turned into a solid": water.IsTrigger = false; break;
            case "teleported out":
                // The controller goes off and on again between two steps. The expected list has a
                // single exit pair, so the toggling may add no events beyond those of leaving.
                player.Enabled = false;
                player.Transform.Position = new Vector3(50, 0, 0);
                player.Enabled = true;
                break;
        }
        // Three steps instead of one, so that an exit repeated on a later frame would fail the
        // comparison too.
        f.Scene.Run(3, PhysicsFixture.Dt);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_small_character_falling_two_metres_a_frame_through_a_thin_trigger_still_enters_and_leaves_it()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var events = new List<string>();
        // The gate spans y = 19.975 to 20.025. Layer 7 lets the sphere check below ask about the
        // gate without hitting the ground.
        var gate = f.Box("Gate", new Vector3(0, 20, 0), new Vector3(4, 0.05f, 4), layer: 7, trigger: true);
        gate.GameObject.AddComponent<TriggerLog>().Events = events;
        // A ball-shaped controller 0.5 m tall: no frame ends with it inside the 5 cm gate.
        var player = f.Controller(new Vector3(0, 41, 0));
        player.Radius = 0.25f;
        player.Height = 0.5f;
        player.Center = new Vector3(0, 0.25f, 0);
        for (int frame = 0; frame < 30; frame++)
        {
            // Two metres a frame take the feet from 41 through 21 to 19. The ball then covers 21
            // to 21.5 and next 19 to 19.5, so testing end positions alone would miss the gate; the
            // path between them has to count.
            player.Move(new Vector3(0, -120 * PhysicsFixture.Dt, 0));
            Assert.False(f.World.CheckSphere(player.WorldCenter, 0.25f, LayerMask.Of(7)), $"frame {frame} ended in the gate");
            f.Scene.Step(PhysicsFixture.Dt);
        }
        Assert.Equal(new[] { "Gate<enter:Player", "Gate<exit:Player" }, events);
    }

    [Fact]
    public void Solid_colliders_and_triggers_touching_only_static_colliders_raise_nothing()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var events = new List<string>();
        var rock = f.Box("Rock", new Vector3(0, 1, 2), Vector3.One);
        rock.GameObject.AddComponent<TriggerLog>().Events = events;
        // The zone spans z = -0.5 to 4.5 and encloses the rock, so it touches a static solid as
        // well as the player. The log must name the player alone.
        var zone = f.Box("Zone", new Vector3(0, 1, 2), new Vector3(5, 5, 5), trigger: true);
        zone.GameObject.AddComponent<TriggerLog>().Events = events;
        var player = f.Controller(Vector3.Zero);
        f.Walk(player, new Vector3(0, -2, 3), 30);
        Assert.Equal(new[] { "Zone<enter:Player" }, events);
    }

    [Fact]
    public void Overlapping_triggers_are_entered_in_creation_order_and_a_failing_handler_does_not_stop_the_others()
    {
        var f = new PhysicsFixture();
        var events = new List<string>();
        // The variable names run against the creation order: B is created before A, and B is
        // expected first. Sorting by name would give the reverse.
        var second = f.Sphere("B", new Vector3(0.5f, 1, 0), 1f, trigger: true);
        var first = f.Sphere("A", new Vector3(-0.5f, 1, 0), 1f, trigger: true);
        // Added before the log on the same object, so A's enter reaches the list only if dispatch
        // goes on to the next component after the exception.
        first.GameObject.AddComponent<Throwing>();
        first.GameObject.AddComponent<TriggerLog>().Events = events;
        second.GameObject.AddComponent<TriggerLog>().Events = events;
        f.Controller(new Vector3(20, 0, 0)).Transform.Position = Vector3.Zero;
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(new[] { "B<enter:Player", "A<enter:Player" }, events);
        Assert.Equal(1, f.Log.ErrorCount);
        Assert.True(f.Log.Contains(LogLevel.Error, "Throwing.OnTriggerEnter"));
    }

    [Fact]
    public void A_handler_that_teleports_the_character_out_gets_the_exit_on_the_next_step()
    {
        var f = new PhysicsFixture();
        var events = new List<string>();
        var portal = f.Box("Portal", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // The log is added before the Portal component and so records the enter ahead of the
        // teleport.
        portal.GameObject.AddComponent<TriggerLog>().Events = events;
        portal.GameObject.AddComponent<Portal>();
        var player = f.Controller(new Vector3(0, 0, 0));
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(new Vector3(100, 0, 0), player.Transform.Position);
        // The first step delivered the enter and moved the player during that call; the exit is
        // due on this one.
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(new[] { "Portal<enter:Player", "Portal<exit:Player" }, events);
    }

    private sealed class Throwing : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    private sealed class Portal : Component
    {
        public override void OnTriggerEnter(Collider other)
        {
            // The cast fails for any other collider type, so this handler suits scenes where only
            // a character can enter.
            var controller = (CharacterController)other;
            controller.Enabled = false;
            controller.Transform.Position = new Vector3(100, 0, 0);
            controller.Enabled = true;
        }
    }
}
