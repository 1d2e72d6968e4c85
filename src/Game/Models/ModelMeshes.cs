/// <summary>
/// The game's own meshes for shapes no primitive gives: a ring (nest rims, scarves, portals) and a flat disc
/// (the attack disc). They are built once, never changed, and shared by every renderer that draws them.
/// </summary>
public static class ModelMeshes
{
    private const int RingSegments = 20;
    private const int RingSides = 8;
    private const int DiscSegments = 32;

    /// <summary>Ring lying flat in XZ: 1 m across at its outside, the tube 0.2 m thick.</summary>
    public static Mesh Ring { get; } = BuildRing(0.4f, 0.1f);

    /// <summary>The same ring resting on y = 0 (a nest rim sits on the ground, not half in it).</summary>
    public static Mesh GroundRing { get; } = BuildRing(0.4f, 0.1f, 0.1f);

    /// <summary>Thin ring (portals, halos): 1 m across outside, the tube 0.08 m thick.</summary>
    public static Mesh ThinRing { get; } = BuildRing(0.46f, 0.04f);

    /// <summary>Half a sphere standing on y = 0, 1 m across and 0.5 m tall: a bush or a dome that needs no ground to hide its lower half.</summary>
    public static Mesh Dome { get; } = BuildDome(0.5f, "Dome");

    /// <summary>A low dome, 1 m across and 0.2 m tall: a mound of moss or earth.</summary>
    public static Mesh Mound { get; } = BuildDome(0.2f, "Mound");

    /// <summary>Disc lying flat in XZ, 1 m across, from y = 0 to y = 0.05: scaled by (2r, 0.2, 2r) it is a 1 cm plate of radius r.</summary>
    public static Mesh Disc { get; } = BuildDisc(0.5f, 0.05f);

    private static Mesh BuildRing(float major, float minor, float lift = 0f)
    {
        int count = RingSegments * RingSides;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        for (int i = 0; i < RingSegments; i++)
        {
            float a = i * MathF.Tau / RingSegments;
            var radial = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (int j = 0; j < RingSides; j++)
            {
                float b = j * MathF.Tau / RingSides;
                var normal = radial * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                vertices[i * RingSides + j] = radial * major + normal * minor + new Vector3(0f, lift, 0f);
                normals[i * RingSides + j] = normal;
            }
        }
        var indices = new int[RingSegments * RingSides * 6];
        int k = 0;
        for (int i = 0; i < RingSegments; i++)
        {
            int i1 = (i + 1) % RingSegments;
            for (int j = 0; j < RingSides; j++)
            {
                int j1 = (j + 1) % RingSides;
                int a = i * RingSides + j, b = i1 * RingSides + j, c = i1 * RingSides + j1, d = i * RingSides + j1;
                // Clockwise seen from outside in the game's left-handed space.
                indices[k++] = a; indices[k++] = d; indices[k++] = c;
                indices[k++] = a; indices[k++] = c; indices[k++] = b;
            }
        }
        return Mesh.Custom(lift > 0f ? "GroundRing" : "Ring", vertices, normals, indices);
    }

    private static Mesh BuildDome(float height, string name)
    {
        const int segments = 16, rings = 6;
        var vertices = new Vector3[segments * (rings + 1)];
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            for (int k = 0; k <= rings; k++)
            {
                float phi = k * (MathF.PI / 2f) / rings;
                float r = 0.5f * MathF.Cos(phi);
                var p = new Vector3(MathF.Cos(a) * r, height * MathF.Sin(phi), MathF.Sin(a) * r);
                vertices[i * (rings + 1) + k] = p;
                // The normal of a squashed sphere leans toward its flat axis.
                normals[i * (rings + 1) + k] = Mathf.Normalized(new Vector3(p.X / 0.25f, p.Y / (height * height), p.Z / 0.25f));
            }
        }
        var indices = new int[segments * rings * 6];
        int n = 0;
        for (int i = 0; i < segments; i++)
        {
            int i1 = (i + 1) % segments;
            for (int k = 0; k < rings; k++)
            {
                int a = i * (rings + 1) + k, b = i1 * (rings + 1) + k, c = i1 * (rings + 1) + k + 1, d = i * (rings + 1) + k + 1;
                indices[n++] = a; indices[n++] = d; indices[n++] = c;
                indices[n++] = a; indices[n++] = c; indices[n++] = b;
            }
        }
        return Mesh.Custom(name, vertices, normals, indices);
    }

    private static Mesh BuildDisc(float radius, float thickness)
    {
        // Top and bottom faces each have their own centre and rim, so their normals stay flat.
        int rim = DiscSegments;
        var vertices = new Vector3[2 * (rim + 1)];
        var normals = new Vector3[vertices.Length];
        vertices[0] = new Vector3(0f, thickness, 0f);
        normals[0] = Vector3.UnitY;
        vertices[rim + 1] = Vector3.Zero;
        normals[rim + 1] = -Vector3.UnitY;
        for (int i = 0; i < rim; i++)
        {
            float a = i * MathF.Tau / rim;
            var p = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            vertices[1 + i] = p + new Vector3(0f, thickness, 0f);
            normals[1 + i] = Vector3.UnitY;
            vertices[rim + 2 + i] = p;
            normals[rim + 2 + i] = -Vector3.UnitY;
        }
        var indices = new int[rim * 6];
        int k = 0;
        for (int i = 0; i < rim; i++)
        {
            int i1 = (i + 1) % rim;
            indices[k++] = 0; indices[k++] = 1 + i1; indices[k++] = 1 + i;
            indices[k++] = rim + 1; indices[k++] = rim + 2 + i; indices[k++] = rim + 2 + i1;
        }
        return Mesh.Custom("Disc", vertices, normals, indices);
    }
}
