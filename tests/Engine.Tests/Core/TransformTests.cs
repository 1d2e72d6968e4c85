/*
 * Tests how transforms relate Euler angles, rotations, positions and parents. The expected values
 * rest on one convention: forward is +Z, positive yaw turns it toward +X, positive pitch tips it
 * down, and angles are in degrees. Tests that need a transform make their own scene, set local or
 * world values, and compare what reads back with poses worked out by hand. Near does most of these
 * comparisons with a small tolerance, because turning vectors leaves rounding errors.
 */
namespace Nestbound.Engine.Tests.Core;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_toward_plus_x_and_heading_is_atan2_x_z()
    {
        var scene = new Scene(1, Log.ForTests());
        var t = scene.Create("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        // Forward is (1, 0, 0) here, and atan2(1, 0) is 90 degrees.
        Assert.Equal(90f, Mathf.Heading(t.Forward), 3);
        t.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
    }

    public static TheoryData<float, float, float> EulerCases => new()
    {
        { 0, 0, 0 }, { 10, 20, 30 }, { 350, 200, 5 }, { 45, 270, 180 }, { 89, 45, 0 },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_read_back_in_0_to_360_and_give_the_same_rotation(float x, float y, float z)
    {
        var q = Mathf.Euler(x, y, z);
        var back = Mathf.ToEuler(q);
        // The upper limit stays just below 360, so a full turn has to read back as 0.
        foreach (float angle in new[] { back.X, back.Y, back.Z }) Assert.InRange(angle, 0f, 359.9999f);
        // The angles may differ from those given and still mean the same turn, so the rotations
        // are compared and not the numbers.
        var again = Mathf.Euler(back);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.9999f, $"{back} differs from ({x},{y},{z})");
    }

    [Fact]
    public void Euler_angles_read_back_as_given_so_turning_one_of_them_leaves_the_others_alone()
    {
        var scene = new Scene(1, Log.ForTests());
        var t = scene.Create("light").Transform;
        t.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        // Past the zenith a rotation alone would read back as (80, 150, 180); the angles given stay.
        for (float x = -90f; x < 270f; x += 7.5f)
        {
            // Y and Z are written back as they were read, so any flip in the reading would be
            // carried into the next turns.
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(x, e.Y, e.Z);
        }
        // The loop stops before 270, so the last pitch is 262.5; the yaw of -30 reads back as 330.
        Near(new Vector3(262.5f, 330f, 0f), t.LocalEulerAngles);
        Near(new Vector3(262.5f, 330f, 0f), t.EulerAngles);
        Assert.True(MathF.Abs(Quaternion.Dot(Mathf.Euler(262.5f, -30f, 0f), t.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_rotation_set_any_other_way_reads_back_from_the_rotation_itself()
    {
        var scene = new Scene(1, Log.ForTests());
        var t = scene.Create("t").Transform;
        t.LocalEulerAngles = new Vector3(100f, 0f, 0f);
        Near(new Vector3(100f, 0f, 0f), t.LocalEulerAngles);
        // The rotation is the same, but writing it as a quaternion drops the kept angles. A pitch
        // of 100 is then read from the rotation as (80, 180, 180).
        t.LocalRotation = Mathf.Euler(100f, 0f, 0f);
        Near(new Vector3(80f, 180f, 180f), t.LocalEulerAngles);
        // An angle that isn't a number is refused, so the values read before must still stand.
        t.LocalEulerAngles = new Vector3(float.NaN, 0f, 0f);
        Near(new Vector3(80f, 180f, 180f), t.LocalEulerAngles);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var q = Mathf.Euler(90, 90, 0);
        // X first tips forward down, then Y turns it: (0,-1,0) stays down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        var roll = Mathf.Euler(0, 90, 90);
        // Z roll turns +X to +Y first; the yaw then leaves +Y alone.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, roll));
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        var scene = new Scene(1, Log.ForTests());
        var parent = scene.Create("p").Transform;
        var child = scene.Create("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(1, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        // The yaw of 90 turns the local (0, 0, 2) into (2, 0, 0), and the parent's (1, 0, 0) makes
        // it 3.
        Near(new Vector3(3, 0, 0), child.Position);
        child.SetParent(null);
        Near(new Vector3(3, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Non_finite_positions_are_refused_with_a_warning()
    {
        var scene = new Scene(1, Log.ForTests());
        var t = scene.Create("t").Transform;
        t.Position = new Vector3(float.NaN, 0, 0);
        // The refused write leaves the old position, here the origin.
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(1, scene.Log.WarningCount);
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        var scene = new Scene(1, Log.ForTests());
        var t = scene.Create("t").Transform;
        t.LookAt(new Vector3(-5, 0, 5));
        Near(Vector3.Normalize(new Vector3(-1, 0, 1)), t.Forward);
        // From the origin, atan2(-5, 5) is -45 degrees, which reads back as 315.
        Assert.Equal(315f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_grandchild_read_once_still_follows_when_its_grandparent_moves_turns_or_lets_it_go()
    {
        var scene = new Scene(1, Log.ForTests());
        var root = scene.Create("root").Transform;
        var mid = scene.Create("mid", root).Transform;
        var leaf = scene.Create("leaf", mid).Transform;
        mid.LocalPosition = new Vector3(0, 0, 1);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // This first read lets the leaf store a world pose. The changes below are made two levels
        // up and must still reach it.
        Near(new Vector3(0, 0, 2), leaf.Position);
        root.Position = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, 2), leaf.Position);
        root.EulerAngles = new Vector3(0, 90, 0);
        // 5 from the root plus the leaf's distance of 2, now turned along +X.
        Near(new Vector3(7, 0, 0), leaf.Position);
        Near(Vector3.UnitX, leaf.Forward);
        root.LocalScale = new Vector3(2, 2, 2);
        // Doubling the root's scale doubles the distance but not the root's own position: 5 + 2 *
        // 2 = 9.
        Near(new Vector3(9, 0, 0), leaf.Position);
        // Without keeping the world pose, the leaf's local (0, 0, 1) simply becomes its world
        // position.
        leaf.SetParent(null, worldPositionStays: false);
        Near(new Vector3(0, 0, 1), leaf.Position);
        Near(Vector3.UnitZ, leaf.Forward);
    }
}
