/// <summary>Builds the game's one scene: every area, manager and panel, placed in code.</summary>
public static class DefaultScene
{
    public static void Build(Scene scene)
    {
        using var batch = scene.Batch();
        scene.Create("World");
        AdsManagers.Build(scene);
    }
}
