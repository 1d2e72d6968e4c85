using System.Numerics;

namespace Nestbound.Engine;

/// <summary>The area a <see cref="NavGrid"/> covers and how finely; distances in metres.</summary>
public sealed class NavGridSettings
{
    /// <summary>The corner of the area with the smallest x and z; its y is not used.</summary>
    public Vector3 Origin;

    public float SizeX = 100f;

    public float SizeZ = 100f;

    public float CellSize = 0.5f;

    /// <summary>Obstacles and ground edges are kept this far from every walkable cell centre.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>Highest height difference between neighbouring cells that an agent walks across.</summary>
    public float MaxStep = 0.4f;
}
