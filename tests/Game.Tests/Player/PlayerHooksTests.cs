/// <summary>
/// Tests the calls through which other parts of the game steer the character: speed limits, input
/// switching, and the movement and water reports to the animator. Each test calls one hook and
/// reads the result straight from the component it drives, mostly without running a frame.
/// </summary>
public sealed class PlayerHooksTests
{
    [Fact]
    public void Fishing_slows_the_character_to_a_walk_and_its_end_gives_back_the_speed_of_the_body_worn()
    {
        var f = new PlayerFixture();
        var movement = f.Player.thirdPersonController!;
        Assert.Equal((2f, 5.335f), (f.Player.startMoveSpeed, f.Player.startSprintSpeed));
        f.Player.SetMoveAndSprintSpeed(1f);
        Assert.Equal((1f, 1f), (movement.MoveSpeed, movement.SprintSpeed));
        f.Player.SetDefaultSpeed();
        Assert.Equal((2f, 5.335f), (movement.MoveSpeed, movement.SprintSpeed));

        f.Player.AddExperience(15);
        f.Player.SetMoveAndSprintSpeed(1f);
        f.Player.SetDefaultSpeed();
        // The second body (row speed 4 against 3.5) walks and sprints 8/7 as fast as the first.
        Assert.Equal((2f * (4f / 3.5f), 5.335f * (4f / 3.5f)), (movement.MoveSpeed, movement.SprintSpeed));
        // The start speeds stay those of the first body after an evolution. Worn speeds are scaled
        // from them, 2 to about 2.29 and 5.335 to about 6.1, so resetting repeatedly does not
        // multiply the factor again.
        Assert.Equal((2f, 5.335f), (f.Player.startMoveSpeed, f.Player.startSprintSpeed));
    }

    /// <summary>
    /// With touch controls the look flag goes off together with the input; with PC controls it
    /// stays on. Switching the input back on leaves it on in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Switching_the_input_off_stops_the_look_only_under_touch_controls(bool pc, bool lookWhileOff, bool lookWhenOn)
    {
        var f = new PlayerFixture();
        f.Step();
        f.Game.isPCController = pc;
        var flags = f.Player.GetComponent<TrailkitInputs>()!;
        var input = f.Player.GetComponent<PlayerInput>()!;
        // Set beforehand, so that a cleared flag can only come from the deactivation.
        flags.cursorInputForLook = true;
        f.Player.DeactivatePlayerInput();
        Assert.False(input.Enabled);
        Assert.Equal(lookWhileOff, flags.cursorInputForLook);
        f.Player.ActivatePlayerInput();
        Assert.True(input.Enabled);
        Assert.Equal(lookWhenOn, flags.cursorInputForLook);
    }

    [Fact]
    public void The_body_animates_with_the_speed_the_movement_reports_and_swims_in_water()
    {
        var f = new PlayerFixture();
        var animator = f.Player.animatorPlayer!;
        f.Player.OnThirdPersonControllerMove(3.25f);
        Assert.Equal(3.25f, animator.GetFloat("Speed"));
        f.Player.SetStateInWater(true);
        Assert.True(animator.GetBool("InWater"));
        f.Player.SetStateInWater(false);
        Assert.False(animator.GetBool("InWater"));
    }
}
