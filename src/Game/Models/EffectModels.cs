/// <summary>
/// The world's effects: the attack disc shown under an attacker, the hit burst and the evolution glow (both
/// remove themselves within a second or so of game time), and the floating arrow that points the way.
/// </summary>
public static class EffectModels
{
    public const float HitSeconds = 0.6f;
    public const float EvolutionSeconds = 1.2f;

    /// <summary>Height of an attack disc's underside over its owner's feet; the plate is 1 cm thick.</summary>
    public const float DiscLift = 0.035f;

    /// <summary>The player's disc, sized for its default 2 m reach.</summary>
    public static Template PlayerAttackDisc { get; } = AttackDisc("attack disc.player", ModelPalette.PlayerDisc, 2f);

    /// <summary>A rival's disc for the default attack radius of 1 m (each body build resizes it).</summary>
    public static Template RivalAttackDisc { get; } = AttackDisc("attack disc.rival", ModelPalette.RivalDisc, 1f);

    /// <summary>A creature's disc for its default strike radius of 3 m.</summary>
    public static Template CreatureAttackDisc { get; } = AttackDisc("attack disc.creature", ModelPalette.CreatureDisc, 3f);

    public static Template HitEffect { get; } = new("hit effect", BuildHit);

    public static Template EvolutionEffect { get; } = new("evolution effect", BuildEvolution);

    /// <summary>A yellow arrow pointing along +Z that hovers 2.5 m up; its owner turns the root toward the target.</summary>
    public static Template PointerArrow { get; } = new("pointer arrow", BuildArrow);

    /// <summary>
    /// A flat translucent disc of <paramref name="radius"/> metres on the ground, hidden until an attack shows it.
    /// Its local scale is (2r, 0.2, 2r), the size rule its owners set again from their attack radius.
    /// </summary>
    public static Template AttackDisc(string name, Color color, float radius)
    {
        if (!(radius > 0f) || !float.IsFinite(radius)) radius = 1f;
        return new Template(name, scene =>
        {
            var disc = scene.Create(name);
            // Over the ground's paint and the soft shadows, under a kerb's top: it shares a plane with none.
            disc.Transform.LocalPosition = new Vector3(0f, DiscLift, 0f);
            disc.Transform.LocalScale = new Vector3(2f * radius, 0.2f, 2f * radius);
            var renderer = ModelKit.Skin(disc, PrimitiveShape.Cylinder, color);
            renderer.Mesh = ModelMeshes.Disc;
            renderer.Material.Lit = false;
            disc.SetActive(false);
            return disc;
        });
    }

    private static GameObject BuildHit(Scene scene)
    {
        var root = scene.Create("hit effect");
        var flash = ModelKit.Part(scene, root.Transform, "Flash", PrimitiveShape.Sphere, ModelPalette.HitFlash with { A = 0.8f }, Vector3.Zero, new Vector3(0.5f));
        flash.Material.Lit = false;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            var dir = new Vector3(MathF.Cos(a), i % 2 == 0 ? 0.4f : -0.2f, MathF.Sin(a));
            var spark = ModelKit.Part(scene, root.Transform, "Spark" + i, PrimitiveShape.Cube, ModelPalette.HitSpark, dir * 0.45f, new Vector3(0.1f),
                new Vector3(45f, i * 30f, 45f));
            spark.Material.Lit = false;
            ModelKit.Glow(spark, 0.8f);
        }
        var fx = root.AddComponent<TimedEffect>();
        fx.Lifetime = HitSeconds;
        fx.StartScale = 0.4f;
        fx.EndScale = 1.6f;
        return root;
    }

    private static GameObject BuildEvolution(Scene scene)
    {
        var root = scene.Create("evolution effect");
        var t = root.Transform;
        var ring = ModelKit.Part(scene, t, "Ring", ModelMeshes.Ring, ModelPalette.EvolutionGlow, new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 1f, 2.2f));
        ModelKit.Glow(ring, 0.8f);
        var column = ModelKit.Part(scene, t, "Column", PrimitiveShape.Cylinder, ModelPalette.EvolutionGlow with { A = 0.35f }, new Vector3(0f, 1.2f, 0f),
            new Vector3(1.6f, 2.4f, 1.6f));
        column.Material.Lit = false;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var star = ModelKit.Part(scene, t, "Sparkle" + i, PrimitiveShape.Cube, ModelPalette.EvolutionGold,
                new Vector3(MathF.Cos(a) * 0.9f, 0.5f + 0.4f * i, MathF.Sin(a) * 0.9f), new Vector3(0.14f), new Vector3(45f, 0f, 45f));
            star.Material.Lit = false;
            ModelKit.Glow(star, 1f);
        }
        var fx = root.AddComponent<TimedEffect>();
        fx.Lifetime = EvolutionSeconds;
        fx.StartScale = 0.5f;
        fx.EndScale = 1.5f;
        fx.Rise = 0.8f;
        fx.Spin = 180f;
        return root;
    }

    private static GameObject BuildArrow(Scene scene)
    {
        var root = scene.Create("pointer arrow");
        var hover = scene.Create("Hover", root.Transform);
        hover.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        hover.AddComponent<Bobbing>();
        var shaft = ModelKit.Part(scene, hover.Transform, "Shaft", PrimitiveShape.Cylinder, ModelPalette.ArrowYellow, new Vector3(0f, 0f, -0.35f),
            new Vector3(0.2f, 0.9f, 0.2f), new Vector3(90f, 0f, 0f));
        var head = ModelKit.Part(scene, hover.Transform, "Head", PrimitiveShape.Cone, ModelPalette.ArrowYellow, new Vector3(0f, 0f, 0.4f),
            new Vector3(0.7f, 0.6f, 0.7f), new Vector3(90f, 0f, 0f));
        ModelKit.Glow(shaft, 0.5f);
        ModelKit.Glow(head, 0.5f);
        return root;
    }
}
