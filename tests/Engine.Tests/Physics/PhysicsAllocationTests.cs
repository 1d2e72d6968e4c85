/*
 * Guards the rule that physics frames and ray queries create no garbage once their buffers have
 * grown. Both tests build a busy scene, run the work unmeasured first so that one-time growth is
 * over, then measure the same work again and demand exactly zero bytes. Each also asserts that the
 * work had an effect, since a character that stood still or rays that hit nothing would make the
 * zero meaningless.
 */
namespace Nestbound.Engine.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    [Fact]
    public void A_frame_with_a_walking_character_a_flying_body_triggers_and_queries_allocates_nothing()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // Integer division lays the rocks out in five rows of ten: x from -15 to 12, z from 4 to
        // 16. For example, i = 23 lands at x = -6, z = 10.
        for (int i = 0; i < 50; i++) f.Box("rock" + i, new Vector3(i % 10 * 3 - 15, 0.5f, i / 10 * 3 + 4), Vector3.One);
        var water = f.Box("Water", new Vector3(0, 0.5f, 0), new Vector3(40, 1, 3), trigger: true);
        var player = f.Controller(new Vector3(0, 0, -10));
        var ball = f.Ball(new Vector3(3, 5, -10));
        // The scene has 50 rocks and four other objects, so 64 slots are enough and the list
        // itself cannot grow during the measurement.
        var results = new List<Collider>(64);
        var mover = player.GameObject.AddComponent<PhysicsFixture.Mover>();
        // The downward part presses the character onto the ground while it walks towards +Z, so
        // ground contact is handled in every frame.
        mover.Velocity = new Vector3(0.3f, -2, 3);
        ball.AddForce(new Vector3(0, 2, 4), ForceMode.VelocityChange);
        void Frame()
        {
            f.Scene.Step(PhysicsFixture.Dt);
            f.World.OverlapSphere(player.Transform.Position, 3f, LayerMask.All, results);
            f.World.Raycast(player.Transform.Position + Vector3.UnitY, Vector3.UnitZ, 50f, LayerMask.All, out _);
            f.World.CheckSphere(player.Transform.Position, 0.3f, LayerMask.All, QueryTriggers.Ignore);
        }
        // Warm up: the character crosses the water once, so every list reaches its working size.
        for (int frame = 0; frame < 400; frame++) Frame();
        // Puts the character back at the start so that the measured frames enter the water again
        // instead of continuing beyond it.
        player.Transform.Position = new Vector3(0, 0, -10);
        // This counter covers the current thread only and keeps rising, so the difference between
        // two readings is what the frames allocated here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 200; frame++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(player.Transform.Position.Z > 0f, "the walk should have crossed the water");
        Assert.Equal(0L, allocated);
        // 200 frames at 3 units per second cover about 10 units, from z = -10 to the middle of the
        // water, which spans -1.5 to 1.5. The character is therefore still inside and its pair is
        // still open.
        Assert.Equal(1, f.World.TriggerPairCount);
        Assert.NotNull(water);
    }

    [Fact]
    public void Rays_on_one_layer_or_a_few_through_a_crowded_world_allocate_nothing()
    {
        var f = new PhysicsFixture();
        f.Ground(400f);
        var random = new Random(8);
        for (int i = 0; i < 3000; i++)
        {
            // The remainder spreads the spheres evenly, 750 on each of layers 0 to 3, so a masked
            // ray has many colliders of other layers to skip.
            f.Sphere("s" + i, new Vector3((float)random.NextDouble() * 300f - 150f, 0.5f, (float)random.NextDouble() * 300f - 150f), 0.5f, layer: i % 4);
        }
        f.Scene.Step(PhysicsFixture.Dt);
        int found = 0;
        int layer3 = LayerMask.Of(3);
        void Rays()
        {
            for (int i = 0; i < 200; i++)
            {
                float heading = i * 0.7f;
                var origin = new Vector3(MathF.Sin(i * 1.3f) * 120f, 1f, MathF.Cos(i * 0.9f) * 120f);
                // The slight dip takes a ray from height 1, level with the sphere tops, down by
                // about 1 over its 100 units, so it passes through the spheres' height range.
                var direction = new Vector3(MathF.Sin(heading), -0.01f, MathF.Cos(heading));
                if (f.World.Raycast(origin, direction, 100f, layer3, out _)) found++;
                if (f.World.Raycast(origin, direction, 100f, (1 << 1) | (1 << 2), out _)) found++;
                if (f.World.Raycast(origin, direction, 100f, LayerMask.DefaultRaycastLayers, out _)) found++;
            }
        }
        // An unmeasured first run lets any buffers reach their working size.
        Rays();
        Assert.Equal(0L, Nestbound.Tests.Support.Allocations.Fewest(Rays));
        Assert.True(found > 0);
    }
}
