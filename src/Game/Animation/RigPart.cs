/// <summary>The parts of a body's <see cref="AnimatorRig"/>, in the order poses store them.</summary>
public enum RigPart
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
