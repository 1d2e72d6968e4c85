using System.Numerics;

namespace Nestbound.Platform;

/// <summary>Plain triangle-list geometry in the game's space: clockwise seen from outside.</summary>
internal sealed class MeshData
{
    public MeshData(Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors ?? Array.Empty<Color>();
    }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    public Color[] Colors { get; }
}
