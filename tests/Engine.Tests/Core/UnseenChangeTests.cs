/*
 * Tests that a change high in a tree reaches the parts below it, however rarely those are read.
 * Chain builds three levels, and the tests move the root, often more than once between two reads,
 * then check the lower parts by version, by pose, by a physics query or after a change of parent.
 * Reads are part of each set-up, since looking at a part can affect what the next change has to
 * mark. Adding, dropping or reordering a read therefore changes what a test proves.
 */
namespace Nestbound.Engine.Tests.Core;

/// <summary>
/// A body that moves every frame while nobody reads its parts does not walk its whole tree: the parts stay marked
/// changed from the first move. Whatever reads them later must still see every change.
/// </summary>
public sealed class UnseenChangeTests
{
    /// <summary>
    /// With the root at the origin and unturned, the leaf rests at (0, 1, 2); the expected
    /// positions below start from that.
    /// </summary>
    private static (Scene Scene, Transform Root, Transform Middle, Transform Leaf) Chain()
    {
        var scene = new Scene(1, Log.ForTests());
        var root = scene.Create("root").Transform;
        var middle = scene.Create("middle", root).Transform;
        middle.LocalPosition = new Vector3(0f, 1f, 0f);
        var leaf = scene.Create("leaf", middle).Transform;
        leaf.LocalPosition = new Vector3(0f, 0f, 2f);
        return (scene, root, middle, leaf);
    }

    /// <summary>
    /// Each name picks one property for Read to touch, and "position" is the one that takes the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Readers => new() { "version", "matrix", "rotation", "middle matrix", "position" };

    // What a cache reads from the leaf (or, for "middle matrix" and "position", only from above it).
    private static void Read(Transform middle, Transform leaf, string how)
    {
        switch (how)
        {
            case "version": _ = leaf.Version; break;
            case "matrix": _ = leaf.LocalToWorldMatrix; break;
            case "rotation": _ = leaf.Rotation; break;
            case "middle matrix": _ = middle.LocalToWorldMatrix; break;
            default: _ = leaf.Position; break;
        }
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void Every_change_above_a_part_read_in_between_shows_in_its_version_and_pose(string how)
    {
        var (_, root, middle, leaf) = Chain();
        float s = 1f;
        for (int move = 1; move <= 6; move++)
        {
            // Taking the version is itself a read of the leaf, so the chosen reader follows on a
            // leaf that has just been looked at.
            int before = leaf.Version;
            Read(middle, leaf, how);
            // Two changes nobody looks at in between, then one more after a look at the middle only.
            root.Position = new Vector3(move, 0f, 0f);
            root.EulerAngles = new Vector3(0f, 90f * move, 0f);
            if (move % 2 == 0)
            {
                _ = middle.Version;
                // The scale carries over to the odd moves: it is 1 at move 1, 1.2 at moves 2 and
                // 3, 1.4 at 4 and 5, and 1.6 at 6.
                s = 1f + move * 0.1f;
                root.LocalScale = new Vector3(s);
            }
            Assert.NotEqual(before, leaf.Version);
            // The pose worked out without any transform. At move 1, the offset (0, 1, 2) turned by
            // 90 degrees is (2, 1, 0), which puts the leaf at (3, 1, 0).
            var expected = new Vector3(move, 0f, 0f) + Vector3.Transform(new Vector3(0f, s, 2f * s), Mathf.Euler(0f, 90f * move, 0f));
            Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-4f, $"move {move}: {leaf.Position} against {expected}");
            Assert.True(Vector3.Distance(expected, Vector3.Transform(Vector3.Zero, leaf.LocalToWorldMatrix)) < 1e-4f);
            // Without an absolute value here, the leaf's quaternion must agree in sign as well as
            // in rotation.
            Assert.True(Quaternion.Dot(Mathf.Euler(0f, 90f * move, 0f), leaf.Rotation) > 0.9999f);
        }
    }

    [Fact]
    public void A_collider_on_a_part_is_hashed_where_its_body_went_after_every_move()
    {
        var (scene, root, _, leaf) = Chain();
        leaf.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        var hits = new List<Collider>();
        for (int move = 1; move <= 4; move++)
        {
            root.Position = new Vector3(10f * move, 0f, 0f);
            // A second move before the step, with no read in between, must not get lost: the z of
            // 3 in the queries needs it.
            root.Position = new Vector3(10f * move, 0f, 1f);
            scene.Step(1f / 60f);
            hits.Clear();
            Assert.Equal(1, scene.Physics.OverlapSphere(new Vector3(10f * move, 1f, 3f), 0.2f, LayerMask.All, hits));
            // The query sphere and the collider reach 0.7 together, so a collider ten units
            // further on can't be found here.
            Assert.Equal(0, scene.Physics.OverlapSphere(new Vector3(10f * (move - 1), 1f, 3f), 0.2f, LayerMask.All, hits));
        }
    }

    [Fact]
    public void A_part_moved_under_a_new_parent_takes_the_new_parents_pose_and_later_moves()
    {
        var (scene, root, middle, leaf) = Chain();
        var other = scene.Create("other").Transform;
        other.Position = new Vector3(0f, 5f, 0f);
        root.Position = new Vector3(1f, 0f, 0f);
        // The leaf keeps its local (0, 0, 2), and under the new parent at (0, 5, 0) that is (0, 5,
        // 2).
        leaf.SetParent(other, worldPositionStays: false);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 2f), leaf.Position) < 1e-5f);
        int version = leaf.Version;
        root.Position = new Vector3(2f, 0f, 0f);
        // Moving the former ancestor must no longer touch the leaf.
        Assert.Equal(version, leaf.Version);
        other.Position = new Vector3(0f, 6f, 0f);
        other.Position = new Vector3(0f, 7f, 0f);
        Assert.NotEqual(version, leaf.Version);
        Assert.True(Vector3.Distance(new Vector3(0f, 7f, 2f), leaf.Position) < 1e-5f);
        // This is the first direct read of the middle in this test, after two moves of the root,
        // and it must show the latest one.
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 0f), middle.Position) < 1e-5f);
    }
}
