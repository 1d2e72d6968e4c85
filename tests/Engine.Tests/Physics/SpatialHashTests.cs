namespace Nestbound.Engine.Tests.Physics;

/// <summary>The hash must never change an answer: queries agree with a scan of every collider.</summary>
public sealed class SpatialHashTests
{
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
            Collider collider = (i % 4) switch
            {
                0 => f.Sphere("s" + i, position, 0.2f + (float)random.NextDouble() * 2f),
                1 => f.Box("b" + i, position, new Vector3(0.3f + (float)random.NextDouble() * 6f, 0.5f, 0.4f), euler: new Vector3(Next(180), Next(180), 0)),
                2 => f.Capsule("c" + i, position, 0.3f, 1f + (float)random.NextDouble() * 8f, new Vector3(Next(90), 0, Next(90))),
                _ => f.Box("wide" + i, position, new Vector3(150f, 0.2f, 150f)),
            };
            all.Add(collider);
        }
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
                    case 2: collider.GameObject.SetActive(!collider.GameObject.ActiveSelf); break;
                    default: collider.Transform.LocalScale = new Vector3(0.5f + (float)random.NextDouble() * 2f); break;
                }
            }
            for (int q = 0; q < 20; q++)
            {
                var center = new Vector3(Next(45), Next(7), Next(45));
                float radius = (float)random.NextDouble() * (q % 5 == 0 ? 30f : 4f);
                f.World.OverlapSphere(center, radius, LayerMask.All, results);
                Assert.Equal(Scan(all, center, radius), results);
                var direction = Vector3.Normalize(new Vector3(Next(1), Next(0.3f), Next(1)) + new Vector3(1e-3f));
                float? expected = ScanRay(all, center, direction, 60f);
                bool hit = f.World.Raycast(center, direction, 60f, LayerMask.All, out var ray);
                Assert.Equal(expected.HasValue, hit);
                if (hit) Assert.Equal(expected!.Value, ray.Distance, 3);
            }
            if (round % 10 == 9) f.Scene.Step(PhysicsFixture.Dt);
        }
    }
}
