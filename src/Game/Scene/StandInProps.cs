/// <summary>Trees, rocks, bushes and flowers from plain primitives, until the prop models take their place.</summary>
public static class StandInProps
{
    private static readonly Color Bark = new(0.42f, 0.29f, 0.18f);
    private static readonly Color DarkBark = new(0.3f, 0.22f, 0.15f);
    private static readonly Color LeafMeadow = new(0.3f, 0.62f, 0.25f);
    private static readonly Color LeafPine = new(0.13f, 0.36f, 0.2f);
    private static readonly Color DeadWood = new(0.5f, 0.45f, 0.4f);
    private static readonly Color Stone = new(0.55f, 0.55f, 0.58f);

    /// <summary>
    /// The root stays unscaled, so size has to multiply each part's offset as well as its scale;
    /// missing one would pull the parts apart. At size 1 the trunk is centred at 1 and is 2 tall,
    /// so it stands on the root's origin and ends at 2, while the crown, centred at 3 and 2.3 tall,
    /// starts at 1.85 and hides the joint.
    /// </summary>
    public static GameObject RoundTree(Scene scene, Transform parent, Vector3 at, float size)
    {
        var tree = Root(scene, parent, "Tree", at);
        Trunk(WorldKit.Part(scene, tree.Transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 1f * size, 0f), new Vector3(0.35f, 2f, 0.35f) * size, Bark));
        WorldKit.Part(scene, tree.Transform, "Crown", PrimitiveShape.Sphere, new Vector3(0f, 3f * size, 0f), new Vector3(2.6f, 2.3f, 2.6f) * size, LeafMeadow, shadow: true);
        return tree;
    }

    public static GameObject PineTree(Scene scene, Transform parent, Vector3 at, float size)
    {
        var tree = Root(scene, parent, "Pine", at);
        Trunk(WorldKit.Part(scene, tree.Transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 0.8f * size, 0f), new Vector3(0.3f, 1.6f, 0.3f) * size, DarkBark));
        // Only this lower, wider cone asks for a blob shadow, so the pine casts one rather than
        // one per cone.
        WorldKit.Part(scene, tree.Transform, "Lower", PrimitiveShape.Cone, new Vector3(0f, 2.4f * size, 0f), new Vector3(2.4f, 2.6f, 2.4f) * size, LeafPine, shadow: true);
        WorldKit.Part(scene, tree.Transform, "Upper", PrimitiveShape.Cone, new Vector3(0f, 3.9f * size, 0f), new Vector3(1.6f, 2f, 1.6f) * size, new Color(0.16f, 0.42f, 0.23f));
        return tree;
    }

    public static GameObject DeadTree(Scene scene, Transform parent, Vector3 at, float size)
    {
        var tree = Root(scene, parent, "DeadTree", at);
        Trunk(WorldKit.Part(scene, tree.Transform, "Trunk", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f * size, 0f), new Vector3(0.3f, 3f, 0.3f) * size, DeadWood));
        var branch = WorldKit.Part(scene, tree.Transform, "Branch", PrimitiveShape.Cylinder, new Vector3(0.45f * size, 2.4f * size, 0f), new Vector3(0.14f, 1.4f, 0.14f) * size, DeadWood);
        // Part sets position and scale only, so the tilt is applied afterwards. Leaning 40 degrees
        // toward +X moves the lower end back by 0.7 * sin 40, about 0.45, which cancels the X
        // offset and roots the branch in the trunk's axis.
        branch.Transform.LocalRotation = Mathf.Euler(0f, 0f, -40f);
        return tree;
    }

    public static GameObject Rock(Scene scene, Transform parent, Vector3 at, float size, Color? tint = null)
    {
        var rock = Root(scene, parent, "Rock", at);
        var body = WorldKit.Part(scene, rock.Transform, "Stone", PrimitiveShape.Sphere, new Vector3(0f, 0.35f * size, 0f), new Vector3(1.3f, 0.8f, 1.0f) * size, tint ?? Stone, shadow: true);
        // The yaw depends on X alone, so a rock looks the same on each build: X = 10 gives 370 %
        // 360 = 10 degrees. A negative X gives a negative yaw, which is still a valid turn.
        body.Transform.LocalRotation = Mathf.Euler(0f, at.X * 37f % 360f, 8f);
        body.Layer = GameLayers.Ground;
        // The box sits on the scaled, tilted stone and not on the root, so it follows both. Its
        // size is in the stone's own units: at size 1 it is 1.04 by 0.72 by 0.8, a little inside
        // the visible shape.
        body.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.9f, 0.8f);
        return rock;
    }

    public static GameObject Bush(Scene scene, Transform parent, Vector3 at, float size, Color leaf)
    {
        var bush = Root(scene, parent, "Bush", at);
        WorldKit.Part(scene, bush.Transform, "Leaves", PrimitiveShape.Sphere, new Vector3(0f, 0.45f * size, 0f), new Vector3(1.4f, 0.9f, 1.2f) * size, leaf);
        return bush;
    }

    public static GameObject Flower(Scene scene, Transform parent, Vector3 at, Color petals)
    {
        var flower = Root(scene, parent, "Flower", at);
        // Flowers have a fixed size: the stem reaches 0.3, and the bloom, centred at 0.32 and 0.1
        // tall, overlaps its tip.
        WorldKit.Part(scene, flower.Transform, "Stem", PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.04f, 0.3f, 0.04f), new Color(0.25f, 0.55f, 0.2f));
        WorldKit.Part(scene, flower.Transform, "Bloom", PrimitiveShape.Sphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.16f, 0.1f, 0.16f), petals);
        return flower;
    }

    // Trunks block the way; crowns, bushes and flowers do not.
    private static void Trunk(GameObject trunk)
    {
        trunk.Layer = GameLayers.Ground;
        var collider = trunk.AddComponent<CapsuleCollider>();
        // Radius and height are in the trunk's own units, matching the unit cylinder, so the scale
        // set by Part fits them to each tree.
        collider.Radius = 0.5f;
        collider.Height = 1f;
    }

    private static GameObject Root(Scene scene, Transform parent, string name, Vector3 at)
    {
        var root = scene.Create(name, parent);
        root.Transform.LocalPosition = at;
        return root;
    }
}
