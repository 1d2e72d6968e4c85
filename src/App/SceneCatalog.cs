namespace Nestbound.App;

/// <summary>The scenes the executable can run: the game itself and measuring scenes.</summary>
internal static class SceneCatalog
{
    public static bool TryBuild(string name, Scene scene, int stressScale = 1)
    {
        // Every scene shows the game's icons and texts, the measuring ones too.
        SceneContent.Register(scene);
        switch (name)
        {
            case "default":
                DefaultScene.Build(scene);
                return true;
            case "bench":
                BenchScene.Build(scene, 1000);
                return true;
            case "demo":
                DemoScene.Build(scene);
                return true;
            case "stress":
                StressScene.Build(scene, stressScale);
                return true;
            case "models":
                ModelShowroom.Build(scene);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>1,000 objects with one updating component each: the cost of the frame loop itself.</summary>
internal static class BenchScene
{
    public static void Build(Scene scene, int count)
    {
        using var batch = scene.Batch();
        for (int i = 0; i < count; i++)
        {
            var obj = scene.Create("Spinner " + i);
            obj.Transform.LocalPosition = new System.Numerics.Vector3(i % 32, 0f, i / 32);
            obj.AddComponent<Spinner>();
        }
    }

    private sealed class Spinner : Component
    {
        private float angle;

        protected override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Mathf.Euler(0f, angle, 0f);
        }
    }
}
