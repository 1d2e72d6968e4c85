/*
 * Turns left-handed game geometry into the flat arrays that MeshUploader copies to raylib. The
 * five-argument From checks the input first, then picks an indexed or an expanded layout, fills
 * positions, normals and optional colours in one loop, and measures the bounds last. TurnedCorner
 * supplies the winding change for both layouts, so it has to stay paired with the negated Z. Bad
 * input comes back as null plus a reason, which MeshCache logs; the MeshData overload throws
 * instead.
 */
using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// Geometry ready for raylib: Z mirrored, triangles turned counter-clockwise (GL's front face), 16-bit indices
/// (meshes above 65,535 vertices are expanded to a plain triangle list), and a bounding sphere in local space.
/// </summary>
internal sealed class GlMeshData
{
    private GlMeshData(float[] positions, float[] normals, byte[]? colors, ushort[]? indices, int vertexCount, int triangleCount, Vector3 center, float radius)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        VertexCount = vertexCount;
        TriangleCount = triangleCount;
        BoundsCenter = center;
        BoundsRadius = radius;
    }

    public float[] Positions { get; }

    public float[] Normals { get; }

    public byte[]? Colors { get; }

    /// <summary>
    /// Null for an expanded mesh, whose vertices are already in drawing order, three to a triangle.
    /// </summary>
    public ushort[]? Indices { get; }

    public int VertexCount { get; }

    public int TriangleCount { get; }

    /// <summary>Centre of the bounding sphere in the game's local space (not mirrored).</summary>
    public Vector3 BoundsCenter { get; }

    public float BoundsRadius { get; }

    /// <summary>Converts game geometry; null with a reason when it cannot be drawn.</summary>
    public static GlMeshData? From(Vector3[] vertices, Vector3[] normals, int[] indices, Color[] colors, out string? error)
    {
        error = null;
        if (vertices.Length == 0 || indices.Length < 3)
        {
            error = "it has no triangles";
            return null;
        }
        if (indices.Length % 3 != 0)
        {
            error = $"its index count {indices.Length} is not a multiple of 3";
            return null;
        }
        // All indices are checked before any is used, so the loops below can read vertices without
        // further tests. The cast to uint turns a negative index into a huge number, and one
        // comparison covers both ends.
        for (int i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertices.Length)
            {
                error = $"index {indices[i]} at {i} is outside its {vertices.Length} vertices";
                return null;
            }
        }
        // Normals and colours count only when there is exactly one per vertex. Otherwise normals
        // fall back to straight up and colours stay null.
        bool hasNormals = normals.Length == vertices.Length;
        bool hasColors = colors.Length == vertices.Length;
        bool indexed = vertices.Length <= ushort.MaxValue;
        // Expanding gives every triangle corner its own vertex: 70,000 vertices with 300,000
        // indices become 300,000 vertices.
        int count = indexed ? vertices.Length : indices.Length;
        var positions = new float[count * 3];
        var glNormals = new float[count * 3];
        var glColors = hasColors ? new byte[count * 4] : null;
        for (int i = 0; i < count; i++)
        {
            // Expanded meshes take vertices in turned triangle order: 0, 2, 1 of every triangle.
            int source = indexed ? i : indices[TurnedCorner(i)];
            var p = vertices[source];
            positions[i * 3] = p.X;
            positions[i * 3 + 1] = p.Y;
            positions[i * 3 + 2] = -p.Z;
            var n = hasNormals ? normals[source] : Vector3.UnitY;
            glNormals[i * 3] = n.X;
            glNormals[i * 3 + 1] = n.Y;
            glNormals[i * 3 + 2] = -n.Z;
            if (glColors != null)
            {
                var c = colors[source];
                glColors[i * 4] = ColorConvert.ToByte(c.R);
                glColors[i * 4 + 1] = ColorConvert.ToByte(c.G);
                glColors[i * 4 + 2] = ColorConvert.ToByte(c.B);
                glColors[i * 4 + 3] = ColorConvert.ToByte(c.A);
            }
        }
        ushort[]? glIndices = null;
        if (indexed)
        {
            glIndices = new ushort[indices.Length];
            for (int i = 0; i < indices.Length; i++) glIndices[i] = (ushort)indices[TurnedCorner(i)];
        }
        var (center, radius) = Bounds(vertices);
        return new GlMeshData(positions, glNormals, glColors, glIndices, count, indices.Length / 3, center, radius);
    }

    public static GlMeshData From(MeshData data) =>
        From(data.Vertices, data.Normals, data.Indices, data.Colors, out _) ?? throw new InvalidOperationException("built-in geometry is empty");

    /// <summary>Mirroring reverses the winding, so corners 1 and 2 of every triangle swap.</summary>
    private static int TurnedCorner(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    /// <summary>
    /// Takes the middle of the bounding box, then the farthest vertex from it. Corners at ±0.5 on
    /// all axes give centre 0 and radius about 0.866.
    /// </summary>
    private static (Vector3 Center, float Radius) Bounds(Vector3[] vertices)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) continue;
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        // With no finite vertex, min and max keep their starting values and remain crossed, so the
        // sphere is a point at the origin.
        if (min.X > max.X) return (Vector3.Zero, 0f);
        var center = (min + max) * 0.5f;
        float radius = 0f;
        foreach (var v in vertices)
        {
            float d = Vector3.Distance(v, center);
            if (float.IsFinite(d)) radius = MathF.Max(radius, d);
        }
        return (center, radius);
    }
}
