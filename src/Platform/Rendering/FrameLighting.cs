using System.Numerics;

namespace Nestbound.Platform;

/// <summary>The frame's lighting and fog as the shader takes them, in GL space.</summary>
internal struct FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 Ambient;

    /// <summary>Unit vector towards the sun.</summary>
    public Vector3 SunDirection;

    /// <summary>Colour × intensity; black when there is no sun.</summary>
    public Vector3 SunColor;
    public Vector3 MoonDirection;
    public Vector3 MoonColor;
    public Vector3 FogColor;

    /// <summary>Linear fog start and end distances.</summary>
    public Vector2 FogRange;
    public bool FogOn;

    /// <summary>How dark blob shadows are, 0..1, from the sun's shadow strength.</summary>
    public float ShadowStrength;
}
