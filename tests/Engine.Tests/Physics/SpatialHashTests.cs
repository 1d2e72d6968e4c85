/*
 * Compares the world's spatial hash with brute force: random colliders are changed in rounds, and
 * each query is answered both by the world and by a plain loop over a list the test keeps itself.
 * Scan and the shorter ScanRay recompute shapes from the transforms, while the longer ScanRay,
 * used through AssertRayAgrees, reads the shapes the world has synced. The seeds are fixed, so a
 * failing run repeats, but adding or reordering a random draw changes the whole sequence after it.
 */
namespace Nestbound.Engine.Tests.Physics;

/// <summary>The hash must never change an answer: queries agree with a scan of every collider.</summary>
public sealed class SpatialHashTests
{
    /// <summary>
    /// Sorted with ColliderOrder because the caller compares whole lists, so OverlapSphere must
    /// return its results in that same order.
    /// </summary>
    private static List<Collider> Scan(List<Collider> all, Vector3 center, float radius)
    {
        var found = new List<Collider>();
        foreach (var collider in all)
        {
            if (collider.IsActiveAndEnabled && Geometry.SphereOverlaps(center, radius, collider.ComputeShape())) found.Add(collider);
        }
        found.Sort(ColliderOrder.Comparison);
        return found;
    }

    /// <summary>
    /// Returns only the nearest distance, or null for a miss, so ties need no rule. It checks
    /// neither mask nor destroyed objects, which suits its one caller: that test queries all layers
    /// and destroys nothing.
    /// </summary>
    private static float? ScanRay(List<Collider> all, Vector3 origin, Vector3 direction, float maxDistance)
    {
        float? best = null;
        foreach (var collider in all)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (RayGeometry.Raycast(collider.ComputeShape(), origin, direction, maxDistance, out float d, out _) && (best == null || d < best)) best = d;
        }
        return best;
    }

    /// <summary>
    /// The nearest live collider on the mask a ray enters, read from the shapes the world last synced; equal
    /// distances go to the earlier-created one.
    /// </summary>
    private static Collider? ScanRay(List<Collider> all, Vector3 origin, Vector3 direction, float maxDistance, int mask, out float distance)
    {
        Collider? best = null;
        distance = maxDistance;
        foreach (var collider in all)
        {
            // The test's list keeps destroyed colliders, so they are dropped here before anything
            // else is read from them. The mask test uses the layer as a bit number: layer 3 needs
            // bit 8.
            if (collider.GameObject.IsDestroyed || !collider.IsActiveAndEnabled || (mask & (1 << collider.GameObject.Layer)) == 0) continue;
            if (!RayGeometry.Raycast(collider.Shape, origin, direction, maxDistance, out float d, out _)) continue;
            // The tie rule makes the result independent of the list's order.
            if (best == null || d < distance || (d == distance && ColliderOrder.Compare(collider, best) < 0))
            {
                best = collider;
                distance = d;
            }
        }
        return best;
    }

    private static void AssertRayAgrees(PhysicsFixture f, List<Collider> all, Vector3 origin, Vector3 direction, float maxDistance, int mask)
    {
        // The world must be asked first: its query brings the stored shapes up to date with moved
        // transforms, and ScanRay then reads those shapes. With the two calls swapped, the scan
        // could work on old positions.
        bool hit = f.World.Raycast(origin, direction, maxDistance, mask, out var ray);
        var expected = ScanRay(all, origin, direction, maxDistance, mask, out float distance);
        // Only hit or miss and the distance are compared. The collider names serve the message, so
        // two colliders at nearly equal distance do not fail the test.
        Assert.True(hit == (expected != null), $"ray {origin} {direction} mask {mask:X}: expected {expected?.Name ?? "no hit"}, got {(hit ? ray.Collider.Name : "no hit")}");
        if (!hit) return;
        // A grazing hit on a round shape is ill-conditioned: the same math compiled at two call sites can differ
        // in the last digits, which the square root magnifies. A missed collider shows as a far larger gap.
        Assert.True(MathF.Abs(distance - ray.Distance) < 0.02f, $"expected {expected!.Name} at {distance}, got {ray.Collider.Name} at {ray.Distance}");
    }

    /// <summary>
    /// Single layers, mixtures and the full mask, over colliders on layers 0 to 5. The value
    /// 0b11_1011 is every one of those layers except 2.
    /// </summary>
    public static TheoryData<int> LayerMasks => new() { 1 << 0, 1 << 3, 1 << 5, (1 << 1) | (1 << 4), (1 << 0) | (1 << 2) | (1 << 5), 0b11_1011, ~0 };

    [Theory]
    [MemberData(nameof(LayerMasks))]
    public void Layer_rays_agree_with_a_full_scan_while_colliders_move_change_layer_and_are_removed(int mask)
    {
        var f = new PhysicsFixture();
        var random = new Random(11);
        // Spreads a draw from 0..1 over -range..range: 0.25 with a range of 70 gives -35.
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var all = new List<Collider>();
        // The number picks the shape by its remainder by 3 and makes the name unique. The collider
        // also joins the list, which the scan needs to know about it.
        Collider Add(int i)
        {
            var position = new Vector3(Next(70), Next(5), Next(70));
            int layer = random.Next(6);
            Collider collider = (i % 3) switch
            {
                0 => f.Sphere("s" + i, position, 0.2f + (float)random.NextDouble() * 1.5f, layer),
                1 => f.Box("b" + i, position, new Vector3(0.3f + (float)random.NextDouble() * 5f, 0.5f, 0.4f), layer, euler: new Vector3(0, Next(180), 0)),
                _ => f.Capsule("c" + i, position, 0.3f, 1f + (float)random.NextDouble() * 4f, new Vector3(Next(90), 0, Next(90)), layer),
            };
            all.Add(collider);
            return collider;
        }
        for (int i = 0; i < 600; i++) Add(i);
        f.Scene.Step(PhysicsFixture.Dt);
        // Keeps counting up from the first 600, so colliders added in later rounds get fresh
        // names.
        int created = 600;
        for (int round = 0; round < 25; round++)
        {
            for (int k = 0; k < 60; k++)
            {
                var collider = all[random.Next(all.Count)];
                // Destroyed entries stay in the list and can be drawn again, and they must not be
                // touched.
                if (collider.GameObject.IsDestroyed) continue;
                switch (random.Next(6))
                {
                    case 0: collider.Transform.Position += new Vector3(Next(10), Next(2), Next(10)); break;
                    // The collider changes layer without moving, so whatever the hash keeps per
                    // layer has to follow although its cells stay the same.
                    case 1: collider.GameObject.Layer = random.Next(6); break;
                    case 2: collider.Enabled = !collider.Enabled; break;
                    case 3: f.Scene.Destroy(collider.GameObject); break;
                    case 4: Add(created++); break;
                    default: collider.Transform.Position = new Vector3(Next(70), Next(5), Next(70)); break;
                }
            }
            // Finishes the pending destructions before the rays are cast, so the world and the
            // scan agree on who is left.
            f.Scene.Step(PhysicsFixture.Dt);
            for (int q = 0; q < 40; q++)
            {
                // Origins reach out to 80 while colliders are placed within 70, so some rays begin
                // outside the crowd. The small constant added to the direction keeps a draw of
                // zeros from being normalised.
                var origin = new Vector3(Next(80), Next(6), Next(80));
                // Mostly level rays, as a world's are; some steep ones cross many cell layers.
                var direction = Vector3.Normalize(new Vector3(Next(1), q % 4 == 0 ? Next(1) : Next(0.05f), Next(1)) + new Vector3(1e-3f));
                AssertRayAgrees(f, all, origin, direction, q % 5 == 0 ? 300f : 60f, mask);
            }
        }
        // With everything destroyed and one step run, both counts must fall to zero. A cell or
        // summary left behind by a move, layer change or removal would show up here.
        foreach (var collider in all) f.Scene.Destroy(collider.GameObject);
        f.Scene.Step(PhysicsFixture.Dt);
        Assert.Equal(0, f.World.HashCellCount);
        Assert.Equal(0, f.World.HashSummaryCount);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(4f)]
    [InlineData(16f)]
    public void Layer_rays_find_colliders_that_span_many_cells_as_they_move_and_change_layer(float cellSize)
    {
        var f = new PhysicsFixture();
        // Set while the world is still empty. The shapes below are sized in multiples of it, so
        // each cell size gets colliders that span a similar number of cells.
        f.World.CellSize = cellSize;
        var random = new Random(5);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var all = new List<Collider>();
        for (int i = 0; i < 40; i++)
        {
            var position = new Vector3(Next(60), Next(10), Next(60));
            // Shape goes by i % 4 and layer by i % 3, so over 40 colliders each kind of shape
            // appears on each of the three layers. A wall is 6 to 35 cells long.
            Collider collider = (i % 4) switch
            {
                0 => f.Box("wall" + i, position, new Vector3(cellSize * (6 + random.Next(30)), cellSize * 0.6f, cellSize * 0.4f), i % 3, euler: new Vector3(0, Next(180), 0)),
                1 => f.Box("pillar" + i, position, new Vector3(cellSize * 0.7f, cellSize * (5 + random.Next(20)), cellSize * 0.7f), i % 3),
                2 => f.Capsule("pipe" + i, position, cellSize * 0.3f, cellSize * (8 + random.Next(20)), new Vector3(Next(90), Next(90), 0), i % 3),
                _ => f.Sphere("ball" + i, position, cellSize * (1 + (float)random.NextDouble() * 3f), i % 3),
            };
            all.Add(collider);
        }
        for (int round = 0; round < 20; round++)
        {
            for (int k = 0; k < 8; k++)
            {
                var collider = all[random.Next(all.Count)];
                // Even turns shift a collider by up to three cells sideways, odd turns only change
                // its layer. No step follows, so the rays themselves must take in these changes.
                if (k % 2 == 0) collider.Transform.Position += new Vector3(Next(cellSize * 3), Next(cellSize), Next(cellSize * 3));
                else collider.GameObject.Layer = random.Next(3);
            }
            for (int q = 0; q < 60; q++)
            {
                var origin = new Vector3(Next(90), Next(12), Next(90));
                var direction = Vector3.Normalize(new Vector3(Next(1), Next(q % 3 == 0 ? 1f : 0.1f), Next(1)) + new Vector3(1e-3f));
                // The remainder q % 3 chooses the layer and also the steepness above, so the steep
                // rays are the ones cast on layer 0.
                AssertRayAgrees(f, all, origin, direction, 400f, 1 << (q % 3));
            }
        }
    }

    [Fact]
    public void Queries_agree_with_a_full_scan_while_colliders_move_switch_off_and_come_back()
    {
        var f = new PhysicsFixture();
        var random = new Random(3);
        float Next(float range) => (float)(random.NextDouble() * 2 - 1) * range;
        var all = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var position = new Vector3(Next(40), Next(6), Next(40));
            // Every fourth collider is a thin slab 150 wide, far larger than the area the others
            // are spread over, so very large bounds are mixed with small ones.
            Collider collider = (i % 4) switch
            {
                0 => f.Sphere("s" + i, position, 0.2f + (float)random.NextDouble() * 2f),
                1 => f.Box("b" + i, position, new Vector3(0.3f + (float)random.NextDouble() * 6f, 0.5f, 0.4f), euler: new Vector3(Next(180), Next(180), 0)),
                2 => f.Capsule("c" + i, position, 0.3f, 1f + (float)random.NextDouble() * 8f, new Vector3(Next(90), 0, Next(90))),
                _ => f.Box("wide" + i, position, new Vector3(150f, 0.2f, 150f)),
            };
            all.Add(collider);
        }
        // One list is reused for all the queries. The comparison below holds only if OverlapSphere
        // empties it first.
        var results = new List<Collider>();
        for (int round = 0; round < 30; round++)
        {
            // Shuffle the world: move some, switch some off and on, grow some.
            for (int k = 0; k < 40; k++)
            {
                var collider = all[random.Next(all.Count)];
                switch (random.Next(4))
                {
                    case 0: collider.Transform.Position += new Vector3(Next(8), Next(2), Next(8)); break;
                    case 1: collider.Enabled = !collider.Enabled; break;
                    // Switches the whole object, where the case above switches only the component.
                    // Either one must hide the collider and later bring it back.
                    case 2: collider.GameObject.SetActive(!collider.GameObject.ActiveSelf); break;
                    default: collider.Transform.LocalScale = new Vector3(0.5f + (float)random.NextDouble() * 2f); break;
                }
            }
            for (int q = 0; q < 20; q++)
            {
                var center = new Vector3(Next(45), Next(7), Next(45));
                // Every fifth sphere may reach a radius of 30 and so cover much of the world; the
                // others stay below 4.
                float radius = (float)random.NextDouble() * (q % 5 == 0 ? 30f : 4f);
                f.World.OverlapSphere(center, radius, LayerMask.All, results);
                Assert.Equal(Scan(all, center, radius), results);
                var direction = Vector3.Normalize(new Vector3(Next(1), Next(0.3f), Next(1)) + new Vector3(1e-3f));
                float? expected = ScanRay(all, center, direction, 60f);
                bool hit = f.World.Raycast(center, direction, 60f, LayerMask.All, out var ray);
                Assert.Equal(expected.HasValue, hit);
                if (hit) Assert.Equal(expected!.Value, ray.Distance, 3);
            }
            // Steps only in rounds 9, 19 and 29. In the other rounds the queries have to see the
            // shuffled state without a frame in between.
            if (round % 10 == 9) f.Scene.Step(PhysicsFixture.Dt);
        }
    }
}
