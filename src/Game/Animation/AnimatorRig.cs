/// <summary>
/// The posable parts of a body built from primitives. Procedural clips move these; any part may be missing,
/// and a clip simply leaves a missing part alone.
/// </summary>
public sealed class AnimatorRig : Rig
{
    /// <summary>What a stride is taken to be when the one set cannot be used.</summary>
    public const float FallbackStride = 0.8f;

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
    public float StrideLength = FallbackStride;

    private bool strideWarned;

    /// <summary>The stride length, or <see cref="FallbackStride"/> (logged once) when it is not a usable length.</summary>
    public float UsableStride
    {
        get
        {
            float stride = StrideLength;
            if (float.IsFinite(stride) && stride >= 0.05f) return stride;
            if (!strideWarned && GameObject != null)
            {
                strideWarned = true;
                Log.Warning($"Animator on '{Name}': stride length {stride} is not usable; {FallbackStride} m is used.");
            }
            return FallbackStride;
        }
    }

    public override Transform? GetPart(int index) => (RigPart)index switch
    {
        RigPart.Body => Body,
        RigPart.Head => Head,
        RigPart.Tail => Tail,
        RigPart.FrontLeftLeg => FrontLeftLeg,
        RigPart.FrontRightLeg => FrontRightLeg,
        RigPart.BackLeftLeg => BackLeftLeg,
        RigPart.BackRightLeg => BackRightLeg,
        RigPart.LeftWing => LeftWing,
        RigPart.RightWing => RightWing,
        _ => null,
    };
}
