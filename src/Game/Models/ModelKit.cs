/// <summary>
/// Builds models part by part from the shared primitives. Every primitive is unit sized and centred on its
/// origin: the cube is 1 m on a side, the sphere 1 m across, the cylinder 1 m across and 1 m tall along Y, the
/// cone a 1 m base at y = -0.5 with its tip at y = +0.5. A part's size is therefore its local scale in metres.
/// </summary>
internal static class ModelKit
{
    /// <summary>An empty transform: a joint that clips pose, or an anchor that gear hangs from.</summary>
    public static Transform Pivot(Scene scene, Transform parent, string name, Vector3 localPosition, Vector3 euler = default)
    {
        var t = scene.Create(name, parent).Transform;
        t.LocalPosition = localPosition;
        if (euler != Vector3.Zero) t.LocalRotation = Mathf.Euler(euler);
        return t;
    }

    /// <summary>A drawn part: a primitive of <paramref name="size"/> metres at a local position and rotation.</summary>
    public static MeshRenderer Part(Scene scene, Transform parent, string name, PrimitiveShape shape, Color color,
        Vector3 localPosition, Vector3 size, Vector3 euler = default)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = size;
        if (euler != Vector3.Zero) obj.Transform.LocalRotation = Mathf.Euler(euler);
        return MeshRenderer.Add(obj, shape, color);
    }

    /// <summary>A part drawn with one of the game's own meshes (rings, flat discs).</summary>
    public static MeshRenderer Part(Scene scene, Transform parent, string name, Mesh mesh, Color color,
        Vector3 localPosition, Vector3 size, Vector3 euler = default)
    {
        var renderer = Part(scene, parent, name, PrimitiveShape.Cube, color, localPosition, size, euler);
        renderer.Mesh = mesh;
        return renderer;
    }

    /// <summary>Puts a renderer on an object that already exists (a model root that is itself the main part).</summary>
    public static MeshRenderer Skin(GameObject obj, PrimitiveShape shape, Color color) => MeshRenderer.Add(obj, shape, color);

    /// <summary>A soft glow for eyes and magic that stays visible at night.</summary>
    public static MeshRenderer Glow(MeshRenderer renderer, float strength = 0.8f)
    {
        var c = renderer.Color;
        renderer.Material.Emission = new Color(c.R * strength, c.G * strength, c.B * strength);
        return renderer;
    }

    /// <summary>A mix of two colours, keeping the first one's alpha.</summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t) with { A = a.A };

    /// <summary>A colour made darker (k below 1) or lighter toward white (k above 1).</summary>
    public static Color Shade(Color c, float k) => k <= 1f
        ? new Color(c.R * k, c.G * k, c.B * k, c.A)
        : Mix(c, Color.White, Mathf.Clamp01(k - 1f));

    /// <summary>Euler angles (X and Z, in degrees) that turn a part's +Y axis onto <paramref name="direction"/>.</summary>
    public static Vector3 UpToward(Vector3 direction)
    {
        var d = Mathf.Normalized(direction);
        if (d == Vector3.Zero) return Vector3.Zero;
        // Roll about Z tips +Y toward -X by sin; the pitch about X then swings it toward +Z.
        float roll = -MathF.Asin(Mathf.Clamp(d.X, -1f, 1f));
        float pitch = MathF.Atan2(d.Z, d.Y);
        return new Vector3(pitch * Mathf.Rad2Deg, 0f, roll * Mathf.Rad2Deg);
    }

    /// <summary>
    /// A flattened egg (a wing membrane, a leaf, a sail) in the plane of three points: it spans from
    /// <paramref name="a"/> to <paramref name="b"/> and reaches out toward <paramref name="c"/>.
    /// </summary>
    public static MeshRenderer Sheet(Scene scene, Transform parent, string name, Color color, Vector3 a, Vector3 b, Vector3 c, float thickness)
    {
        var span = b - a;
        var x = Mathf.Normalized(span);
        var foot = a + x * Vector3.Dot(c - a, x);
        var reach = c - foot;
        var z = Mathf.Normalized(reach);
        var y = Vector3.Cross(z, x);
        var renderer = Part(scene, parent, name, PrimitiveShape.Sphere, color, (a + b) / 2f + reach * 0.5f,
            new Vector3(span.Length(), thickness, reach.Length()));
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        renderer.Transform.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        return renderer;
    }

    /// <summary>A part whose +Y axis runs from <paramref name="from"/> to <paramref name="to"/> (a bone, a beam, a twig).</summary>
    public static MeshRenderer Span(Scene scene, Transform parent, string name, PrimitiveShape shape, Color color,
        Vector3 from, Vector3 to, float thickness, float overlap = 0f)
    {
        var d = to - from;
        float length = d.Length() + overlap;
        return Part(scene, parent, name, shape, color, (from + to) / 2f, new Vector3(thickness, length, thickness), UpToward(d));
    }
}
