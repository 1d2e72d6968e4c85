using System.Numerics;

namespace Nestbound.Engine;

/// <summary>A touching or overlapping pair seen from a capsule: the way out, how far apart, where it touches.</summary>
internal readonly record struct ShapeContact(Vector3 Normal, float Separation, Vector3 Point);
