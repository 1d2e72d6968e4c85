/// <summary>
/// Tests two pieces of fishing motion over simulated frames: the bobber that falls, lands, bobs and
/// drifts during a bite, and the caught fish that flies to the player's feet. Pond and Flight build
/// a small world for each and inject a ScriptedRandom whose queued numbers replace chance. The
/// queues are filled before the call that draws from them, in the order of the draws, or the wrong
/// number reaches the wrong decision. A bobber has to land before a bite can start, so those tests
/// first run two seconds.
/// </summary>
public sealed class BobberAndFlightTests
{
    private const float Dt = 1f / 60f;

    /// <summary>A fishing controller that watches water on layer 4, a bobber, and two trigger volumes to fall through.</summary>
    private static (GameTestWorld World, FishingController Controller, Bobber Bobber, ScriptedRandom Random) Pond()
    {
        var world = new GameTestWorld();
        var random = new ScriptedRandom();
        var (controller, bobber) = world.Build(s =>
        {
            var controller = s.Create("Fishing").AddComponent<FishingController>();
            controller.waterLayer = LayerMask.Of(GameLayers.Water);
            // The volumes are stacked under the bobber's start at height 5, so it meets the reeds
            // at 3 first, then the water at 1. The deeper water at -1 is there to show that a
            // second water contact is ignored.
            Volume(s, "Reeds", GameLayers.Default, 3f);
            Volume(s, "Water", GameLayers.Water, 1f);
            Volume(s, "DeeperWater", GameLayers.Water, -1f);
            var obj = s.Create("Bobber");
            obj.Transform.Position = new Vector3(0f, 5f, 0f);
            obj.AddComponent<SphereCollider>().Radius = 0.1f;
            obj.AddComponent<Rigidbody>();
            var bobber = obj.AddComponent<Bobber>();
            bobber.prefabFXWaterSplash = FishModels.Splash;
            bobber.random = random;
            controller.currentBobber = obj;
            return (controller, bobber);
        });
        return (world, controller, bobber, random);
    }

    /// <summary>
    /// Makes a box 10 m wide and 1 m high centred on the given height. It is a trigger, so a body
    /// passes through it and only the contact is reported.
    /// </summary>
    private static void Volume(Scene scene, string name, int layer, float y)
    {
        var obj = scene.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = new Vector3(0f, y, 0f);
        obj.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        obj.AddComponent<BoxCollider>().IsTrigger = true;
    }

    [Fact]
    public void A_falling_bobber_passes_a_volume_that_is_not_water_and_lands_once_on_the_first_water()
    {
        var (world, controller, bobber, _) = Pond();
        // With gravity near 9.8, 0.7 s of falling covers about 2.4 m and leaves the bobber near
        // 2.6, inside the reeds, which span 2.5 to 3.5. Contact with that layer must not count as
        // a landing.
        world.RunFor(0.7f);
        Assert.False(bobber.HasLanded);
        for (int i = 0; i < 90 && !bobber.HasLanded; i++) world.Step();

        Assert.True(bobber.HasLanded);
        Assert.True(controller.IsBobberInWater);
        // The water's top is at 1.5 and the bobber's radius is 0.1, so first contact happens near
        // 1.6. The lower bound allows for the distance fallen within a frame.
        Assert.InRange(bobber.OriginalPosition.Y, 1f, 1.6f);
        Assert.Single(Children(bobber, "Splash"));
        Assert.True(bobber.GetComponent<Rigidbody>()!.IsKinematic);
        // Past the deeper volume too, nothing more is reported.
        bobber.Transform.Position = new Vector3(0f, -1f, 0f);
        world.RunFor(0.5f);
        Assert.Single(Children(bobber, "Splash"));
        // The splash is still there half a second after the move and must be gone a second later,
        // so it cleans itself up rather than staying on the bobber.
        world.RunFor(1f);
        Assert.Empty(Children(bobber, "Splash"));
    }

    /// <summary>
    /// Looks at direct children only and compares names exactly. The result is lazy, so each call
    /// reads the hierarchy as it is at that moment.
    /// </summary>
    private static IEnumerable<Transform> Children(Component c, string name)
    {
        for (int i = 0; i < c.Transform.ChildCount; i++)
        {
            var child = c.Transform.GetChild(i);
            if (child.GameObject.Name == name) yield return child;
        }
    }

    /// <summary>
    /// Two seconds cover the fall, and the 300 frames after it are long enough to reach both
    /// extremes. The narrow ranges fail if the swing is larger or smaller than 0.03 m, and the X
    /// check shows that nothing drifts sideways without a bite.
    /// </summary>
    [Fact]
    public void The_landed_bobber_bobs_three_centimetres_up_and_down_about_its_landing_point()
    {
        var (world, _, bobber, _) = Pond();
        world.RunFor(2f);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            world.Step();
            float dy = bobber.Transform.Position.Y - bobber.OriginalPosition.Y;
            low = MathF.Min(low, dy);
            high = MathF.Max(high, dy);
            Assert.Equal(bobber.OriginalPosition.X, bobber.Transform.Position.X, 4);
        }
        Assert.InRange(high, 0.029f, 0.0301f);
        Assert.InRange(low, -0.0301f, -0.029f);
    }

    /// <summary>
    /// StartBite draws the angle first and the distance factor second, so the queue order matters.
    /// A factor of 1 becomes 1.5 m, so 90 degrees gives the offset (0, 0, 1.5). Reading the angle
    /// as radians would miss these points.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(270f, 0f, -1f)]
    public void A_bite_heads_for_a_point_at_the_drawn_angle_in_degrees(float degrees, float x, float z)
    {
        var (world, _, bobber, random) = Pond();
        world.RunFor(2f);
        random.Floats.Enqueue(degrees);
        random.Floats.Enqueue(1f);
        random.Values.Enqueue(0.99f);
        bobber.StartBite();
        world.Step();

        Assert.Equal(x * 1.5f, bobber.targetOffset.X, 3);
        Assert.Equal(z * 1.5f, bobber.targetOffset.Z, 3);
        Assert.Equal(0f, bobber.targetOffset.Y);
    }

    /// <summary>
    /// Angle 0 with a factor of 0.5 aims at X = 0.5 × 1.5 = 0.75, which the offset has reached
    /// after 3 s. Reset also clears the landing, and StartBite does nothing on a bobber that has
    /// not landed, which the last two lines prove.
    /// </summary>
    [Fact]
    public void A_bite_closes_on_its_target_and_reset_ends_the_landing_and_the_bite()
    {
        var (world, _, bobber, random) = Pond();
        world.RunFor(2f);
        random.Floats.Enqueue(0f);
        random.Floats.Enqueue(0.5f);
        // Three seconds are about 180 frames, so 400 queued values last even if two are drawn in
        // each frame.
        for (int i = 0; i < 400; i++) random.Values.Enqueue(0.99f);
        bobber.StartBite();
        world.RunFor(3f);
        Assert.Equal(0.75f, bobber.currentOffset.X, 2);

        bobber.ResetBobber();
        Assert.False(bobber.HasLanded);
        Assert.False(bobber.IsBiting());
        bobber.StartBite();
        Assert.False(bobber.IsBiting());
    }

    /// <summary>
    /// The fish starts 10 m from the feet and 1 m below them, so the straight line it must stay
    /// above is itself rising. One frame runs before the tuple is returned.
    /// </summary>
    private static (GameTestWorld World, FishThrowAnimation Fish, Transform From, Transform To, ScriptedRandom Random) Flight()
    {
        var world = new GameTestWorld();
        var random = new ScriptedRandom();
        var (fish, from, to) = world.Build(s =>
        {
            var from = s.Create("BobberMark").Transform;
            from.Position = new Vector3(-10f, 0f, 0f);
            var to = s.Create("Feet").Transform;
            to.Position = new Vector3(0f, 1f, 0f);
            var fish = s.Instantiate(FishingCatalogue.FishTemplate("test", new FishLook()), from.Position, Quaternion.Identity).GetComponent<FishThrowAnimation>()!;
            fish.bobberTransform = from;
            fish.playerFeetTransform = to;
            fish.random = random;
            return (fish, from, to);
        });
        world.Step();
        return (world, fish, from, to, random);
    }

    [Fact]
    public void The_fish_flies_in_an_arc_never_below_its_line_lands_on_the_feet_and_is_gone_two_seconds_after_arriving()
    {
        var (world, fish, from, to, random) = Flight();
        // A roll of 0.95 falls in the one flight in ten without a bounce, so the fish arrives
        // straight on the feet.
        random.Values.Enqueue(0.95f);
        int arrived = 0;
        fish.PlayAnimation(() => arrived++);
        // The second call comes while the first flight is running and must be ignored. Had its
        // callback been used, arrived would end at 10 or 11 instead of 1.
        fish.PlayAnimation(() => arrived += 10);

        float top = 0f;
        while (fish.IsPlaying)
        {
            world.Step();
            var p = fish.Transform.Position;
            // Finds how far along the fish is from its X alone, then the height of the straight
            // line at that point. At X = -5 the fraction is 0.5 and the line is at 0.5. The clamp
            // keeps a rounding error at either end from extending the line.
            float along = Math.Clamp((p.X - from.Position.X) / (to.Position.X - from.Position.X), 0f, 1f);
            float line = from.Position.Y + (to.Position.Y - from.Position.Y) * along;
            Assert.True(p.Y >= line - 1e-4f, $"the fish dipped below its line at {p}");
            top = MathF.Max(top, p.Y - line);
        }
        Assert.InRange(top, 3.1f, 3.21f);
        Assert.Equal(1, arrived);
        Assert.Equal(to.Position, fish.Transform.Position);
        // The fish turned toward where it was going.
        Assert.True(fish.Transform.Forward.X > 0.3f);

        world.RunFor(1.9f);
        Assert.False(fish.IsDestroyed);
        world.RunFor(0.2f);
        Assert.True(fish.IsDestroyed);
    }

    /// <summary>
    /// The roll of 0.5 picks the bounce, and the drawn point (1, 0.9, 0) becomes an end offset of
    /// (0.8, 0, 0): scaled by 0.8, with its height dropped so that the fish ends level with the
    /// feet. At 1.05 s the callback has not run, so it waits for the bounce. The peak measured from
    /// then on is near 0.5, not the 3.2 of the main arc.
    /// </summary>
    [Fact]
    public void Nine_flights_in_ten_end_with_a_short_bounce_on_the_same_height()
    {
        var (world, fish, _, to, random) = Flight();
        random.Values.Enqueue(0.5f);
        random.Points.Enqueue(new Vector3(1f, 0.9f, 0f));
        int arrived = 0;
        fish.PlayAnimation(() => arrived++);

        world.RunFor(1.05f);
        Assert.Equal(0, arrived);
        float top = 0f;
        while (fish.IsPlaying)
        {
            world.Step();
            top = MathF.Max(top, fish.Transform.Position.Y - to.Position.Y);
            Assert.True(fish.Transform.Position.Y >= to.Position.Y - 1e-4f);
        }
        Assert.Equal(1, arrived);
        Assert.InRange(top, 0.45f, 0.51f);
        Assert.Equal(to.Position + new Vector3(0.8f, 0f, 0f), fish.Transform.Position, new Vector3Comparer(1e-4f));
    }

    /// <summary>
    /// The values just outside 0 to 1 stand for a frame that overshoots the flight. A parabola
    /// 4hu(1 - u) left unclamped would give about -0.26 at u = 1.02 and push the fish below its
    /// line.
    /// </summary>
    [Theory]
    [InlineData(-0.02f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.02f, 0f)]
    public void The_arc_lift_is_zero_outside_the_flight_and_its_height_at_the_middle(float u, float lift)
    {
        Assert.Equal(lift * 3.2f, FishThrowAnimation.ArcLift(3.2f, u), 4);
    }
}
