/// <summary>
/// The rock walls around and between the biomes, the gate arch in each dividing wall, the portal that appears
/// when a gate opens, the way back, and the check points where a traveller lands.
/// </summary>
public static class BorderSetup
{
    public static readonly Color Rock = new(0.45f, 0.42f, 0.4f);
    public static readonly Color RockTop = new(0.55f, 0.52f, 0.48f);
    private static readonly Color Door = new(0.45f, 0.3f, 0.16f);
    private static readonly Color PortalGlow = new(0.35f, 0.85f, 1f);
    private static readonly Color ReturnGlow = new(1f, 0.8f, 0.3f);

    public const float ArchScale = 1.25f;
    public const float CapStep = 0.04f;
    public static readonly Vector3 PortalSize = new(4f, 4f, 1.5f);
    public static readonly Vector3 CheckPointSize = new(10f, 4f, 8f);

    public static GameObject Build(Scene scene, IReadOnlyList<BiomeArea> biomes)
    {
        var root = scene.Create("Borders").Transform;
        float half = WorldLayout.HalfWidth, t = WorldLayout.WallThickness;
        float south = WorldLayout.SouthEdge, northEdge = WorldLayout.NorthEdge;
        Wall(scene, root, "SouthWall", new Vector2((WorldLayout.SeaFarX + half) * 0.5f, south - t * 0.5f), half - WorldLayout.SeaFarX, alongX: true, -Vector3.UnitZ, endReach: t);
        Wall(scene, root, "EastWall", new Vector2(half + t * 0.5f, (south + northEdge) * 0.5f), northEdge - south + 2f * t, alongX: false, Vector3.UnitX);
        // Walls meet end to face and never overlap in sight: the west wall starts behind the forest wall, the north
        // wall ends at the east wall, which runs the whole east side. Their solids do reach into each other.
        float westStart = WorldLayout.ForestWallZ + t * 0.5f;
        Wall(scene, root, "WestWall", new Vector2(-half - t * 0.5f, (westStart + northEdge) * 0.5f), northEdge - westStart, alongX: false, -Vector3.UnitX, endReach: t);
        Wall(scene, root, "NorthWall", new Vector2(-t * 0.5f, northEdge + t * 0.5f), 2f * half + t, alongX: true, Vector3.UnitZ, endReach: t);
        // Over the sea the forest wall is the world's edge, between the biomes it is not: two blocks, one look.
        // Their solids overlap by a wall's thickness, so neither end face stands free inside the wall.
        float seaEnd = -half - t;
        var forestWall = Wall(scene, root, "ForestWall", new Vector2((WorldLayout.SeaFarX + half) * 0.5f, WorldLayout.ForestWallZ), half - WorldLayout.SeaFarX, alongX: true, Vector3.Zero);
        var full = forestWall.Transform.LocalScale;
        float westEnd = forestWall.Transform.LocalPosition.X - full.X * 0.5f, eastEnd = westEnd + full.X;
        var seaSide = WorldKit.Block(scene, root, "ForestWallOverTheSea", forestWall.Transform.LocalPosition with { X = (westEnd + seaEnd) * 0.5f }, full with { X = seaEnd - westEnd }, Rock);
        forestWall.Transform.LocalScale = full with { X = eastEnd - seaEnd };
        forestWall.Transform.LocalPosition = forestWall.Transform.LocalPosition with { X = (seaEnd + eastEnd) * 0.5f };
        WorldKit.GrowCollider(forestWall, new Vector3(t, 0f, 0f), new Vector3(t, 0f, 0f));
        WorldKit.GrowCollider(seaSide, new Vector3(t, 0f, 0f), new Vector3(t, 0f, WorldKit.BackingDepth));
        var seaBarrier = WorldKit.Barrier(scene, root, "ForestWallOverTheSeaBarrier", seaSide.Transform.LocalPosition with { Y = WorldLayout.WallHeight - 1f }, seaSide.Transform.LocalScale with { Y = 0f });
        WorldKit.GrowCollider(seaBarrier, new Vector3(t, 0f, 0f), new Vector3(t, 0f, WorldKit.BackingDepth));
        Wall(scene, root, "HighlandWall", new Vector2(0f, WorldLayout.HighlandWallZ), 2f * half, alongX: true, Vector3.Zero, endReach: t);

        for (int i = 1; i < biomes.Count; i++) Gate(scene, root, biomes[i - 1], biomes[i], GateZ(i));
        return root.GameObject;
    }

    /// <summary>The Z of the wall that the gate into biome b stands in.</summary>
    public static float GateZ(int biome) => biome == 1 ? WorldLayout.ForestWallZ : WorldLayout.HighlandWallZ;

    // outward: for a wall at the world's edge, the way out of the world; zero between biomes. endReach: how far
    // its solid (not its look) runs on at both ends into the walls it meets, so no end face stands in a corner to
    // push a body one way while the other wall pushes it back (a body wedged there could not move).
    private static GameObject Wall(Scene scene, Transform parent, string name, Vector2 centerXZ, float length, bool alongX, Vector3 outward, float endReach = 0f)
    {
        float t = WorldLayout.WallThickness, h = WorldLayout.WallHeight;
        // From below the sea bed, so nothing swims or walks under a wall where it runs over the sea, to 5 m up.
        float top = h - 1f, bottom = WorldLayout.FloorY;
        var size = alongX ? new Vector3(length, top - bottom, t) : new Vector3(t, top - bottom, length);
        var center = new Vector3(centerXZ.X, (top + bottom) * 0.5f, centerXZ.Y);
        var wall = WorldKit.Block(scene, parent, name, center, size, Rock);
        var ends = alongX ? new Vector3(endReach, 0f, 0f) : new Vector3(0f, 0f, endReach);
        WorldKit.GrowCollider(wall, ends, ends);
        var barrier = WorldKit.Barrier(scene, parent, name + "Barrier", new Vector3(center.X, top, center.Z), size with { Y = 0f });
        WorldKit.GrowCollider(barrier, ends, ends);
        // The barrier stands over the hidden solid behind the wall too: its top is no ground to stand on.
        if (outward != Vector3.Zero)
        {
            WorldKit.BackCollider(wall, outward);
            WorldKit.BackCollider(barrier, outward);
        }
        Boulders(scene, parent, name, centerXZ, length, alongX);
        var capSize = alongX ? new Vector3(length, 0.6f, t + 0.6f) : new Vector3(t + 0.6f, 0.6f, length);
        // Caps cross where walls meet: the north-south ones sit a little higher, so no two tops share a plane.
        float capY = top + (alongX ? 0f : CapStep);
        WorldKit.Part(scene, wall.Transform.Parent!, name + "Cap", PrimitiveShape.Cube, new Vector3(center.X, capY, center.Z), capSize, RockTop);
        return wall;
    }

    // Rounded rocks heaped along both faces of a wall, so it reads as a cliff and not as a grey box.
    private static void Boulders(Scene scene, Transform parent, string name, Vector2 centerXZ, float length, bool alongX)
    {
        var heap = scene.Create(name + "Boulders", parent).Transform;
        int count = (int)(length / 7f);
        for (int i = 0; i < count; i++)
        {
            float along = -length * 0.5f + (i + 0.5f) * (length / count);
            foreach (float side in new[] { -1f, 1f })
            {
                float size = 3f + WorldKit.Hash01(i, name.Length * 31 + (int)side) * 2.5f;
                float offset = side * (WorldLayout.WallThickness * 0.5f + size * 0.15f);
                var at = alongX ? new Vector3(centerXZ.X + along, size * 0.2f, centerXZ.Y + offset) : new Vector3(centerXZ.X + offset, size * 0.2f, centerXZ.Y + along);
                // Keep the gate arches clear.
                if (MathF.Abs(at.X) < 8f && (name == "ForestWall" || name == "HighlandWall")) continue;
                var rock = WorldKit.Part(scene, heap, "Boulder", PrimitiveShape.Sphere, at, new Vector3(size * 1.3f, size, size), i % 3 == 0 ? RockTop : Rock);
                rock.Transform.LocalRotation = Mathf.Euler(0f, WorldKit.Hash01(i, 77) * 180f, 0f);
                rock.Layer = GameLayers.Ground;
                // Solid down to the world's floor: a body squeezed into the rock is pushed out at a side or the
                // top, never down through a bottom face near the ground.
                var solid = rock.AddComponent<BoxCollider>();
                float bottom = (WorldLayout.FloorY - at.Y) / size, top = 0.4f;
                solid.Size = new Vector3(0.8f, top - bottom, 0.8f);
                solid.Center = new Vector3(0f, (top + bottom) * 0.5f, 0f);
            }
        }
    }

    private static void Gate(Scene scene, Transform parent, BiomeArea from, BiomeArea into, float wallZ)
    {
        var arch = scene.Create(into.Name + "GateArch", parent).Transform;
        foreach (float side in new[] { -1f, 1f })
        {
            var face = scene.Instantiate(PropModels.GateArch, arch);
            face.Transform.LocalPosition = new Vector3(0f, 0f, wallZ + side * (WorldLayout.WallThickness * 0.5f + 0.4f));
            face.Transform.LocalRotation = Mathf.Euler(0f, side < 0f ? 0f : 180f, 0f);
            face.Transform.LocalScale = new Vector3(ArchScale);
        }
        WorldKit.Part(scene, arch, "DoorFront", PrimitiveShape.Cube, new Vector3(0f, 2.8f, wallZ - 1.7f), new Vector3(6.4f, 5.6f, 0.5f), Door);
        WorldKit.Part(scene, arch, "DoorBack", PrimitiveShape.Cube, new Vector3(0f, 2.8f, wallZ + 1.7f), new Vector3(6.4f, 5.6f, 0.5f), Door);

        // The opened gate: a portal in front of the doors, shown once the experience reaches the threshold.
        float portalZ = wallZ - WorldLayout.PortalSetback;
        var gate = Portal(scene, into.Name + "Gate", new Vector3(0f, 0f, portalZ), PortalGlow, into.Index, null);
        from.Portals.Add(gate);
        gate.GameObject.Transform.Root.GameObject.SetActive(false);
        into.Gate = gate.Transform.Root.GameObject;
        from.ClearZones.Add(new Vector4(0f, portalZ, 5f, 0f));

        // The way back lands the traveller in front of the gate it came through, not at the far spawn point.
        var landing = scene.Create(from.Name + "Landing");
        landing.Transform.Position = new Vector3(0f, 0f, wallZ - WorldLayout.LandingSetback);
        float backZ = wallZ + WorldLayout.PortalSetback;
        into.Portals.Add(Portal(scene, into.Name + "ReturnPortal", new Vector3(0f, 0f, backZ), ReturnGlow, from.Index, landing.Transform));
        into.ClearZones.Add(new Vector4(0f, backZ, 5f, 0f));

        CheckPoint(scene, from, landing.Transform.Position);
        CheckPoint(scene, into, into.SpawnPoint.Position);
    }

    private static GatePortalController Portal(Scene scene, string name, Vector3 at, Color glow, int target, Transform? point)
    {
        var portal = scene.Create(name);
        portal.Transform.Position = at;
        var ring = scene.Instantiate(PropModels.PortalRing, portal.Transform);
        foreach (var renderer in ring.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.GameObject.Name != "Ring") continue;
            renderer.Color = glow;
            renderer.Material.Emission = glow * 0.6f;
        }
        var controller = WorldKit.TriggerVolume(scene, portal.Transform, "Trigger", new Vector3(0f, PortalSize.Y * 0.5f, 0f), PortalSize)
            .AddComponent<GatePortalController>();
        controller.indexAreaToTeleport = target;
        controller.pointForTeleport = point;
        return controller;
    }

    private static void CheckPoint(Scene scene, BiomeArea biome, Vector3 at)
    {
        var volume = WorldKit.TriggerVolume(scene, biome.Root.Transform, "CheckPoint", at + new Vector3(0f, CheckPointSize.Y * 0.5f, 0f), CheckPointSize);
        var checkPoint = volume.AddComponent<CheckPointBiomeController>();
        checkPoint.indexBiome = biome.Index;
        biome.CheckPoints.Add(checkPoint);
        biome.ClearZones.Add(new Vector4(at.X, at.Z, 6f, 0f));
    }
}
