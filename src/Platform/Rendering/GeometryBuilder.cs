using System.Numerics;

namespace Nestbound.Platform;

/// <summary>Collects vertices and triangles, turning each triangle to wind clockwise seen from its outside.</summary>
internal sealed class GeometryBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<int> indices = new();
    private readonly int segments;

    /// <param name="segments">Steps around the Y axis for lathed shapes and discs.</param>
    public GeometryBuilder(int segments = PrimitiveGeometry.Segments) => this.segments = segments;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle unless it has no area; its outside is where the vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-12f) return;
        var outward = normals[a] + normals[b] + normals[c];
        indices.Add(a);
        if (Vector3.Dot(cross, outward) >= 0f)
        {
            indices.Add(b);
            indices.Add(c);
        }
        else
        {
            indices.Add(c);
            indices.Add(b);
        }
    }

    public void AddQuad(Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
    {
        int a = AddVertex(center - u - v, normal);
        int b = AddVertex(center + u - v, normal);
        int c = AddVertex(center + u + v, normal);
        int d = AddVertex(center - u + v, normal);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Turns a profile (radius, height, vertical part of the normal) around the Y axis.</summary>
    public void AddLathe(ReadOnlySpan<(float Radius, float Y, float NormalY)> profile)
    {
        int first = vertices.Count;
        for (int ring = 0; ring < profile.Length; ring++)
        {
            var (radius, y, ny) = profile[ring];
            float radial = MathF.Sqrt(MathF.Max(0f, 1f - ny * ny));
            for (int s = 0; s <= segments; s++)
            {
                float angle = 2f * MathF.PI * s / segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                AddVertex(new Vector3(radius * cos, y, radius * sin), new Vector3(radial * cos, ny, radial * sin));
            }
        }
        for (int ring = 0; ring < profile.Length - 1; ring++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + ring * (segments + 1) + s;
                int b = a + 1;
                int c = a + segments + 1;
                int d = c + 1;
                AddTriangle(a, b, d);
                AddTriangle(a, d, c);
            }
        }
    }

    /// <summary>A flat disc at height y facing up or down.</summary>
    public void AddDisc(float radius, float y, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = AddVertex(new Vector3(0f, y, 0f), normal);
        for (int s = 0; s <= segments; s++)
        {
            float angle = 2f * MathF.PI * s / segments;
            AddVertex(new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle)), normal);
        }
        for (int s = 0; s < segments; s++) AddTriangle(center, center + 1 + s, center + 2 + s);
    }

    public MeshData ToMeshData() => new(vertices.ToArray(), normals.ToArray(), indices.ToArray());
}
