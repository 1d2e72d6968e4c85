namespace Nestbound.Engine.Tests.Animation;

/// <summary>A test rig of two parts: a trunk and an arm.</summary>
internal sealed class PuppetRig : Rig
{
    public const int Trunk = 0;
    public const int Arm = 1;

    public Transform? TrunkPart;
    public Transform? ArmPart;

    public override Transform? GetPart(int index) => index switch
    {
        Trunk => TrunkPart,
        Arm => ArmPart,
        _ => null,
    };
}
