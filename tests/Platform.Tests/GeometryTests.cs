/*
 * Checks the built-in shapes and their conversion into vertex arrays for OpenGL. PrimitiveGeometry
 * builds a mesh in the game's left-handed space; GlMeshData.From mirrors it, swaps two corners of
 * each triangle to keep it facing outward, and works out colours and bounds. Custom meshes take
 * the overload that reports an error, and large ones lose their indices. The helpers at the end
 * read a vertex or normal back from the flat arrays.
 */
namespace Nestbound.Platform.Tests;

public class GeometryTests
{
    /// <summary>
    /// Pairs each shape with each detail level, so a new enum value is tested without editing a
    /// list.
    /// </summary>
    public static TheoryData<PrimitiveShape, MeshDetail> Shapes()
    {
        var data = new TheoryData<PrimitiveShape, MeshDetail>();
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(shape, detail);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_primitive_faces_outward_once_mirrored_for_gl(PrimitiveShape shape, MeshDetail detail)
    {
        var data = GlMeshData.From(PrimitiveGeometry.Build(shape, detail));
        Assert.NotNull(data.Indices);
        var idx = data.Indices!;
        // Three indices make one triangle; t / 3 in the message is its number.
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = Vertex(data, idx[t]);
            var b = Vertex(data, idx[t + 1]);
            var c = Vertex(data, idx[t + 2]);
            // The sum of the three corner normals stands in for the outward direction, as smooth
            // shapes have a different normal at each corner.
            var n = Normal(data, idx[t]) + Normal(data, idx[t + 1]) + Normal(data, idx[t + 2]);
            // OpenGL front faces wind counter-clockwise, so their right-handed cross product points out.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
    }

    /// <summary>
    /// Height is along Y. The plane is flat in Y and the quad in Z, and the capsule is half as wide
    /// as it is tall.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 1f, 0f, 1f)]
    [InlineData(PrimitiveShape.Quad, 1f, 1f, 0f)]
    public void Primitives_are_unit_sized_and_centred(PrimitiveShape shape, float width, float height, float depth)
    {
        var v = PrimitiveGeometry.Build(shape).Vertices;
        // Starting from the opposite extreme lets the first vertex replace it on each axis.
        var min = v.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        var max = v.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        Assert.Equal(depth, max.Z - min.Z, 3);
        Assert.True(Vector3.Distance((min + max) / 2f, Vector3.Zero) < 1e-3f);
    }

    [Fact]
    public void The_quad_faces_a_camera_that_looks_along_forward()
    {
        var quad = PrimitiveGeometry.Build(PrimitiveShape.Quad);
        // A camera looking along +Z sees faces whose normals point back at it, along -Z.
        Assert.All(quad.Normals, n => Assert.Equal(-1f, n.Z, 5));
    }

    /// <summary>
    /// Budgets count triangles, hence the division by 3. The upper limits guard drawing cost and
    /// the lower ones the roundness.
    /// </summary>
    [Theory]
    [InlineData(MeshDetail.Full, 150, 300)]
    [InlineData(MeshDetail.Coarse, 50, 100)]
    [InlineData(MeshDetail.Tiny, 20, 50)]
    [InlineData(MeshDetail.Speck, 4, 16)]
    public void A_sphere_stays_within_the_triangle_budget_of_its_detail(MeshDetail detail, int min, int max)
    {
        Assert.InRange(PrimitiveGeometry.Build(PrimitiveShape.Sphere, detail).Indices.Length / 3, min, max);
    }

    /// <summary>
    /// Swapping detail levels must not make an object appear to shrink, so even a coarse mesh needs
    /// vertices at the extremes of the full one.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, MeshDetail.Tiny)]
    [InlineData(PrimitiveShape.Capsule, MeshDetail.Coarse)]
    [InlineData(PrimitiveShape.Cylinder, MeshDetail.Tiny)]
    [InlineData(PrimitiveShape.Cone, MeshDetail.Coarse)]
    [InlineData(PrimitiveShape.Sphere, MeshDetail.Speck)]
    [InlineData(PrimitiveShape.Capsule, MeshDetail.Speck)]
    [InlineData(PrimitiveShape.Cylinder, MeshDetail.Speck)]
    public void Coarser_builds_keep_the_size_of_the_full_one(PrimitiveShape shape, MeshDetail detail)
    {
        static (Vector3, Vector3) Bounds(MeshData d) =>
            (d.Vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min), d.Vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max));
        var (fullMin, fullMax) = Bounds(PrimitiveGeometry.Build(shape));
        var (min, max) = Bounds(PrimitiveGeometry.Build(shape, detail));
        Assert.True(Vector3.Distance(fullMin, min) < 1e-3f && Vector3.Distance(fullMax, max) < 1e-3f, $"{min}..{max} vs {fullMin}..{fullMax}");
    }

    /// <summary>
    /// There are three vertices, so index 3 is the first one out of range. Four indices leave a
    /// triangle incomplete, and an empty list has nothing to draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1, -1 }, "outside")]
    [InlineData(new[] { 0, 1, 2, 0 }, "multiple of 3")]
    [InlineData(new int[0], "no triangles")]
    public void Broken_custom_meshes_are_refused_with_a_reason(int[] indices, string reason)
    {
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var data = GlMeshData.From(vertices, Array.Empty<Vector3>(), indices, Array.Empty<Color>(), out string? error);
        Assert.Null(data);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_custom_mesh_keeps_its_vertex_colours_and_gets_its_bounds()
    {
        var vertices = new[] { new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f), new Vector3(0f, 2f, 2f) };
        var colors = new[] { Color.Red, Color.Green, new Color(0f, 0f, 1f, 0.5f) };
        var data = GlMeshData.From(vertices, Array.Empty<Vector3>(), new[] { 0, 1, 2 }, colors, out _)!;
        // Four bytes per vertex in RGBA order; the alpha of 0.5 rounds to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 128 }, data.Colors);
        // The box runs from (0, 0, 2) to (2, 2, 2), and its corners at the vertices lie sqrt(1 +
        // 1) from the centre. The centre keeps the game's Z of +2, while the stored position below
        // is mirrored to -2.
        Assert.Equal(new Vector3(1f, 1f, 2f), data.BoundsCenter);
        Assert.Equal(MathF.Sqrt(2f), data.BoundsRadius, 4);
        Assert.Equal(-2f, data.Positions[2]);
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_drawn_as_a_plain_triangle_list()
    {
        // A 16-bit index reaches 65535, so 70000 vertices cannot be addressed.
        int n = 70_000;
        var vertices = new Vector3[n];
        // X repeats 0, 1, 2, which lets the last check tell source vertex 1 from vertex 2.
        for (int i = 0; i < n; i++) vertices[i] = new Vector3(i % 3, i / 3 % 2, 0f);
        var indices = new[] { 0, 1, 2, 69_999, 69_998, 69_997 };
        var data = GlMeshData.From(vertices, Array.Empty<Vector3>(), indices, Array.Empty<Color>(), out _)!;
        Assert.Null(data.Indices);
        // Without indices each corner is written out: two triangles of three, however many source
        // vertices there were.
        Assert.Equal(6, data.VertexCount);
        Assert.Equal(2, data.TriangleCount);
        // Corners 1 and 2 swap: the second vertex drawn is source vertex 2.
        Assert.Equal(vertices[2].X, data.Positions[3]);
    }

    /// <summary>
    /// The index counts vertices, and each takes three floats in a row.
    /// </summary>
    private static Vector3 Vertex(GlMeshData d, int i) => new(d.Positions[i * 3], d.Positions[i * 3 + 1], d.Positions[i * 3 + 2]);

    private static Vector3 Normal(GlMeshData d, int i) => new(d.Normals[i * 3], d.Normals[i * 3 + 1], d.Normals[i * 3 + 2]);
}
