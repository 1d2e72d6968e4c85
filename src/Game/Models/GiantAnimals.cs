/// <summary>The last three bodies: the giants (elephant, mammoth) and the dragon that crowns the table.</summary>
internal static class GiantAnimals
{
    /// <summary>
    /// Each entry has X = 0, and the Y values step back evenly by 0.38 (0.5, 0.12, -0.26), so an
    /// added spine should keep that spacing to stay in rhythm.
    /// </summary>
    private static readonly Vector2[] DragonSpines = { new(0f, 0.5f), new(0f, 0.12f), new(0f, -0.26f) };

    /// <summary>
    /// Trunk shapes the torso; the nose comes from AddTrunk. The parts placed from HeadCentre or
    /// HeadSize come after Skull, and that order has to stay, because their offsets are measured
    /// from the head.
    /// </summary>
    public static BodyBuilder Elephant(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "elephant", coat);
        b.Trunk(2.4f, 1.5f, 1.6f, 0.95f, pitch: 4f);
        b.Legs(0.46f, 0.3f, 0.3f, 0.28f, footHeight: 0.12f, footColor: coat.Belly);
        b.Skull(new Vector3(0.95f, 1.0f, 0.9f), 0.35f, 0.3f, neckZ: 0.4f);
        AddTrunk(b, 0.3f, coat.Fur);
        b.Pair(b.Head, "Ear", PrimitiveShape.Sphere, coat.Fur, b.HeadCentre + new Vector3(0.58f, 0.02f, -0.2f), new Vector3(0.12f, 1.0f, 0.85f),
            new Vector3(0f, -25f, 8f));
        // The straight form uses one cone per side, and its tip lies the full 0.65 forward of the
        // root.
        AddTusks(b, coat.Horn, 0.65f, false);
        b.Eyes(0.08f, 0.3f, 0.1f, 0.43f);
        b.AddTail(new Vector3(0.07f, 0.7f, 0.07f), -70f, PrimitiveShape.Cylinder, rise: 0.25f);
        return b;
    }

    public static BodyBuilder Mammoth(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "mammoth", coat);
        b.Trunk(2.5f, 1.7f, 1.8f, 1.0f, pitch: 10f);
        b.Add(b.Body, "Hump", PrimitiveShape.Sphere, coat.Fur, new Vector3(0f, 0.45f, 0.45f), new Vector3(1.3f, 1.2f, 1.3f));
        // Centred 0.45 below the body's origin and 1.2 tall, the shag hangs to about -1.05, past
        // the torso's half height of 0.9. At 1.75 it is also slightly wider than the 1.7 torso, so
        // it shows along the flanks.
        b.Add(b.Body, "Shag", PrimitiveShape.Sphere, coat.Belly, new Vector3(0f, -0.45f, 0.05f), new Vector3(1.75f, 1.2f, 2.3f));
        b.Legs(0.52f, 0.3f, 0.3f, 0.28f, footHeight: 0.14f, footColor: coat.Dark, color: coat.Belly);
        b.Skull(new Vector3(1.0f, 1.15f, 0.95f), 0.5f, 0.32f, pitch: 10f, neckZ: 0.42f);
        b.Add(b.Head, "Dome", PrimitiveShape.Sphere, coat.Belly, b.HeadCentre + new Vector3(0f, 0.42f, -0.12f), new Vector3(0.78f, 0.6f, 0.7f));
        AddTrunk(b, 0.28f, coat.Fur);
        b.Pair(b.Head, "Ear", PrimitiveShape.Sphere, coat.Belly, b.HeadCentre + new Vector3(0.48f, 0.05f, -0.18f), new Vector3(0.14f, 0.5f, 0.42f));
        AddTusks(b, coat.Horn, 1.0f, true);
        b.Eyes(0.08f, 0.42f, 0.06f, 0.38f);
        b.AddTail(new Vector3(0.1f, 0.5f, 0.1f), -65f, PrimitiveShape.Cylinder, coat.Belly, rise: 0.25f);
        return b;
    }

    public static BodyBuilder Dragon(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "dragon", coat);
        b.Trunk(2.4f, 1.1f, 1.15f, 1.0f, pitch: 8f);
        b.Belly(0.12f, 0.78f, 0.2f);
        // The size repeats the torso's numbers from Trunk (2.4, 1.1, 1.15) in X, Y, Z order.
        // Change both together, or the spines float above the back or sink into it.
        b.Spikes(b.Body, "Spine", Vector3.Zero, new Vector3(1.1f, 1.15f, 2.4f), DragonSpines, new Vector3(0.2f, 0.55f, 0.2f), 1.2f, coat.Horn);
        b.Legs(0.34f, 0.3f, 0.3f, 0.32f, color: ModelKit.Shade(coat.Fur, 0.8f));
        b.Skull(new Vector3(0.6f, 0.52f, 0.75f), 1.35f, 0.3f, pitch: -5f, neckZ: 0.6f);
        b.Neck(0.48f, 0.28f);
        b.Snout(new Vector3(0.42f, 0.28f, 0.8f), 0.3f, 0f, color: coat.Fur, reach: 0.2f);
        b.Add(b.Head, "Jaw", PrimitiveShape.Sphere, coat.Belly, b.HeadCentre + new Vector3(0f, -0.26f, 0.38f), new Vector3(0.36f, 0.14f, 0.7f));
        var horn = b.HeadCentre + new Vector3(0.2f, 0.2f, -0.2f);
        b.PairSpan(b.Head, "Horn", PrimitiveShape.Cone, coat.Horn, horn, horn + new Vector3(0.22f, 0.45f, -0.55f), 0.16f);
        b.Eyes(0.12f, 0.34f, 0.2f, 0.32f);
        // Has to follow Eyes, since GlowEyes only finds parts that already hang under Head.
        GlowEyes(b);
        var tail = b.AddTail(new Vector3(0.5f, 2.0f, 0.5f), -15f, PrimitiveShape.Cone, rise: 0.05f);
        // The -15 must match the angle given to AddTail. The point lies 1.8 along a tail 2.0 long,
        // and the spike also copies the tail's rotation so that both tilt together.
        var tip = BodyBuilder.TailDirection(-15f) * 1.8f;
        b.Add(b.Tail!, "TailSpike", PrimitiveShape.Cone, coat.Horn, tip + new Vector3(0f, 0.12f, 0f), new Vector3(0.12f, 0.5f, 0.35f),
            tail.Transform.LocalEulerAngles);
        AddWings(b, coat);
        return b;
    }

    /// <summary>
    /// Chains three cylinders, each starting where the last one ends, so moving one joint shifts
    /// all that follows. Thickness tapers by 1, 0.82 and 0.66: 0.3 gives 0.3, 0.246 and 0.198. The
    /// tip ends 1.45 below HeadCentre.
    /// </summary>
    private static void AddTrunk(BodyBuilder b, float thickness, Color color)
    {
        var a = b.HeadCentre + new Vector3(0f, -0.05f, b.HeadSize.Z * 0.42f);
        var c = a + new Vector3(0f, -0.55f, 0.18f);
        var d = c + new Vector3(0f, -0.55f, 0.05f);
        var e = d + new Vector3(0f, -0.3f, 0.14f);
        b.Span(b.Head, "TrunkTop", PrimitiveShape.Cylinder, color, a, c, thickness);
        b.Span(b.Head, "TrunkMid", PrimitiveShape.Cylinder, color, c, d, thickness * 0.82f);
        b.Span(b.Head, "TrunkTip", PrimitiveShape.Cylinder, color, d, e, thickness * 0.66f);
    }

    private static void AddTusks(BodyBuilder b, Color color, float length, bool curved)
    {
        var root = b.HeadCentre + new Vector3(0.2f, -0.32f, b.HeadSize.Z * 0.34f);
        if (!curved)
        {
            b.PairSpan(b.Head, "Tusk", PrimitiveShape.Cone, color, root, root + new Vector3(0.05f, -0.1f, length), 0.14f);
            return;
        }
        // Only this first section scales with length; the tip section is fixed. With length 1.0
        // the bend is at root + (0.2, -0.35, 0.8) and the point at root + (0.02, 0.2, 1.1), so the
        // tusk dips, then curls up and inward. Both sections are 0.2 thick so the joint stays
        // flush.
        var bend = root + new Vector3(0.2f, -0.35f, length * 0.8f);
        b.PairSpan(b.Head, "Tusk", PrimitiveShape.Cylinder, color, root, bend, 0.2f);
        b.PairSpan(b.Head, "TuskTip", PrimitiveShape.Cone, color, bend, bend + new Vector3(-0.18f, 0.55f, 0.3f), 0.2f);
    }

    private static void AddWings(BodyBuilder b, Coat coat)
    {
        // The membrane is halfway between fur and dark, then 10% darker: red values of 0.6 and 0.2
        // give 0.4, then 0.36. Alpha stays that of the fur.
        var membrane = ModelKit.Shade(coat.Dark == coat.Fur ? coat.Fur : ModelKit.Mix(coat.Fur, coat.Dark, 0.5f), 0.9f);
        // Runs twice, with side = -1 for the left wing and 1 for the right. Multiplying each X by
        // side mirrors the points without a negative scale.
        for (int side = -1; side <= 1; side += 2)
        {
            // Bone, finger and membrane hang from this pivot at the shoulder, so turning it swings
            // the whole wing. Their points are relative to it, not to the body.
            var wing = ModelKit.Pivot(b.Root.Scene, b.Body, side < 0 ? "LeftWing" : "RightWing", new Vector3(side * 0.42f, 0.42f, 0.45f));
            var elbow = new Vector3(side * 1.0f, 1.0f, -0.1f);
            var tip = new Vector3(side * 1.9f, 2.3f, -0.8f);
            b.Span(wing, "Bone", PrimitiveShape.Cylinder, coat.Dark, Vector3.Zero, elbow, 0.16f);
            b.Span(wing, "Finger", PrimitiveShape.Cone, coat.Dark, elbow, tip, 0.14f);
            // The third point sets how far the sheet reaches back. Sheet works out its rotation
            // from the three points, so each side gets its own orientation.
            ModelKit.Sheet(b.Root.Scene, wing, "Membrane", membrane, new Vector3(0f, 0.1f, 0f), tip, new Vector3(side * 0.6f, -0.1f, -1.9f), 0.05f);
            if (side < 0) b.LeftWing = wing;
            else b.RightWing = wing;
        }
    }

    private static void GlowEyes(BodyBuilder b)
    {
        for (int i = 0; i < b.Head.ChildCount; i++)
        {
            var part = b.Head.GetChild(i).GameObject;
            // Matches by name ending, case-sensitively, among direct children of Head: "LeftEye"
            // would glow, "Eyelid" would not. Renaming the eye parts would silently stop the glow,
            // and objects without a MeshRenderer are skipped.
            if (part.Name.EndsWith("Eye", StringComparison.Ordinal) && part.GetComponent<MeshRenderer>() is { } eye) ModelKit.Glow(eye, 0.9f);
        }
    }
}
