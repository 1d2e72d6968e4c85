using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nestbound.Engine;

namespace Nestbound.Benchmarks;

/// <summary>
/// Query cost against world size: colliders spread over one square kilometre on a ground slab. The cost per
/// query should stay flat as the count grows a hundredfold, with nothing allocated. "Near" queries come from
/// an actor walking a 30 m path, as the game's scans do (the cells around it stay in cache); "Anywhere"
/// queries jump across the whole square kilometre each time, which at 100,000 colliders measures memory
/// latency more than the hash.
/// </summary>
[ShortRunInProcess]
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int Probes = 4096;
    private const int NearProbes = 64;

    private readonly List<Collider> results = new();
    private readonly Vector3[] centers = new Vector3[Probes];
    private readonly Vector3[] directions = new Vector3[Probes];
    private readonly Vector3[] nearCenters = new Vector3[NearProbes];
    private Scene scene = null!;
    private int next;

    [Params(1_000, 10_000, 100_000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene(1, new Log { WriteToConsole = false });
        var random = new Random(42);
        using (scene.Batch())
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(500, -0.5f, 500);
            ground.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
            for (int i = 0; i < Colliders; i++)
            {
                var obj = scene.Create("c" + i);
                obj.Layer = i % 4;
                obj.Transform.Position = new Vector3((float)random.NextDouble() * 1000f, (float)random.NextDouble() * 2f, (float)random.NextDouble() * 1000f);
                switch (i % 3)
                {
                    case 0: obj.AddComponent<SphereCollider>().Radius = 0.5f; break;
                    case 1:
                        obj.Transform.EulerAngles = new Vector3(0, (float)random.NextDouble() * 360f, 0);
                        obj.AddComponent<BoxCollider>();
                        break;
                    default: obj.AddComponent<CapsuleCollider>(); break;
                }
            }
        }
        scene.Step(1f / 60f);
        for (int i = 0; i < Probes; i++)
        {
            centers[i] = new Vector3(50f + (float)random.NextDouble() * 900f, 1f, 50f + (float)random.NextDouble() * 900f);
            float heading = (float)random.NextDouble() * MathF.PI * 2f;
            directions[i] = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        }
        for (int i = 0; i < NearProbes; i++) nearCenters[i] = new Vector3(500f + i * 0.5f, 1f, 500f + MathF.Sin(i * 0.2f) * 5f);
    }

    [Benchmark]
    public int OverlapSphere2mNear()
    {
        int i = next++ & (NearProbes - 1);
        return scene.Physics.OverlapSphere(nearCenters[i], 2f, LayerMask.All, results);
    }

    [Benchmark]
    public bool Raycast100mNear()
    {
        int i = next++ & (Probes - 1);
        return scene.Physics.Raycast(nearCenters[i & (NearProbes - 1)], directions[i], 100f, LayerMask.All, out _);
    }

    /// <summary>What the follow camera does every frame: a ball of 0.3 m cast 6 m back and up from the character.</summary>
    [Benchmark]
    public bool SphereCastCamera6mNear()
    {
        int i = next++ & (Probes - 1);
        var back = new Vector3(-directions[i].X * 0.8f, 0.57f, -directions[i].Z * 0.8f);
        return scene.Physics.SphereCast(nearCenters[i & (NearProbes - 1)], 0.3f, back, 6f, LayerMask.All, out _, QueryTriggers.Ignore);
    }

    [Benchmark]
    public int OverlapSphere2mAnywhere()
    {
        int i = next++ & (Probes - 1);
        return scene.Physics.OverlapSphere(centers[i], 2f, LayerMask.All, results);
    }

    [Benchmark]
    public bool Raycast100mAnywhere()
    {
        int i = next++ & (Probes - 1);
        return scene.Physics.Raycast(centers[i], directions[i], 100f, LayerMask.All, out _);
    }

    [Benchmark]
    public bool Raycast100mOneLayerAnywhere()
    {
        int i = next++ & (Probes - 1);
        return scene.Physics.Raycast(centers[i], directions[i], 100f, LayerMask.Of(3), out _);
    }
}
