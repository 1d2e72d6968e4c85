namespace Nestbound.Engine;

/// <summary>
/// The posable parts of a body built from primitives. Procedural clips move these; any part may be missing,
/// and a clip simply leaves a missing part alone.
/// </summary>
public sealed class AnimatorRig : Component
{
    /// <summary>The trunk: bobs while walking, leans into a lunge.</summary>
    public Transform? Body;

    public Transform? Head;

    public Transform? Tail;

    public Transform? FrontLeftLeg;

    public Transform? FrontRightLeg;

    public Transform? BackLeftLeg;

    public Transform? BackRightLeg;

    /// <summary>Wings or arms swing like legs when present.</summary>
    public Transform? LeftWing;

    public Transform? RightWing;

    /// <summary>Length of one stride in metres, so the walk cycle matches the ground speed.</summary>
    public float StrideLength = 0.8f;
}
