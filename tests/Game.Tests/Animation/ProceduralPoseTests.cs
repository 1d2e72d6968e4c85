/*
 * Checks the poses the animator writes to a rig's parts while walking, attacking, swimming and
 * casting, and that the parts come back to rest. Most tests build a BodyModel, step it and compare
 * parts with their rest pose, either through FromRest or directly by quaternion and position.
 * Moving poses are checked with ranges over many frames, because the exact angle depends on the
 * moment in the cycle. The later tests cover incomplete or unusual rigs and a disabled animator.
 */
namespace Nestbound.Game.Tests.Animation;

public sealed class ProceduralPoseTests
{
    /// <summary>
    /// These repeat the positions BodyModel.Build gives the front left leg and the trunk, and must
    /// change together with them.
    /// </summary>
    private static readonly Vector3 LegRest = new(-0.2f, 0.3f, 0.3f);
    private static readonly Vector3 BodyRest = new(0f, 0.5f, 0f);

    [Fact]
    public void Walking_swings_the_legs_and_bobs_the_body_and_standing_still_returns_them_to_rest()
    {
        var model = BodyModel.Build();
        var rig = model.Rig!;
        model.Animator.SetFloat("Speed", 2f);
        float widestSwing = 0f, lowest = float.MaxValue, highest = float.MinValue;
        // 120 frames are two seconds, or five strides at 2 m/s, so the widest swing and both ends
        // of the bob are seen.
        for (int i = 0; i < 120; i++)
        {
            model.Step();
            widestSwing = MathF.Max(widestSwing, model.FromRest(rig.FrontLeftLeg, LegRest).Turned);
            lowest = MathF.Min(lowest, rig.Body!.LocalPosition.Y);
            highest = MathF.Max(highest, rig.Body.LocalPosition.Y);
        }
        Assert.InRange(widestSwing, 15f, 35f);
        Assert.InRange(highest - lowest, 0.01f, 0.1f);
        // Legs turn but do not shift, so their position must match exactly even in mid-stride.
        Assert.Equal(LegRest, rig.FrontLeftLeg!.LocalPosition);

        model.Animator.SetFloat("Speed", 0f);
        model.Run(0.5f);
        foreach (var leg in new[] { rig.FrontLeftLeg, rig.FrontRightLeg, rig.BackLeftLeg, rig.BackRightLeg })
        {
            // A dot above 0.99999 means the leg is within about half a degree of its rest
            // rotation.
            Assert.True(Quaternion.Dot(leg!.LocalRotation, Quaternion.Identity) > 0.99999f, $"{leg.GameObject.Name} still turned");
        }
        // Only breathing moves the body now: a centimetre or so.
        Assert.InRange(model.FromRest(rig.Body, BodyRest).Moved, 0f, 0.013f);
        Assert.InRange(model.FromRest(rig.Body, BodyRest).Turned, 0f, 0.01f);
    }

    [Fact]
    public void Legs_on_one_side_swing_against_each_other_and_diagonal_legs_together()
    {
        var model = BodyModel.Build();
        var rig = model.Rig!;
        model.Animator.SetFloat("Speed", 2f);
        model.Run(0.7f);
        // Euler angles may read 350 for a swing of -10; DeltaAngle brings them to a signed value
        // so that opposite swings can be compared.
        float Pitch(Transform t) => Mathf.DeltaAngle(0f, t.LocalEulerAngles.X);
        // Makes sure the legs are away from the middle, since the two comparisons below would also
        // hold if no leg moved.
        Assert.True(MathF.Abs(Pitch(rig.FrontLeftLeg!)) > 1f);
        Assert.Equal(Pitch(rig.FrontLeftLeg!), Pitch(rig.BackRightLeg!), 2);
        Assert.Equal(-Pitch(rig.FrontLeftLeg!), Pitch(rig.FrontRightLeg!), 2);
    }

    [Fact]
    public void The_attack_leans_the_body_forward_and_ends_back_at_rest()
    {
        var model = BodyModel.Build(log: Log.ForTests());
        var body = model.Rig!.Body!;
        model.Step();
        model.Animator.Play("Attack");
        // Stops at the middle of the half-second lunge, where the lean is checked.
        model.Run(0.25f);
        Assert.True(body.LocalPosition.Z > 0.1f, $"body at {body.LocalPosition}");
        // The forward vector's Y is the sine of the pitch, so -0.15 is a nose-down tilt of roughly
        // 9 degrees.
        Assert.True(body.Forward.Y < -0.15f, "nose down");
        Assert.True(model.Rig.Head!.LocalEulerAngles.X is > 10f and < 90f);
        // Brings the time since Play to 1.05 s, well past the end of the lunge.
        model.Run(0.8f);
        Assert.True(body.LocalPosition.Z < 0.001f);
        Assert.True(body.Forward.Y > -0.01f);
    }

    [Fact]
    public void Swimming_keeps_the_body_level_while_the_legs_paddle()
    {
        var model = BodyModel.Build();
        var rig = model.Rig!;
        model.Animator.SetFloat("Speed", 3f);
        model.Animator.SetBool("InWater", true);
        float widest = 0f;
        for (int i = 0; i < 90; i++)
        {
            model.Step();
            widest = MathF.Max(widest, model.FromRest(rig.FrontLeftLeg, LegRest).Turned);
            // The first 11 frames, about 0.18 s, are left out to let the body settle into the
            // swimming pose.
            if (i > 10) Assert.True(model.FromRest(rig.Body, BodyRest).Turned < 0.01f, "body tilted in water");
        }
        Assert.True(widest > 25f);
    }

    /// <summary>
    /// The flag decides whether the model is built with wings, and with it which part is expected
    /// to act as the arm.
    /// </summary>
    public static TheoryData<string, bool> Arms => new()
    {
        { "a bird casts with its right wing", true },
        { "a four-legged body casts with its right front leg", false },
    };

    [Theory]
    [MemberData(nameof(Arms))]
    public void The_cast_raises_the_arm(string label, bool wings)
    {
        var model = BodyModel.Build(wings: wings);
        var rig = model.Rig!;
        model.Animator.SetBool("IsFishing", true);
        model.Animator.SetTrigger("FishingCastTrigger");
        float armLift = 0f, otherLeg = 0f;
        for (int i = 0; i < 25; i++)
        {
            model.Step();
            var arm = wings ? rig.RightWing! : rig.FrontRightLeg!;
            // The arm's own current position is passed as its rest, so Moved is zero and the turn
            // alone counts.
            armLift = MathF.Max(armLift, model.FromRest(arm, arm.LocalPosition).Turned);
            otherLeg = MathF.Max(otherLeg, model.FromRest(rig.FrontLeftLeg, LegRest).Turned);
        }
        Assert.True(armLift > 80f, $"{label}: lifted {armLift}");
        // The opposite front leg must stay still, which shows that the cast lifts one arm and not
        // a pair.
        Assert.True(otherLeg < 0.01f, label);
        // With wings present, the front right leg must not be lifted along with the wing.
        if (wings) Assert.True(Quaternion.Dot(rig.FrontRightLeg!.LocalRotation, Quaternion.Identity) > 0.99999f, label);
    }

    [Fact]
    public void Parts_are_posed_from_the_rest_pose_they_were_built_with()
    {
        // Built by hand because BodyModel's parts have no rest rotation, and this test needs one.
        // An animator that posed from zero would bring the leg back to 0 degrees instead of 20.
        var scene = new Scene(1, Log.ForTests());
        Transform leg;
        using (scene.Batch())
        {
            var root = scene.Create("heron");
            BodyAnimation.AddTo(root);
            var rig = root.AddComponent<AnimatorRig>();
            leg = scene.Create("leg", root.Transform).Transform;
            leg.LocalPosition = new Vector3(0.1f, 0.6f, 0f);
            leg.LocalEulerAngles = new Vector3(0f, 0f, 20f);   // splayed out at rest
            rig.FrontLeftLeg = leg;
        }
        var animator = scene.FindObjectOfType<Animator>()!;
        animator.SetFloat("Speed", 2f);
        scene.RunFor(1f, 1f / 60f);
        animator.SetFloat("Speed", 0f);
        scene.RunFor(0.5f, 1f / 60f);
        Assert.Equal(new Vector3(0.1f, 0.6f, 0f), leg.LocalPosition);
        Assert.Equal(20f, leg.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_body_with_only_a_trunk_still_animates_and_missing_parts_are_skipped()
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(wings: false, backLegs: false, log: log);
        // Together with the wings and back legs left out above, this leaves the trunk as the rig's
        // one part.
        model.Rig!.Head = null;
        model.Rig.Tail = null;
        model.Rig.FrontLeftLeg = null;
        model.Rig.FrontRightLeg = null;
        model.Animator.SetFloat("Speed", 2f);
        model.Run(1f);
        model.Animator.Play("Attack");
        model.Run(0.3f);
        // Walking, the lunge and swimming are played in turn, so missing parts are met in several
        // clips, and the log must stay free of warnings and errors.
        model.Animator.SetBool("InWater", true);
        model.Run(0.5f);
        Assert.Equal(0, log.WarningCount + log.ErrorCount);
        Assert.Equal("Swim", model.Animator.CurrentState);
    }

    [Fact]
    public void An_animator_without_a_rig_warns_once_and_still_raises_events()
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(rig: false, log: log);
        // The warning is already there when Build returns, before any step; the later count of one
        // shows that stepping does not repeat it.
        Assert.True(log.Contains(LogLevel.Warning, "no AnimatorRig"));
        model.Animator.SetFloat("Speed", 2f);
        model.Run(1f);
        Assert.True(model.Events.Count("OnFootstep") > 0);
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void A_rig_part_that_is_the_model_root_is_left_to_game_code()
    {
        var log = Log.ForTests();
        var model = BodyModel.Build(log: log);
        // The rig is changed after Build but before the first step, so the animator has to notice
        // it when it starts posing.
        model.Rig!.Body = model.Root.Transform;
        model.Root.Transform.Position = new Vector3(3f, 0f, 4f);
        model.Animator.SetFloat("Speed", 2f);
        model.Run(1f);
        // Position and rotation are compared exactly: even a slight bob or lean written to the
        // root would show here.
        Assert.Equal(new Vector3(3f, 0f, 4f), model.Root.Transform.Position);
        Assert.Equal(Quaternion.Identity, model.Root.Transform.Rotation);
        Assert.True(log.Contains(LogLevel.Warning, "animator's own object"));
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_where_it_was()
    {
        var model = BodyModel.Build();
        var leg = model.Rig!.FrontLeftLeg!;
        model.Animator.SetFloat("Speed", 2f);
        model.Run(0.6f);
        model.Animator.Enabled = false;
        // Read after the animator is disabled, so the exact comparison shows the leg neither keeps
        // swinging nor snaps back to rest.
        var held = leg.LocalRotation;
        model.Run(1f);
        Assert.Equal(held, leg.LocalRotation);
    }
}
