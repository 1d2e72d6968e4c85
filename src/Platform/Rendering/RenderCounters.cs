namespace Nestbound.Platform;

/// <summary>What the last frame drew, for the frame report and the benchmark.</summary>
internal struct RenderCounters
{
    public int Renderers;
    public int Culled;
    public int DrawCalls;
    public long Triangles;
    public int Translucent;
    public int Shadows;
    public int LineSegments;
}
