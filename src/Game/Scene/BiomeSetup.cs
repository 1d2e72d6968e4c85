/// <summary>
/// What every biome has: its ground, the area for its elements, the rivals' area, its spawn point and its
/// paths. The biome files add their own shore, props and colours.
/// </summary>
public static class BiomeSetup
{
    public const float PathWidth = 4f;

    public static BiomeArea Create(Scene scene, int index, string name, WorldRect ground, Color groundColor, Vector3 spawn)
    {
        var biome = new BiomeArea(index, name, WorldLayout.PlayArea(index));
        var root = scene.Create(name);
        biome.Root = root;
        WorldKit.Slab(scene, root.Transform, "Ground", ground.Center.X, ground.Center.Z, ground.SizeX, ground.SizeZ, 0f, -WorldLayout.FloorY, groundColor, GameLayers.Ground);

        biome.Area = scene.Create(name + "Area");
        biome.RivalsArea = scene.Create(name + "RivalsArea");
        var spawnPoint = scene.Create(name + "SpawnPoint");
        spawnPoint.Transform.Position = spawn;
        biome.SpawnPoint = spawnPoint.Transform;
        biome.ClearZones.Add(new Vector4(spawn.X, spawn.Z, 6f, 0f));
        return biome;
    }

    /// <summary>A straight path strip just above the ground (and its patches) from one point to another; props keep off it.</summary>
    public static void Path(Scene scene, BiomeArea biome, Vector3 from, Vector3 to, Color color)
    {
        var delta = to - from;
        float length = MathF.Sqrt(delta.X * delta.X + delta.Z * delta.Z);
        if (length < 0.01f) return;
        // Paint on the ground: no collider of its own, the ground below carries the walker.
        var path = scene.Create("Path", biome.Root.Transform);
        var middle = (from + to) * 0.5f;
        float top = biome.Decals.Lay(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), PathWidth * 0.5f, GroundDecals.PathBand);
        // A flat sheet, not a slab: where one path crosses another, a slab's side stood a hair above the lower
        // path and drew as a dotted dark seam across it.
        path.Transform.LocalPosition = new Vector3(middle.X, top, middle.Z);
        path.Transform.LocalRotation = Mathf.Euler(0f, Mathf.Heading(delta), 0f);
        path.Transform.LocalScale = new Vector3(PathWidth, 1f, length);
        MeshRenderer.Add(path, PrimitiveShape.Plane, color);
        int discs = (int)(length / 4f) + 1;
        for (int i = 0; i <= discs; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)discs);
            biome.ClearZones.Add(new Vector4(at.X, at.Z, PathWidth, 0f));
        }
    }

    /// <summary>Flat patches of a lighter or darker ground colour, so wide ground does not read as one flat colour.</summary>
    public static void Patches(Scene scene, BiomeArea biome, int count, int salt, Color darker, Color lighter)
    {
        var parent = scene.Create("GroundPatches", biome.Root.Transform).Transform;
        var rect = biome.Bounds.Inset(6f);
        for (int i = 0; i < count; i++)
        {
            var at = WorldKit.ScatterPoint(i, salt, rect, ReadOnlySpan<Vector4>.Empty);
            float size = 5f + WorldKit.Hash01(i, salt + 3) * 9f;
            float top = biome.Decals.Lay(new Vector2(at.X, at.Z), new Vector2(at.X, at.Z), size * 0.5f, GroundDecals.PatchBand);
            var patch = WorldKit.Part(scene, parent, "Patch", PrimitiveShape.Cylinder, new Vector3(at.X, top * 0.5f, at.Z),
                new Vector3(size, top, size * (0.6f + WorldKit.Hash01(i, salt + 5) * 0.4f)), i % 2 == 0 ? darker : lighter);
            patch.Transform.LocalRotation = Mathf.Euler(0f, WorldKit.Hash01(i, salt + 9) * 180f, 0f);
        }
    }

    /// <summary>Props scattered over the biome by a fixed layout, off its paths and clear spots.</summary>
    public static void Scatter(Scene scene, BiomeArea biome, string group, int count, int salt, Func<Transform, Vector3, float, GameObject> place)
    {
        var parent = scene.Create(group, biome.Root.Transform).Transform;
        var clear = biome.ClearZones.ToArray();
        var rect = biome.Bounds.Inset(2f);
        for (int i = 0; i < count; i++)
        {
            var at = WorldKit.ScatterPoint(i, salt, rect, clear);
            float size = 0.8f + WorldKit.Hash01(i, salt + 31) * 0.6f;
            place(parent, at, size);
        }
    }
}
