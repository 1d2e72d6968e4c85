/*
 * Times single Move calls against a world that is built once. Setup fills the scene in one batch
 * and steps it before measuring starts. Each benchmark then drives its own controller. Position,
 * heading and grounded state carry over between calls, so what a call costs depends on where the
 * earlier calls left the controller.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nestbound.Engine;

namespace Nestbound.Benchmarks;

/// <summary>Cost of one CharacterController.Move among walls, rocks and a ramp.</summary>
[ShortRunInProcess]
[MemoryDiagnoser]
public class PhysicsControllerBenchmarks
{
    private const float Dt = 1f / 60f;

    private Scene scene = null!;
    private CharacterController walker = null!;
    private CharacterController faller = null!;
    private float heading;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene(1, new Log { WriteToConsole = false });
        // The fixed seed gives the same rocks on every run. Each rock draws x, z, yaw and height
        // in that order, so an extra draw would change the whole layout after it.
        var random = new Random(7);
        using (scene.Batch())
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            for (int i = 0; i < 300; i++)
            {
                var rock = scene.Create("rock" + i);
                rock.Transform.Position = new Vector3((float)random.NextDouble() * 80f - 40f, 0.2f, (float)random.NextDouble() * 80f - 40f);
                rock.Transform.EulerAngles = new Vector3(0, (float)random.NextDouble() * 360f, 0);
                rock.AddComponent<BoxCollider>().Size = new Vector3(1.5f, (float)random.NextDouble() * 2f, 0.4f);
            }
            var ramp = scene.Create("ramp");
            ramp.Transform.Position = new Vector3(0, 0, 0);
            ramp.Transform.EulerAngles = new Vector3(-20, 0, 0);
            ramp.AddComponent<BoxCollider>().Size = new Vector3(6, 0.5f, 20);
            walker = scene.Create("walker").AddComponent<CharacterController>();
            var fallerObject = scene.Create("faller");
            fallerObject.Transform.Position = new Vector3(100, 20, 100);
            faller = fallerObject.AddComponent<CharacterController>();
        }
        scene.Step(Dt);
    }

    /// <summary>Walking at 5 m/s on a wide circle through the obstacles, pressed to the ground.</summary>
    [Benchmark]
    public CollisionFlags MoveWalking()
    {
        heading += 0.01f;
        // Each call asks for 5/60, about 0.083 m, and turns by 0.01 rad, so an unobstructed lap
        // has a radius near 8.3 m and takes about 628 calls.
        var motion = new Vector3(MathF.Sin(heading) * 5f, -2f, MathF.Cos(heading) * 5f) * Dt;
        return walker.Move(motion);
    }

    /// <summary>Falling at 50 m/s onto open ground (several substeps a call), lifted back up on landing.</summary>
    [Benchmark]
    public CollisionFlags MoveFalling50()
    {
        // Each call drops about 0.83 m, so a fall from 20 m lasts roughly 24 calls before this
        // resets it.
        if (faller.IsGrounded) faller.Transform.Position = new Vector3(100, 20, 100);
        return faller.Move(new Vector3(0, -50f * Dt, 0));
    }
}
