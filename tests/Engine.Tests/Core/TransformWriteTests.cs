/*
 * Tests which writes to a transform count as a change, judged by Version and by the cached matrix.
 * Pair gives a moved and turned parent with an offset child, so that an effect on the subtree can
 * be seen in the child. WriteSame puts back a value the transform already holds, which must leave
 * both versions alone, while a real change must raise them.
 */
namespace Nestbound.Engine.Tests.Core;

public sealed class TransformWriteTests
{
    private static (Scene Scene, Transform Parent, Transform Child) Pair()
    {
        var scene = new Scene(1, Log.ForTests());
        var parent = scene.Create("parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.EulerAngles = new Vector3(0f, 30f, 0f);
        var child = scene.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 1f, 2f);
        return (scene, parent, child);
    }

    public static TheoryData<string> Writes => new() { "position", "local position", "rotation", "local rotation", "scale", "both" };

    private static void WriteSame(Transform t, string what)
    {
        switch (what)
        {
            case "position": t.Position = t.Position; break;
            case "local position": t.LocalPosition = t.LocalPosition; break;
            case "rotation": t.LocalRotation = t.LocalRotation; break;
            // Normalising may alter the last bits of the quaternion, and the write must still pass
            // as the value held.
            case "local rotation": t.LocalRotation = Quaternion.Normalize(t.LocalRotation); break;
            case "scale": t.LocalScale = t.LocalScale; break;
            default: t.SetPositionAndRotation(t.Position, t.Rotation); break;
        }
    }

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_of_the_value_held_keeps_the_cached_pose_of_the_whole_subtree(string what)
    {
        var (_, parent, child) = Pair();
        // Reading the matrix first brings the child's pose up to date, so there is a cached pose
        // to keep.
        var world = child.LocalToWorldMatrix;
        int parentVersion = parent.Version, childVersion = child.Version;
        WriteSame(parent, what);
        Assert.Equal(parentVersion, parent.Version);
        Assert.Equal(childVersion, child.Version);
        Assert.Equal(world, child.LocalToWorldMatrix);
    }

    [Fact]
    public void A_real_change_still_moves_the_subtree_and_a_move_with_a_turn_is_one_change()
    {
        var (_, parent, child) = Pair();
        int version = child.Version;
        parent.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Mathf.Euler(0f, 90f, 0f));
        // One step up, not two, though position and rotation both changed.
        Assert.Equal(version + 1, child.Version);
        // A yaw of 90 turns the child's local (0, 1, 2) into (2, 1, 0); adding (5, 0, 0) gives (7,
        // 1, 0).
        Assert.True(Vector3.Distance(new Vector3(7f, 1f, 0f), child.Position) < 1e-4f, $"{child.Position}");
    }

    [Fact]
    public void Writing_the_rotation_back_drops_the_kept_euler_angles_as_any_rotation_write_does()
    {
        var (_, parent, _) = Pair();
        parent.LocalEulerAngles = new Vector3(100f, 0f, 0f);
        Assert.Equal(new Vector3(100f, 0f, 0f), parent.LocalEulerAngles);
        // An equal rotation is still a rotation write: the kept pitch of 100 goes, and the angles
        // are worked out from the quaternion again.
        parent.LocalRotation = parent.LocalRotation;
        Assert.Equal(Mathf.ToEuler(parent.LocalRotation), parent.LocalEulerAngles);
    }
}
