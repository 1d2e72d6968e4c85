/*
 * Checks the mirroring between the game's left-handed space and OpenGL's right-handed one. Points,
 * rotations and world matrices are converted by separate functions that must agree: moving a point
 * in the game and then mirroring it has to match mirroring it first and then moving it with the
 * converted transform. Both pose tests compare these two routes, and the last test checks that
 * left and right are not exchanged on screen.
 */
namespace Nestbound.Platform.Tests;

public class HandednessTests
{
    /// <summary>
    /// The poses go from a plain shift to uneven scale with mixed angles, where a wrong sign or a
    /// wrong order of factors shows.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // position, euler degrees, scale, a local point
        { new Vector3(5f, 0f, 0f), Vector3.Zero, Vector3.One, new Vector3(0.5f, 0.5f, 0.5f) },
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), Vector3.One, new Vector3(0f, 0f, 1f) },
        { new Vector3(-4f, 1f, 7f), new Vector3(30f, -45f, 10f), new Vector3(2f, 0.5f, 3f), new Vector3(0.3f, -0.2f, 0.9f) },
        { Vector3.Zero, new Vector3(-80f, 170f, -35f), new Vector3(1f, 4f, 1f), new Vector3(-1f, 1f, -1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_mirrored_world_matrix_puts_every_point_where_the_game_has_it(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // System.Numerics multiplies row vectors, so the leftmost factor applies first: scale,
        // then rotation, then translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Mathf.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        // In the first pose the point lands at (5.5, 0.5, 0.5), which is then mirrored.
        var expected = Handedness.ToGl(Vector3.Transform(local, world));

        var m = Handedness.ToRaylib(world);
        var gl = Handedness.ToGl(local);
        // Raylib matrices act on column vectors.
        var actual = new Vector3(
            m.M11 * gl.X + m.M12 * gl.Y + m.M13 * gl.Z + m.M14,
            m.M21 * gl.X + m.M22 * gl.Y + m.M23 * gl.Z + m.M24,
            m.M31 * gl.X + m.M32 * gl.Y + m.M33 * gl.Z + m.M34);

        AssertClose(expected, actual);
        // The mirror is applied on both sides of the matrix, so its two sign changes cancel and
        // the determinant, with its sign, stays the same.
        Assert.Equal(world.GetDeterminant(), m.GetDeterminant(), 3);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_mirrored_rotation_turns_mirrored_vectors_as_the_game_turns_them(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // The shared poses carry a position and a scale that a pure rotation has no use for.
        _ = position;
        _ = scale;
        var q = Mathf.Euler(euler);
        var expected = Handedness.ToGl(Vector3.Transform(local, q));
        var actual = Vector3.Transform(Handedness.ToGl(local), Handedness.ToGl(q));
        AssertClose(expected, actual);
    }

    [Fact]
    public void Something_to_the_right_of_a_camera_looking_forward_stays_to_its_right()
    {
        // Camera at the origin looking along +Z (the game's forward); a point at +X.
        var camForwardGl = Handedness.ToGl(Vector3.UnitZ);
        var upGl = Handedness.ToGl(Vector3.UnitY);
        var rightGl = Vector3.Cross(camForwardGl, upGl); // GL is right-handed: right = forward × up
        var pointGl = Handedness.ToGl(new Vector3(3f, 0f, 10f));
        // With Z negated, forward is (0, 0, -1), right comes out as +X and the dot product is 3.
        // Left unmirrored, right would be -X and the result -3.
        Assert.True(Vector3.Dot(pointGl, rightGl) > 0f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, since the two routes round differently.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
