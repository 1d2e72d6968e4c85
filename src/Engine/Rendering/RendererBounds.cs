using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A renderer's world bounding sphere as the drawing platform last worked it out, kept in one compact array in
/// the renderers' order (<see cref="RenderWorld.Bounds"/>), so culling a still world walks that array instead of
/// every renderer. The engine clears <see cref="Valid"/> whenever the renderer's transform, mesh or shadow
/// setting changes.
/// </summary>
public struct RendererBounds
{
    public Vector3 Center;
    public float Radius;
    public bool Valid;
    public bool CastsShadow;
}
