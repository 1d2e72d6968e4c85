/*
 * Checks what an animator does with its rig and its controller when they are complete, partly
 * missing or wrongly defined. Most tests build a puppet with their own log, alter the rig or
 * controller, run some frames and then compare poses and warning counts. The last test drives a
 * RigPose directly, with no scene.
 */
namespace Nestbound.Engine.Tests.Animation;

public sealed class RigAndControllerTests
{
    [Fact]
    public void Parts_are_posed_from_the_rest_pose_they_were_built_with()
    {
        var puppet = Puppet.Build();
        var arm = puppet.Rig!.ArmPart!;
        // The rest pose is taken at the first frame, not at Build, so this change counts as rest
        // only because no step has run yet.
        arm.LocalEulerAngles = new Vector3(0f, 0f, 20f);   // splayed out at rest, set before the first frame
        puppet.Animator.SetFloat("Pace", 1f);
        puppet.Run(0.3f);
        // At pace 1 the stride is 0.3 through its cycle and asks for 30 * sin(0.6 * pi), about
        // 28.5 degrees, well over the limit of 5.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(0f, arm.LocalEulerAngles.X)) > 5f);
        puppet.Animator.SetFloat("Pace", 0f);
        puppet.Run(0.5f);
        Assert.Equal(20f, arm.LocalEulerAngles.Z, 2);
        // Only X is compared, because the rest clip sways the arm along Y.
        Assert.Equal(Puppet.ArmRest.X, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void A_missing_part_is_skipped_and_the_animator_says_which_parts_it_has()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        puppet.Rig!.ArmPart = null;
        // Pace 2 plays the stride, which turns the arm, so the missing part really is addressed.
        puppet.Animator.SetFloat("Pace", 2f);
        puppet.Run(0.5f);
        puppet.Animator.SetBool("Lit", true);
        puppet.Run(0.5f);
        Assert.Equal(0, log.WarningCount + log.ErrorCount);
        Assert.True(puppet.Animator.HasRigPart(PuppetRig.Trunk));
        Assert.False(puppet.Animator.HasRigPart(PuppetRig.Arm));
        // An index the rig does not define answers false instead of throwing.
        Assert.False(puppet.Animator.HasRigPart(7));
        Assert.Equal(0.5f, puppet.TrunkLift, 3);
    }

    [Fact]
    public void A_part_that_is_the_animators_own_object_is_left_to_game_code()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(log: log);
        puppet.Rig!.TrunkPart = puppet.Root.Transform;
        puppet.Root.Transform.Position = new Vector3(3f, 0f, 4f);
        // Glow would raise the trunk by 0.5, so an unchanged root position shows that the pose was
        // not applied to it.
        puppet.Animator.SetBool("Lit", true);
        puppet.Run(1f);
        Assert.Equal(new Vector3(3f, 0f, 4f), puppet.Root.Transform.Position);
        Assert.True(log.Contains(LogLevel.Warning, "the Trunk part is the animator's own object"));
    }

    [Fact]
    public void Without_a_rig_the_animator_warns_once_and_still_raises_events()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(rig: false, log: log);
        Assert.True(log.Contains(LogLevel.Warning, "no PuppetRig"));
        // The stride runs two cycles a second and is due to raise its event at about 0.25 and 0.75
        // s, though there is nothing to pose.
        puppet.Animator.SetFloat("Pace", 2f);
        puppet.Run(1f);
        Assert.True(puppet.Events.Count("OnStep") > 0);
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void Without_a_controller_nothing_is_posed_until_one_is_given()
    {
        var log = Log.ForTests();
        var puppet = Puppet.Build(giveController: false, log: log);
        puppet.Animator.SetBool("Lit", true);
        puppet.Run(0.5f);
        Assert.Equal("", puppet.Animator.CurrentState);
        Assert.Equal(0f, puppet.TrunkLift);
        Assert.Equal(1, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("no controller", StringComparison.Ordinal)));

        puppet.Animator.Controller = PuppetController.Build();
        // The bool is set again because the new controller is what defines it; the test does not
        // rely on the earlier call being remembered.
        puppet.Animator.SetBool("Lit", true);
        puppet.Run(0.5f);
        Assert.Equal("Glow", puppet.Animator.CurrentState);
        Assert.Equal(0.5f, puppet.TrunkLift, 3);
    }

    [Fact]
    public void Definition_mistakes_are_skipped_listed_and_logged_once_by_each_animator()
    {
        var controller = new AnimatorController(typeof(PuppetRig), new[] { "Trunk", "Arm" })
            .AddBool("Lit")
            .AddBool("Lit")
            .AddState("Stand", PuppetController.Rest)
            .AddState("Stand", PuppetController.Glow)
            .AddState("Odd", new AnimationClip("Rest", 1f, true, (p, t, w, a) => { }))
            .AddRule("Glow", "Lit")
            .AddRule("Stand", "Dark")
            .AddTransition("Lit", "Stand")
            .AddEvent("Gallop", 0.5f, "Neigh");
        // The seven are the second Lit, the second Stand, another clip named Rest, a rule for the
        // unknown state Glow, a rule on the unknown bool Dark, a transition on a bool that is no
        // trigger, and an event on the unknown clip Gallop. Only the first Stand survives as a
        // state.
        Assert.Equal(7, controller.Problems.Count);
        Assert.Equal(1, controller.StateCount);

        var log = Log.ForTests();
        var puppet = Puppet.Build(controller, log: log);
        Assert.True(puppet.Animator.Controller!.InUse);
        controller.AddFloat("Late");
        Assert.Contains(controller.Problems, p => p.Contains("after the controller was in use", StringComparison.Ordinal));
        // The late addition joins Problems but not the log, so the count is still the seven found
        // when the puppet was built.
        Assert.Equal(7, log.WarningCount);
        puppet.Run(0.5f);
        Assert.Equal("Stand", puppet.Animator.CurrentState);
        Assert.Equal(7, log.WarningCount);
    }

    [Fact]
    public void A_pose_ignores_parts_outside_the_rig()
    {
        var pose = new RigPose(2);
        pose.Move(1, 1f, 2f, 3f);
        // With two parts the valid indices are 0 and 1. Writes to 2 and -1 are dropped, and
        // reading 2 gives zero.
        pose.Move(2, 9f, 9f, 9f);
        pose.Turn(-1, 9f, 9f, 9f);
        pose.Turn(0, 10f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 3f), pose.PositionOf(1));
        Assert.Equal(new Vector3(10f, 0f, 0f), pose.EulerOf(0));
        Assert.Equal(Vector3.Zero, pose.PositionOf(2));
    }
}
