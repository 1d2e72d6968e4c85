/// <summary>
/// The flat stone platform near the start on which blocks can be built: its top is the grid's floor and its
/// corners lie on whole metres, so the grid's cells cover it exactly.
/// </summary>
public static class BuildPlatformSetup
{
    // A mid grey, so blocks and their preview stand out against it in full sun.
    public static readonly Color Stone = new(0.56f, 0.55f, 0.53f);
    private static readonly Color Border = new(0.42f, 0.4f, 0.38f);
    public const float Top = 0.1f;

    public static void Build(Scene scene, BiomeArea meadow, GameWorld world)
    {
        var rect = WorldLayout.BuildPlatform;
        var platform = WorldKit.Slab(scene, meadow.Root.Transform, "BuildPlatform", rect.Center.X, rect.Center.Z, rect.SizeX, rect.SizeZ, Top, 0.3f, Stone, GameLayers.BuildPlatform);
        world.BuildPlatform = platform;
        var ground = platform.AddComponent<BuildPlatform>();
        ground.size = ((int)rect.SizeX, (int)rect.SizeZ);
        ground.origin = new Cell(-(int)(rect.SizeX * 0.5f), 0, -(int)(rect.SizeZ * 0.5f));
        // A low kerb so the platform reads as a place of its own from the camera.
        const float kerb = 0.35f;
        WorldKit.Slab(scene, platform.Transform.Parent!, "KerbSouth", rect.Center.X, rect.MinZ - kerb * 0.5f, rect.SizeX + kerb * 2f, kerb, Top + 0.05f, 0.3f, Border, GameLayers.Ground);
        WorldKit.Slab(scene, platform.Transform.Parent!, "KerbNorth", rect.Center.X, rect.MaxZ + kerb * 0.5f, rect.SizeX + kerb * 2f, kerb, Top + 0.05f, 0.3f, Border, GameLayers.Ground);
        WorldKit.Slab(scene, platform.Transform.Parent!, "KerbEast", rect.MaxX + kerb * 0.5f, rect.Center.Z, kerb, rect.SizeZ, Top + 0.05f, 0.3f, Border, GameLayers.Ground);
        meadow.ClearZones.Add(new Vector4(rect.Center.X, rect.Center.Z, rect.SizeX * 0.75f, 0f));
    }
}
