/// <summary>Poses addressed by the body's part names rather than their indices.</summary>
internal static class RigPoseParts
{
    public static void Move(this RigPose pose, RigPart part, float x, float y, float z) => pose.Move((int)part, x, y, z);

    public static void Turn(this RigPose pose, RigPart part, float x, float y, float z) => pose.Turn((int)part, x, y, z);
}
