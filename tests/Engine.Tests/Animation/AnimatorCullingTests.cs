/*
 * Checks that a puppet out of the camera's view is left unposed without falling behind. Watched
 * builds a scene with a puppet in front of a main camera, and the tests hide the puppet by turning
 * that camera half round. Pose collects the position and rotation of trunk and arm, so two moments
 * or two puppets can be compared in one assertion. The tests cover the hidden puppet, its return
 * to view, and the cases where culling does not apply.
 */
namespace Nestbound.Engine.Tests.Animation;

public sealed class AnimatorCullingTests
{
    /// <summary>A puppet 10 m in front of a main camera at the origin; the camera turns when asked.</summary>
    private static (Puppet Puppet, Transform Camera) Watched()
    {
        var puppet = Puppet.Build();
        var eye = puppet.Scene.Create("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        puppet.Root.Transform.Position = new Vector3(0f, 0f, 10f);
        return (puppet, eye.Transform);
    }

    private static (Vector3, Quaternion, Vector3, Quaternion) Pose(Puppet p) =>
        (p.Rig!.TrunkPart!.LocalPosition, p.Rig.TrunkPart.LocalRotation, p.Rig.ArmPart!.LocalPosition, p.Rig.ArmPart.LocalRotation);

    [Fact]
    public void A_body_behind_the_camera_is_not_posed_but_its_clock_and_events_run_on()
    {
        var (puppet, camera) = Watched();
        // Half a turn about the vertical axis leaves the puppet, at z = 10, directly behind the
        // camera.
        camera.EulerAngles = new Vector3(0f, 180f, 0f);
        puppet.Animator.SetFloat("Pace", 2f);
        var before = Pose(puppet);
        puppet.Run(1f);
        Assert.Equal(before, Pose(puppet));
        // The events must go on although the pose stands still, because game code may depend on
        // them.
        Assert.True(puppet.Events.Count("OnStep") > 0);
    }

    /// <summary>
    /// The trigger fires at frame index 3, so even the shortest case spends four hidden frames, 3
    /// to 6, in the changed state.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(40)]
    [InlineData(95)]
    public void A_body_seen_again_is_posed_as_if_it_had_never_been_out_of_view(int hiddenFrames)
    {
        // Two equal puppets get the same inputs and steps; only the second one's camera turns
        // away, so the first serves as the reference.
        var (seen, _) = Watched();
        var (hidden, camera) = Watched();
        foreach (var p in new[] { seen, hidden })
        {
            p.Animator.SetFloat("Pace", 1.5f);
            p.Step();
        }
        camera.EulerAngles = new Vector3(0f, 180f, 0f);
        for (int i = 0; i < hiddenFrames; i++)
        {
            // The state changes while hidden too: a trigger's one-shot and its cross-fades.
            if (i == 3)
            {
                seen.Animator.SetTrigger("Ring");
                hidden.Animator.SetTrigger("Ring");
            }
            seen.Step();
            hidden.Step();
        }
        // Turned back by game code during the frame: the pose is there when the frame is drawn.
        camera.EulerAngles = Vector3.Zero;
        seen.Step();
        hidden.Step();
        // The comparison has no tolerance: catching up must give exactly the values that posing
        // frame by frame gives.
        Assert.Equal(Pose(seen), Pose(hidden));
        Assert.Equal(seen.Events.Count("OnStep"), hidden.Events.Count("OnStep"));
    }

    [Fact]
    public void Without_a_camera_or_with_culling_off_bodies_are_always_posed()
    {
        // This puppet's scene gets no camera from the test, while the other has one that looks
        // away and relies on Culling being off.
        var free = Puppet.Build();
        var (forced, camera) = Watched();
        camera.EulerAngles = new Vector3(0f, 180f, 0f);
        forced.Animator.Culling = false;
        foreach (var p in new[] { free, forced })
        {
            p.Animator.SetBool("Lit", true);
            p.Run(0.5f);
            // A trunk left unposed would not have reached the lift of 0.5 that Lit brings.
            Assert.Equal(0.5f, p.TrunkLift, 3);
        }
    }
}
