namespace Nestbound.Engine;

/// <summary>The parts of an <see cref="AnimatorRig"/> in the order poses store them.</summary>
internal enum RigPart
{
    Body,
    Head,
    Tail,
    FrontLeftLeg,
    FrontRightLeg,
    BackLeftLeg,
    BackRightLeg,
    LeftWing,
    RightWing,
}
