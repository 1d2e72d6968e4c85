/// <summary>The first five bodies: small, round and friendly (mouse, rabbit, hedgehog, fox, badger).</summary>
internal static class SmallAnimals
{
    /// <summary>
    /// One array serves each hedgehog built, so a write to it would change later ones too. Three
    /// pairs mirror X (±0.45, ±0.55, ±0.3) and two points sit at X = 0; move both points of a pair
    /// together to keep the spines symmetrical.
    /// </summary>
    private static readonly Vector2[] HedgehogSpines =
    {
        new(-0.45f, 0.35f), new(0.45f, 0.35f), new(0f, 0.1f), new(-0.55f, -0.2f), new(0.55f, -0.2f),
        new(0f, -0.45f), new(-0.3f, -0.7f), new(0.3f, -0.7f),
    };

    /// <summary>
    /// Legs, ears and tail share coat.Inner, so changing that one colour recolours all three. The
    /// builder itself is returned, so a caller can still add parts.
    /// </summary>
    public static BodyBuilder Mouse(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "mouse", coat);
        b.Trunk(0.42f, 0.27f, 0.27f, 0.07f, pitch: 6f);
        b.Belly(0.12f);
        b.Legs(0.05f, 0.3f, 0.28f, 0.28f, color: coat.Inner);
        b.Skull(new Vector3(0.22f, 0.2f, 0.24f), 0.07f, 0.09f);
        b.Snout(new Vector3(0.11f, 0.09f, 0.12f), 0.22f, 0.04f, color: coat.Fur);
        b.Eyes(0.05f, 0.27f, 0.12f, 0.36f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.15f, 0.15f, 0.03f), 0.36f, 0.32f, 0.05f, 22f, coat.Inner);
        b.AddTail(new Vector3(0.025f, 0.42f, 0.025f), 18f, PrimitiveShape.Cylinder, coat.Inner, rise: -0.05f);
        return b;
    }

    public static BodyBuilder Rabbit(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "rabbit", coat);
        b.Trunk(0.4f, 0.3f, 0.32f, 0.09f, pitch: 14f);
        b.Belly(0.15f);
        b.Legs(0.055f, 0.33f, 0.22f, 0.28f, color: coat.Belly);
        // The haunches hang on the body and take the fur colour, while the legs use the belly
        // colour. Their 0.12 sideways offset exceeds half their 0.11 width, so the two spheres do
        // not meet in the middle.
        b.Pair(b.Body, "Haunch", PrimitiveShape.Sphere, coat.Fur, new Vector3(0.12f, -0.04f, -0.09f), new Vector3(0.11f, 0.22f, 0.24f));
        b.Skull(new Vector3(0.21f, 0.2f, 0.22f), 0.13f, 0.05f);
        b.Snout(new Vector3(0.1f, 0.075f, 0.07f), 0.25f, 0.03f);
        b.Eyes(0.05f, 0.33f, 0.14f, 0.3f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.07f, 0.25f, 0.045f), 0.2f, 0.38f, 0.15f, 9f, lean: 12f);
        b.AddTail(new Vector3(0.11f, 0.11f, 0.11f), 30f, color: coat.Belly);
        return b;
    }

    public static BodyBuilder Hedgehog(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "hedgehog", coat);
        b.Trunk(0.46f, 0.36f, 0.3f, 0.06f);
        // Centre and size are locals because the coat sphere and its spines must use the same
        // values; changing them for one alone would leave spines floating or buried.
        var coatCentre = new Vector3(0f, 0.05f, -0.04f);
        var coatSize = new Vector3(0.42f, 0.32f, 0.46f);
        b.Add(b.Body, "SpineCoat", PrimitiveShape.Sphere, coat.Horn, coatCentre, coatSize);
        // The spine colour is derived from coat.Horn, the coat sphere's own colour, so a new Horn
        // value changes both together.
        b.Spikes(b.Body, "Spine", coatCentre, coatSize, HedgehogSpines, new Vector3(0.07f, 0.17f, 0.07f), 0.8f, ModelKit.Shade(coat.Horn, 0.8f));
        b.Legs(0.05f, 0.28f, 0.28f, 0.3f, color: coat.Dark);
        b.Skull(new Vector3(0.2f, 0.18f, 0.2f), -0.02f, 0.08f, color: coat.Belly);
        b.Snout(new Vector3(0.09f, 0.08f, 0.14f), 0.2f, 0.04f, PrimitiveShape.Cone, coat.Belly);
        b.Eyes(0.04f, 0.3f, 0.18f, 0.35f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.06f, 0.06f, 0.02f), 0.35f, 0.3f, 0.05f, 20f, coat.Fur);
        b.AddTail(new Vector3(0.04f, 0.08f, 0.04f), -30f, PrimitiveShape.Cone, coat.Fur);
        return b;
    }

    public static BodyBuilder Fox(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "fox", coat);
        b.Trunk(0.62f, 0.26f, 0.28f, 0.3f);
        b.Belly(0.14f);
        b.Legs(0.06f, 0.32f, 0.3f, 0.32f, footHeight: 0.13f);
        b.Skull(new Vector3(0.23f, 0.2f, 0.23f), 0.12f, 0.1f);
        b.Snout(new Vector3(0.11f, 0.09f, 0.2f), 0.25f, 0.035f, PrimitiveShape.Cone, coat.Belly);
        b.Eyes(0.04f, 0.3f, 0.18f, 0.36f);
        b.Ears(PrimitiveShape.Cone, new Vector3(0.1f, 0.16f, 0.05f), 0.3f, 0.38f, 0.05f, 14f);
        // The returned tail is kept because the tip below copies its rotation.
        var tail = b.AddTail(new Vector3(0.14f, 0.44f, 0.14f), 22f, rise: 0.05f);
        // This must follow AddTail, since it uses b.Tail. The 22 degrees repeat the tail's angle,
        // so change both together or the tip leaves the tail's line. Its 0.42 offset stays just
        // under the tail's 0.44 length.
        b.Add(b.Tail!, "TailTip", PrimitiveShape.Sphere, coat.Belly, BodyBuilder.TailDirection(22f) * 0.42f, new Vector3(0.1f, 0.14f, 0.1f),
            tail.Transform.LocalEulerAngles);
        return b;
    }

    public static BodyBuilder Badger(Scene scene, Coat coat)
    {
        var b = new BodyBuilder(scene, "badger", coat);
        b.Trunk(0.76f, 0.46f, 0.44f, 0.2f);
        b.Legs(0.11f, 0.3f, 0.3f, 0.3f, color: coat.Dark);
        b.Skull(new Vector3(0.27f, 0.24f, 0.3f), 0.06f, 0.12f, color: coat.Belly);
        // Offsets start from HeadCentre, so the stripes follow the head. Half a stripe's width is
        // 0.045, less than the 0.075 offset, which leaves a band of the skull's belly colour
        // between them. Their 0.31 depth slightly exceeds the skull's 0.3; much smaller stripes
        // would sink into it.
        b.Pair(b.Head, "Stripe", PrimitiveShape.Sphere, coat.Dark, b.HeadCentre + new Vector3(0.075f, 0.025f, 0.01f), new Vector3(0.09f, 0.23f, 0.31f));
        b.Snout(new Vector3(0.13f, 0.11f, 0.16f), 0.2f, 0.05f, PrimitiveShape.Cone, coat.Belly);
        b.Eyes(0.035f, 0.26f, 0.08f, 0.42f);
        b.Ears(PrimitiveShape.Sphere, new Vector3(0.08f, 0.07f, 0.03f), 0.4f, 0.3f, 0.2f, 30f, coat.Belly);
        b.AddTail(new Vector3(0.12f, 0.2f, 0.12f), 10f);
        return b;
    }
}
