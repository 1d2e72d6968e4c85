/// <summary>
/// Small builders for the world's static geometry. Scatter positions come from a fixed hash of an index, not
/// from the scene's random source, so the world looks the same whatever the seed of a run.
/// </summary>
public static class WorldKit
{
    /// <summary>
    /// A box whose top face sits at <paramref name="top"/>, centred on (x, z) with the given size; solid ones
    /// carry a static box collider, so they are ground to walk on.
    /// </summary>
    public static GameObject Slab(Scene scene, Transform parent, string name, float x, float z, float sizeX, float sizeZ, float top, float thickness, Color color, int layer, bool solid = true)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = layer;
        obj.Transform.LocalPosition = new Vector3(x, top - thickness * 0.5f, z);
        obj.Transform.LocalScale = new Vector3(sizeX, thickness, sizeZ);
        MeshRenderer.Add(obj, PrimitiveShape.Cube, color);
        if (solid) obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A solid block (walls, cliffs) standing on the ground.</summary>
    public static GameObject Block(Scene scene, Transform parent, string name, Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = GameLayers.Ground;
        obj.Transform.LocalPosition = center;
        obj.Transform.LocalRotation = Mathf.Euler(0f, yaw, 0f);
        obj.Transform.LocalScale = size;
        MeshRenderer.Add(obj, PrimitiveShape.Cube, color);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>
    /// An invisible solid that rises <see cref="BarrierHeight"/> above a wall or reef whose top is at
    /// <paramref name="bottomCenter"/>, so no jump from anything near it can carry a body over the top. It is on
    /// its own layer: not ground to stand on, and the camera looks over it.
    /// </summary>
    public static GameObject Barrier(Scene scene, Transform parent, string name, Vector3 bottomCenter, Vector3 footprint)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = GameLayers.WorldEdge;
        obj.Transform.LocalPosition = bottomCenter + new Vector3(0f, BarrierHeight * 0.5f, 0f);
        obj.Transform.LocalScale = footprint with { Y = BarrierHeight };
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    public const float BarrierHeight = 20f;

    /// <summary>How far the solid of an outer wall reaches out behind its face, out of sight.</summary>
    public const float BackingDepth = 10f;

    /// <summary>
    /// Makes a block at the world's edge solid for <see cref="BackingDepth"/> behind its outer face (along
    /// <paramref name="outward"/>, a unit X or Z direction), out of sight. A body pressed into the block from
    /// inside (one that grew into a gap between rocks and the wall) is then always pushed back the way it came:
    /// the block's nearest face stays the inner one, where a thin wall let a deep push carry it out the far side.
    /// </summary>
    public static void BackCollider(GameObject block, Vector3 outward) =>
        GrowCollider(block, Vector3.Max(-outward, Vector3.Zero) * BackingDepth, Vector3.Max(outward, Vector3.Zero) * BackingDepth);

    /// <summary>
    /// Grows the collider of an unturned block by metres toward the lower and the upper end of each axis,
    /// leaving its look as it is, so solids can meet inside each other where their faces would meet in sight.
    /// </summary>
    public static void GrowCollider(GameObject block, Vector3 towardLower, Vector3 towardUpper)
    {
        var box = block.GetComponent<BoxCollider>();
        if (box == null) return;
        // In the block's own units: its scale is its size.
        var scale = block.Transform.LocalScale;
        var lower = box.Center - box.Size * 0.5f - towardLower / scale;
        var upper = box.Center + box.Size * 0.5f + towardUpper / scale;
        box.Size = upper - lower;
        box.Center = (upper + lower) * 0.5f;
    }

    /// <summary>A decorative part (no physics), placed in its parent's space.</summary>
    public static GameObject Part(Scene scene, Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, bool shadow = false)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        MeshRenderer.Add(obj, shape, color).CastsBlobShadow = shadow;
        return obj;
    }

    /// <summary>An invisible volume that reports what enters it (portals, check points, water).</summary>
    public static GameObject TriggerVolume(Scene scene, Transform parent, string name, Vector3 center, Vector3 size)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = center;
        obj.Transform.LocalScale = size;
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        return obj;
    }

    /// <summary>A value in [0, 1) fixed for (index, salt).</summary>
    public static float Hash01(int index, int salt)
    {
        unchecked
        {
            uint h = (uint)index * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A point of the rectangle, fixed for (index, salt), kept off the given clear discs.</summary>
    public static Vector3 ScatterPoint(int index, int salt, WorldRect rect, ReadOnlySpan<Vector4> clear)
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            float x = rect.MinX + Hash01(index * 8 + attempt, salt) * rect.SizeX;
            float z = rect.MinZ + Hash01(index * 8 + attempt, salt + 7919) * rect.SizeZ;
            if (IsClear(x, z, clear)) return new Vector3(x, 0f, z);
        }
        return new Vector3(rect.MinX, 0f, rect.MinZ);
    }

    private static bool IsClear(float x, float z, ReadOnlySpan<Vector4> clear)
    {
        foreach (var disc in clear)
        {
            // A clear disc is (x, z, radius, unused); paths and landing spots stay free of props.
            float dx = x - disc.X, dz = z - disc.Y;
            if (dx * dx + dz * dz < disc.Z * disc.Z) return false;
        }
        return true;
    }
}
