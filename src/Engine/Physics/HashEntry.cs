using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A collider's bounds kept inline in a hash cell, so most candidates are rejected without touching the collider.</summary>
internal struct HashEntry
{
    public Vector3 Min;
    public Vector3 Max;
    public Collider Collider;

    /// <summary>The collider's layer as a mask bit, so a query on other layers passes it over unread.</summary>
    public int LayerBit;
}
