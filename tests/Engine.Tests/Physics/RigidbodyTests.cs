/*
 * Runs rigid bodies through the fixture's scene in fixed steps of PhysicsFixture.Dt and compares
 * where they end up with simple mechanics. Each test sets up a world, gives a body its state or a
 * push, steps the scene, then reads position, velocity and sleep state within a tolerance that
 * fits the integrator. The bobber tests also go through the trigger callbacks: the Landing
 * component reacts to water during the step and turns the body kinematic. The last test covers
 * values that the body's setters and AddForce refuse.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_body_in_free_fall_drops_half_g_t_squared()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(new Vector3(0, 100, 0));
        f.Scene.RunFor(2f, PhysicsFixture.Dt);
        // Semi-implicit steps run a little ahead of the exact 19.62 m.
        Assert.InRange(100f - ball.Transform.Position.Y, 19.6f, 19.9f);
        // After 2 s the speed is 9.81 · 2 = 19.62, which also means that a ball is not slowed by
        // drag unless a test asks for it.
        Assert.Equal(-19.62f, ball.Velocity.Y, 1);
    }

    [Fact]
    public void A_dropped_ball_bounces_lower_each_time_then_rests_on_the_ground_and_sleeps()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector3(0, 5, 0), radius: 0.25f);
        var peaks = new List<float>();
        float previous = ball.Transform.Position.Y;
        // Starts false, so the release height of 5 is not taken for a bounce peak.
        bool rising = false;
        for (int frame = 0; frame < 600; frame++)
        {
            f.Scene.Step(PhysicsFixture.Dt);
            float y = ball.Transform.Position.Y;
            // The ball went up in the last frame and down in this one, so the previous height was
            // the top of a bounce.
            if (rising && y < previous) peaks.Add(previous);
            rising = y > previous;
            previous = y;
        }
        Assert.NotEmpty(peaks);
        // The centre rests at 0.25, the radius, so a first peak above 0.3 proves that the ball
        // really left the ground.
        Assert.True(peaks[0] < 5f && peaks[0] > 0.3f, $"first bounce peak {peaks[0]}");
        // Strictly lower each time: jitter at rest that kept reaching the same height would fail
        // here.
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"peak {i} {peaks[i]} not below {peaks[i - 1]}");
        Assert.Equal(0.25f, ball.Transform.Position.Y, 2);
        Assert.True(ball.IsSleeping);
        // Exactly zero, not merely small: a sleeping body keeps no leftover speed.
        Assert.Equal(Vector3.Zero, ball.Velocity);
    }

    [Fact]
    public void A_sliding_body_is_slowed_by_friction_and_stops()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // Placed at its own radius above the ground, so it slides from the first step without a
        // drop or a bounce.
        var ball = f.Ball(new Vector3(0, 0.1f, 0));
        ball.Friction = 0.5f;
        ball.Velocity = new Vector3(4, 0, 0);
        // At 4.9 m/s² the speed of 4 is gone after about 0.8 s, which leaves the rest of the 3 s
        // for the ball to fall asleep.
        f.Scene.RunFor(3f, PhysicsFixture.Dt);
        // Decelerating at friction × g = 4.9 m/s² it slides v² / 2a ≈ 1.63 m.
        Assert.InRange(ball.Transform.Position.X, 1.4f, 1.9f);
        Assert.True(ball.IsSleeping);
    }

    /// <summary>
    /// An impulse is divided by the mass (10 / 4 = 2.5), a velocity change ignores it, and a force
    /// is divided by the mass and then spread over one step (10 / 2 · Dt).
    /// </summary>
    public static TheoryData<ForceMode, float, float> ForceCases => new()
    {
        // mode, mass, resulting speed from a push of 10 along x
        { ForceMode.Impulse, 1f, 10f }, { ForceMode.Impulse, 4f, 2.5f },
        { ForceMode.VelocityChange, 4f, 10f }, { ForceMode.Force, 2f, 10f / 2f * PhysicsFixture.Dt },
    };

    [Theory]
    [MemberData(nameof(ForceCases))]
    public void Forces_impulses_and_velocity_changes_scale_with_mass_as_their_mode_says(ForceMode mode, float mass, float speed)
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.Mass = mass;
        ball.AddForce(new Vector3(10, 0, 0), mode);
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(speed, ball.Velocity.X, 4);
        // A force lasts one step only.
        f.Scene.Step(PhysicsFixture.Dt);
        // For the other two modes the unchanged speed shows that the push is not applied a second
        // time.
        Assert.Equal(speed, ball.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_stays_where_its_transform_puts_it_and_ignores_pushes()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(new Vector3(0, 10, 0));
        // Set before the push, because a kinematic body drops the impulse. The exact comparison
        // below also shows that gravity leaves it alone.
        ball.IsKinematic = true;
        ball.AddForce(new Vector3(0, 0, 50), ForceMode.Impulse);
        f.Scene.Run(30, PhysicsFixture.Dt);
        Assert.Equal(new Vector3(0, 10, 0), ball.Transform.Position);
        ball.Transform.Position = new Vector3(5, 5, 5);
        f.Scene.Run(30, PhysicsFixture.Dt);
        Assert.Equal(new Vector3(5, 5, 5), ball.Transform.Position);
    }

    [Fact]
    public void A_very_fast_small_body_does_not_pass_through_a_thin_floor()
    {
        var f = new PhysicsFixture();
        // The floor's top is at y = -0.01 + 0.01 = 0, and it is only 0.02 thick.
        f.Box("thin floor", new Vector3(0, -0.01f, 0), new Vector3(20, 0.02f, 20));
        var ball = f.Ball(new Vector3(0, 30, 0), radius: 0.05f);
        ball.Bounciness = 0f;
        // At 150 m/s even a step of 1/1000 s covers 0.15 m, several times the floor's thickness. A
        // body tested only at its end positions would skip the floor, so the path between them has
        // to be checked.
        ball.Velocity = new Vector3(0, -150, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            f.Scene.Step(PhysicsFixture.Dt);
            // Checked after each frame so that a brief dip is caught too. Resting height is 0.05,
            // so about 1 cm of sinking is tolerated.
            Assert.True(ball.Transform.Position.Y > 0.04f, $"frame {frame}: ball at {ball.Transform.Position}");
        }
        Assert.Equal(0.05f, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_resting_body_wakes_and_falls_when_its_support_goes()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var shelf = f.Box("shelf", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2));
        var ball = f.Ball(new Vector3(0, 2.2f, 0));
        f.Scene.RunFor(3f, PhysicsFixture.Dt);
        Assert.True(ball.IsSleeping);
        // The shelf's top is at 1.5 + 0.5 = 2, and the ball's radius of 0.1 puts its centre at
        // 2.1.
        Assert.Equal(2.1f, ball.Transform.Position.Y, 2);
        // The ball is asleep and nothing touches it directly, so the loss of its support has to
        // wake it. Otherwise it would hang in the air at 2.1.
        shelf.GameObject.SetActive(false);
        f.Scene.RunFor(2f, PhysicsFixture.Dt);
        Assert.Equal(0.1f, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_thrown_bobber_flies_into_the_water_and_is_held_there_by_its_landing_handler()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // The water spans z = 8 to 16 and its top is at y = 0.1, slightly above the ground, so a
        // falling ball enters the trigger before it meets the ground.
        var water = f.Box("Water", new Vector3(0, -0.4f, 12), new Vector3(10, 1, 8), layer: 4, trigger: true);
        var events = new List<string>();
        water.GameObject.AddComponent<TriggerLog>().Events = events;
        var bobber = f.Ball(new Vector3(0, 1.5f, 0), name: "Bobber");
        bobber.Mass = 0.5f;
        var landing = bobber.GameObject.AddComponent<Landing>();
        // The throw: kinematic while placed, then an impulse forward and up.
        bobber.IsKinematic = true;
        bobber.Transform.Position = new Vector3(0, 1.5f, 0.5f);
        // Has to come before AddForce, since a kinematic body ignores pushes and the throw would
        // be lost.
        bobber.IsKinematic = false;
        // An impulse of 5 on a mass of 0.5 gives 10 m/s, about 7.07 forward and 7.07 up. The ball
        // reaches the water after roughly 1.6 s near z = 11.9, inside the range checked below.
        bobber.AddForce(Vector3.Normalize(new Vector3(0, 1, 1)) * 5f, ForceMode.Impulse);
        f.Scene.RunFor(3f, PhysicsFixture.Dt);
        Assert.Equal(1, landing.Landings);
        // A single enter and no exit: the body was stopped inside the water and did not fall
        // through or bounce out.
        Assert.Equal(new[] { "Water<enter:Bobber" }, events);
        Assert.True(bobber.IsKinematic);
        var held = bobber.Transform.Position;
        Assert.InRange(held.Z, 8f, 16f);
        f.Scene.RunFor(1f, PhysicsFixture.Dt);
        Assert.Equal(held, bobber.Transform.Position);
    }

    [Fact]
    public void A_thrown_body_that_misses_the_water_comes_to_rest_on_the_ground()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // Same water, but behind the throw, which goes towards +Z.
        f.Box("Water", new Vector3(0, -0.4f, -30), new Vector3(10, 1, 8), layer: 4, trigger: true);
        var bobber = f.Ball(new Vector3(0, 1.5f, 0), name: "Bobber");
        var landing = bobber.GameObject.AddComponent<Landing>();
        bobber.AddForce(new Vector3(0, 3, 3), ForceMode.VelocityChange);
        f.Scene.RunFor(6f, PhysicsFixture.Dt);
        Assert.Equal(0, landing.Landings);
        Assert.True(bobber.IsSleeping);
        Assert.Equal(0.1f, bobber.Transform.Position.Y, 2);
    }

    [Fact]
    public void Bad_mass_and_non_finite_pushes_are_refused_with_a_warning_each()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(Vector3.Zero);
        ball.Mass = 0f;
        ball.Mass = float.NaN;
        ball.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        ball.Velocity = new Vector3(0, float.PositiveInfinity, 0);
        // The mass is still the starting 1, so a refused value leaves the old one in place instead
        // of being clamped.
        Assert.Equal(1f, ball.Mass);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        // Two masses, one push and one velocity, with one warning for each.
        Assert.Equal(4, f.Log.WarningCount);
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.True(Mathf.IsFinite(ball.Transform.Position));
    }

    /// <summary>What the bobber does on entering water: stop and hold still (only water layer 4 counts).</summary>
    private sealed class Landing : Component
    {
        public int Landings;

        public override void OnTriggerEnter(Collider other)
        {
            if (other.GameObject.Layer != 4) return;
            Landings++;
            var body = GetComponent<Rigidbody>()!;
            // Turning kinematic inside the callback stops gravity and contacts from moving the
            // body, which is why the test can compare its held position exactly a second later.
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
