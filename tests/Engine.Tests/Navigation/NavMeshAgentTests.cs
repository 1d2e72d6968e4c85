/*
 * Drives NavMeshAgent through whole scene frames and checks what a game script would see:
 * position, velocity, path state and warnings. A test bakes a grid, spawns a walker, usually calls
 * SetDestination, then steps the scene, since planning and walking happen inside the step and not
 * in the setter. Several tests let the walker get under way first, so that a warp, refusal, stop
 * or disable has a live path and speed to deal with. Scenes are built per test and nothing carries
 * over.
 */
using Nestbound.Tests.Support;

namespace Nestbound.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// Frame length in seconds. Frame counts below convert with it: 30 frames are half a second, 60
    /// are one.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Follows a full trip from start to rest, checking clearance and speed on the way and not just
    /// the final position.
    /// </summary>
    [Fact]
    public void A_walker_goes_round_the_wall_to_its_destination_and_stops_there()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f), speed: 4f);
        var goal = new Vector3(5f, 0f, 0f);
        Assert.True(agent.SetDestination(goal));

        float topSpeed = 0f;
        int frames = 0;
        // Runs until the walker has neither a path nor a pending request. The limit of 1,200
        // frames, 20 s, makes a walker that never arrives fail the checks below instead of hanging
        // the test.
        while (frames < 60 * 20 && (frames == 0 || agent.HasPath || agent.PathPending))
        {
            scene.Step(Dt);
            frames++;
            // The grid keeps 0.5 m from the wall; the 0.2 m margin leaves the moving walker some
            // room to round a corner.
            Assert.False(NavFixtures.InsideWall(agent.Transform.Position, 0.2f), $"walked into the wall at {agent.Transform.Position}");
            topSpeed = MathF.Max(topSpeed, agent.Velocity.Length());
        }

        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.01f, $"stopped at {agent.Transform.Position}");
        Assert.False(agent.HasPath);
        Assert.True(agent.RemainingDistance < 0.01f);
        // The lower bound shows that it reached cruising speed, the upper one that it did not
        // exceed Speed beyond rounding.
        Assert.InRange(topSpeed, 3.9f, 4.01f);
        // About 18 m at 4 m/s, plus speeding up and braking.
        Assert.InRange(frames * Dt, 4.4f, 6f);
        // Half a second more at rest catches a walker that creeps or jitters after arriving.
        scene.Run(30, Dt);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.01f);
    }

    /// <summary>
    /// The goal is at z = 2 and the stopping distance 1.5, so the walker should rest near z = 0.5.
    /// The two ranges agree with each other: z from 0.4 to 0.55 leaves 1.6 to 1.45 m.
    /// RemainingDistance therefore still measures to the goal itself, not to the stopping point.
    /// </summary>
    [Fact]
    public void A_walker_with_a_stopping_distance_halts_that_far_short()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-8f, 0f, -8f));
        agent.StoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(-8f, 0f, 2f));
        scene.RunFor(6f, Dt);
        Assert.False(agent.HasPath);
        Assert.InRange(agent.Transform.Position.Z, 0.4f, 0.55f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.RemainingDistance, 1.45f, 1.6f);
    }

    /// <summary>
    /// Covers three states in turn: idle, requested but not planned, and planned. A script that
    /// polls HasPath straight after SetDestination sees false, so it has to look at PathPending as
    /// well.
    /// </summary>
    [Fact]
    public void A_new_destination_is_pending_until_the_next_frame_then_has_a_path()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        scene.Step(Dt);
        Assert.False(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        Assert.True(agent.PathPending);
        Assert.False(agent.HasPath);
        // With no path yet, the remaining distance is the straight line from x = -5 to 5, through
        // the wall.
        Assert.Equal(10f, agent.RemainingDistance, 3);

        scene.Step(Dt);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // Once planned, the distance follows the route round the wall, about 17.3 m, less the
        // little walked in this frame.
        Assert.InRange(agent.RemainingDistance, 17f, 18f);
    }

    /// <summary>
    /// Two requests compete for a budget of one plan per frame. The first is served in the first
    /// step; the second stays pending, is not dropped, and gets its path in the next step without
    /// being asked for again.
    /// </summary>
    [Fact]
    public void Agents_beyond_the_frames_planning_budget_wait_a_frame()
    {
        var scene = NavFixtures.SceneWithWall();
        scene.Navigation.MaxPlansPerFrame = 1;
        var first = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        var second = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 2f));
        first.SetDestination(new Vector3(5f, 0f, 0f));
        second.SetDestination(new Vector3(5f, 0f, 2f));
        scene.Step(Dt);
        Assert.False(first.PathPending);
        Assert.True(second.PathPending);
        scene.Step(Dt);
        Assert.False(second.PathPending);
        Assert.True(second.HasPath);
    }

    /// <summary>
    /// Starts on open ground so that the first path is a straight line, then bakes a walled grid
    /// into the same scene. Staleness has to show at once, before any step, and the next step must
    /// replace the path without a new SetDestination call.
    /// </summary>
    [Fact]
    public void A_path_goes_stale_when_the_grid_changes_and_the_walker_replans_round_the_new_obstacle()
    {
        var scene = new Scene(3, Log.ForTests());
        var open = new NavShapeSurface();
        open.AddGroundRect(Vector3.Zero, new Vector2(20f, 20f));
        scene.Navigation.Bake(open, NavFixtures.FieldSettings());
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f), speed: 2f);
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Step(Dt);
        // Two corners, start and goal, mean one straight segment; the wall baked next lies right
        // across it.
        Assert.Equal(2, agent.PathCorners.Count);
        Assert.False(agent.IsPathStale);

        scene.Navigation.Bake(NavFixtures.FieldWithWall(), NavFixtures.FieldSettings());
        Assert.True(agent.IsPathStale);

        scene.Step(Dt);
        Assert.False(agent.IsPathStale);
        Assert.True(agent.PathCorners.Count > 2);
        // Samples the segments and not only their corners, since two corners clear of the wall can
        // still have a line through it between them.
        foreach (var p in NavFixtures.Along(agent.PathCorners)) Assert.False(NavFixtures.InsideWall(p, 0.25f));
    }

    /// <summary>
    /// The warp happens in mid-walk, after ten frames, so there is a path and a velocity to drop.
    /// The target is 2 m up and the walker must land on the ground at y = 0, with the new state
    /// readable before the next step.
    /// </summary>
    [Fact]
    public void Warp_moves_the_walker_at_once_and_drops_its_path()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Run(10, Dt);

        Assert.True(agent.Warp(new Vector3(3f, 2f, -7f)));
        Assert.Equal(new Vector3(3f, 0f, -7f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Leftover velocity or an old path would carry the walker away during these frames.
        scene.Run(30, Dt);
        Assert.Equal(new Vector3(3f, 0f, -7f), agent.Transform.Position);
    }

    /// <summary>
    /// One target lies 30 m beyond the ground and the other is NaN. Both return false, leave the
    /// position untouched and log a warning of their own, hence the count of two.
    /// </summary>
    [Fact]
    public void Warp_far_off_the_grid_is_refused_and_the_walker_stays()
    {
        var log = Log.ForTests();
        var scene = NavFixtures.SceneWithWall(log);
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        scene.Step(Dt);
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        Assert.False(agent.Warp(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(new Vector3(-5f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(2, log.WarningCount);
    }

    /// <summary>
    /// A script may write Transform.Position without telling the agent. The agent must notice at
    /// its next step, drop the old path and put itself on the ground, here from y = 0.7 to 0,
    /// instead of walking back to its former route.
    /// </summary>
    [Fact]
    public void Moving_the_object_directly_counts_as_a_warp()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Run(20, Dt);
        Assert.True(agent.HasPath);

        agent.Transform.Position = new Vector3(-8f, 0.7f, 8f);   // a respawn
        scene.Step(Dt);
        Assert.False(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(new Vector3(-8f, 0f, 8f), agent.Transform.Position);
        scene.Run(30, Dt);
        Assert.Equal(new Vector3(-8f, 0f, 8f), agent.Transform.Position);

        // The agent has to remain usable after such a move: a new 3 m trip completes normally.
        agent.SetDestination(new Vector3(-8f, 0f, 5f));
        scene.RunFor(3f, Dt);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-8f, 0f, 5f)) < 0.01f);
    }

    /// <summary>
    /// The destination is set after the move and before the step that notices the move. Treating
    /// the move as a warp must therefore not discard this newer request, and the plan must start at
    /// the new position.
    /// </summary>
    [Fact]
    public void Moved_and_sent_off_in_one_frame_the_walker_sets_out_from_the_new_spot()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Run(20, Dt);

        agent.Transform.Position = new Vector3(-8f, 0f, 8f);
        agent.SetDestination(new Vector3(-8f, 0f, 5f));
        scene.Step(Dt);
        Assert.True(agent.HasPath);
        // The first corner shows where planning began: the new spot, not the place reached on the
        // earlier trip.
        Assert.Equal(new Vector3(-8f, 0f, 8f), agent.PathCorners[0]);
        scene.RunFor(3f, Dt);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-8f, 0f, 5f)) < 0.01f);
    }

    /// <summary>
    /// Columns are label, requested target, whether it is accepted, and the destination it becomes.
    /// Accepted targets are moved to the nearest walkable point: x = 11 shifts 1.505 m to 9.495,
    /// while x = 30 is over 20 m off and refused. Refused rows carry a zero vector that is not
    /// compared.
    /// </summary>
    public static TheoryData<string, Vector3, bool, Vector3> Destinations => new()
    {
        { "on the grid", new Vector3(4f, 0f, 8f), true, new Vector3(4f, 0f, 8f) },
        { "in the air above the grid", new Vector3(4f, 2f, 8f), true, new Vector3(4f, 0f, 8f) },
        { "inside the wall snaps beside it", new Vector3(0.2f, 0f, 0f), true, new Vector3(1.005f, 0f, 0f) },
        { "just off the ground snaps to its edge", new Vector3(11f, 0f, 0f), true, new Vector3(9.495f, 0f, 0f) },
        { "far off the ground is refused", new Vector3(30f, 0f, 0f), false, Vector3.Zero },
        { "NaN is refused", new Vector3(float.NaN, 0f, 1f), false, Vector3.Zero },
        { "infinity is refused", new Vector3(0f, float.PositiveInfinity, 1f), false, Vector3.Zero },
    };

    /// <summary>
    /// The walker is already on its way elsewhere when the target under test arrives, so a refusal
    /// must also cancel the earlier trip and not merely ignore the new target.
    /// </summary>
    [Theory]
    [MemberData(nameof(Destinations))]
    public void Destinations_snap_onto_the_grid_or_are_refused_with_a_warning(string label, Vector3 target, bool accepted, Vector3 snapped)
    {
        var log = Log.ForTests();
        var scene = NavFixtures.SceneWithWall(log);
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(-5f, 0f, 5f));
        scene.Run(20, Dt);

        Assert.True(accepted == agent.SetDestination(target), label);
        if (accepted)
        {
            // Destination reports the snapped point right after the call, with no step in between.
            Assert.True(Vector3.Distance(snapped, agent.Destination) < 0.01f, $"{label}: {agent.Destination}");
            Assert.Equal(0, log.WarningCount);
            return;
        }
        // Refused: a warning, and the walker stops where it is.
        Assert.True(log.Contains(LogLevel.Warning, "not on the navigation grid"), label);
        Assert.False(agent.HasPath);
        // Taken directly after the refusal, so the walker may not even coast to a halt in the
        // frames that follow.
        var stoppedAt = agent.Transform.Position;
        scene.Run(30, Dt);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(0f, agent.RemainingDistance);
        // Guards against a NaN or infinite target finding its way into the transform.
        Assert.True(Mathf.IsFinite(agent.Transform.Position));
    }

    /// <summary>
    /// A script that repeats a bad request each frame must not flood the log: thirty refusals of
    /// the same target leave one warning.
    /// </summary>
    [Fact]
    public void A_destination_refused_every_frame_warns_once()
    {
        var log = Log.ForTests();
        var scene = NavFixtures.SceneWithWall(log);
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 0f, 0f));
        for (int i = 0; i < 30; i++)
        {
            agent.SetDestination(new Vector3(60f, 0f, 0f));
            scene.Step(Dt);
        }
        Assert.Equal(1, log.WarningCount);
    }

    /// <summary>
    /// At 90 degrees per second a 0.1 s step turns 9 degrees. The further 1.2 s would allow 108
    /// more, so ending at exactly 90 shows that the turn stops at the wanted heading and does not
    /// overshoot. The goal is due +X, so that heading stays 90 even if the walker moves along the
    /// line.
    /// </summary>
    [Fact]
    public void The_walker_turns_toward_where_it_goes_no_faster_than_its_angular_speed()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-8f, 0f, -8f));
        agent.AngularSpeed = 90f;
        agent.Acceleration = 0f;
        agent.SetDestination(new Vector3(-2f, 0f, -8f));   // due +X: heading 90 from a start facing +Z
        scene.Step(0.1f);
        Assert.Equal(9f, Mathf.Heading(agent.Transform.Forward), 2);
        scene.RunFor(1.2f, 0.1f);
        Assert.Equal(90f, Mathf.Heading(agent.Transform.Forward), 2);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    /// <summary>
    /// The deck covers x from 2 to 8 at 0.3 m, with the goal on top of it. The walker spawns 1 m
    /// up, so the first step also has to bring it down to the ground.
    /// </summary>
    [Fact]
    public void The_walker_keeps_to_the_ground_height_as_it_steps_onto_a_deck()
    {
        var scene = new Scene(1, Log.ForTests());
        var surface = new NavShapeSurface();
        surface.AddGroundRect(Vector3.Zero, new Vector2(20f, 20f));
        surface.AddGroundRect(new Vector3(5f, 0.3f, 0f), new Vector2(6f, 6f));
        scene.Navigation.Bake(surface, NavFixtures.FieldSettings());
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-5f, 1f, 0f));
        scene.Step(Dt);
        Assert.Equal(0f, agent.Transform.Position.Y, 4);

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        float lastY = 0f;
        for (int i = 0; i < 60 * 5; i++)
        {
            scene.Step(Dt);
            float y = agent.Transform.Position.Y;
            // Height may not sink, beyond rounding, and may rise at most 0.1 m in a frame. The 0.3
            // m climb is thus spread over several frames instead of popping up in one.
            Assert.InRange(y - lastY, -1e-4f, 0.1f);
            lastY = y;
        }
        Assert.Equal(0.3f, agent.Transform.Position.Y, 3);
    }

    /// <summary>
    /// IsStopped is a pause: velocity falls to zero but the path stays, so clearing the flag is
    /// enough to finish the trip without another SetDestination.
    /// </summary>
    [Fact]
    public void A_stopped_walker_brakes_and_keeps_its_path_then_resumes()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-8f, 0f, -8f));
        agent.SetDestination(new Vector3(8f, 0f, -8f));
        scene.RunFor(1f, Dt);
        agent.IsStopped = true;
        scene.RunFor(1f, Dt);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // Taken once braking has finished, so the next half second must show no movement at all.
        var heldAt = agent.Transform.Position;
        scene.RunFor(0.5f, Dt);
        Assert.Equal(heldAt, agent.Transform.Position);
        agent.IsStopped = false;
        scene.RunFor(6f, Dt);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(8f, 0f, -8f)) < 0.01f);
    }

    /// <summary>
    /// Unlike IsStopped, disabling discards the path, and it takes effect without braking: the
    /// position is read right after the flag is cleared and must not change.
    /// </summary>
    [Fact]
    public void Disabling_the_agent_stops_it_and_clears_its_path()
    {
        var scene = NavFixtures.SceneWithWall();
        var agent = NavFixtures.SpawnAgent(scene, new Vector3(-8f, 0f, -8f));
        agent.SetDestination(new Vector3(8f, 0f, -8f));
        scene.RunFor(1f, Dt);
        agent.Enabled = false;
        var at = agent.Transform.Position;
        scene.RunFor(1f, Dt);
        Assert.Equal(at, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// A refused value leaves the previous one standing: the 3 set at spawn, and the defaults of 8
    /// and 0 for the others. Three setters give three warnings, one per property.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_agent_settings_are_refused_with_a_warning(float value)
    {
        var log = Log.ForTests();
        var scene = NavFixtures.SceneWithWall(log);
        var agent = NavFixtures.SpawnAgent(scene, Vector3.Zero, speed: 3f);
        agent.Speed = value;
        agent.Acceleration = value;
        agent.StoppingDistance = value;
        Assert.Equal(3f, agent.Speed);
        Assert.Equal(8f, agent.Acceleration);
        Assert.Equal(0f, agent.StoppingDistance);
        Assert.Equal(3, log.WarningCount);
    }

    /// <summary>
    /// Replanning and walking with eight agents must not create garbage once they have run for a
    /// while. Their lanes run from z = -8 to 6, so some go straight and others have to plan round
    /// the wall.
    /// </summary>
    [Fact]
    public void Walking_in_steady_state_allocates_nothing()
    {
        var scene = NavFixtures.SceneWithWall();
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 8; i++) agents.Add(NavFixtures.SpawnAgent(scene, new Vector3(-8f, 0f, -8f + 2f * i)));
        void Retarget(int round)
        {
            for (int i = 0; i < agents.Count; i++) agents[i].SetDestination(new Vector3(round % 2 == 0 ? 8f : -8f, 0f, -8f + 2f * i));
        }
        // One trip each way before measuring lets buffers that grow on first use reach their size,
        // so that only steady work is counted.
        Retarget(0);
        scene.Run(60, Dt);
        Retarget(1);
        scene.Run(60, Dt);
        int round = 2;
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            // The counter moves on with every run of the lambda, so the direction flips and the
            // agents have a fresh route to plan.
            Retarget(round++);
            scene.Run(60, Dt);
        }));
    }
}
