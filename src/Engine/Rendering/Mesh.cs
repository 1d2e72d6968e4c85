using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The primitive shapes every body and prop of the game is built from. Each fits a unit box centred on the
/// origin: cube 1×1×1; sphere, cylinder and cone 1 across and 1 tall (cone apex up); capsule 0.5 across and
/// 1 tall; plane 1×1 facing up; quad 1×1 facing -Z (towards a camera looking along +Z).
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Quad,
}

/// <summary>
/// Geometry a renderer draws: one of the shared primitives (unit sized, centred on the origin) or a custom
/// triangle list. The platform uploads each mesh once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private static readonly Mesh[] Primitives = CreatePrimitives();

    private Mesh(string name, PrimitiveShape? shape)
    {
        Name = name;
        Shape = shape;
    }

    public string Name { get; }

    /// <summary>The primitive this mesh is, or null for a custom mesh.</summary>
    public PrimitiveShape? Shape { get; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Per-vertex colours, multiplied with the material colour; empty means white.</summary>
    public Color[] Colors { get; private set; } = Array.Empty<Color>();

    /// <summary>Triangles, clockwise when seen from outside in the game's left-handed space.</summary>
    public int[] Indices { get; private set; } = Array.Empty<int>();

    public int Version { get; private set; }

    public static Mesh Primitive(PrimitiveShape shape) => Primitives[(int)shape];

    public static Mesh Custom(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        var mesh = new Mesh(name, null);
        mesh.Set(vertices, normals, indices, colors);
        return mesh;
    }

    /// <summary>Replaces the geometry of a custom mesh.</summary>
    public void Set(Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Indices = indices;
        Colors = colors != null && colors.Length == vertices.Length ? colors : Array.Empty<Color>();
        Version++;
    }

    private static Mesh[] CreatePrimitives()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        var meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes) meshes[(int)shape] = new Mesh(shape.ToString(), shape);
        return meshes;
    }
}
