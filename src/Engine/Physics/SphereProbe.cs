using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A sphere query's ball and filter, tested while the hash walks its cells.</summary>
internal readonly record struct SphereProbe(Vector3 Center, float Radius, QueryFilter Filter)
{
    public bool Accepts(Collider collider) => Filter.Accepts(collider) && Geometry.SphereOverlaps(Center, Radius, collider.Shape);
}
