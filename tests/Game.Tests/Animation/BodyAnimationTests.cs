/*
 * Checks that the shared body controller is complete and that the game's models use it. The first
 * test inspects the controller itself, and the second builds sample models and looks at their
 * Animator.
 */
namespace Nestbound.Game.Tests.Animation;

public sealed class BodyAnimationTests
{
    [Fact]
    public void The_body_controller_is_defined_without_a_mistake_and_has_every_state_the_game_plays()
    {
        var controller = BodyAnimation.Controller;
        Assert.Empty(controller.Problems);
        var states = new[]
        {
            AnimatorNames.Locomotion, AnimatorNames.Attack, AnimatorNames.Jump, AnimatorNames.FreeFall, AnimatorNames.Swim,
            AnimatorNames.Fishing, AnimatorNames.FishingCast, AnimatorNames.FishingCatch, AnimatorNames.FishingReel,
        };
        // The count together with the lookups below means a state added to the controller must be
        // added to this list as well.
        Assert.Equal(states.Length, controller.StateCount);
        foreach (var state in states) Assert.True(controller.FindState(Animator.StringToHash(state)) >= 0, state);
        Assert.Equal(Enum.GetValues<RigPart>().Length, controller.PartCount);
        // Parts are indexed by RigPart value, so the enum's order and the controller's part names
        // must stay in step.
        Assert.Equal(nameof(RigPart.RightWing), controller.PartName((int)RigPart.RightWing));
    }

    [Fact]
    public void Every_body_model_plays_the_body_controller()
    {
        foreach (var template in new[] { AnimalModels.ForLevel(0), AnimalModels.ForLevel(16, ModelTint.RivalBaby), CreatureModels.Beetle })
        {
            var (_, root) = ModelTestKit.Build(template);
            Assert.Same(BodyAnimation.Controller, root.GetComponent<Animator>()!.Controller);
        }
    }
}
