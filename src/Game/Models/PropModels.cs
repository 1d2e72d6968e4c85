/// <summary>
/// The world's scenery: trees for each biome, rocks, bushes, flowers and grass, a fence, the gate arch that
/// borders a biome, the portal ring, and a boat and pier for the shore. Every prop stands at y = 0; variants
/// (any whole number, taken modulo three) give the same prop another shape or colour so rows never repeat.
/// </summary>
public static class PropModels
{
    /// <summary>
    /// Sizes the template arrays and wraps the index. BuildRock and BuildBush send everything past
    /// 1 to their last case, so a higher count needs new cases there or the extra variants look
    /// like variant 2.
    /// </summary>
    private const int Variants = 3;

    /// <summary>
    /// Static fields initialise from top to bottom, so this stays above the flower templates, whose
    /// build method reads it.
    /// </summary>
    private static readonly Color[] FlowerColors = { ModelPalette.FlowerPink, ModelPalette.FlowerYellow, ModelPalette.FlowerBlue };

    /// <summary>
    /// One template per variant is made when the class initialises, and the accessors below hand
    /// out these same instances on every call.
    /// </summary>
    private static readonly Template[] rocks = Make("rock", BuildRock);
    private static readonly Template[] bushes = Make("bush", BuildBush);
    private static readonly Template[] flowers = Make("flowers", BuildFlowers);

    public static Template LeafyTree { get; } = new("leafy tree", BuildLeafyTree);

    public static Template PineTree { get; } = new("pine tree", BuildPineTree);

    public static Template DeadTree { get; } = new("dead tree", BuildDeadTree);

    public static Template GrassTuft { get; } = new("grass tuft", BuildGrassTuft);

    /// <summary>Two posts and two rails, 2 m long along X.</summary>
    public static Template FenceSegment { get; } = new("fence", BuildFence);

    /// <summary>A stone arch 6 m wide and 5 m tall across the Z axis: the border object of a biome's gate.</summary>
    public static Template GateArch { get; } = new("gate arch", BuildGateArch);

    /// <summary>A glowing, see-through ring 4 m across, standing in the XY plane so it is walked through along Z.</summary>
    public static Template PortalRing { get; } = new("portal", BuildPortal);

    /// <summary>A rowing boat, 3 m long along Z, its hull resting on y = 0 (the water line).</summary>
    public static Template Boat { get; } = new("boat", BuildBoat);

    /// <summary>A wooden pier 6 m long along +Z, its deck 0.6 m above y = 0.</summary>
    public static Template Pier { get; } = new("pier", BuildPier);

    /// <summary>The tree of a biome (0 meadow, 1 forest, 2 highland), clamped.</summary>
    public static Template TreeForBiome(int biome) => Math.Clamp(biome, 0, 2) switch { 0 => LeafyTree, 1 => PineTree, _ => DeadTree };

    public static Template Rock(int variant) => rocks[Index(variant)];

    public static Template Bush(int variant) => bushes[Index(variant)];

    public static Template Flowers(int variant) => flowers[Index(variant)];

    /// <summary>
    /// C#'s % keeps the sign of its left side, so the second step lifts negatives into range: -1
    /// gives (-1 + 3) % 3 = 2, and 7 gives (1 + 3) % 3 = 1. Any int is therefore a valid variant.
    /// </summary>
    private static int Index(int variant) => ((variant % Variants) + Variants) % Variants;

    /// <summary>
    /// Binds each variant number into its own scene-only build function, the form Template takes,
    /// and names the template to match the root object that the build method creates, such as "rock
    /// 1".
    /// </summary>
    private static Template[] Make(string name, Func<Scene, int, GameObject> build)
    {
        var result = new Template[Variants];
        for (int i = 0; i < Variants; i++)
        {
            // The lambda captures a variable, not its value. Without this copy, all the lambdas
            // would share the loop's i and see 3 if run after the loop.
            int v = i;
            result[i] = new Template(name + " " + v, scene => build(scene, v));
        }
        return result;
    }

    /// <summary>
    /// Pieces overlap so no gap shows: the trunk ends at 2.6 m, inside the crown, which spans 2.3
    /// to 4.5 m. The bough's far end likewise lies inside CrownSide; moving that lobe means moving
    /// the bough's end with it.
    /// </summary>
    private static GameObject BuildLeafyTree(Scene scene)
    {
        var root = scene.Create("leafy tree");
        var t = root.Transform;
        ModelKit.Part(scene, t, "Trunk", PrimitiveShape.Cylinder, ModelPalette.Bark, new Vector3(0f, 1.3f, 0f), new Vector3(0.4f, 2.6f, 0.4f));
        ModelKit.Span(scene, t, "Bough", PrimitiveShape.Cylinder, ModelPalette.Bark, new Vector3(0f, 1.8f, 0f), new Vector3(0.8f, 2.7f, 0.2f), 0.18f);
        // The crown is the broadest piece, so its shadow stands for the tree's spread on the
        // ground.
        ModelKit.Part(scene, t, "Crown", PrimitiveShape.Sphere, ModelPalette.MeadowLeaf, new Vector3(0f, 3.4f, 0f), new Vector3(2.6f, 2.2f, 2.6f)).CastsBlobShadow = true;
        ModelKit.Part(scene, t, "CrownSide", PrimitiveShape.Sphere, ModelPalette.MeadowLeafLight, new Vector3(0.9f, 2.9f, 0.3f), new Vector3(1.6f, 1.4f, 1.6f));
        ModelKit.Part(scene, t, "CrownTop", PrimitiveShape.Sphere, ModelPalette.MeadowLeafLight, new Vector3(-0.5f, 4.1f, -0.3f), new Vector3(1.5f, 1.3f, 1.5f));
        return root;
    }

    /// <summary>
    /// The trunk reaches 1.6 m and runs up into the lowest cone, whose base is at 0.95 m, so the
    /// cones hide its top.
    /// </summary>
    private static GameObject BuildPineTree(Scene scene)
    {
        var root = scene.Create("pine tree");
        var t = root.Transform;
        ModelKit.Part(scene, t, "Trunk", PrimitiveShape.Cylinder, ModelPalette.BarkDark, new Vector3(0f, 0.8f, 0f), new Vector3(0.45f, 1.6f, 0.45f));
        float[] widths = { 3.0f, 2.4f, 1.7f, 1.0f };
        for (int i = 0; i < widths.Length; i++)
        {
            var color = i % 2 == 0 ? ModelPalette.PineNeedle : ModelPalette.ForestLeafDark;
            // Tiers are 2.1 m tall but rise by 1.25 m, so each overlaps the next by 0.85 m: the
            // first spans 0.95 to 3.05 m, the second 2.2 to 4.3 m, and the last ends at 6.8 m. The
            // blob shadow is on for the widest, lowest tier and off for the others, which would
            // only darken the same spot.
            ModelKit.Part(scene, t, "Tier" + i, PrimitiveShape.Cone, color, new Vector3(0f, 2.0f + i * 1.25f, 0f), new Vector3(widths[i], 2.1f, widths[i]))
                .CastsBlobShadow = i == 0;
        }
        return root;
    }

    /// <summary>
    /// Every limb is given by its two end points. Branches start close to the trunk's leaning line,
    /// so a change to the trunk's ends has to be carried over to their first points or they hang in
    /// the air.
    /// </summary>
    private static GameObject BuildDeadTree(Scene scene)
    {
        var root = scene.Create("dead tree");
        var t = root.Transform;
        // Starts 0.2 m below ground, so the slanted base leaves no open edge on the surface.
        ModelKit.Span(scene, t, "Trunk", PrimitiveShape.Cone, ModelPalette.DeadWood, new Vector3(0f, -0.2f, 0f), new Vector3(0.3f, 4.2f, -0.2f), 0.55f);
        ModelKit.Span(scene, t, "BranchLeft", PrimitiveShape.Cone, ModelPalette.DeadWood, new Vector3(0.05f, 1.8f, 0f), new Vector3(-1.3f, 3.2f, 0.3f), 0.2f);
        ModelKit.Span(scene, t, "BranchRight", PrimitiveShape.Cone, ModelPalette.DeadWood, new Vector3(0.15f, 2.4f, 0f), new Vector3(1.4f, 3.4f, -0.5f), 0.18f);
        ModelKit.Span(scene, t, "BranchBack", PrimitiveShape.Cone, ModelPalette.DeadWood, new Vector3(0.2f, 3.0f, -0.1f), new Vector3(0.3f, 3.9f, -1.3f), 0.14f);
        ModelKit.Span(scene, t, "Snag", PrimitiveShape.Cone, ModelPalette.HighlandRockDark, new Vector3(0.1f, 1.0f, 0f), new Vector3(0.9f, 1.4f, 0.9f), 0.12f);
        // The Mound mesh is already 0.2 m tall, so a Y scale of 1 keeps that height while the
        // width grows to 1.4 m, enough to cover the foot of the trunk.
        ModelKit.Part(scene, t, "Root", ModelMeshes.Mound, ModelPalette.OchreDark, Vector3.Zero, new Vector3(1.4f, 1f, 1.4f));
        return root;
    }

    /// <summary>
    /// Expects 0 to 2, as Make passes. The main stones reach slightly below y = 0 before tilting
    /// (the boulder is centred at 0.35 m and 1 m tall, so its bottom is at -0.15 m), which keeps
    /// tilted undersides from showing a gap.
    /// </summary>
    private static GameObject BuildRock(Scene scene, int variant)
    {
        var root = scene.Create("rock " + variant);
        var t = root.Transform;
        var main = variant == 1 ? ModelPalette.HighlandRockDark : ModelPalette.HighlandRock;
        switch (variant)
        {
            case 0:
                ModelKit.Part(scene, t, "Boulder", PrimitiveShape.Sphere, main, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 1.0f, 1.1f), new Vector3(8f, 20f, 5f));
                ModelKit.Part(scene, t, "Pebble", PrimitiveShape.Sphere, ModelPalette.HighlandRockLight, new Vector3(0.75f, 0.12f, 0.35f), new Vector3(0.5f, 0.35f, 0.45f));
                break;
            case 1:
                ModelKit.Part(scene, t, "Slab", PrimitiveShape.Cube, main, new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1.1f, 0.9f), new Vector3(6f, 25f, 8f));
                ModelKit.Part(scene, t, "Chip", PrimitiveShape.Cube, ModelPalette.HighlandRock, new Vector3(0.6f, 0.2f, 0.5f), new Vector3(0.5f, 0.4f, 0.45f), new Vector3(15f, 40f, 10f));
                // Has the slab's own tilt and sits near its top face (0.5 + 0.55 = 1.05 m), so the
                // moss lies flat along the stone. Turn the slab and this must turn with it.
                ModelKit.Part(scene, t, "Moss", PrimitiveShape.Sphere, ModelPalette.Moss, new Vector3(-0.1f, 1.03f, 0.05f), new Vector3(0.7f, 0.12f, 0.55f), new Vector3(6f, 25f, 8f));
                break;
            // Handles variant 2.
            default:
                ModelKit.Part(scene, t, "Spire", PrimitiveShape.Cone, main, new Vector3(0f, 1.0f, 0f), new Vector3(1.3f, 2.2f, 1.1f), new Vector3(4f, 10f, -6f));
                ModelKit.Part(scene, t, "Shoulder", PrimitiveShape.Sphere, ModelPalette.HighlandRockLight, new Vector3(0.5f, 0.3f, 0.2f), new Vector3(0.9f, 0.7f, 0.8f));
                ModelKit.Part(scene, t, "Ochre", PrimitiveShape.Sphere, ModelPalette.Ochre, new Vector3(-0.55f, 0.15f, -0.2f), new Vector3(0.6f, 0.35f, 0.5f));
                break;
        }
        return root;
    }

    private static GameObject BuildBush(Scene scene, int variant)
    {
        var root = scene.Create("bush " + variant);
        var t = root.Transform;
        // The dark shade goes to the body and the rear lobe, the light one to the front lobe, so
        // the three pieces stay readable as separate clumps of leaves.
        var (dark, light) = variant switch
        {
            0 => (ModelPalette.MeadowLeaf, ModelPalette.MeadowLeafLight),
            1 => (ModelPalette.ForestLeafDark, ModelPalette.ForestLeaf),
            _ => (ModelPalette.OchreDark, ModelPalette.HighlandGrass),
        };
        // The Dome mesh is 0.5 m tall with its base at y = 0, so a Y scale of 1.2 gives 0.6 m with
        // nothing underground. The lobes rise past it to about 0.8 m and break up the round
        // outline.
        ModelKit.Part(scene, t, "Body", ModelMeshes.Dome, dark, Vector3.Zero, new Vector3(1.3f, 1.2f, 1.1f)).CastsBlobShadow = true;
        ModelKit.Part(scene, t, "Lobe", PrimitiveShape.Sphere, light, new Vector3(0.35f, 0.45f, 0.1f), new Vector3(0.8f, 0.7f, 0.8f));
        ModelKit.Part(scene, t, "Lobe2", PrimitiveShape.Sphere, dark, new Vector3(-0.3f, 0.5f, -0.15f), new Vector3(0.7f, 0.65f, 0.7f));
        return root;
    }

    private static GameObject BuildFlowers(Scene scene, int variant)
    {
        var root = scene.Create("flowers " + variant);
        var t = root.Transform;
        Vector3[] spots = { new(0f, 0f, 0f), new(0.22f, 0f, 0.12f), new(-0.15f, 0f, 0.2f) };
        for (int i = 0; i < spots.Length; i++)
        {
            // Cycles through 0.22, 0.29 and 0.36 m. Adding the variant shifts which flower is
            // tallest: the third in variant 0, the second in variant 1, the first in variant 2.
            float h = 0.22f + 0.07f * ((i + variant) % 3);
            // Placed at half its height so its foot is on the ground and its top meets the bloom,
            // which is centred at h.
            ModelKit.Part(scene, t, "Stem" + i, PrimitiveShape.Cylinder, ModelPalette.MeadowLeaf, spots[i] + new Vector3(0f, h / 2f, 0f), new Vector3(0.03f, h, 0.03f));
            // The first and third flowers are two steps apart in a cycle of three, so they never
            // match: variant 0 gives pink and blue, variant 1 yellow and pink, variant 2 blue and
            // yellow.
            var color = i == 1 ? ModelPalette.FlowerWhite : FlowerColors[(variant + i) % FlowerColors.Length];
            ModelKit.Part(scene, t, "Bloom" + i, PrimitiveShape.Cylinder, color, spots[i] + new Vector3(0f, h, 0f), new Vector3(0.2f, 0.05f, 0.2f));
        }
        // Sits on the first flower alone. Its height repeats the stem formula for i = 0 plus 0.03
        // m to show above the petals (variant 1: 0.29 + 0.03 = 0.32 m), so the two formulas must
        // change together.
        ModelKit.Part(scene, t, "Heart", PrimitiveShape.Sphere, ModelPalette.FlowerYellow, new Vector3(0f, 0.22f + 0.07f * (variant % 3) + 0.03f, 0f), new Vector3(0.08f));
        return root;
    }

    private static GameObject BuildGrassTuft(Scene scene)
    {
        var root = scene.Create("grass tuft");
        var t = root.Transform;
        float[] leans = { -18f, 0f, 20f, 8f };
        for (int i = 0; i < leans.Length; i++)
        {
            var color = i % 2 == 0 ? ModelPalette.MeadowGrass : ModelPalette.MeadowLeaf;
            // The index spreads the blades: x runs from -0.09 to 0.09 m, odd ones stand 0.05 m
            // further along Z, and each is turned 40 degrees more than the last. The centre at 0.2
            // m with a height of 0.42 m puts upright feet just under the ground.
            ModelKit.Part(scene, t, "Blade" + i, PrimitiveShape.Cone, color, new Vector3((i - 1.5f) * 0.06f, 0.2f, (i % 2) * 0.05f),
                new Vector3(0.07f, 0.42f, 0.04f), new Vector3(i * 7f - 10f, i * 40f, leans[i]));
        }
        return root;
    }

    private static GameObject BuildFence(Scene scene)
    {
        var root = scene.Create("fence");
        var t = root.Transform;
        // Steps from -1 straight to 1, so the body runs once per side and the sign mirrors X.
        for (int side = -1; side <= 1; side += 2)
        {
            ModelKit.Part(scene, t, side < 0 ? "LeftPost" : "RightPost", PrimitiveShape.Cylinder, ModelPalette.PlankDark, new Vector3(side * 0.95f, 0.55f, 0f),
                new Vector3(0.14f, 1.1f, 0.14f));
        }
        // Rails run to x = 1.025 m either side, just past the posts' outer edge at 0.95 + 0.07 =
        // 1.02 m, so segments set 2 m apart meet without a gap.
        ModelKit.Part(scene, t, "TopRail", PrimitiveShape.Cube, ModelPalette.Plank, new Vector3(0f, 0.85f, 0f), new Vector3(2.05f, 0.1f, 0.06f));
        // The 4 degree roll lifts one end and drops the other by about 7 cm, for a hand-built
        // look.
        ModelKit.Part(scene, t, "LowRail", PrimitiveShape.Cube, ModelPalette.Plank, new Vector3(0f, 0.45f, 0f), new Vector3(2.05f, 0.1f, 0.06f), new Vector3(0f, 0f, 4f));
        return root;
    }

    /// <summary>
    /// Pillar centres stand 6 m apart; the footings, 1.3 m wide, narrow the way through to 4.7 m at
    /// ground level. Keep that figure in mind when sizing what must pass.
    /// </summary>
    private static GameObject BuildGateArch(Scene scene)
    {
        var root = scene.Create("gate arch");
        var t = root.Transform;
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "Left" : "Right";
            ModelKit.Part(scene, t, s + "Footing", PrimitiveShape.Cube, ModelPalette.HighlandRockDark, new Vector3(side * 3f, 0.3f, 0f), new Vector3(1.3f, 0.6f, 1.3f));
            // Starts at 0.5 m, inside the footing that ends at 0.6 m, so the joint is closed.
            ModelKit.Part(scene, t, s + "Pillar", PrimitiveShape.Cylinder, ModelPalette.HighlandRock, new Vector3(side * 3f, 2.3f, 0f), new Vector3(0.9f, 3.6f, 0.9f));
            ModelKit.Part(scene, t, s + "Finial", PrimitiveShape.Cone, ModelPalette.Ochre, new Vector3(side * 3f, 5.7f, 0f), new Vector3(0.7f, 0.9f, 0.7f));
        }
        ModelKit.Part(scene, t, "Lintel", PrimitiveShape.Cube, ModelPalette.HighlandRockLight, new Vector3(0f, 4.6f, 0f), new Vector3(7.4f, 0.8f, 1.1f));
        // A near-square block rolled 45 degrees into a diamond. It is 1.2 m deep against the
        // lintel's 1.1 m, so it stands out 5 cm on both faces and its surface never coincides with
        // the lintel's.
        ModelKit.Part(scene, t, "Keystone", PrimitiveShape.Cube, ModelPalette.Ochre, new Vector3(0f, 4.6f, 0f), new Vector3(0.9f, 1.0f, 1.2f), new Vector3(0f, 0f, 45f));
        return root;
    }

    private static GameObject BuildPortal(Scene scene)
    {
        var root = scene.Create("portal");
        var t = root.Transform;
        // The mesh lies flat, so 90 degrees about X stands it up. Scaled by 4 its outer radius is
        // 2 m, and with the centre at 2.2 m the lowest point clears the ground by 0.2 m.
        var ring = ModelKit.Part(scene, t, "Ring", ModelMeshes.Ring, ModelPalette.PortalBlue, new Vector3(0f, 2.2f, 0f), new Vector3(4f, 4f, 4f), new Vector3(90f, 0f, 0f));
        ModelKit.Glow(ring, 0.7f);
        // Its radius of 1.65 m falls within the ring's tube, which covers 1.2 to 2.0 m from the
        // centre, so the disc's edge is buried there. Resizing the ring calls for resizing this as
        // well.
        var core = ModelKit.Part(scene, t, "Core", ModelMeshes.Disc, ModelPalette.PortalCore, new Vector3(0f, 2.2f, 0.05f), new Vector3(3.3f, 1f, 3.3f), new Vector3(90f, 0f, 0f));
        // Scene light must not shade the centre, so its colour looks the same from both sides and
        // at any hour.
        core.Material.Lit = false;
        ModelKit.Glow(core, 0.6f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying the 15 degree turn by the side mirrors the two stones.
            ModelKit.Part(scene, t, side < 0 ? "LeftStone" : "RightStone", PrimitiveShape.Cube, ModelPalette.HighlandRockDark, new Vector3(side * 1.6f, 0.3f, 0f),
                new Vector3(0.9f, 0.6f, 0.9f), new Vector3(0f, 15f * side, 0f));
        }
        return root;
    }

    private static GameObject BuildBoat(Scene scene)
    {
        var root = scene.Create("boat");
        var t = root.Transform;
        // A stretched sphere from y = -0.25 to 0.55 m, so its rounded bottom lies below the water
        // line.
        ModelKit.Part(scene, t, "Hull", PrimitiveShape.Sphere, ModelPalette.PlankDark, new Vector3(0f, 0.15f, 0f), new Vector3(1.3f, 0.8f, 3f)).CastsBlobShadow = true;
        // At this height the hull has already narrowed to roughly 0.96 m, so the 1.15 m deck juts
        // out and forms a rim around it.
        ModelKit.Part(scene, t, "Deck", PrimitiveShape.Cylinder, ModelPalette.Plank, new Vector3(0f, 0.42f, 0f), new Vector3(1.15f, 0.06f, 2.6f));
        ModelKit.Part(scene, t, "Seat", PrimitiveShape.Cube, ModelPalette.PlankDark, new Vector3(0f, 0.55f, 0.2f), new Vector3(1.0f, 0.08f, 0.35f));
        // A flattened sphere slightly larger than the hull in X and Z, so only its outer edge
        // shows, as a band around the sides.
        ModelKit.Part(scene, t, "Stripe", PrimitiveShape.Sphere, ModelPalette.PlayerTeal, new Vector3(0f, 0.32f, 0f), new Vector3(1.34f, 0.1f, 3.02f));
        // Runs from above the deck out past the hull's side at x = 0.65 m and down to 5 cm above
        // the water line.
        ModelKit.Span(scene, t, "Oar", PrimitiveShape.Cylinder, ModelPalette.Plank, new Vector3(0.5f, 0.6f, 0.2f), new Vector3(1.5f, 0.05f, -0.6f), 0.06f);
        return root;
    }

    private static GameObject BuildPier(Scene scene)
    {
        var root = scene.Create("pier");
        var t = root.Transform;
        // Centred at z = 3 m with a length of 6 m, so the pier begins at its root's origin and can
        // be placed by its shore end.
        ModelKit.Part(scene, t, "Deck", PrimitiveShape.Cube, ModelPalette.Plank, new Vector3(0f, 0.6f, 3f), new Vector3(2f, 0.15f, 6f));
        for (int i = 0; i < 3; i++)
        {
            // Gives rows at z = 0.4, 3.0 and 5.6 m, the same 0.4 m in from both ends of the deck.
            // A longer deck needs a new step to keep that.
            float z = 0.4f + i * 2.6f;
            for (int side = -1; side <= 1; side += 2)
            {
                // Posts span y = -0.6 to 0.8 m: they reach under the water line and pass through
                // the deck, standing about 12 cm above its top.
                ModelKit.Part(scene, t, "Post" + i + (side < 0 ? "L" : "R"), PrimitiveShape.Cylinder, ModelPalette.PlankDark, new Vector3(side * 0.9f, 0.1f, z),
                    new Vector3(0.2f, 1.4f, 0.2f));
            }
        }
        ModelKit.Part(scene, t, "Rope", PrimitiveShape.Cylinder, ModelPalette.Rope, new Vector3(0.9f, 0.95f, 5.6f), new Vector3(0.24f, 0.08f, 0.24f));
        return root;
    }
}
