/// <summary>
/// The box a model fills in world space, from its renderers' shapes and transforms (tight for spheres,
/// cylinders and cones, not just their corner boxes), and a rough triangle count of what the platform draws.
/// </summary>
public static class ModelBounds
{
    /// <summary>Approximate triangles of each primitive as the platform tessellates it.</summary>
    public static int Triangles(Mesh mesh) => mesh.Shape switch
    {
        PrimitiveShape.Sphere => 288,
        PrimitiveShape.Capsule => 320,
        PrimitiveShape.Cylinder => 64,
        PrimitiveShape.Cone => 32,
        PrimitiveShape.Cube => 12,
        PrimitiveShape.Plane or PrimitiveShape.Quad => 2,
        _ => mesh.Indices.Length / 3,
    };

    /// <summary>
    /// Adds up per renderer, so a mesh shared by several renderers counts once for each: a sphere
    /// and a cone give 288 + 32 = 320. An empty list gives 0.
    /// </summary>
    public static int Triangles(IReadOnlyList<MeshRenderer> renderers)
    {
        int total = 0;
        for (int i = 0; i < renderers.Count; i++) total += Triangles(renderers[i].Mesh);
        return total;
    }

    /// <summary>World-space bounds of the renderers; an empty list gives an empty box at the origin.</summary>
    public static (Vector3 Min, Vector3 Max) Measure(IReadOnlyList<MeshRenderer> renderers)
    {
        // Without this return, an empty list would yield the inverted starting box below, with its
        // minimum above its maximum.
        if (renderers.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < renderers.Count; i++)
        {
            var (lo, hi) = Extent(renderers[i]);
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        return (min, max);
    }

    /// <summary>
    /// Inactive objects are measured too, so hidden parts enlarge the box. A root with no renderers
    /// gives the empty box at the origin.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Measure(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return Measure(renderers);
    }

    /// <summary>World-space bounds of one renderer's shape.</summary>
    public static (Vector3 Min, Vector3 Max) Extent(MeshRenderer renderer)
    {
        // Vectors are rows here: the first three rows are the part's local axes in world space,
        // scale included, and the fourth is its position.
        var m = renderer.Transform.LocalToWorldMatrix;
        var centre = new Vector3(m.M41, m.M42, m.M43);
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        switch (renderer.Mesh.Shape)
        {
            case PrimitiveShape.Sphere:
            {
                // Exact half extent of a rotated, stretched sphere along each world axis. A 2 x 1
                // x 1 sphere turned 45 degrees about Z reaches 0.79 in X, where its corner box
                // would reach 1.06.
                var e = 0.5f * Sqrt(ax * ax + ay * ay + az * az);
                return (centre - e, centre + e);
            }
            case PrimitiveShape.Cylinder:
            {
                // Half the axis plus the reach of the round end. Upright, 0.3 wide and 2 tall
                // gives (0.15, 1, 0.15).
                var e = 0.5f * Vector3.Abs(ay) + 0.5f * Sqrt(ax * ax + az * az);
                return (centre - e, centre + e);
            }
            case PrimitiveShape.Cone:
            {
                // The tip is a point and only the base has width, so the box encloses the tip and
                // the base disc and need not be symmetric about the centre.
                var apex = centre + 0.5f * ay;
                var baseCentre = centre - 0.5f * ay;
                var rim = 0.5f * Sqrt(ax * ax + az * az);
                return (Vector3.Min(apex, baseCentre - rim), Vector3.Max(apex, baseCentre + rim));
            }
            case PrimitiveShape.Plane:
            {
                // A plane lies in local X and Z and a quad in X and Y, so each leaves out its
                // third axis.
                var e = 0.5f * (Vector3.Abs(ax) + Vector3.Abs(az));
                return (centre - e, centre + e);
            }
            case PrimitiveShape.Quad:
            {
                var e = 0.5f * (Vector3.Abs(ax) + Vector3.Abs(ay));
                return (centre - e, centre + e);
            }
            // A mesh without a primitive shape is measured from its own vertices.
            case null:
                return CustomExtent(renderer.Mesh, m);
            default:
            {
                // Corner box for the cube and for shapes with no case above.
                var e = 0.5f * (Vector3.Abs(ax) + Vector3.Abs(ay) + Vector3.Abs(az));
                return (centre - e, centre + e);
            }
        }
    }

    /// <summary>
    /// Transforms each vertex to world space, so the cost grows with the vertex count. A mesh with
    /// no vertices gives an empty box at the origin instead of the inverted start values.
    /// </summary>
    private static (Vector3, Vector3) CustomExtent(Mesh mesh, Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return vertices.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>
    /// Works per component; callers pass sums of squares, so no input is negative.
    /// </summary>
    private static Vector3 Sqrt(Vector3 v) => new(MathF.Sqrt(v.X), MathF.Sqrt(v.Y), MathF.Sqrt(v.Z));
}
