/// <summary>Levels 10 to 13: the heavyweights (moose, bison, tiger, rhino).</summary>
internal static class LargeAnimals
{
    /// <summary>
    /// Positions along the torso as fractions of its length, 0 being the middle and positive values
    /// toward the head. Keep them strictly between -0.5 and 0.5: beyond that Tiger takes the square
    /// root of a negative number and the stripe's size becomes NaN.
    /// </summary>
    private static readonly float[] TigerStripes = { 0.32f, 0.16f, 0f, -0.16f, -0.32f };

    public static BodyBuilder Moose(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "moose", coat);
        b.Trunk(1.7f, 0.7f, 0.88f, 1.05f, pitch: 6f);
        b.Add(b.Body, "Hump", PrimitiveShape.Sphere, coat.Fur, new Vector3(0f, 0.25f, 0.4f), new Vector3(0.55f, 0.6f, 0.7f));
        b.Legs(0.13f, 0.32f, 0.32f, 0.28f, footHeight: 0.1f, color: ModelKit.Shade(coat.Belly, 0.9f));
        b.Skull(new Vector3(0.32f, 0.36f, 0.6f), 0.5f, 0.22f, pitch: 35f, neckZ: 0.5f);
        b.Neck(0.36f, 0.3f);
        b.Snout(new Vector3(0.3f, 0.28f, 0.3f), 0.55f, 0f, color: coat.Fur, reach: 0.3f);
        // The half turn about X points the cone's tip down, because an unrotated cone has its tip
        // at +Y.
        b.Add(b.Head, "Dewlap", PrimitiveShape.Cone, coat.Fur, b.HeadCentre + new Vector3(0f, -0.3f, -0.05f), new Vector3(0.08f, 0.3f, 0.08f),
            new Vector3(180f, 0f, 0f));
        b.Eyes(0.055f, 0.42f, 0.18f, 0.1f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.08f, 0.22f, 0.04f), 0.45f, 0.2f, 0.2f, 70f);
        // Shared origin of beam, palm and point, so moving it carries the whole antler along.
        var root = b.HeadCentre + new Vector3(0.12f, 0.16f, -0.16f);
        b.PairSpan(b.Head, "AntlerBeam", PrimitiveShape.Cylinder, coat.Horn, root, root + new Vector3(0.18f, 0.08f, 0f), 0.07f);
        // The palm's inner end has to meet the beam. Half its 0.56 width, tilted by 22 degrees,
        // puts that end near root + (0.16, 0.095), close to the beam's end at root + (0.18, 0.08).
        // Change the offset, width or tilt together.
        b.Pair(b.Head, "AntlerPalm", PrimitiveShape.Sphere, coat.Horn, root + new Vector3(0.42f, 0.2f, -0.02f), new Vector3(0.56f, 0.07f, 0.4f),
            new Vector3(0f, 0f, 22f));
        b.Pair(b.Head, "AntlerPoint", PrimitiveShape.Cone, coat.Horn, root + new Vector3(0.6f, 0.36f, 0.06f), new Vector3(0.06f, 0.2f, 0.06f),
            new Vector3(0f, 0f, -25f));
        b.AddTail(new Vector3(0.1f, 0.14f, 0.08f), -30f, rise: 0.2f);
        return b;
    }

    public static BodyBuilder Bison(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "bison", coat);
        b.Trunk(1.9f, 0.9f, 1.05f, 0.7f, pitch: 8f);
        // Wider than the 0.9 torso, and set 0.42 forward so that it wraps roughly the front half
        // of the body and leaves the hindquarters in the fur colour.
        b.Add(b.Body, "Mane", PrimitiveShape.Sphere, coat.Belly, new Vector3(0f, 0.24f, 0.42f), new Vector3(1.02f, 1.05f, 1.05f), new Vector3(-15f, 0f, 0f));
        b.Legs(0.2f, 0.3f, 0.3f, 0.28f, footHeight: 0.1f, frontLift: 0.1f);
        // Hangs from Model where the mane hangs from Body, so this offset is in Model's space and
        // can't be compared with the mane's numbers.
        b.Pair(b.Model, "Chaps", PrimitiveShape.Sphere, coat.Belly, new Vector3(0.26f, 0.62f, 0.55f), new Vector3(0.3f, 0.42f, 0.32f));
        b.Skull(new Vector3(0.58f, 0.56f, 0.56f), -0.02f, 0.32f, pitch: 25f, neckZ: 0.44f, color: coat.Belly);
        b.Snout(new Vector3(0.34f, 0.3f, 0.22f), 0.38f, 0f, color: coat.Dark, reach: 0.35f);
        b.Add(b.Head, "Beard", PrimitiveShape.Cone, coat.Belly, b.HeadCentre + new Vector3(0f, -0.42f, 0.12f), new Vector3(0.22f, 0.4f, 0.18f),
            new Vector3(180f, 0f, 0f));
        var horn = b.HeadCentre + new Vector3(0.27f, 0.14f, -0.04f);
        b.PairSpan(b.Head, "HornBase", PrimitiveShape.Cylinder, coat.Horn, horn, horn + new Vector3(0.14f, 0.04f, 0f), 0.09f);
        // Starts 0.01 short of the base's end in X and Y, so the two pieces overlap where the horn
        // turns upward and no gap opens at the bend.
        b.PairSpan(b.Head, "Horn", PrimitiveShape.Cone, coat.Horn, horn + new Vector3(0.13f, 0.03f, 0f), horn + new Vector3(0.17f, 0.28f, 0.05f), 0.09f);
        b.Eyes(0.06f, 0.36f, 0.02f, 0.36f);
        b.AddTail(new Vector3(0.05f, 0.4f, 0.05f), -60f, PrimitiveShape.Cylinder, rise: 0.2f);
        return b;
    }

    public static BodyBuilder Tiger(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "tiger", coat);
        b.Trunk(1.8f, 0.62f, 0.66f, 0.62f);
        b.Belly(0.12f);
        for (int i = 0; i < TigerStripes.Length; i++)
        {
            // The 1.8 here and the 0.62 below repeat the length and width given to Trunk, so a
            // resized torso needs them changed too.
            float z = TigerStripes[i] * 1.8f;
            // The torso's relative thickness at z, from the ellipse equation, plus 3% so the ring
            // stands just proud of the fur. For the first stripe z = 0.576 and f = sqrt(1 - 0.64 *
            // 0.64) * 1.03, about 0.79; the middle one gets 1.03.
            float f = MathF.Sqrt(1f - (2f * z / 1.8f) * (2f * z / 1.8f)) * 1.03f;
            // Rings are 0.07 thin and tilt 12 degrees in alternate directions so they look less
            // regular. Raising them by 0.03 while using the width for the height lets the middle
            // ring clear the back but sink into the underside.
            b.Add(b.Body, "Stripe" + i, PrimitiveShape.Sphere, coat.Dark, new Vector3(0f, 0.03f, z), new Vector3(0.62f * f, 0.62f * f, 0.07f),
                new Vector3(i % 2 == 0 ? 12f : -12f, 0f, 0f));
        }
        b.Legs(0.2f, 0.32f, 0.32f, 0.3f);
        b.Skull(new Vector3(0.54f, 0.5f, 0.5f), 0.22f, 0.18f, neckZ: 0.42f);
        b.Pair(b.Head, "Cheek", PrimitiveShape.Sphere, coat.Belly, b.HeadCentre + new Vector3(0.18f, -0.1f, 0.08f), new Vector3(0.24f, 0.24f, 0.28f));
        b.Snout(new Vector3(0.26f, 0.18f, 0.2f), 0.18f, 0.09f, reach: 0.36f);
        b.Add(b.Head, "Brow", PrimitiveShape.Sphere, coat.Dark, b.HeadCentre + new Vector3(0f, 0.2f, 0.15f), new Vector3(0.3f, 0.06f, 0.22f), new Vector3(-20f, 0f, 0f));
        b.Eyes(0.07f, 0.24f, 0.1f, 0.42f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.15f, 0.15f, 0.06f), 0.36f, 0.36f, 0.1f, 20f);
        b.AddTail(new Vector3(0.12f, 0.8f, 0.12f), -20f, PrimitiveShape.Cylinder, rise: 0.15f);
        // The angle must match the one given to AddTail. UpToward turns the long axis (0.24) along
        // the tail, so a centre at 0.74 carries the tip past the tail's 0.8 length and caps its
        // end.
        b.Add(b.Tail!, "TailTip", PrimitiveShape.Sphere, coat.Dark, BodyBuilder.TailDirection(-20f) * 0.74f, new Vector3(0.14f, 0.24f, 0.14f),
            ModelKit.UpToward(BodyBuilder.TailDirection(-20f)));
        return b;
    }

    public static BodyBuilder Rhino(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "rhino", coat);
        b.Trunk(2.2f, 1.2f, 1.25f, 0.62f, pitch: 3f);
        var fold = ModelKit.Shade(coat.Fur, 0.85f);
        // At z = 0.5 the torso has narrowed to about 1.07 of its 1.2 width, so this 1.24 wide
        // plate stands out by some 0.09 on each side and reads as a fold of hide.
        b.Add(b.Body, "Shoulder", PrimitiveShape.Sphere, fold, new Vector3(0f, 0.12f, 0.5f), new Vector3(1.24f, 1.12f, 0.7f));
        b.Add(b.Body, "Haunch", PrimitiveShape.Sphere, fold, new Vector3(0f, 0.08f, -0.6f), new Vector3(1.22f, 1.1f, 0.8f));
        b.Legs(0.34f, 0.3f, 0.3f, 0.3f, footHeight: 0.1f, footColor: coat.Belly);
        b.Skull(new Vector3(0.62f, 0.62f, 0.9f), 0.0f, 0.42f, pitch: 22f, neckZ: 0.4f);
        b.Snout(new Vector3(0.5f, 0.46f, 0.42f), 0.35f, 0f, color: coat.Fur, reach: 0.3f);
        var horn = b.HeadCentre + new Vector3(0f, -0.02f, 0.62f);
        // Both horns sit on the centre line (X = 0), hence Span and not PairSpan. The cone narrows
        // toward the second point, so swapping the points would turn the horn upside down.
        b.Span(b.Head, "Horn", PrimitiveShape.Cone, coat.Horn, horn, horn + new Vector3(0f, 0.62f, 0.12f), 0.26f);
        var second = b.HeadCentre + new Vector3(0f, 0.16f, 0.36f);
        b.Span(b.Head, "SecondHorn", PrimitiveShape.Cone, coat.Horn, second, second + new Vector3(0f, 0.3f, -0.02f), 0.18f);
        b.Eyes(0.06f, 0.46f, 0.02f, 0.18f);
        b.Ears(PrimitiveShape.Cone, new Vector3(0.14f, 0.26f, 0.08f), 0.3f, 0.36f, 0.28f, 20f);
        b.AddTail(new Vector3(0.06f, 0.36f, 0.06f), -60f, PrimitiveShape.Cylinder, rise: 0.25f);
        return b;
    }
}
