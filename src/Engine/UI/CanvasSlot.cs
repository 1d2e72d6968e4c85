using System.Numerics;

namespace Nestbound.Engine;

/// <summary>What the draw order sorts a canvas by, kept in one compact array indexed by the canvas's slot.</summary>
internal struct CanvasKey
{
    public float Distance;
    public int SortOrder;
    public int Id;
    public CanvasFlags Flags;
}

/// <summary>
/// Where a world canvas was last measured from its camera, beside its key: a still label found beyond the cull
/// distance, or behind a camera that has not moved since, is passed over from these alone, without its canvas
/// or transform being read.
/// </summary>
internal struct CanvasPlace
{
    public Vector3 Position;
    public Vector3 FarEye;
    public Vector3 FarForward;
    public float FarSlack;
    public float FarCull;
    public Quaternion Faced;
    public Camera? FarCamera;
    public Camera? WorldCamera;
}

[Flags]
internal enum CanvasFlags : ushort
{
    None = 0,
    WorldSpace = 1,
    Registered = 2,
    // Its transform or an ancestor changed since the position was last read.
    Moved = 4,
    PositionKnown = 8,
    // Last found beyond the cull distance, or near but behind the camera, as the place's far fields tell.
    Far = 16,
    Behind = 128,
    FacesCamera = 256,
    HasPointerTargets = 512,
    InPointerOrder = 1024,
    // Out of the sorted list, kept only while the list of canvases a pointer may reach still holds it.
    LeftDrawOrder = 2048,
    // Turned to the place's facing with no change to its transform since.
    Faced = 32,
    Included = 64,
}
