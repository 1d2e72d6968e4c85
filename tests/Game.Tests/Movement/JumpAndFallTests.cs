/// <summary>
/// Pins down the vertical side of the movement controller: take-off speed, the wait before a jump,
/// falling, landing and the poses that go with them. Facts set the jump flag or hold the key on a
/// MovementRig, step it, and read vertical speed, height, the grounded flag or the animator's
/// state. A jump is accepted only after half a second on the ground, so facts that want one at once
/// call Settle first, and those that test the wait leave it out or jump again after landing.
/// </summary>
public sealed class JumpAndFallTests
{
    // Jump height, gravity -> upward speed at take-off, sqrt(h * -2 * g).
    public static TheoryData<float, float, float> Jumps => new()
    {
        { 1.2f, -15f, 6f },
        { 2f, -9.81f, 6.264f },
        { 0.5f, -30f, 5.477f },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_jump_takes_off_at_the_speed_that_reaches_the_jump_height(float height, float gravity, float takeOff)
    {
        var rig = new MovementRig(configure: m =>
        {
            m.JumpHeight = height;
            m.Gravity = gravity;
        });
        rig.Settle();
        rig.Inputs.JumpInput(true);
        // First row: sqrt(1.2 * 2 * 15) = 6, and one frame of gravity takes off 15 / 60 = 0.25, so
        // 5.75 is read after this step.
        rig.Step();

        // The take-off frame already adds one step of gravity.
        Assert.Equal(takeOff + gravity * MovementRig.Dt, rig.Movement.VerticalVelocity, 3);
        float peak = 0f;
        for (int i = 0; i < 240; i++)
        {
            rig.Step();
            peak = MathF.Max(peak, rig.Position.Y);
        }
        // The ground test still touches for the first frames of the rise, which keep the take-off speed.
        Assert.InRange(peak, height, height * 1.3f);
        Assert.Equal(0f, rig.Position.Y, 2);
    }

    [Fact]
    public void A_held_jump_key_jumps_once_not_before_half_a_second_on_the_ground_and_not_again_on_landing()
    {
        var rig = new MovementRig();
        // Held from the first frame without settling, so the frame of the take-off measures the
        // wait itself.
        rig.Devices.PressKey(Key.Space);
        int takeOffFrame = -1, takeOffs = 0;
        bool wasRising = false;
        for (int frame = 1; frame <= 240; frame++)
        {
            rig.Step();
            bool rising = rig.Movement.VerticalVelocity > 0f;
            // Only the change from not rising to rising counts; otherwise each frame of the same
            // rise would be another take-off.
            if (rising && !wasRising)
            {
                takeOffs++;
                if (takeOffFrame < 0) takeOffFrame = frame;
            }
            wasRising = rising;
        }
        Assert.Equal(1, takeOffs);
        // Half a second is 30 frames at 60 a second; two more are allowed for the ground contact
        // and the order of work within a frame.
        Assert.InRange(takeOffFrame, 30, 32);
        Assert.False(rig.Inputs.jump);
    }

    [Fact]
    public void After_landing_the_next_jump_is_accepted_only_half_a_second_later()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Inputs.JumpInput(true);
        rig.Step();
        // Counts one for each step of the two loops: first until the ground test lets go, then
        // until it touches again. The limits keep a failed jump from looping forever; a character
        // that never lands leaves 121 here and fails the range.
        int frame = 0;
        while (rig.Movement.Grounded && frame++ < 20) rig.Step();
        while (!rig.Movement.Grounded && frame++ < 120) rig.Step();
        Assert.InRange(frame, 20, 119);

        // Pressed again right after landing: refused until the timeout has run out, then taken.
        rig.Inputs.JumpInput(true);
        rig.RunFor(0.4f);
        Assert.True(rig.Movement.VerticalVelocity <= 0f);
        // On the ground an early press is kept, not dropped, so the same press is taken once 0.4 +
        // 0.15 = 0.55 s have passed.
        Assert.True(rig.Inputs.jump);
        rig.RunFor(0.15f);
        Assert.True(rig.Movement.VerticalVelocity > 0f);
    }

    [Fact]
    public void A_jump_pressed_in_the_air_is_dropped()
    {
        var rig = new MovementRig(start: new Vector3(0f, 3f, 0f));
        rig.Step(5);
        Assert.False(rig.Movement.Grounded);
        rig.Inputs.JumpInput(true);
        rig.Step();
        // Cleared in the first airborne step, unlike a press made on the ground during the wait.
        Assert.False(rig.Inputs.jump);
        rig.RunFor(2f);
        Assert.Equal(0f, rig.Position.Y, 2);
        Assert.True(rig.Movement.VerticalVelocity <= 0f);
    }

    [Fact]
    public void The_fall_pose_shows_after_the_fall_timeout_and_ends_on_landing()
    {
        var rig = new MovementRig(start: new Vector3(0f, 4f, 0f), withBody: true);
        var animator = rig.BodyAnimator!;
        // Six frames are too few for the fall pose and twelve are enough, so short drops such as a
        // step down do not show it.
        rig.RunFor(0.1f);
        Assert.False(animator.GetBool("FreeFall"));
        rig.RunFor(0.1f);
        Assert.True(animator.GetBool("FreeFall"));
        Assert.Equal("FreeFall", animator.CurrentState);

        rig.RunFor(1.5f);
        Assert.True(rig.Movement.Grounded);
        Assert.False(animator.GetBool("FreeFall"));
        Assert.Equal("Locomotion", animator.CurrentState);
    }

    [Fact]
    public void A_jump_sets_the_jump_pose_until_the_character_is_back_on_the_ground()
    {
        var rig = new MovementRig(withBody: true);
        var animator = rig.BodyAnimator!;
        rig.Settle();
        rig.Inputs.JumpInput(true);
        rig.Step();
        Assert.True(animator.GetBool("Jump"));
        rig.RunFor(1.5f);
        Assert.False(animator.GetBool("Jump"));
        Assert.False(animator.GetBool("FreeFall"));
    }

    [Fact]
    public void A_long_fall_never_passes_the_terminal_speed_and_lands_on_a_thin_floor()
    {
        var rig = new MovementRig(start: new Vector3(0f, 400f, 0f), groundThickness: 0.2f);
        float fastest = 0f;
        // Twelve seconds. Landing 400 m lower within them takes over 33 m/s on average, or more
        // than 0.55 m a frame, so a plain position step could skip the 0.2 m floor.
        for (int i = 0; i < 60 * 12; i++)
        {
            rig.Step();
            // Downward speed is negative, so the smallest value is the fastest fall.
            fastest = MathF.Min(fastest, rig.Movement.VerticalVelocity);
        }
        Assert.Equal(-rig.Movement.TerminalVelocity, fastest, 3);
        Assert.True(rig.Movement.Grounded);
        Assert.Equal(0f, rig.Position.Y, 2);
    }

    [Fact]
    public void A_jump_with_a_gravity_that_pulls_up_is_refused_with_a_warning_instead_of_breaking_the_position()
    {
        var rig = new MovementRig(configure: m => m.Gravity = 5f);
        rig.Step();
        // Normal gravity is needed to stand through the wait. Only then is it turned upward, so
        // that the jump gets as far as its take-off formula, where h * -2 * 5 is negative and the
        // root would be NaN.
        rig.Movement.Gravity = -15f;
        rig.Settle();
        rig.Movement.Gravity = 5f;
        rig.Inputs.JumpInput(true);
        rig.Step();
        Assert.True(float.IsFinite(rig.Position.Y));
        // Matched by this piece of the logged text, so a reworded message has to be changed here
        // too.
        Assert.Equal(1, rig.World.Warnings("Прыжок невозможен"));
    }
}
