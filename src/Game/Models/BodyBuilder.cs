/// <summary>
/// Builds one four-legged body: a root at the feet facing +Z, a model node, the trunk on a Body joint, legs hung
/// from hip joints, the head on a neck joint, a tail joint, and at the end the rig, its animator and the fishing anchors.
/// Joints rest with no rotation, so a clip's pose is the whole pose; every shaping turn sits on the drawn parts
/// under them. An animal is drawn in any units; <see cref="Finish"/> scales it to its listed height.
/// </summary>
internal sealed class BodyBuilder
{
    /// <summary>A baby is half its parent's height, with a head this much bigger for its body.</summary>
    public const float BabyHeight = 0.5f;
    public const float BabyHead = 1.4f;

    /// <summary>A rod model lies along its anchor's +Y from the grip at the origin; the line tip sits this far up.</summary>
    public const float RodLength = 1.6f;

    private static readonly string[] LegNames = { "FrontLeftLeg", "FrontRightLeg", "BackLeftLeg", "BackRightLeg" };

    private readonly Scene scene;
    private readonly Transform?[] legs = new Transform?[4];
    private Transform? body;
    private Transform? head;

    public BodyBuilder(Scene scene, string name, Coat coat)
    {
        this.scene = scene;
        Coat = coat;
        Root = scene.Create(name);
        Model = scene.Create("Model", Root.Transform).Transform;
    }

    public Coat Coat { get; }

    public GameObject Root { get; }

    public Transform Model { get; }

    public Transform Body => body ?? throw new InvalidOperationException("Trunk first");

    public Transform Head => head ?? throw new InvalidOperationException("Skull first");

    public Transform? Tail { get; private set; }

    public Transform? LeftWing { get; set; }

    public Transform? RightWing { get; set; }

    public float Length { get; private set; }

    public float Width { get; private set; }

    public float Depth { get; private set; }

    public float HipY { get; private set; }

    public Vector3 HeadSize { get; private set; }

    /// <summary>Centre of the skull in the head joint's space.</summary>
    public Vector3 HeadCentre { get; private set; }

    /// <summary>Where the mouth is, in the head joint's space (rods and fish are held there).</summary>
    public Vector3 Mouth { get; private set; }

    /// <summary>The trunk: an egg of fur from hip height up, tilted up at the front by <paramref name="pitch"/> degrees.</summary>
    public MeshRenderer Trunk(float length, float width, float depth, float hipY, float pitch = 0f)
    {
        Length = length;
        Width = width;
        Depth = depth;
        HipY = hipY;
        body = ModelKit.Pivot(scene, Model, "Body", new Vector3(0f, hipY + 0.4f * depth, 0f));
        var trunk = Add(body, "Trunk", PrimitiveShape.Sphere, Coat.Fur, Vector3.Zero, new Vector3(width, depth, length), new Vector3(-pitch, 0f, 0f));
        trunk.CastsBlobShadow = true;
        return trunk;
    }

    /// <summary>A paler underside and chest.</summary>
    public MeshRenderer Belly(float forward = 0.1f, float scale = 0.8f, float drop = 0.14f) =>
        Add(Body, "Belly", PrimitiveShape.Sphere, Coat.Belly, new Vector3(0f, -Depth * drop, Length * forward),
            new Vector3(Width * scale, Depth * 0.72f, Length * 0.7f));

    /// <summary>Four legs from the ground up into the trunk; hooves or paws in the dark colour when asked.</summary>
    public void Legs(float width, float frontZ = 0.3f, float backZ = 0.3f, float spread = 0.3f, float footHeight = 0f,
        float frontLift = 0f, Color? color = null, Color? footColor = null)
    {
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float x = (i % 2 == 0 ? -1f : 1f) * Width * spread;
            float z = front ? Length * frontZ : -Length * backZ;
            float top = HipY + Depth * 0.15f + (front ? frontLift : 0f);
            var hip = ModelKit.Pivot(scene, Model, LegNames[i], new Vector3(x, top, z));
            Add(hip, "Leg", PrimitiveShape.Cylinder, color ?? Coat.Fur, new Vector3(0f, -top / 2f, 0f), new Vector3(width, top, width));
            if (footHeight > 0f)
            {
                Add(hip, "Foot", PrimitiveShape.Cylinder, footColor ?? Coat.Dark, new Vector3(0f, -top + footHeight / 2f, 0f),
                    new Vector3(width * 1.12f, footHeight, width * 1.12f));
            }
            legs[i] = hip;
        }
    }

    /// <summary>The head joint at the front top of the trunk and the skull ahead of it.</summary>
    public MeshRenderer Skull(Vector3 size, float rise, float forward, float pitch = 0f, float neckZ = 0.42f, Color? color = null)
    {
        HeadSize = size;
        head = ModelKit.Pivot(scene, Body, "Head", new Vector3(0f, rise, Length * neckZ));
        if (Coat.IsBaby) head.LocalScale = new Vector3(BabyHead);
        HeadCentre = new Vector3(0f, 0f, forward);
        Mouth = HeadCentre + new Vector3(0f, -size.Y * 0.25f, size.Z * 0.45f);
        return Add(head, "Skull", PrimitiveShape.Sphere, color ?? Coat.Fur, HeadCentre, size, new Vector3(pitch, 0f, 0f));
    }

    /// <summary>A neck from the trunk's front up to the head joint.</summary>
    public MeshRenderer Neck(float thickness, float from = 0.28f, Color? color = null)
    {
        var start = new Vector3(0f, Depth * 0.1f, Length * from);
        var end = Head.LocalPosition + HeadCentre * 0.3f;
        return ModelKit.Span(scene, Body, "Neck", PrimitiveShape.Cylinder, color ?? Coat.Fur, start, end, thickness, thickness * 0.5f);
    }

    /// <summary>
    /// A muzzle ahead of the skull (a sphere, or a cone or cylinder pointing forward), with a dark nose on its tip
    /// unless <paramref name="noseSize"/> is 0. <paramref name="size"/> is width, height and length.
    /// </summary>
    public MeshRenderer Snout(Vector3 size, float drop = 0.2f, float noseSize = 0f, PrimitiveShape shape = PrimitiveShape.Sphere,
        Color? color = null, float reach = 0.4f)
    {
        var centre = HeadCentre + new Vector3(0f, -HeadSize.Y * drop, HeadSize.Z * reach + size.Z * 0.3f);
        bool round = shape == PrimitiveShape.Sphere;
        var snout = Add(Head, "Snout", shape, color ?? Coat.Belly, centre,
            round ? size : new Vector3(size.X, size.Z, size.Y), round ? default : new Vector3(90f, 0f, 0f));
        Mouth = centre + new Vector3(0f, -size.Y * 0.3f, size.Z * 0.4f);
        if (noseSize > 0f)
        {
            float tip = shape == PrimitiveShape.Cone ? 0.42f : 0.47f;
            Add(Head, "Nose", PrimitiveShape.Sphere, Coat.Dark, centre + new Vector3(0f, size.Y * (round ? 0.2f : 0f), size.Z * tip), new Vector3(noseSize));
        }
        return snout;
    }

    /// <summary>Two eyes on the front of the skull; rivals' eyes glow a little.</summary>
    public void Eyes(float size, float spread = 0.3f, float up = 0.15f, float forward = 0.38f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = Add(Head, side < 0 ? "LeftEye" : "RightEye", PrimitiveShape.Sphere, Coat.Eye,
                HeadCentre + new Vector3(side * HeadSize.X * spread, HeadSize.Y * up, HeadSize.Z * forward), new Vector3(size));
            if (Coat.IsRival) ModelKit.Glow(eye, 0.6f);
        }
    }

    /// <summary>Two ears on top of the skull, leaning out by <paramref name="tilt"/> degrees and back by <paramref name="lean"/>.</summary>
    public void Ears(PrimitiveShape shape, Vector3 size, float spread, float up = 0.4f, float back = 0.1f, float tilt = 15f,
        Color? color = null, float lean = 0f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Add(Head, side < 0 ? "LeftEar" : "RightEar", shape, color ?? Coat.Fur,
                HeadCentre + new Vector3(side * HeadSize.X * spread, HeadSize.Y * up + size.Y * 0.35f, -HeadSize.Z * back),
                size, new Vector3(-lean, 0f, -side * tilt));
        }
    }

    /// <summary>The tail joint at the rump and a tail <paramref name="pitch"/> degrees above the horizontal.</summary>
    public MeshRenderer AddTail(Vector3 size, float pitch, PrimitiveShape shape = PrimitiveShape.Sphere, Color? color = null, float rise = 0.1f)
    {
        Tail = ModelKit.Pivot(scene, Body, "Tail", new Vector3(0f, Depth * rise, -Length * 0.46f));
        return Add(Tail, "TailPart", shape, color ?? Coat.Fur, TailDirection(pitch) * size.Y * 0.45f, size, ModelKit.UpToward(TailDirection(pitch)));
    }

    /// <summary>The way a tail of <paramref name="pitch"/> degrees points from its joint.</summary>
    public static Vector3 TailDirection(float pitch)
    {
        float p = pitch * Mathf.Deg2Rad;
        return new Vector3(0f, MathF.Sin(p), -MathF.Cos(p));
    }

    /// <summary>A drawn part under any joint of this body.</summary>
    public MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3 euler = default) =>
        ModelKit.Part(scene, parent, name, shape, color, position, size, euler);

    /// <summary>A part whose +Y runs between two points of a joint's space.</summary>
    public MeshRenderer Span(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 start, Vector3 end, float thickness) =>
        ModelKit.Span(scene, parent, name, shape, color, start, end, thickness);

    /// <summary>A pair of parts mirrored across the body's middle: x and the turns about Y and Z flip.</summary>
    public void Pair(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        Add(parent, "Left" + name, shape, color, position with { X = -position.X }, size, new Vector3(euler.X, -euler.Y, -euler.Z));
        Add(parent, "Right" + name, shape, color, position, size, euler);
    }

    /// <summary>A mirrored pair of spans; <paramref name="start"/> and <paramref name="end"/> are the right-hand one's.</summary>
    public void PairSpan(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 start, Vector3 end, float thickness)
    {
        Span(parent, "Left" + name, shape, color, start with { X = -start.X }, end with { X = -end.X }, thickness);
        Span(parent, "Right" + name, shape, color, start, end, thickness);
    }

    /// <summary>
    /// Cones standing out of an egg-shaped part (spines, bristles): each point gives the x and z of its foot as
    /// fractions of the part's half sizes; the cones lean back by <paramref name="lean"/>.
    /// </summary>
    public void Spikes(Transform parent, string name, Vector3 centre, Vector3 size, ReadOnlySpan<Vector2> points, Vector3 spike, float lean, Color color)
    {
        var half = size / 2f;
        for (int i = 0; i < points.Length; i++)
        {
            float u = points[i].X, v = points[i].Y;
            var n = new Vector3(u, MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v)), v);
            var foot = centre + n * half;
            var dir = Mathf.Normalized(Mathf.Normalized(n / half) + new Vector3(0f, 0f, -lean));
            Add(parent, name + i, PrimitiveShape.Cone, color, foot + dir * spike.Y * 0.3f, spike, ModelKit.UpToward(dir));
        }
    }

    /// <summary>
    /// Ends the body: the family's band round the neck, the scale that makes it <paramref name="height"/> metres
    /// tall (half that for a baby), the rig, and the five fishing anchors sized for that height (the gear is
    /// modelled for a one-metre animal).
    /// </summary>
    public GameObject Finish(float height)
    {
        if (Coat.Band is Color band) AddBand(band);
        if (Coat.IsBaby) KeepHeadOffTheGround();
        var (_, max) = ModelBounds.Measure(Root);
        float target = Coat.IsBaby ? height * BabyHeight : height;
        float k = max.Y > 1e-4f ? target / max.Y : 1f;
        Model.LocalScale = new Vector3(k);

        var rig = Root.AddComponent<AnimatorRig>();
        rig.Body = Body;
        rig.Head = Head;
        rig.Tail = Tail;
        rig.FrontLeftLeg = legs[0];
        rig.FrontRightLeg = legs[1];
        rig.BackLeftLeg = legs[2];
        rig.BackRightLeg = legs[3];
        rig.LeftWing = LeftWing;
        rig.RightWing = RightWing;
        rig.StrideLength = MathF.Max(0.2f, HipY * k * 1.6f);
        // The animator sits on the root beside its rig, where every owner of a body looks for it.
        BodyAnimation.AddTo(Root);
        AddAnchors(target * 0.9f / k);
        return Root;
    }

    /// <summary>
    /// A baby's bigger head must not push a hanging part (an elephant's trunk) into the ground: the head is
    /// enlarged only as far as its lowest point stays above the feet.
    /// </summary>
    private void KeepHeadOffTheGround()
    {
        var renderers = new List<MeshRenderer>();
        Head.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        float pivot = Head.Position.Y;
        float lowest = ModelBounds.Measure(renderers).Min.Y;
        float reach = (pivot - lowest) / BabyHead;
        float margin = 0.01f * pivot;
        if (pivot - reach * BabyHead >= margin || reach <= 0f) return;
        Head.LocalScale = new Vector3(MathF.Max(1f, (pivot - margin) / reach));
    }

    private void AddBand(Color color)
    {
        var start = new Vector3(0f, Depth * 0.1f, Length * 0.3f);
        var dir = Head.LocalPosition - start;
        float across = MathF.Min(HeadSize.X * 1.15f, Depth * 0.85f);
        ModelKit.Part(scene, Body, "Band", ModelMeshes.Ring, color, start + dir * 0.72f, new Vector3(across, across * 2f, across),
            ModelKit.UpToward(dir));
    }

    private void AddAnchors(float scale)
    {
        var size = new Vector3(scale);
        float headScale = Head.LocalScale.X;
        var rodInHand = ModelKit.Pivot(scene, Head, "RodInHand", Mouth + new Vector3(HeadSize.X * 0.12f, 0f, 0f), new Vector3(50f, 0f, 0f));
        rodInHand.LocalScale = size / headScale;
        var tip = ModelKit.Pivot(scene, rodInHand, "FishingLineTip", new Vector3(0f, RodLength, 0f));
        var rodOnBack = ModelKit.Pivot(scene, Body, "RodOnBack", new Vector3(Width * 0.18f, Depth * 0.46f, Length * 0.2f), new Vector3(-65f, 0f, 0f));
        rodOnBack.LocalScale = size;
        var belt = ModelKit.Pivot(scene, Body, "BobberOnBelt", new Vector3(-Width * 0.5f, -Depth * 0.05f, Length * 0.1f));
        belt.LocalScale = size;
        var held = ModelKit.Pivot(scene, Head, "ObjectInHand", Mouth + new Vector3(0f, 0f, HeadSize.Z * 0.05f));
        held.LocalScale = size / headScale;

        // The rod starts on the back and nothing is held, as the rod manager expects before its first call.
        rodInHand.GameObject.SetActive(false);
        held.GameObject.SetActive(false);

        var skin = Root.AddComponent<FishingSkinPlayer>();
        skin.rodInHand = rodInHand.GameObject;
        skin.rodOnBack = rodOnBack.GameObject;
        skin.fishingLineTip = tip;
        skin.pointBobberOnBelt = belt;
        skin.pointPlaceObjectInHand = held;
    }
}
