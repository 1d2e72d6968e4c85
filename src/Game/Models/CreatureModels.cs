/// <summary>
/// The hostile creatures, one per biome: a horned beetle in the meadow, a spider in the forest and a scorpion in
/// the highland. Each stands at y = 0 facing +Z with glowing red eyes and an <see cref="AnimatorRig"/> (trunk,
/// head, front and back legs, the scorpion's tail) posed by an <see cref="Animator"/>; the owner adds the attack
/// disc and colliders.
/// </summary>
public static class CreatureModels
{
    /// <summary>
    /// Biome order shared by three parallel arrays: index 0, 1 and 2 must mean the same creature
    /// here, in sizes and in templates, because ForBiome and SizeOf index them separately.
    /// </summary>
    private static readonly string[] names = { "beetle", "spider", "scorpion" };

    /// <summary>
    /// Typed in by hand, not measured from the built parts, so reshaping a creature means
    /// revisiting its entry here.
    /// </summary>
    private static readonly ModelSize[] sizes = { new(1.1f, 0.6f), new(1.2f, 0.55f), new(1.95f, 0.55f) };

    /// <summary>
    /// The named properties below read fixed positions of this array, so reordering it changes what
    /// Beetle, Spider and Scorpion return as well as what a biome gets.
    /// </summary>
    private static readonly Template[] templates =
    {
        new("beetle", BuildBeetle), new("spider", BuildSpider), new("scorpion", BuildScorpion),
    };

    public static IReadOnlyList<string> Names => names;

    public static Template Beetle => templates[0];

    public static Template Spider => templates[1];

    public static Template Scorpion => templates[2];

    /// <summary>The creature of a biome (0 meadow, 1 forest, 2 highland); another index is clamped with a warning.</summary>
    public static Template ForBiome(int biome, Log? log = null)
    {
        // A valid biome returns without touching the log; past this line the index is known to be
        // bad.
        if (biome >= 0 && biome < templates.Length) return templates[biome];
        // The nearest end wins: biome -1 becomes 0, the beetle, and biome 5 becomes 2, the
        // scorpion.
        int clamped = Math.Clamp(biome, 0, templates.Length - 1);
        return ModelCatalog.Warned(templates[clamped], $"[CreatureModels] biome {biome} is outside 0..{templates.Length - 1}; using the {names[clamped]}", log);
    }

    /// <summary>
    /// Clamps as ForBiome does but without a warning, so a bad index still gets the size that
    /// belongs to the template ForBiome would return.
    /// </summary>
    public static ModelSize SizeOf(int biome) => sizes[Math.Clamp(biome, 0, sizes.Length - 1)];

    /// <summary>
    /// Shell, thorax and head hang from the Body pivot, while the legs hang from the root, so
    /// moving the body pivot does not drag the feet off the ground.
    /// </summary>
    private static GameObject BuildBeetle(Scene scene)
    {
        var root = scene.Create("beetle");
        var body = ModelKit.Pivot(scene, root.Transform, "Body", new Vector3(0f, 0.5f, 0f));
        ModelKit.Part(scene, body, "Shell", PrimitiveShape.Sphere, ModelPalette.BeetleShell, new Vector3(0f, 0.05f, -0.2f), new Vector3(1.1f, 0.7f, 1.4f))
            .CastsBlobShadow = true;
        // The shell's top is at 0.05 + 0.7 / 2 = 0.40, so a seam centred at 0.38 and 0.06 high
        // lies half buried and just breaks the surface.
        ModelKit.Part(scene, body, "Seam", PrimitiveShape.Cube, ModelPalette.FurBlack, new Vector3(0f, 0.38f, -0.25f), new Vector3(0.04f, 0.06f, 1.15f),
            new Vector3(-6f, 0f, 0f));
        ModelKit.Part(scene, body, "Sheen", PrimitiveShape.Sphere, ModelPalette.BeetleShellSheen, new Vector3(0.22f, 0.28f, -0.1f), new Vector3(0.3f, 0.14f, 0.6f));
        ModelKit.Part(scene, body, "Thorax", PrimitiveShape.Sphere, ModelPalette.BeetleShell, new Vector3(0f, 0.02f, 0.55f), new Vector3(0.8f, 0.5f, 0.5f));
        var head = ModelKit.Pivot(scene, body, "Head", new Vector3(0f, -0.02f, 0.8f));
        ModelKit.Part(scene, head, "Skull", PrimitiveShape.Sphere, ModelPalette.FurBlack, new Vector3(0f, 0f, 0.1f), new Vector3(0.5f, 0.34f, 0.34f));
        ModelKit.Span(scene, head, "Horn", PrimitiveShape.Cone, ModelPalette.FurBlack, new Vector3(0f, 0.08f, 0.2f), new Vector3(0f, 0.6f, 0.55f), 0.14f);
        Pincers(scene, head, new Vector3(0.14f, -0.08f, 0.22f), 0.28f, ModelPalette.FurBlack);
        RedEyes(scene, head, new Vector3(0.18f, 0.06f, 0.22f), 0.1f);
        var legs = new Transform[6];
        for (int i = 0; i < 6; i++)
        {
            // Even indices go on the left (-X) and odd ones on the right; the order of arguments
            // passed to Rig relies on this.
            float side = i % 2 == 0 ? -1f : 1f;
            // Integer division makes pairs, front to back: legs 0 and 1 stand at z 0.45, 2 and 3
            // at 0, 4 and 5 at -0.45.
            float z = 0.45f - (i / 2) * 0.45f;
            legs[i] = Leg(scene, root.Transform, "Leg" + i, new Vector3(side * 0.35f, 0.42f, z), new Vector3(side * 0.85f, 0.55f, z + 0.1f),
                new Vector3(side * 1.05f, 0f, z + 0.2f), 0.09f, ModelPalette.FurBlack);
        }
        // The rig takes four legs, so the front and rear pairs are handed over and the middle
        // pair, 2 and 3, is left out; the beetle has no tail to pass.
        Rig(root, body, head, null, legs[0], legs[1], legs[4], legs[5]);
        return root;
    }

    private static GameObject BuildSpider(Scene scene)
    {
        var root = scene.Create("spider");
        var body = ModelKit.Pivot(scene, root.Transform, "Body", new Vector3(0f, 0.6f, 0f));
        ModelKit.Part(scene, body, "Abdomen", PrimitiveShape.Sphere, ModelPalette.SpiderBody, new Vector3(0f, 0.15f, -0.55f), new Vector3(0.95f, 0.85f, 1.05f),
            new Vector3(-15f, 0f, 0f)).CastsBlobShadow = true;
        ModelKit.Part(scene, body, "Mark", PrimitiveShape.Sphere, ModelPalette.SpiderMark, new Vector3(0f, 0.52f, -0.55f), new Vector3(0.3f, 0.14f, 0.42f),
            new Vector3(-15f, 0f, 0f));
        ModelKit.Part(scene, body, "Thorax", PrimitiveShape.Sphere, ModelPalette.SpiderBody, new Vector3(0f, -0.02f, 0.15f), new Vector3(0.62f, 0.42f, 0.6f));
        var head = ModelKit.Pivot(scene, body, "Head", new Vector3(0f, 0f, 0.42f));
        ModelKit.Glow(ModelKit.Part(scene, head, "EyeCluster", PrimitiveShape.Sphere, ModelPalette.CreatureEye, new Vector3(0f, 0.1f, 0.06f),
            new Vector3(0.2f, 0.08f, 0.08f)), 1f);
        RedEyes(scene, head, new Vector3(0.12f, 0.03f, 0.08f), 0.09f);
        Pincers(scene, head, new Vector3(0.08f, -0.12f, 0.06f), 0.24f, ModelPalette.SpiderMark);
        var legs = new Transform[8];
        for (int i = 0; i < 8; i++)
        {
            // Same numbering as the beetle's: parity picks the side and i / 2 the pair, here four
            // pairs from z 0.38 back to -0.22.
            float side = i % 2 == 0 ? -1f : 1f;
            float z = 0.38f - (i / 2) * 0.2f;
            // The first and last pairs reach further sideways than the two between them, which
            // gives the feet a wider stance at the corners.
            float reach = (i / 2) is 0 or 3 ? 1.25f : 1.1f;
            // Fans the feet out around the middle, since 1.5 is the mean of pairs 0 to 3. Pair 0
            // gets -0.825, which puts its feet at z 0.38 + 0.825 = 1.205; pair 3 gets +0.825 and
            // lands at -1.045.
            float splay = (i / 2 - 1.5f) * 0.55f;
            // The knee, at height 1.1, is well above both the hip at 0.58 and the body pivot at
            // 0.6, and it takes half of the foot's splay so the leg bends evenly.
            legs[i] = Leg(scene, root.Transform, "Leg" + i, new Vector3(side * 0.22f, 0.58f, z), new Vector3(side * 0.7f, 1.1f, z - splay * 0.5f),
                new Vector3(side * reach, 0f, z - splay), 0.07f, ModelPalette.SpiderBody);
        }
        // Legs 6 and 7 are the rear pair here, not 4 and 5 as on the six-legged creatures; the
        // four middle legs stay out of the rig.
        Rig(root, body, head, null, legs[0], legs[1], legs[6], legs[7]);
        return root;
    }

    private static GameObject BuildScorpion(Scene scene)
    {
        var root = scene.Create("scorpion");
        var body = ModelKit.Pivot(scene, root.Transform, "Body", new Vector3(0f, 0.42f, 0f));
        ModelKit.Part(scene, body, "Carapace", PrimitiveShape.Sphere, ModelPalette.ScorpionShell, Vector3.Zero, new Vector3(1.0f, 0.46f, 1.5f))
            .CastsBlobShadow = true;
        // One darker tone derived from the shell colour serves the head, arms, legs and every
        // second tail segment, so recolouring the shell carries them along.
        var dark = ModelKit.Shade(ModelPalette.ScorpionShell, 0.65f);
        var head = ModelKit.Pivot(scene, body, "Head", new Vector3(0f, 0.02f, 0.7f));
        ModelKit.Part(scene, head, "Skull", PrimitiveShape.Sphere, dark, new Vector3(0f, 0f, 0.05f), new Vector3(0.6f, 0.3f, 0.36f));
        RedEyes(scene, head, new Vector3(0.12f, 0.12f, 0.16f), 0.09f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Shoulder and wrist are in the head pivot's space, so the arms and claws follow
            // whatever turns the head.
            var shoulder = new Vector3(side * 0.22f, -0.02f, 0.1f);
            var wrist = new Vector3(side * 0.6f, 0.12f, 0.75f);
            string s = side < 0 ? "Left" : "Right";
            ModelKit.Span(scene, head, s + "Arm", PrimitiveShape.Cylinder, dark, shoulder, wrist, 0.15f, 0.08f);
            // The claw sits ahead of the wrist and slightly inward, on the right at x 0.6 - 0.05 =
            // 0.55; the sign of side flips both that offset and the yaw, keeping the two claws
            // mirror images.
            ModelKit.Part(scene, head, s + "Claw", PrimitiveShape.Sphere, ModelPalette.ScorpionShell, wrist + new Vector3(-side * 0.05f, 0f, 0.25f),
                new Vector3(0.34f, 0.22f, 0.6f), new Vector3(0f, side * -15f, 0f));
        }
        // The tail arcs up and forward over the back, its sting pointing at whatever is in front.
        var tail = ModelKit.Pivot(scene, body, "Tail", new Vector3(0f, 0.08f, -0.7f));
        // Points relative to the tail pivot. The first is zero, so the tail stays attached to the
        // body when the pivot turns.
        Vector3[] arc = { Vector3.Zero, new(0f, 0.35f, -0.4f), new(0f, 0.85f, -0.5f), new(0f, 1.25f, -0.25f), new(0f, 1.35f, 0.15f) };
        for (int i = 0; i < arc.Length - 1; i++)
        {
            // Neighbouring segments share a point of the arc, so five points give four joined
            // segments; they thin from 0.34 at the root to 0.22 at the end.
            ModelKit.Span(scene, tail, "Segment" + i, PrimitiveShape.Sphere, i % 2 == 0 ? ModelPalette.ScorpionShell : dark, arc[i], arc[i + 1], 0.34f - i * 0.04f, 0.14f);
        }
        // Starts at the last arc point and runs down and forward from it, so a change to the arc
        // carries the sting along.
        ModelKit.Span(scene, tail, "Sting", PrimitiveShape.Cone, ModelPalette.Stinger, arc[^1], arc[^1] + new Vector3(0f, -0.2f, 0.4f), 0.16f);
        var legs = new Transform[6];
        for (int i = 0; i < 6; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float z = 0.3f - (i / 2) * 0.32f;
            // Zero for the middle pair and 0.3 either way for the others, so the feet land at z
            // 0.6, -0.02 and -0.64.
            float splay = (i / 2 - 1f) * 0.3f;
            legs[i] = Leg(scene, root.Transform, "Leg" + i, new Vector3(side * 0.35f, 0.4f, z), new Vector3(side * 0.8f, 0.62f, z - splay * 0.5f),
                new Vector3(side * 1.05f, 0f, z - splay), 0.07f, dark);
        }
        Rig(root, body, head, tail, legs[0], legs[1], legs[4], legs[5]);
        return root;
    }

    /// <summary>A jointed leg hung from its hip: thigh up and out to the knee, shin down to the foot.</summary>
    private static Transform Leg(Scene scene, Transform parent, string name, Vector3 hip, Vector3 knee, Vector3 foot, float thickness, Color color)
    {
        // Hip, knee and foot arrive in the parent's space; subtracting the hip makes them relative
        // to this joint. Turning the joint then swings the leg about the hip as one rigid piece,
        // since the knee has no pivot.
        var joint = ModelKit.Pivot(scene, parent, name, hip);
        ModelKit.Span(scene, joint, "Thigh", PrimitiveShape.Cylinder, color, Vector3.Zero, knee - hip, thickness, thickness);
        ModelKit.Span(scene, joint, "Shin", PrimitiveShape.Cone, color, knee - hip, foot - hip, thickness * 1.2f);
        return joint;
    }

    /// <summary>
    /// Takes the root of the right pincer and mirrors it across x = 0 for the left one, so right.X
    /// should be positive.
    /// </summary>
    private static void Pincers(Scene scene, Transform head, Vector3 right, float length, Color color)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var from = right with { X = side * right.X };
            // The tip runs forward by length and inward by 0.35 of it: the beetle's end 0.14 -
            // 0.098 = 0.042 from the midline, while the spider's practically meet. A longer pincer
            // needs a wider root.
            ModelKit.Span(scene, head, side < 0 ? "LeftPincer" : "RightPincer", PrimitiveShape.Cone, color, from,
                from + new Vector3(-side * length * 0.35f, -length * 0.2f, length), length * 0.3f);
        }
    }

    /// <summary>
    /// Like Pincers, expects the right eye's centre in head space and mirrors its X for the left;
    /// size is the same on all three axes.
    /// </summary>
    private static void RedEyes(Scene scene, Transform head, Vector3 right, float size)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            ModelKit.Glow(ModelKit.Part(scene, head, side < 0 ? "LeftEye" : "RightEye", PrimitiveShape.Sphere, ModelPalette.CreatureEye,
                right with { X = side * right.X }, new Vector3(size)), 1f);
        }
    }

    /// <summary>
    /// Legs are passed as front left, front right, back left, back right; a null tail marks a
    /// creature without one.
    /// </summary>
    private static void Rig(GameObject root, Transform body, Transform head, Transform? tail, Transform fl, Transform fr, Transform bl, Transform br)
    {
        var rig = root.AddComponent<AnimatorRig>();
        rig.Body = body;
        rig.Head = head;
        rig.Tail = tail;
        rig.FrontLeftLeg = fl;
        rig.FrontRightLeg = fr;
        rig.BackLeftLeg = bl;
        rig.BackRightLeg = br;
        rig.StrideLength = 0.6f;
        // AddTo is given just the root, so the rig is attached and filled in before this call.
        BodyAnimation.AddTo(root);
    }
}
