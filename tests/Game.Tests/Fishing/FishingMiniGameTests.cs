/// <summary>
/// Checks the tap game: how taps and pulls move the target, how the bar follows it, and when the
/// game ends and reports the catch. Most tests use the small scene from Game(), where chance and
/// input are scripted; they queue the wait before the first pull, call StartMiniGame, and then tap
/// and let time pass. The last test needs the character's animator and the sound source and
/// therefore plays a real cast through FishingRig.
/// </summary>
public sealed class FishingMiniGameTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Builds just the bar, the counter and the game, wired by hand. The camera is left out, so a
    /// test that wants the zoom has to add one itself.
    /// </summary>
    private static (GameTestWorld World, FishingMiniGame Game, ScriptedRandom Random, ScriptedInputBackend Input) Game()
    {
        var world = new GameTestWorld();
        var input = new ScriptedInputBackend();
        world.Scene.Input.Backend = input;
        var random = new ScriptedRandom();
        var game = world.Build(s =>
        {
            var canvas = s.CreateCanvas("HUD");
            var bar = s.CreateUI<Image>("Bar", canvas);
            var counter = s.CreateUI<Text>("Counter", canvas);
            var obj = s.Create("MiniGame");
            var game = obj.AddComponent<FishingMiniGame>();
            game.objectCatchProgressBar = bar.GameObject;
            game.catchFillProgressBar = bar;
            game.countClickText = counter;
            game.random = random;
            return game;
        });
        // Gives the new components their first frame before a test starts the game.
        world.Step();
        return (world, game, random, input);
    }

    [Fact]
    public void Twenty_taps_without_a_pull_fill_the_target_and_the_bar_is_full_a_quarter_second_after_the_last()
    {
        var (world, game, random, _) = Game();
        // The wait before the first pull, in seconds. The taps take 19 × 0.25 = 4.75 seconds, so
        // no pull can disturb the sum of 20 × 0.05 = 1.
        random.Floats.Enqueue(100f);
        game.StartMiniGame();
        Assert.Equal("(0)", game.countClickText!.Value);
        Assert.True(game.objectCatchProgressBar!.ActiveSelf);

        for (int i = 0; i < 20; i++)
        {
            game.OnPlayerClick();
            // No pause after the twentieth tap, so the waits below count from that tap.
            if (i < 19) world.RunFor(0.25f);
        }
        Assert.Equal(1f, game.TargetValue, 5);
        Assert.Equal("[20]", game.countClickText.Value);
        int caught = 0;
        game.onFishCaught.AddListener(() => caught++);

        // 0.2 and 0.07 seconds bracket the quarter second the bar needs to fill up.
        world.RunFor(0.2f);
        Assert.True(game.IsActive);
        world.RunFor(0.07f);
        Assert.False(game.IsActive);
        Assert.False(game.objectCatchProgressBar.ActiveSelf);
        Assert.Equal(1f, game.catchFillProgressBar!.FillAmount);

        // The catch is reported half a second after the game ends, so the listener is still silent
        // here and must be called exactly once after the next wait.
        world.RunFor(0.45f);
        Assert.Equal(0, caught);
        world.RunFor(0.1f);
        Assert.Equal(1, caught);
    }

    [Fact]
    public void A_pull_never_takes_the_target_below_zero_and_a_tap_during_a_pull_drops_the_fill_to_it_first()
    {
        var (world, game, random, _) = Game();
        random.Floats.Enqueue(0.5f);
        game.StartMiniGame();
        game.OnPlayerClick();
        Assert.Equal(0.05f, game.TargetValue, 5);

        // Due already: the pull of 0.05 (the largest) meets a target of 0.05.
        random.Floats.Enqueue(0.05f);
        // The values are used in order: the line above is the size of the pull, this one the wait
        // until the next, which falls outside the 0.6 seconds played.
        random.Floats.Enqueue(0.5f);
        world.RunFor(0.6f);
        Assert.Equal(0f, game.TargetValue);
        Assert.True(game.DisplayValue >= 0f);

        game.OnPlayerClick();
        // The shown fill first drops to the target of 0, and only then does the tap raise the
        // target to 0.05; the bar follows in later frames.
        Assert.Equal(0f, game.DisplayValue);
        Assert.Equal(0.05f, game.TargetValue, 5);
    }

    [Fact]
    public void A_player_who_never_taps_keeps_the_game_running_with_an_empty_bar()
    {
        var (world, game, random, _) = Game();
        random.Floats.Enqueue(0.5f);
        game.StartMiniGame();
        // Far longer than the half-second wait for a pull: an empty bar neither goes below zero
        // nor loses the game.
        world.RunFor(20f);
        Assert.True(game.IsActive);
        Assert.Equal(0f, game.TargetValue);
        Assert.Equal(0f, game.DisplayValue);
    }

    [Theory]
    [InlineData("mouse")]
    [InlineData("touch")]
    [InlineData("key")]
    public void A_press_of_the_mouse_a_touch_or_the_tap_key_is_one_tap_but_none_while_the_game_is_paused(string device)
    {
        var (world, game, random, input) = Game();
        random.Floats.Enqueue(100f);
        game.StartMiniGame();

        Press(world, input, device, game);
        Assert.Equal(1, game.CountClickToCatch);

        // A time scale of zero is the pause. The game then counts no tap and does not claim the
        // press either, which leaves it to others.
        world.Scene.Time.TimeScale = 0f;
        Press(world, input, device, game);
        Assert.Equal(1, game.CountClickToCatch);
        Assert.True(game.ClaimsPress(Vector2.Zero) == false);

        world.Scene.Time.TimeScale = 1f;
        Press(world, input, device, game);
        Assert.Equal(2, game.CountClickToCatch);
        Assert.True(game.ClaimsPress(Vector2.Zero));
    }

    /// <summary>
    /// Plays one press held for a single frame. The second step lets the release be seen, so the
    /// next call is a new press and not the old one still held.
    /// </summary>
    private static void Press(GameTestWorld world, ScriptedInputBackend input, string device, FishingMiniGame game)
    {
        switch (device)
        {
            case "mouse":
                input.PressButton(MouseButton.Left);
                world.Step();
                input.ReleaseButton(MouseButton.Left);
                break;
            case "touch":
                input.BeginTouch(1, new Vector2(300f, 300f));
                world.Step();
                input.EndTouch(1);
                break;
            default:
                input.PressKey(game.tapKey);
                world.Step();
                input.ReleaseKey(game.tapKey);
                break;
        }
        world.Step();
    }

    [Fact]
    public void Each_tap_zooms_the_camera_in_by_three_degrees_and_back_and_pulses_the_counter()
    {
        var (world, game, random, _) = Game();
        var follow = world.Build(s => s.Create("Follow").AddComponent<FollowCamera>());
        follow.FieldOfView = 60f;
        game.zoomCamera = follow;
        // The camera is attached after the scene was built, so the values to return to are given
        // by hand.
        game.originalFov = 60f;
        game.originalScale = Vector3.One;
        random.Floats.Enqueue(100f);
        game.StartMiniGame();
        world.RunFor(1f);

        game.OnPlayerClick();
        world.RunFor(0.1f);
        // The zoom is at its deepest about 0.1 seconds after the tap: 60 - 3 = 57.
        Assert.Equal(57f, follow.FieldOfView, 1);
        Assert.True(game.countClickText!.Transform.LocalScale.X > 1.3f);
        world.RunFor(0.6f);
        // Compared exactly, because a remainder left by one tap could add up over many.
        Assert.Equal(60f, follow.FieldOfView);
        Assert.Equal(Vector3.One, game.countClickText.Transform.LocalScale);
    }

    [Fact]
    public void The_reel_pose_and_its_sound_last_two_seconds_after_the_last_tap_and_stop_at_once_at_the_end()
    {
        var rig = new FishingRig();
        rig.CastIntoTheSea();
        rig.RunFor(3.1f);
        var animator = rig.Player.AnimatorPlayer!;
        var loop = AudioManager.instance!.effectSourceLoop!;

        rig.MiniGame.OnPlayerClick();
        rig.Step();
        Assert.True(animator.GetBool(AnimatorNames.FishingCatchParameter));
        Assert.True(rig.MiniGame.IsShowCatchAnimation);
        Assert.Same(GameSounds.Reel, loop.Clip);
        // The parameter is set at once, but the animator needs a few frames to enter the state.
        rig.Step(3);
        Assert.Equal(AnimatorNames.FishingCatch, animator.CurrentState);

        // Four frames have passed since the tap.
        rig.RunFor(1.85f);
        Assert.True(rig.MiniGame.IsShowCatchAnimation);
        rig.RunFor(0.15f);
        Assert.False(rig.MiniGame.IsShowCatchAnimation);
        Assert.False(animator.GetBool(AnimatorNames.FishingCatchParameter));
        Assert.False(loop.IsPlaying);

        // Restarts the pose, then taps until the bar is full.
        rig.MiniGame.OnPlayerClick();
        rig.Taps(19);
        rig.RunUntil(() => !rig.MiniGame.IsActive, 1f);
        // Less than two seconds have passed since the last tap, so it is the end of the game, not
        // the timer, that stops pose and sound.
        Assert.False(rig.MiniGame.IsShowCatchAnimation);
        Assert.False(animator.GetBool(AnimatorNames.FishingCatchParameter));
        Assert.False(loop.IsPlaying);
    }
}
