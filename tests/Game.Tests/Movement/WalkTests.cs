/// <summary>
/// Drives a character through MovementRig and checks its speed, heading and path frame by frame.
/// Most tests settle the rig first, set a move input that stays in force until it is replaced, then
/// step and read the results. Speeds are compared exactly where the movement snaps to its target
/// and with a tolerance where it does not. Angles that may wrap are compared by their shortest
/// difference, so 359.9 and 0 degrees count as close.
/// </summary>
public sealed class WalkTests
{
    /// <summary>
    /// Scales to thousandths and measures the distance to the nearest whole number: 0.333 passes,
    /// while 0.3333 gives 333.3 and fails by 0.3. The small tolerance covers float error.
    /// </summary>
    private static bool IsThreeDecimals(float value) => MathF.Abs(value * 1000f - MathF.Round(value * 1000f)) < 1e-3f;

    [Fact]
    public void Walking_speeds_up_in_three_decimal_steps_and_snaps_to_the_walking_speed()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Inputs.MoveInput(new Vector2(0f, 1f));
        rig.Step();
        // First step from rest: 2 m/s at a rate of 10 per second over 1/60 s.
        Assert.Equal(0.333f, rig.Movement.Speed);
        var speeds = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            speeds.Add(rig.Movement.Speed);
        }
        Assert.All(speeds, s => Assert.True(IsThreeDecimals(s), $"{s} is not exact to three decimals"));
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] >= speeds[i - 1]);
        Assert.Equal(2f, speeds[^1]);
        // It snapped once within 0.1 of the target, rather than creeping up on it.
        int firstAtTarget = speeds.IndexOf(2f);
        // IndexOf needs an exact 2, which the check on the last speed has just proved to be there.
        // If each frame closes a sixth of the gap, as the first does, the gap 2 * (5/6)^n drops
        // below 0.1 at the 17th step. The 18th then snaps, which is index 16 here because the list
        // starts at the second step.
        Assert.InRange(speeds[firstAtTarget - 1], 1.899f, 1.9f + 0.2f);
        Assert.InRange(firstAtTarget, 5, 30);
    }

    [Fact]
    public void Letting_go_keeps_the_heading_and_slows_to_a_stop()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Inputs.MoveInput(new Vector2(1f, 0f));
        rig.RunFor(1.5f);
        Assert.Equal(90f, rig.Heading, 1);
        rig.Inputs.MoveInput(Vector2.Zero);
        float before = rig.Position.X;
        var speeds = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            rig.Step();
            speeds.Add(rig.Movement.Speed);
        }
        Assert.All(speeds, s => Assert.True(IsThreeDecimals(s)));
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] <= speeds[i - 1]);
        Assert.Equal(0f, speeds[^1]);
        Assert.Equal(90f, rig.Heading, 1);
        // Closing a sixth of the gap per frame, the glide adds up to roughly 2 * 5 / 60, or 0.16
        // m, so 0.1 leaves some room.
        Assert.True(rig.Position.X > before + 0.1f, "the character glides on while slowing");
        Assert.Equal(0f, rig.Position.Z, 2);
    }

    // Sprint, analog, stick length -> the speed the character settles at.
    public static TheoryData<bool, bool, float, float> Settled => new()
    {
        { false, false, 1f, 2f },
        { true, false, 1f, 5.335f },
        { false, false, 0.5f, 2f },
        { false, true, 0.5f, 1f },
        { true, true, 0.5f, 2.665f },
    };

    /// <summary>
    /// Stick length counts only with analogMovement on: half a stick walks at 2 without it and at 1
    /// with it. Half of 5.335 is 2.6675, yet the row says 2.665; that fits the rounding to
    /// thousandths, since a sixth of the last 0.0025 rounds away. The distance covered in one
    /// further second checks that the character really moves at the speed it reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settled))]
    public void The_character_settles_at_the_walking_or_sprinting_speed_scaled_by_an_analog_stick(bool sprint, bool analog, float stick, float speed)
    {
        var rig = new MovementRig();
        rig.Inputs.analogMovement = analog;
        rig.Settle();
        rig.Inputs.SprintInput(sprint);
        rig.Inputs.MoveInput(new Vector2(0f, stick));
        rig.RunFor(2f);
        Assert.Equal(speed, rig.Movement.Speed, 2);
        float z = rig.Position.Z;
        rig.RunFor(1f);
        Assert.Equal(speed, rig.Position.Z - z, 1);
    }

    /// <summary>
    /// Keys go through the rig's devices here, so the path from key to input is tested as well.
    /// Each phase lasts a second, long enough to reach the snap that makes the exact comparisons
    /// hold.
    /// </summary>
    [Fact]
    public void Holding_shift_with_the_move_keys_sprints()
    {
        var rig = new MovementRig();
        rig.Settle();
        rig.Devices.PressKey(Key.W);
        rig.RunFor(1f);
        Assert.Equal(2f, rig.Movement.Speed);
        rig.Devices.PressKey(Key.LeftShift);
        rig.RunFor(1f);
        Assert.Equal(5.335f, rig.Movement.Speed);
        rig.Devices.ReleaseKey(Key.LeftShift);
        rig.RunFor(1f);
        Assert.Equal(2f, rig.Movement.Speed);
    }

    // Camera yaw, stick -> heading the character walks along.
    public static TheoryData<float, float, float, float> Headings => new()
    {
        { 0f, 0f, 1f, 0f },
        { 90f, 0f, 1f, 90f },
        { 0f, 1f, 0f, 90f },
        { 90f, 1f, 0f, 180f },
        { 30f, -1f, 0f, 300f },
        { 0f, 0f, -1f, 180f },
    };

    /// <summary>
    /// The heading is the camera yaw plus the stick's own angle, wrapped to a full circle: yaw 30
    /// with the stick left (-90) gives -60, which is 300.
    /// </summary>
    [Theory]
    [MemberData(nameof(Headings))]
    public void The_move_input_is_taken_relative_to_the_camera_heading(float cameraYaw, float x, float y, float heading)
    {
        var rig = new MovementRig(cameraYaw: cameraYaw);
        rig.Settle();
        rig.Inputs.MoveInput(new Vector2(x, y));
        rig.RunFor(2f);
        Assert.Equal(0f, Mathf.DeltaAngle(heading, rig.Heading), 1);
        // The direction is that of the whole path, taken from the origin with height dropped. It
        // has to match to about half a degree, so the character must move along its goal from the
        // start, even while its body is still turning.
        var direction = Vector3.Normalize(rig.Position with { Y = 0f });
        Assert.Equal(0f, Mathf.DeltaAngle(heading, Mathf.Heading(direction)), 0);
    }

    // Starting heading, stick -> which way the first frame turns (+1 clockwise seen from above).
    public static TheoryData<float, float, float, int> Turns => new()
    {
        { 350f, 1f, 0f, 1 },
        { 10f, -1f, 0f, -1 },
        { 270f, 0f, 1f, 1 },
        { 90f, 0f, 1f, -1 },
        { 179f, 0f, -1f, 1 },
        { 181f, 0f, -1f, -1 },
    };

    /// <summary>
    /// The rows straddle the wrap at 0 and the half turn: from 350 to 90 is +100 degrees and not
    /// -260, and from 179 to 180 is +1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void The_character_turns_the_short_way_round_and_ends_facing_the_move(float start, float x, float y, int way)
    {
        var rig = new MovementRig();
        rig.Player.Transform.Rotation = Mathf.Euler(0f, start, 0f);
        rig.Settle();
        rig.Inputs.MoveInput(new Vector2(x, y));
        rig.Step();
        float first = Mathf.DeltaAngle(start, rig.Heading);
        Assert.Equal(way, MathF.Sign(first));
        Assert.InRange(MathF.Abs(first), 0.01f, 60f);

        // Critically damped: it closes in without passing the goal, taking about a second.
        float goal = Mathf.Heading(new Vector3(x, 0f, y));
        // The distance to the goal may shrink but not grow. Overshooting would bring it to zero
        // and then up again, which the comparison in the loop catches.
        float remaining = MathF.Abs(Mathf.DeltaAngle(rig.Heading, goal));
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            float now = MathF.Abs(Mathf.DeltaAngle(rig.Heading, goal));
            Assert.True(now <= remaining + 1e-3f);
            remaining = now;
        }
        Assert.True(remaining < 0.5f, $"still {remaining} degrees off");
    }
}
