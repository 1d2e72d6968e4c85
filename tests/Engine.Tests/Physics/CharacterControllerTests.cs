/*
 * Checks how CharacterController moves a capsule through box worlds: landing, sliding, slopes,
 * steps, teleports and being pushed out of overlaps. The main class uses PhysicsFixture, whose
 * Walk takes a velocity in metres per second and a number of frames, while direct Move calls take
 * a displacement in metres for one call. Expected positions follow from a default capsule of
 * radius 0.5 and height 2 with its origin at the feet, so it rests 0.5 m short of a wall. The last
 * two classes build their own scenes with other capsule sizes.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    /// <summary>
    /// A constant downward speed added to the walks to hold the character on the ground; it does
    /// not build up as a real fall would.
    /// </summary>
    private const float Gravity = -2f;

    /// <summary>
    /// Asks for 5 m of fall from a height of 3 m, so the ground has to absorb the rest. Velocity
    /// must then read 0, since it reports the movement made and not the one asked for.
    /// </summary>
    [Fact]
    public void A_falling_character_lands_and_stands_on_the_ground()
    {
        var f = new PhysicsFixture();
        // The foot check at the end looks at layer 8 only, so it finds the ground and not the
        // character's own capsule. Its sphere reaches 0.14 m below the feet.
        f.Ground().GameObject.Layer = 8;
        var player = f.Controller(new Vector3(0, 3, 0));
        f.Walk(player, new Vector3(0, -5, 0), 60);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
        Assert.True(player.IsGrounded);
        Assert.True((player.CollisionFlags & CollisionFlags.Below) != 0);
        Assert.Equal(0f, player.Velocity.Y, 2);
        // A movement script's foot check (a small sphere just above the feet) finds the ground it stands on.
        Assert.True(f.World.CheckSphere(player.Transform.Position + new Vector3(0, 0.14f, 0), 0.28f, LayerMask.Of(8), QueryTriggers.Ignore));
    }

    /// <summary>
    /// The wall's face is at z = 5, so the capsule's centre stops at 5 - 0.5 = 4.5 although the
    /// walk asks for 8 m. The second walk pushes diagonally: the part into the wall is lost, while
    /// the part along it, 3 m in one second, is kept in full.
    /// </summary>
    [Fact]
    public void Walking_into_a_wall_stops_at_the_wall_and_an_angled_walk_slides_along_it()
    {
        var f = new PhysicsFixture();
        f.Ground();
        f.Box("wall", new Vector3(0, 1.5f, 5.5f), new Vector3(20, 3, 1));
        var player = f.Controller(Vector3.Zero);
        f.Walk(player, new Vector3(0, Gravity, 4), 120);
        Assert.Equal(4.5f, player.Transform.Position.Z, 2);
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
        f.Walk(player, new Vector3(3, Gravity, 3), 60);
        Assert.Equal(4.5f, player.Transform.Position.Z, 2);
        Assert.Equal(3f, player.Transform.Position.X, 1);
        // The reported speed is what it really moved: along the wall only.
        Assert.Equal(3f, player.Velocity.X, 1);
        Assert.Equal(0f, player.Velocity.Z, 2);
    }

    /// <summary>
    /// At 50 m/s a frame covers about 0.83 m and at 120 m/s 2 m, many times the wall's thickness.
    /// Testing only the end position of a move would miss the wall altogether.
    /// </summary>
    public static TheoryData<float, float> FastCases => new()
    {
        // speed in m/s, wall thickness in m
        { 10f, 0.05f }, { 50f, 0.05f }, { 50f, 0.01f }, { 120f, 0.2f },
    };

    /// <summary>
    /// The runner heads for a wall centred at z = 10, and the faller drops from 60 m onto a floor
    /// 30 m to the side, so neither disturbs the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(FastCases))]
    public void No_speed_carries_a_character_through_a_thin_wall_or_floor(float speed, float thickness)
    {
        var f = new PhysicsFixture();
        f.Box("thin wall", new Vector3(0, 1, 10), new Vector3(10, 10, thickness));
        f.Box("thin floor", new Vector3(30, -0.5f * thickness, 0), new Vector3(10, thickness, 10));
        var runner = f.Controller(Vector3.Zero, "runner");
        var faller = f.Controller(new Vector3(30, 60, 0), "faller");
        for (int frame = 0; frame < 60; frame++)
        {
            runner.Move(new Vector3(0, 0, speed * PhysicsFixture.Dt));
            faller.Move(new Vector3(0, -speed * PhysicsFixture.Dt, 0));
        }
        Assert.True(runner.Transform.Position.Z < 10f, $"runner at {runner.Transform.Position}");
        // The near face is half the thickness before z = 10, and the capsule's centre stays a
        // radius before that: 9.475 for a wall of 0.05.
        Assert.Equal(10f - thickness * 0.5f - 0.5f, runner.Transform.Position.Z, 2);
        // In one second only the 120 m/s case falls far enough to land. The slower ones are still
        // in the air, and for them only the check below applies.
        if (speed * PhysicsFixture.Dt * 60 >= 60f) Assert.Equal(0f, faller.Transform.Position.Y, 2);
        Assert.True(faller.Transform.Position.Y > -0.01f, $"faller at {faller.Transform.Position}");
    }

    /// <summary>
    /// The angles keep a few degrees away from the 45-degree limit, with 42 and 55 the closest, so
    /// rounding in a contact normal cannot decide a case.
    /// </summary>
    public static TheoryData<float, bool> SlopeCases => new()
    {
        // ramp angle in degrees; whether a 45-degree limit lets the character up it
        { 15f, true }, { 30f, true }, { 42f, true }, { 55f, false }, { 70f, false },
    };

    [Theory]
    [MemberData(nameof(SlopeCases))]
    public void Slopes_under_the_limit_are_walked_up_and_steeper_ones_block(float angle, bool walkable)
    {
        var f = new PhysicsFixture();
        f.Ground();
        // A long ramp rising along +Z from z = 2; its surface passes through (0, 0, 2).
        float radians = angle * Mathf.Deg2Rad;
        // Unit vectors along the slope and out of its surface. Going 10 m along and 0.5 m inward
        // from (0, 0, 2) gives the centre of a box 20 m long and 1 m thick whose top starts
        // exactly at that point.
        var along = new Vector3(0, MathF.Sin(radians), MathF.Cos(radians));
        var up = new Vector3(0, MathF.Cos(radians), -MathF.Sin(radians));
        var ramp = f.Box("ramp", new Vector3(0, 0, 2) + along * 10f - up * 0.5f, new Vector3(6, 1, 20), euler: new Vector3(-angle, 0, 0));
        Assert.NotNull(ramp);
        var player = f.Controller(Vector3.Zero);
        // Six metres in all: two to reach the foot of the ramp and four beyond it.
        f.Walk(player, new Vector3(0, Gravity, 3), 120);
        float height = player.Transform.Position.Y;
        if (walkable)
        {
            // Four metres of the walk are on the ramp; walkable ground keeps the full forward speed.
            float expected = 4f * MathF.Tan(radians);
            // At 30 degrees the expected rise is 4 * tan 30 = 2.31 m. The band allows for the
            // round bottom meeting the ramp differently from a point, but would catch a character
            // that slows down on the slope.
            Assert.True(height > 0.85f * expected && height < 1.05f * expected, $"reached {height} m up a {angle} degree ramp, expected about {expected}");
            Assert.True(player.IsGrounded);
        }
        else
        {
            // A little lift is allowed where the round bottom presses against the foot of the
            // ramp, but no real climb.
            Assert.True(height < 0.5f, $"climbed {height} m up a {angle} degree ramp");
        }
    }

    /// <summary>
    /// Rows come in pairs of meaning: steps just under their offset are climbed, one just over is
    /// not, and an offset of 0 refuses even a low step.
    /// </summary>
    public static TheoryData<float, float, bool> StepCases => new()
    {
        // step height, step offset, whether the character ends up on top
        { 0.1f, 0.3f, true }, { 0.25f, 0.3f, true }, { 0.45f, 0.5f, true }, { 0.4f, 0.3f, false }, { 0.2f, 0f, false },
    };

    /// <summary>
    /// The step begins at z = 4 and is 8 m deep, so the walk of 7.5 m ends on top of it when the
    /// climb succeeds.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepCases))]
    public void Steps_lower_than_the_step_offset_are_climbed(float stepHeight, float stepOffset, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Ground();
        f.Box("step", new Vector3(0, stepHeight * 0.5f, 8), new Vector3(6, stepHeight, 8));
        var player = f.Controller(Vector3.Zero);
        player.StepOffset = stepOffset;
        f.Walk(player, new Vector3(0, Gravity, 3), 150);
        var position = player.Transform.Position;
        if (climbs)
        {
            // The full 7.5 m: climbing must cost no forward distance.
            Assert.Equal(7.5f, position.Z, 2);
            Assert.Equal(stepHeight, position.Y, 2);
        }
        else
        {
            // The round bottom rests against the step's edge.
            float gap = MathF.Sqrt(0.25f - (0.5f - stepHeight) * (0.5f - stepHeight));
            // The lower sphere's centre is 0.5 m up, so an edge at height h touches it at
            // sqrt(0.5^2 - (0.5 - h)^2) in front of the centre. For h = 0.4 that is 0.49 and the
            // character stops at 3.51; for h = 0.2 it is 0.4, giving 3.6.
            Assert.Equal(4f - gap, position.Z, 2);
            Assert.Equal(0f, position.Y, 2);
        }
    }

    /// <summary>
    /// Climbing a step involves trying a raised position, so a large offset must not leave the
    /// character lifted or inside a wall it cannot top. It stays at y = 0 and stops a radius before
    /// the face at z = 5.
    /// </summary>
    [Fact]
    public void A_wall_taller_than_the_step_offset_is_never_climbed_even_with_a_large_offset()
    {
        var f = new PhysicsFixture();
        f.Ground();
        f.Box("wall", new Vector3(0, 2, 6), new Vector3(6, 4, 2));
        var player = f.Controller(Vector3.Zero);
        player.StepOffset = 0.9f;
        f.Walk(player, new Vector3(0, Gravity, 3), 90);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
        Assert.Equal(4.5f, player.Transform.Position.Z, 2);
    }

    /// <summary>
    /// Switching the controller off, writing the position and switching it on again is how a script
    /// teleports a character. Neither the write nor the enabling may alter the position; an overlap
    /// at the target is resolved only by the next Move.
    /// </summary>
    [Fact]
    public void A_disabled_controller_does_not_move_and_the_teleport_pattern_places_it_exactly()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var player = f.Controller(Vector3.Zero);
        player.Enabled = false;
        player.Move(new Vector3(0, 0, 5));
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        // Teleport into a block: while it is off, nothing pushes it.
        f.Box("block", new Vector3(40, 1, 0), new Vector3(2, 2, 2), layer: 5);
        player.Transform.Position = new Vector3(40, 1, 0);
        player.Enabled = true;
        Assert.Equal(new Vector3(40, 1, 0), player.Transform.Position);
        // The first move after it is back pushes it clear of the block.
        player.Move(Vector3.Zero);
        // The two spheres stand for the capsule's rounded ends at 0.5 and 1.5 m above the feet.
        // Their radius is 1 cm short of the real one, so mere contact with the block does not
        // count as overlap.
        var feet = player.Transform.Position;
        Assert.False(f.World.CheckSphere(feet + new Vector3(0, 0.5f, 0), 0.49f, LayerMask.Of(5)), $"still inside at {feet}");
        Assert.False(f.World.CheckSphere(feet + new Vector3(0, 1.5f, 0), 0.49f, LayerMask.Of(5)), $"still inside at {feet}");
    }

    /// <summary>
    /// NaN and infinity are refused before they touch the position, which is compared exactly, and
    /// each refused call logs its own warning.
    /// </summary>
    [Fact]
    public void A_non_finite_move_is_refused_with_a_warning_and_leaves_the_character_in_place()
    {
        var f = new PhysicsFixture();
        var player = f.Controller(new Vector3(1, 2, 3));
        player.Move(new Vector3(float.NaN, 0, 0));
        player.Move(new Vector3(0, float.PositiveInfinity, 0));
        Assert.Equal(new Vector3(1, 2, 3), player.Transform.Position);
        Assert.Equal(2, f.Log.WarningCount);
    }

    /// <summary>
    /// The water box lies across the path from z = 4 to 6. The hand's sphere reaches 0.7 m ahead,
    /// beyond the capsule's 0.5, so it would be hit first if own children counted. Covering the
    /// full 8 m shows that neither held the character back.
    /// </summary>
    [Fact]
    public void Triggers_and_the_characters_own_child_colliders_do_not_block_it()
    {
        var f = new PhysicsFixture();
        f.Ground();
        f.Box("water", new Vector3(0, 0.5f, 5), new Vector3(6, 3, 2), trigger: true);
        var player = f.Controller(Vector3.Zero);
        var hand = f.Scene.Create("hand", player.Transform);
        hand.Transform.LocalPosition = new Vector3(0, 1, 0.4f);
        hand.AddComponent<SphereCollider>().Radius = 0.3f;
        f.Walk(player, new Vector3(0, Gravity, 4), 120);
        Assert.Equal(8f, player.Transform.Position.Z, 1);
    }

    /// <summary>
    /// With the time scale at 0 a frame lasts no time, so speed cannot be worked out as distance
    /// over time. The last value has to stand, not turn into zero, infinity or NaN.
    /// </summary>
    [Fact]
    public void While_time_stands_still_the_controller_keeps_reporting_its_last_velocity()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var player = f.Controller(Vector3.Zero);
        f.Walk(player, new Vector3(2, Gravity, 0), 10);
        Assert.Equal(2f, player.Velocity.X, 2);
        f.Scene.Time.TimeScale = 0f;
        f.Walk(player, new Vector3(2, Gravity, 0), 5);
        Assert.Equal(2f, player.Velocity.X, 2);
    }
}

/// <summary>
/// Separates the two parts of a move: the distance asked for and the push out of an overlap. Only
/// the first may show up as speed, or a script that reads Velocity would see the character shoot
/// off.
/// </summary>
public sealed class CharacterControllerPushTests
{
    [Fact]
    public void A_capsule_pushed_out_of_a_wall_it_grew_into_reports_no_more_speed_than_it_was_asked_to_move()
    {
        var scene = new Scene(1, Log.ForTests());
        var wall = scene.Create("Wall");
        wall.Transform.Position = new Vector3(1.5f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 4f);
        var body = scene.Create("Body");
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = 0.2f;
        capsule.Height = 1f;
        capsule.Center = new Vector3(0f, 0.5f, 0f);
        // The wall's face is at x = 1 and the capsule's side at 0.75 + 0.2 = 0.95, so it starts
        // clear of the wall.
        body.Transform.Position = new Vector3(0.75f, 0f, 0f);
        scene.Step(1f / 60f);

        // Grown to a radius that reaches 0.45 m into the wall, it is pushed back that far in one move.
        capsule.Radius = 0.7f;
        // Asks for 0.05 m toward the wall, which is 3 m/s at 60 frames a second. The push of 0.45
        // m would be 27 m/s if it were counted.
        var step = new Vector3(0.05f, 0f, 0f);
        capsule.Move(step);
        // Free of the wall, a radius of 0.7 puts the centre at about x = 0.3.
        Assert.True(body.Transform.Position.X < 0.4f, $"at {body.Transform.Position}");
        Assert.True(capsule.Velocity.Length() <= step.Length() * 60f + 1e-3f, $"velocity {capsule.Velocity}");
    }
}

/// <summary>
/// Presses a capsule where two surfaces close in on it, so that sliding off one leads into the
/// other and no sideways way out remains.
/// </summary>
public sealed class CharacterControllerWedgeTests
{
    // A wall along Z and a block turned against it: the gap between them narrows to nothing.
    private static (Scene Scene, CharacterController Capsule) Wedge(float radius)
    {
        var scene = new Scene(1, Log.ForTests());
        var ground = scene.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        var wall = scene.Create("Wall");
        wall.Transform.Position = new Vector3(2f, 1.5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 40f);
        var block = scene.Create("Block");
        block.Transform.Position = new Vector3(-0.2f, 1.5f, 6f);
        block.Transform.Rotation = Mathf.Euler(0f, 25f, 0f);
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 3f, 6f);
        var body = scene.Create("Body");
        var capsule = body.AddComponent<CharacterController>();
        capsule.Radius = radius;
        // The straight part stays 0.5 m for any radius, and half the height as centre keeps the
        // feet at the body's origin.
        capsule.Height = 2f * radius + 0.5f;
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
        body.Transform.Position = new Vector3(0.3f, 0f, -4f);
        return (scene, capsule);
    }

    /// <summary>
    /// At radius 0.8 the capsule even starts 0.1 m into the wall, at x = 0.3 against a limit of
    /// 0.2, so its first move has to push it out as well.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void A_capsule_pressed_into_a_narrowing_gap_stops_there_and_is_never_pressed_into_a_side(float radius)
    {
        var (scene, capsule) = Wedge(radius);
        // The extremes over all frames are kept, because a capsule squeezed into the wall for one
        // frame and pushed back later would look right at the end.
        float farthestX = float.MinValue, lowest = float.MaxValue;
        for (int frame = 0; frame < 600; frame++)
        {
            scene.Step(1f / 60f);
            // Into the wedge and toward the wall, pressing down as gravity does.
            capsule.Move(new Vector3(0.04f, -0.05f, 0.1f));
            var p = capsule.Transform.Position;
            farthestX = MathF.Max(farthestX, p.X);
            lowest = MathF.Min(lowest, p.Y);
        }
        // The wall's face is at x = 1: the capsule's side may touch it, its axis never passes it.
        Assert.True(farthestX <= 1f - radius + 0.05f, $"pressed to x = {farthestX}");
        // The ground's top is at y = 0. A capsule squeezed from both sides must not escape
        // downward through it.
        Assert.True(lowest > -0.05f, $"pressed down to y = {lowest}");
    }
}
