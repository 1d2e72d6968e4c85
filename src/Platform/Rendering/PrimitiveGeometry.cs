using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// The shared primitives, built once: all fit a unit box centred on the origin. Cube and plane are 1 wide,
/// sphere, cylinder and cone 1 across (cone apex up), the capsule 0.5 across and 1 tall, the plane faces +Y and
/// the quad faces -Z (towards a camera looking along +Z). Triangle counts stay low because llvmpipe is bound
/// by vertex work; round shapes also come in a coarse build for when they look small on screen.
/// </summary>
internal static class PrimitiveGeometry
{
    // Steps around the axis stay multiples of 4 so every build reaches the full width on both axes.
    public const int Segments = 16;
    public const int SphereRings = 8;

    /// <summary>Whether the shape has coarser builds (the flat ones are as simple as they get).</summary>
    public static bool HasCoarse(PrimitiveShape shape) =>
        shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule or PrimitiveShape.Cone;

    public static MeshData Build(PrimitiveShape shape, MeshDetail detail = MeshDetail.Full)
    {
        var (segments, rings) = detail switch
        {
            MeshDetail.Coarse => (8, 6),
            MeshDetail.Tiny => (8, 4),
            MeshDetail.Speck => (4, 2),
            _ => (Segments, SphereRings),
        };
        return shape switch
        {
            PrimitiveShape.Cube => Cube(),
            PrimitiveShape.Sphere => Lathe(SphereProfile(rings), segments),
            PrimitiveShape.Cylinder => Cylinder(segments),
            PrimitiveShape.Capsule => Lathe(CapsuleProfile(rings), segments),
            PrimitiveShape.Cone => Cone(segments),
            PrimitiveShape.Plane => Plane(),
            _ => Quad(),
        };
    }

    private static MeshData Cube()
    {
        var b = new GeometryBuilder();
        ReadOnlySpan<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var (u, v) = Tangents(n);
            b.AddQuad(n * 0.5f, u * 0.5f, v * 0.5f, n);
        }
        return b.ToMeshData();
    }

    private static MeshData Plane()
    {
        var b = new GeometryBuilder();
        b.AddQuad(Vector3.Zero, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 0.5f), Vector3.UnitY);
        return b.ToMeshData();
    }

    private static MeshData Quad()
    {
        var b = new GeometryBuilder();
        b.AddQuad(Vector3.Zero, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), -Vector3.UnitZ);
        return b.ToMeshData();
    }

    private static MeshData Cylinder(int segments)
    {
        var b = new GeometryBuilder(segments);
        var profile = new (float Radius, float Y, float NormalY)[] { (0.5f, -0.5f, 0f), (0.5f, 0.5f, 0f) };
        b.AddLathe(profile);
        b.AddDisc(0.5f, 0.5f, up: true);
        b.AddDisc(0.5f, -0.5f, up: false);
        return b.ToMeshData();
    }

    private static MeshData Cone(int segments)
    {
        var b = new GeometryBuilder(segments);
        // Side normals lean up by the slope: height 1, radius 0.5.
        float ny = 0.5f / MathF.Sqrt(1.25f);
        var profile = new (float Radius, float Y, float NormalY)[] { (0.5f, -0.5f, ny), (0f, 0.5f, ny) };
        b.AddLathe(profile);
        b.AddDisc(0.5f, -0.5f, up: false);
        return b.ToMeshData();
    }

    private static MeshData Lathe((float Radius, float Y, float NormalY)[] profile, int segments)
    {
        var b = new GeometryBuilder(segments);
        b.AddLathe(profile);
        return b.ToMeshData();
    }

    /// <summary>Rings from the bottom pole to the top pole; the normal follows the sphere.</summary>
    private static (float, float, float)[] SphereProfile(int rings)
    {
        var profile = new (float, float, float)[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings - MathF.PI / 2f;
            profile[i] = (0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), MathF.Sin(a));
        }
        return profile;
    }

    /// <summary>Two hemispheres of radius 0.25 joined by a straight band; normals as on each hemisphere.</summary>
    private static (float, float, float)[] CapsuleProfile(int rings)
    {
        int half = rings / 2;
        const float r = 0.25f;
        var profile = new (float, float, float)[2 * (half + 1)];
        for (int i = 0; i <= half; i++)
        {
            float a = MathF.PI / 2f * i / half - MathF.PI / 2f;
            profile[i] = (r * MathF.Cos(a), -0.25f + r * MathF.Sin(a), MathF.Sin(a));
            float b = MathF.PI / 2f * i / half;
            profile[half + 1 + i] = (r * MathF.Cos(b), 0.25f + r * MathF.Sin(b), MathF.Sin(b));
        }
        return profile;
    }

    /// <summary>Two axes spanning the face with normal n, ordered so the quad winds clockwise seen from outside.</summary>
    private static (Vector3 U, Vector3 V) Tangents(Vector3 n)
    {
        var helper = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(helper, n));
        var v = Vector3.Cross(n, u);
        return (u, v);
    }
}
