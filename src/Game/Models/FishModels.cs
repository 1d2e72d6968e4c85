/// <summary>
/// The fishing gear and the catch, built from primitives: fish lie along +Z with the head forward and a grip
/// point on the back; rods lie along +Y from the hand to the tip (<see cref="BodyBuilder.RodLength"/>); a
/// bobber is a small float with its waterline at its origin.
/// </summary>
public static class FishModels
{
    /// <summary>
    /// Shape names are compared as exact, case-sensitive text. Slim has no branch of its own: it
    /// and any unknown name take the default proportions, as does Sword, which then gains a bill.
    /// </summary>
    public const string Slim = "slim";
    public const string Round = "round";
    public const string Flat = "flat";
    public const string Long = "long";
    public const string Tall = "tall";
    public const string Shark = "shark";
    public const string Sword = "sword";

    /// <summary>
    /// BuildBobber falls back to the ball for a name it does not know, so a misspelt shape still
    /// yields a bobber.
    /// </summary>
    public const string BobberBall = "ball";
    public const string BobberStick = "stick";
    public const string BobberFeather = "feather";
    public const string BobberCrystal = "crystal";

    /// <summary>The child of a fish model where the hand holds it.</summary>
    public const string GripName = "Grip";

    /// <summary>
    /// Every dimension in BuildBobber is a multiple of this, so changing it rescales all the
    /// bobbers in proportion.
    /// </summary>
    public const float BobberRadius = 0.09f;

    private static readonly Color Eye = new(0.06f, 0.06f, 0.08f);

    /// <summary>Rings of spray and a few drops where the bobber meets the water; it removes itself.</summary>
    public static Template Splash { get; } = new("splash", BuildSplash);

    /// <summary>
    /// Nothing is built here; the lambda holds on to look, and BuildFish reads and clamps its
    /// values when the template's builder runs.
    /// </summary>
    public static Template Fish(string id, FishLook look) => new("fish " + id, scene => Named(BuildFish(scene, look), "fish " + id));

    /// <summary>
    /// The thickness may be any size, as BuildRod brings it into range.
    /// </summary>
    public static Template Rod(string id, Color shaft, Color handle, Color reel, float thickness, bool glow) =>
        new("rod " + id, scene => Named(BuildRod(scene, shaft, handle, reel, thickness, glow), "rod " + id));

    public static Template Bobber(string id, string shape, Color top, Color bottom, bool glow) =>
        new("bobber " + id, scene => Named(BuildBobber(scene, shape, top, bottom, glow), "bobber " + id));

    // Each model is named after its catalogue id, so a look at the scene tells which rod or fish it is.
    private static GameObject Named(GameObject model, string name)
    {
        // Replaces the general root name given by the builder, such as "Rod", with the name its
        // template carries.
        model.Name = name;
        return model;
    }

    /// <summary>
    /// Works out one body ellipsoid from shape and length, then places stripes, heads, eyes, fins
    /// and grip as fractions of it, so they scale with the fish.
    /// </summary>
    private static GameObject BuildFish(Scene scene, FishLook look)
    {
        var root = scene.Create("Fish");
        var t = root.Transform;
        // Keeps a length of zero or an absurd one from giving a vanishing or giant fish: 0 becomes
        // 0.1 and 10 becomes 4.
        float l = Math.Clamp(look.length, 0.1f, 4f);
        var color = ColorOf(look.color, new Color(0.55f, 0.62f, 0.7f));
        // Missing belly and fin colours derive from the resolved main colour, lighter and darker,
        // so a look that sets just one colour still gives a matching fish.
        var belly = ColorOf(look.belly, ModelKit.Shade(color, 1.5f));
        var fin = ColorOf(look.fin, ModelKit.Shade(color, 0.75f));

        // Body proportions per build: width, height, length of the main ellipsoid.
        var body = look.shape switch
        {
            Round => new Vector3(0.62f, 0.6f, 0.78f),
            Flat => new Vector3(0.62f, 0.12f, 0.82f),
            Long => new Vector3(0.12f, 0.13f, 0.34f),
            Tall => new Vector3(0.2f, 0.62f, 0.7f),
            Shark => new Vector3(0.24f, 0.26f, 0.82f),
            _ => new Vector3(0.22f, 0.3f, 0.8f),
        } * l;

        // The eel is a chain of segments sized straight from the length, so it skips the single
        // ellipsoid and the tail and fins fitted to it.
        if (look.shape == Long) BuildEel(scene, t, l, color, belly);
        else
        {
            var main = ModelKit.Part(scene, t, "Body", PrimitiveShape.Sphere, color, Vector3.Zero, body);
            // Lights the main ellipsoid alone; belly, fins and tail keep their plain material.
            if (look.glow) ModelKit.Glow(main, 0.9f);
            // Narrower than the body but sunk by 0.16 of its height, so its underside reaches 0.16
            // + 0.35 = 0.51 below the middle against the body's 0.50 and shows just underneath. A
            // flat fish goes without.
            if (look.shape != Flat) ModelKit.Part(scene, t, "Belly", PrimitiveShape.Sphere, belly, new Vector3(0f, -body.Y * 0.16f, body.Z * 0.04f), body * new Vector3(0.86f, 0.7f, 0.86f));
            AddTail(scene, t, look.shape, body, fin);
            AddFins(scene, t, look.shape, body, fin);
        }
        // Five is the most that fits: the stripes run from 0.22 of the body's length back to
        // -0.42, and a sixth at -0.58 would hang behind the tail end at -0.5.
        for (int i = 0; i < Math.Clamp(look.stripes, 0, 5); i++)
        {
            float z = body.Z * (0.22f - 0.16f * i);
            // Slightly wider than the body and raised by 0.08 of its height, so it stands proud of
            // the back and flanks and leaves the belly clear.
            ModelKit.Part(scene, t, "Stripe", PrimitiveShape.Sphere, ModelKit.Shade(color, 0.45f), new Vector3(0f, body.Y * 0.08f, z), new Vector3(body.X * 1.02f, body.Y * 0.9f, body.Z * 0.06f));
        }
        // The cone's height runs along Y, so it is turned 90 degrees to point forward. For length
        // 1 it spans z 0.375 to 0.825, and the nose at 0.4 hides its base.
        if (look.shape == Sword) ModelKit.Part(scene, t, "Bill", PrimitiveShape.Cone, ModelKit.Shade(color, 0.8f), new Vector3(0f, body.Y * 0.05f, body.Z * 0.5f + l * 0.2f), new Vector3(l * 0.04f, l * 0.45f, l * 0.04f), new Vector3(90f, 0f, 0f));
        if (look.shape == Round) AddSpikes(scene, t, body, fin);

        // Zero or a negative count, as in a look that leaves it unset, still gives one head.
        int heads = Math.Clamp(look.heads, 1, 3);
        for (int h = 0; h < heads; h++)
        {
            // Spreads the heads evenly about the middle: two sit at 0.45 of the body's width
            // either side, three at -0.9, 0 and 0.9.
            float side = heads == 1 ? 0f : (h - (heads - 1) * 0.5f) * body.X * 0.9f;
            var centre = new Vector3(side, body.Y * 0.1f, body.Z * 0.36f);
            // With a single head the front of the body serves as the head, so just the eyes are
            // added.
            if (heads > 1) ModelKit.Part(scene, t, "Head", PrimitiveShape.Sphere, color, centre, new Vector3(body.X * 0.7f, body.Y * 0.7f, body.Z * 0.35f));
            AddEyes(scene, t, look.shape, centre, body, l);
        }

        // The grip sits on the back, a little forward of the middle, where a mouth or a paw would take it.
        ModelKit.Pivot(scene, t, GripName, new Vector3(0f, body.Y * 0.3f, body.Z * 0.05f));
        return root;
    }

    private static void BuildEel(Scene scene, Transform t, float l, Color color, Color belly)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five centres from 0.36 to -0.36 of the length, 0.18 apart. Each segment is 0.3 long,
            // so neighbours overlap by 0.12 and no gap shows along the curve.
            float z = l * (0.36f - i * 0.18f);
            // Sways the segments sideways by at most a twentieth of the length, starting at 0 for
            // the front one, so the eel lies in a gentle S.
            float x = MathF.Sin(i * 1.3f) * l * 0.05f;
            // Narrows width and height toward the tail, from 1 down to 0.52; the segment length is
            // left alone so the overlap holds.
            float k = 1f - i * 0.12f;
            ModelKit.Part(scene, t, "Segment", PrimitiveShape.Sphere, i % 2 == 0 ? color : ModelKit.Mix(color, belly, 0.35f), new Vector3(x, 0f, z), new Vector3(0.13f * k, 0.14f * k, 0.3f) * l);
        }
        ModelKit.Part(scene, t, "Fin", PrimitiveShape.Cube, ModelKit.Shade(color, 0.7f), new Vector3(0f, l * 0.07f, -l * 0.05f), new Vector3(l * 0.015f, l * 0.05f, l * 0.7f));
    }

    private static void AddTail(Scene scene, Transform t, string shape, Vector3 body, Color fin)
    {
        float back = -body.Z * 0.5f;
        // Spread is the tail's full height and reach its length behind the body; a shark gets the
        // largest of both.
        float spread = shape == Shark ? body.Y * 1.4f : shape == Tall ? body.Y * 0.7f : body.Y * 0.9f;
        float reach = body.Z * (shape == Shark ? 0.4f : 0.3f);
        // Thin fish would give almost no thickness: a slim one of length 0.1 works out at 0.0022
        // and is raised to 0.01.
        var thickness = MathF.Max(0.01f, body.X * 0.1f);
        if (shape == Flat)
        {
            // A flat fish's tail lies in the ground plane as one triangle, whereas the other
            // shapes get two upright lobes.
            ModelKit.Sheet(scene, t, "Tail", fin, new Vector3(-body.X * 0.3f, 0f, back), new Vector3(body.X * 0.3f, 0f, back), new Vector3(0f, 0f, back - reach), thickness);
            return;
        }
        // The corners are the root, set 5% of the body's length inside it to hide the joint, the
        // outer tip, and an inner point at 0.6 of the reach. With the lower lobe this leaves a
        // fork.
        ModelKit.Sheet(scene, t, "TailTop", fin, new Vector3(0f, 0f, back + body.Z * 0.05f), new Vector3(0f, spread * 0.5f, back - reach), new Vector3(0f, spread * 0.1f, back - reach * 0.6f), thickness);
        // The shark's lower lobe drops 0.3 of the spread against 0.5 above. At length 1 that is
        // 0.109 down and 0.182 up.
        ModelKit.Sheet(scene, t, "TailBottom", fin, new Vector3(0f, 0f, back + body.Z * 0.05f), new Vector3(0f, -spread * (shape == Shark ? 0.3f : 0.5f), back - reach), new Vector3(0f, -spread * 0.1f, back - reach * 0.6f), thickness);
    }

    private static void AddFins(Scene scene, Transform t, string shape, Vector3 body, Color fin)
    {
        var thickness = MathF.Max(0.01f, body.X * 0.08f);
        if (shape == Flat)
        {
            // The frill shows 6% of the body's width beyond either side and stands in for all the
            // other fins on a flat fish.
            ModelKit.Part(scene, t, "Frill", PrimitiveShape.Sphere, fin, new Vector3(0f, -body.Y * 0.1f, 0f), new Vector3(body.X * 1.12f, body.Y * 0.4f, body.Z * 0.9f));
            return;
        }
        float height = shape switch { Shark => body.Y * 1.0f, Tall => body.Y * 0.55f, _ => body.Y * 0.45f };
        // The base is at 0.4 of the height, where the body's surface is still above 0.45 at both
        // ends, so the fin grows out of the back without a gap.
        ModelKit.Sheet(scene, t, "Dorsal", fin, new Vector3(0f, body.Y * 0.4f, body.Z * 0.15f), new Vector3(0f, body.Y * 0.4f, -body.Z * 0.2f),
            new Vector3(0f, body.Y * 0.4f + height, -body.Z * (shape == Shark ? 0.02f : 0.1f)), thickness);
        // Mirrors the dorsal fin under the body at 0.8 of its height, giving tall fish their
        // outline.
        if (shape == Tall) ModelKit.Sheet(scene, t, "Anal", fin, new Vector3(0f, -body.Y * 0.4f, body.Z * 0.05f), new Vector3(0f, -body.Y * 0.4f, -body.Z * 0.25f), new Vector3(0f, -body.Y * 0.4f - height * 0.8f, -body.Z * 0.15f), thickness);
        foreach (float side in new[] { -1f, 1f })
        {
            // Side flips X, so one set of corners serves both flanks; the root at 0.4 of the width
            // is inside the body and the tip at 0.9 well outside.
            ModelKit.Sheet(scene, t, "Pectoral", fin, new Vector3(side * body.X * 0.4f, -body.Y * 0.1f, body.Z * 0.12f), new Vector3(side * body.X * 0.4f, -body.Y * 0.2f, -body.Z * 0.05f),
                new Vector3(side * body.X * 0.9f, -body.Y * 0.3f, -body.Z * 0.05f), thickness);
        }
    }

    private static void AddSpikes(Scene scene, Transform t, Vector3 body, Color fin)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees make a ring round the fish's long axis.
            float a = i * MathF.PI / 4f;
            // The small Z alternates in sign, so even spikes lean forward and odd ones back.
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0.15f * (i % 2 == 0 ? 1f : -1f));
            // Scales the direction by the half width and half height, so the spike lands close to
            // the ellipsoid's surface: i = 2 gives (0, 0.5 of the height, 0.15 of the length).
            var at = new Vector3(dir.X * body.X * 0.5f, dir.Y * body.Y * 0.5f, dir.Z * body.Z);
            ModelKit.Part(scene, t, "Spike", PrimitiveShape.Cone, fin, at, new Vector3(body.X * 0.08f, body.Y * 0.18f, body.X * 0.08f), ModelKit.UpToward(dir));
        }
    }

    private static void AddEyes(Scene scene, Transform t, string shape, Vector3 centre, Vector3 body, float l)
    {
        // The floor keeps eyes visible on small fish; it takes over below a length of 0.25, or
        // 0.15 for the round shape with its bigger eyes.
        float size = MathF.Max(0.015f, l * (shape == Round ? 0.1f : 0.06f));
        if (shape == Flat)
        {
            // A flatfish looks up with both eyes on its top side.
            foreach (float side in new[] { -1f, 1f }) ModelKit.Part(scene, t, "Eye", PrimitiveShape.Sphere, Eye, new Vector3(side * body.X * 0.12f, body.Y * 0.5f, body.Z * 0.3f), new Vector3(size));
            return;
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var at = centre + new Vector3(side * body.X * 0.42f, body.Y * 0.08f, body.Z * 0.06f);
            ModelKit.Part(scene, t, "EyeWhite", PrimitiveShape.Sphere, Color.White, at, new Vector3(size * 1.35f));
            // Pushed outward so the pupil breaks through the white: its edge reaches 0.35 + 0.5 =
            // 0.85 of size, the white's 0.675.
            ModelKit.Part(scene, t, "Eye", PrimitiveShape.Sphere, Eye, at + new Vector3(side * size * 0.35f, 0f, size * 0.1f), new Vector3(size));
        }
    }

    private static GameObject BuildRod(Scene scene, Color shaft, Color handle, Color reel, float thickness, bool glow)
    {
        var root = scene.Create("Rod");
        var t = root.Transform;
        // Handle, shaft, reel and guides are all multiples of this clamped width, so it bounds the
        // whole rod's girth.
        float w = Math.Clamp(thickness, 0.02f, 0.12f);
        float tip = BodyBuilder.RodLength;
        // The origin, where the hand is, falls within the handle, which runs from 0.15 below it to
        // 0.35 above.
        ModelKit.Span(scene, t, "Handle", PrimitiveShape.Cylinder, handle, new Vector3(0f, -0.15f, 0f), new Vector3(0f, 0.35f, 0f), w * 1.8f);
        // Starts where the handle ends and stops at 55% of the rod. The handle's length is fixed,
        // so RodLength has to stay above about 0.64 for this piece to run upward.
        ModelKit.Span(scene, t, "Butt", PrimitiveShape.Cylinder, ModelKit.Shade(shaft, 0.85f), new Vector3(0f, 0.35f, 0f), new Vector3(0f, tip * 0.55f, 0f), w);
        // Ends exactly at RodLength, so the visible tip agrees with the length other code uses;
        // the renderer is kept because this is the part that glows.
        var end = ModelKit.Span(scene, t, "Tip", PrimitiveShape.Cylinder, shaft, new Vector3(0f, tip * 0.55f, 0f), new Vector3(0f, tip, 0f), w * 0.55f);
        if (glow) ModelKit.Glow(end, 0.8f);
        // Turned about Z so the cylinder's axis lies across the rod, and set off along +Z to sit
        // beside the handle.
        ModelKit.Part(scene, t, "Reel", PrimitiveShape.Cylinder, reel, new Vector3(0f, 0.22f, w * 1.6f), new Vector3(w * 3f, w * 1.2f, w * 3f), new Vector3(0f, 0f, 90f));
        ModelKit.Part(scene, t, "Crank", PrimitiveShape.Cube, ModelKit.Shade(reel, 0.6f), new Vector3(w * 0.9f, 0.22f, w * 1.6f), new Vector3(w * 0.4f, w * 0.4f, w * 1.6f));
        for (int i = 1; i <= 3; i++)
        {
            // Puts the guides at 0.53, 0.71 and 0.89 of the rod, so they move with RodLength.
            float y = tip * (0.35f + i * 0.18f);
            ModelKit.Part(scene, t, "Guide", ModelMeshes.ThinRing, reel, new Vector3(0f, y, w * 0.9f), new Vector3(w * 1.4f), new Vector3(0f, 90f, 0f));
        }
        return root;
    }

    private static GameObject BuildBobber(Scene scene, string shape, Color top, Color bottom, bool glow)
    {
        var root = scene.Create("BobberModel");
        var t = root.Transform;
        float r = BobberRadius;
        // Each branch must set this to its upper part, which is the one lit when glow is on.
        MeshRenderer crown;
        switch (shape)
        {
            case BobberStick:
                ModelKit.Part(scene, t, "Body", PrimitiveShape.Capsule, bottom, new Vector3(0f, -r * 0.2f, 0f), new Vector3(r * 0.9f, r * 2.2f, r * 0.9f));
                crown = ModelKit.Part(scene, t, "Top", PrimitiveShape.Cylinder, top, new Vector3(0f, r * 1.3f, 0f), new Vector3(r * 0.5f, r * 1.4f, r * 0.5f));
                break;
            case BobberFeather:
                ModelKit.Part(scene, t, "Body", PrimitiveShape.Sphere, bottom, Vector3.Zero, new Vector3(r * 1.6f, r * 1.3f, r * 1.6f));
                crown = ModelKit.Part(scene, t, "Feather", PrimitiveShape.Sphere, top, new Vector3(0f, r * 1.6f, 0f), new Vector3(r * 0.35f, r * 2.6f, r * 0.9f), new Vector3(0f, 0f, 12f));
                break;
            case BobberCrystal:
                // Turned upside down, the cone points into the water from 0.2r down to -r; the
                // crystal starts at -0.1r, so the two overlap at the waterline.
                ModelKit.Part(scene, t, "Base", PrimitiveShape.Cone, bottom, new Vector3(0f, -r * 0.4f, 0f), new Vector3(r * 1.6f, r * 1.2f, r * 1.6f), new Vector3(180f, 0f, 0f));
                crown = ModelKit.Part(scene, t, "Crystal", PrimitiveShape.Cone, top, new Vector3(0f, r * 0.7f, 0f), new Vector3(r * 1.6f, r * 1.6f, r * 1.6f));
                break;
            default:
                ModelKit.Part(scene, t, "Bottom", PrimitiveShape.Sphere, bottom, new Vector3(0f, -r * 0.1f, 0f), new Vector3(r * 2f));
                // Slightly larger than the sphere beneath, 2.05r against 2r, so the top colour
                // covers the upper half without the surfaces coinciding.
                crown = ModelKit.Part(scene, t, "Top", ModelMeshes.Dome, top, new Vector3(0f, r * 0.05f, 0f), new Vector3(r * 2.05f));
                break;
        }
        if (glow) ModelKit.Glow(crown, 0.9f);
        // Added to all shapes. It spans 0.8r to 2.4r, so on the stick it still shows 0.4r above
        // the top, which ends at 2r.
        ModelKit.Part(scene, t, "Antenna", PrimitiveShape.Cylinder, top, new Vector3(0f, r * 1.6f, 0f), new Vector3(r * 0.18f, r * 1.6f, r * 0.18f));
        return root;
    }

    private static GameObject BuildSplash(Scene scene)
    {
        var root = scene.Create("Splash");
        var white = new Color(0.92f, 0.97f, 1f, 0.75f);
        var ring = ModelKit.Part(scene, root.Transform, "Ring", ModelMeshes.ThinRing, white, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.8f));
        ring.Material.Lit = false;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Six drops 60 degrees apart, alternating between heights 0.12 and 0.18 so the ring of
            // spray looks uneven.
            var drop = ModelKit.Part(scene, root.Transform, "Drop", PrimitiveShape.Sphere, white, new Vector3(MathF.Cos(a) * 0.18f, 0.12f + 0.06f * (i % 2), MathF.Sin(a) * 0.18f), new Vector3(0.06f));
            drop.Material.Lit = false;
        }
        var effect = root.AddComponent<TimedEffect>();
        effect.Lifetime = 0.8f;
        // Scaling the root spreads ring and drops together: the 0.8 wide ring goes from 0.32 to
        // 1.44.
        effect.StartScale = 0.4f;
        effect.EndScale = 1.8f;
        effect.Rise = 0.15f;
        return root;
    }

    /// <summary>
    /// Accepts three or four numbers; null or any other count gives the fallback. Channels are
    /// clamped, so 1.2 becomes 1, and a fourth value is ignored because the result is fully opaque.
    /// </summary>
    private static Color ColorOf(float[]? c, Color fallback) =>
        c is { Length: 3 or 4 } ? new Color(Math.Clamp(c[0], 0f, 1f), Math.Clamp(c[1], 0f, 1f), Math.Clamp(c[2], 0f, 1f), 1f) : fallback;
}
