/// <summary>
/// The nest and its eggs. The nest's root draws the twig rim itself (the capture flashes tint the renderer on
/// the nest's own object) and holds an "EggSeat" where an egg belongs. An egg's root stands at the egg's
/// bottom, so scaling it grows the egg up out of the nest; its "Shell" child is the renderer to colour.
/// </summary>
public static class NestModels
{
    public const string EggSeatName = "EggSeat";
    public const string ShellName = "Shell";

    /// <summary>Across the rim, metres.</summary>
    public const float NestDiameter = 1.6f;

    public static Template Nest { get; } = new("nest", BuildNest);

    public static Template PlayerEgg { get; } = new("egg.player", scene => BuildEgg(scene, "egg.player", ModelPalette.PlayerEgg, ModelPalette.PlayerGold));

    public static Template RivalEgg { get; } = new("egg.rival", scene => BuildEgg(scene, "egg.rival", ModelPalette.RivalEgg, ModelPalette.RivalPurple));

    /// <summary>A plain egg before anyone owns it.</summary>
    public static Template Egg { get; } = new("egg", scene => BuildEgg(scene, "egg", ModelPalette.EggShell, ModelPalette.Straw));

    public static ModelSize NestSize { get; } = new(0.5f, NestDiameter / 2f);

    /// <summary>A full-grown egg: 0.75 m tall.</summary>
    public static ModelSize EggSize { get; } = new(0.75f, 0.3f);

    /// <summary>The egg's shell renderer, or null (with no log: callers decide) when the object is not one of these eggs.</summary>
    public static MeshRenderer? Shell(GameObject egg) => egg.Transform.Find(ShellName)?.GameObject.GetComponent<MeshRenderer>();

    /// <summary>Where an egg sits in a nest, or null when the object is not one of these nests.</summary>
    public static Transform? EggSeat(GameObject nest) => nest.Transform.Find(EggSeatName);

    private static GameObject BuildNest(Scene scene)
    {
        var root = scene.Create("nest");
        root.Transform.LocalScale = new Vector3(NestDiameter);
        ModelKit.Skin(root, PrimitiveShape.Cube, ModelPalette.Twig).Mesh = ModelMeshes.GroundRing;
        var t = root.Transform;
        // Sizes below are fractions of the rim's width, since the root carries the nest's size.
        var bed = ModelKit.Part(scene, t, "Bed", ModelMeshes.Mound, ModelPalette.Straw, Vector3.Zero, new Vector3(0.82f, 0.6f, 0.82f));
        bed.CastsBlobShadow = false;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f + 0.3f;
            var p = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.4f + new Vector3(0f, 0.17f, 0f);
            var along = new Vector3(-MathF.Sin(a), 0.25f * (i % 2 == 0 ? 1f : -1f), MathF.Cos(a));
            ModelKit.Span(scene, t, "Twig" + i, PrimitiveShape.Cylinder, i % 2 == 0 ? ModelPalette.TwigDark : ModelPalette.Twig,
                p - along * 0.22f, p + along * 0.22f, 0.035f);
        }
        ModelKit.Pivot(scene, t, EggSeatName, new Vector3(0f, 0.08f, 0f)).LocalScale = new Vector3(1f / NestDiameter);
        return root;
    }

    private static GameObject BuildEgg(Scene scene, string name, Color shell, Color spots)
    {
        var root = scene.Create(name);
        var egg = ModelKit.Part(scene, root.Transform, ShellName, PrimitiveShape.Sphere, shell, new Vector3(0f, 0.375f, 0f), new Vector3(0.56f, 0.75f, 0.56f));
        Vector3[] marks = { new(0.46f, 0.1f, 0.1f), new(-0.3f, 0.22f, 0.34f), new(0.05f, -0.12f, -0.47f), new(-0.4f, -0.2f, -0.15f) };
        for (int i = 0; i < marks.Length; i++)
        {
            var d = Mathf.Normalized(marks[i]);
            ModelKit.Part(scene, egg.Transform, "Spot" + i, PrimitiveShape.Sphere, spots, d * 0.46f, new Vector3(0.3f, 0.22f, 0.3f));
        }
        return root;
    }
}
