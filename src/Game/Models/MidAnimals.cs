/// <summary>Levels 5 to 9: the hunters and the horned (wolf, lynx, boar, stag, bear).</summary>
internal static class MidAnimals
{
    /// <summary>
    /// Five bristles on the centre line (X = 0), spaced evenly by 0.25 from front to back.
    /// </summary>
    private static readonly Vector2[] BoarBristles =
    {
        new(0f, 0.55f), new(0f, 0.3f), new(0f, 0.05f), new(0f, -0.2f), new(0f, -0.45f),
    };

    /// <summary>
    /// X is scaled by the torso's width-like factor 0.38 and Y by half its length in Lynx. Order
    /// matters: even entries go to the right side (+X), odd ones to the left, and each later entry
    /// sits 0.01 lower.
    /// </summary>
    private static readonly Vector2[] LynxSpots =
    {
        new(0.42f, 0.1f), new(0.4f, -0.1f), new(0.42f, -0.3f), new(0.38f, 0.3f),
    };

    public static BodyBuilder Wolf(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "wolf", coat);
        b.Trunk(1.0f, 0.4f, 0.46f, 0.42f, pitch: 5f);
        b.Belly(0.16f);
        // Shows only as a patch along the back: its top reaches 0.24 against the torso's 0.23,
        // while its 0.36 width stays inside the 0.4 flanks. Small changes to size or height can
        // bury it or make it bulge.
        b.Add(b.Body, "Saddle", PrimitiveShape.Sphere, ModelKit.Shade(coat.Fur, 0.7f), new Vector3(0f, 0.09f, -0.05f), new Vector3(0.36f, 0.3f, 0.66f));
        b.Legs(0.12f, 0.3f, 0.3f, 0.3f, footHeight: 0.06f, footColor: coat.Belly);
        b.Skull(new Vector3(0.28f, 0.26f, 0.3f), 0.17f, 0.12f);
        b.Snout(new Vector3(0.15f, 0.13f, 0.24f), 0.22f, 0.055f, color: coat.Belly);
        b.Eyes(0.045f, 0.28f, 0.18f, 0.38f);
        b.Ears(PrimitiveShape.Cone, new Vector3(0.11f, 0.18f, 0.05f), 0.3f, 0.36f, 0.1f, 10f);
        b.AddTail(new Vector3(0.14f, 0.5f, 0.14f), -30f, rise: 0.15f);
        return b;
    }

    public static BodyBuilder Lynx(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "lynx", coat);
        b.Trunk(0.95f, 0.42f, 0.46f, 0.36f, pitch: -4f);
        b.Belly(0.12f);
        var dark = ModelKit.Shade(coat.Fur, 0.55f);
        for (int i = 0; i < LynxSpots.Length; i++)
        {
            var s = LynxSpots[i];
            // Half of 0.95, the length given to Trunk, turns Y into a distance from the middle.
            // Entry 1 (0.4, -0.1) becomes (0.152, 0.04, -0.0475), and the next line flips its X to
            // -0.152.
            var p = new Vector3(s.X * 0.38f, 0.05f - i * 0.01f, s.Y * 0.95f * 0.5f);
            b.Add(b.Body, "Spot" + i, PrimitiveShape.Sphere, dark, p with { X = i % 2 == 0 ? p.X : -p.X }, new Vector3(0.08f, 0.1f, 0.12f));
        }
        b.Legs(0.13f, 0.3f, 0.3f, 0.3f);
        b.Skull(new Vector3(0.32f, 0.29f, 0.28f), 0.2f, 0.08f);
        b.Pair(b.Head, "Ruff", PrimitiveShape.Sphere, coat.Belly, b.HeadCentre + new Vector3(0.14f, -0.07f, -0.02f), new Vector3(0.14f, 0.16f, 0.16f));
        b.Snout(new Vector3(0.15f, 0.1f, 0.1f), 0.18f, 0.05f, reach: 0.35f);
        b.Eyes(0.055f, 0.26f, 0.14f, 0.38f);
        b.Ears(PrimitiveShape.Cone, new Vector3(0.11f, 0.17f, 0.05f), 0.32f, 0.34f, 0.05f, 8f);
        // These offsets are literals, not read from the Ears call, so moving or resizing the ears
        // means moving the tufts by hand. The -8 degree roll leans the +X tuft outward.
        b.Pair(b.Head, "Tuft", PrimitiveShape.Cone, coat.Dark, b.HeadCentre + new Vector3(0.116f, 0.29f, -0.028f), new Vector3(0.025f, 0.12f, 0.025f),
            new Vector3(0f, 0f, -8f));
        b.AddTail(new Vector3(0.1f, 0.2f, 0.1f), 25f, color: coat.Dark);
        return b;
    }

    public static BodyBuilder Boar(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "boar", coat);
        b.Trunk(1.2f, 0.6f, 0.72f, 0.36f, pitch: 8f);
        // The size repeats Trunk's 1.2, 0.6 and 0.72 in X, Y, Z order. Keep them equal so the
        // bristles stay seated on the back.
        b.Spikes(b.Body, "Bristle", Vector3.Zero, new Vector3(0.6f, 0.72f, 1.2f), BoarBristles, new Vector3(0.08f, 0.2f, 0.08f), 0.9f,
            ModelKit.Shade(coat.Fur, 0.6f));
        b.Legs(0.13f, 0.3f, 0.3f, 0.28f, footHeight: 0.1f);
        b.Skull(new Vector3(0.44f, 0.44f, 0.54f), 0.08f, 0.24f, pitch: 18f, neckZ: 0.38f);
        b.Snout(new Vector3(0.22f, 0.2f, 0.16f), 0.3f, 0f, PrimitiveShape.Cylinder, coat.Inner, reach: 0.42f);
        // Root of the tusk, low on the head and forward; from here it climbs 0.2 while spreading
        // 0.06 outward and forward.
        var tusk = b.HeadCentre + new Vector3(0.11f, -0.12f, 0.3f);
        b.PairSpan(b.Head, "Tusk", PrimitiveShape.Cone, coat.Horn, tusk, tusk + new Vector3(0.06f, 0.2f, 0.06f), 0.06f);
        b.Eyes(0.05f, 0.3f, 0.18f, 0.35f);
        b.Ears(PrimitiveShape.Cone, new Vector3(0.13f, 0.17f, 0.05f), 0.32f, 0.32f, 0.15f, 32f, lean: -20f);
        b.AddTail(new Vector3(0.03f, 0.22f, 0.03f), -40f, PrimitiveShape.Cylinder, rise: 0.2f);
        return b;
    }

    public static BodyBuilder Stag(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "stag", coat);
        b.Trunk(1.1f, 0.4f, 0.5f, 0.72f, pitch: 4f);
        // Near the tail end the torso is only about 0.21 wide, so this 0.28 patch shows around it,
        // while its back stays at -0.53, inside the torso's end at -0.55.
        b.Add(b.Body, "Rump", PrimitiveShape.Sphere, coat.Belly, new Vector3(0f, 0.05f, -0.47f), new Vector3(0.28f, 0.3f, 0.12f));
        b.Legs(0.075f, 0.34f, 0.32f, 0.3f, color: ModelKit.Shade(coat.Fur, 0.8f));
        b.Skull(new Vector3(0.2f, 0.22f, 0.3f), 0.5f, 0.08f, pitch: 25f, neckZ: 0.5f);
        b.Neck(0.18f, 0.3f);
        b.Snout(new Vector3(0.13f, 0.12f, 0.16f), 0.35f, 0.05f, reach: 0.35f);
        b.Eyes(0.04f, 0.36f, 0.18f, 0.25f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.06f, 0.16f, 0.03f), 0.45f, 0.1f, 0.15f, 65f);
        // Needs the skull in place first, because the antlers are laid out from HeadCentre.
        AddAntlers(b, coat.Horn);
        b.AddTail(new Vector3(0.07f, 0.1f, 0.05f), 40f, color: coat.Belly, rise: 0.2f);
        return b;
    }

    public static BodyBuilder Bear(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "bear", coat);
        b.Trunk(1.5f, 0.9f, 0.92f, 0.62f, pitch: 4f);
        // Shares the fur colour so it blends into the torso as a raised shoulder. Its top is at
        // 0.53, where the torso below has curved down to about 0.41.
        b.Add(b.Body, "Hump", PrimitiveShape.Sphere, coat.Fur, new Vector3(0f, 0.22f, 0.35f), new Vector3(0.78f, 0.62f, 0.7f));
        b.Legs(0.27f, 0.3f, 0.3f, 0.3f, footHeight: 0.07f);
        b.Skull(new Vector3(0.5f, 0.46f, 0.48f), 0.28f, 0.2f, neckZ: 0.44f);
        b.Snout(new Vector3(0.26f, 0.22f, 0.26f), 0.22f, 0.1f, color: coat.Belly);
        b.Eyes(0.06f, 0.27f, 0.15f, 0.4f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.16f, 0.15f, 0.07f), 0.38f, 0.3f, 0.1f, 25f);
        b.AddTail(new Vector3(0.14f, 0.14f, 0.14f), 20f, rise: 0.2f);
        return b;
    }

    /// <summary>
    /// Builds one antler as a chain of points and lets PairSpan make both sides. The beam runs from
    /// baseP to bend, and the tapering top and the tine both start at bend, so moving bend reshapes
    /// the whole antler without opening gaps. The top ends at baseP + (0.18, 0.47, -0.01).
    /// </summary>
    private static void AddAntlers(BodyBuilder b, Color color)
    {
        var baseP = b.HeadCentre + new Vector3(0.06f, 0.1f, -0.06f);
        var bend = baseP + new Vector3(0.12f, 0.22f, -0.06f);
        var top = bend + new Vector3(0.06f, 0.25f, 0.05f);
        b.PairSpan(b.Head, "Beam", PrimitiveShape.Cylinder, color, baseP, bend, 0.035f);
        b.PairSpan(b.Head, "BeamTop", PrimitiveShape.Cone, color, bend, top, 0.035f);
        b.PairSpan(b.Head, "Tine", PrimitiveShape.Cone, color, bend, bend + new Vector3(0.01f, 0.13f, 0.13f), 0.03f);
        // Lies on the beam itself, 40% of the way up at baseP + (0.048, 0.088, -0.024), so the
        // brow tine stays attached if the beam's ends move.
        var low = Vector3.Lerp(baseP, bend, 0.4f);
        b.PairSpan(b.Head, "BrowTine", PrimitiveShape.Cone, color, low, low + new Vector3(0.03f, 0.05f, 0.14f), 0.025f);
    }
}
