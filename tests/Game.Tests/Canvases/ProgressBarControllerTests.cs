/// <summary>
/// Checks the bar component that moves an image's fill toward a target. SetFill only stores a
/// clamped target and the frames move the image at fillSpeed, while SetFillSilent sets target and
/// image together. The first frame takes the image's own fill as the target, so the helper normally
/// runs it before a test sets anything. The rest covers pausing through the time scale and refusing
/// bad input, namely NaN and a negative speed.
/// </summary>
public sealed class ProgressBarControllerTests
{
    /// <summary>
    /// Pass false for start to leave the first frame to the test, which can then act on a bar that
    /// has not started.
    /// </summary>
    private static (GameTestWorld World, ProgressBarController Bar, Image Image) Bar(float startFill, bool start = true)
    {
        var world = new GameTestWorld();
        var (bar, image) = world.Build(s =>
        {
            var canvas = s.CreateCanvas("Hud");
            var image = s.CreateUI<Image>("Fill", canvas);
            image.FillMethod = FillMethod.Horizontal;
            image.FillAmount = startFill;
            var bar = image.GameObject.AddComponent<ProgressBarController>();
            bar.progressBar = image;
            return (bar, image);
        });
        if (start) world.Step();
        return (world, bar, image);
    }

    [Fact]
    public void With_the_default_speed_a_bar_from_a_quarter_to_three_quarters_takes_half_a_second_and_stops_there()
    {
        var (world, bar, image) = Bar(0.25f);
        bar.SetFill(0.75f);
        // The default speed covers 0.5 in half a second, which is 30 frames here, so after 29 the
        // bar must still be short.
        world.Step(29);
        Assert.True(image.FillAmount < 0.75f);
        world.Step();
        // Exact equality is intended: the last step lands on the target and does not overshoot it.
        Assert.Equal(0.75f, image.FillAmount);
        world.Step(10);
        Assert.Equal(0.75f, image.FillAmount);
    }

    [Fact]
    public void A_falling_bar_glides_down_at_the_fill_speed()
    {
        var (world, bar, image) = Bar(1f);
        bar.fillSpeed = 2f;
        bar.SetFill(0f);
        // 2 a second for 0.25 s takes away 0.5. The next 0.3 s would carry the bar to -0.1 if it
        // did not stop at the target.
        world.RunFor(0.25f);
        Assert.Equal(0.5f, image.FillAmount, 4);
        world.RunFor(0.3f);
        Assert.Equal(0f, image.FillAmount);
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_target_outside_the_bar_is_clamped_and_the_image_is_not_touched(float asked, float target)
    {
        var (_, bar, image) = Bar(0.5f);
        bar.SetFill(asked);
        Assert.Equal(target, bar.TargetFillAmount);
        // No frame has run since SetFill, so the image still shows its starting fill.
        Assert.Equal(0.5f, image.FillAmount);
    }

    [Fact]
    public void A_silent_set_shows_at_once_even_while_paused_and_nothing_glides_after_it()
    {
        var (world, bar, image) = Bar(0.2f);
        world.Scene.Time.TimeScale = 0f;
        bar.SetFillSilent(1.7f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(1f, bar.TargetFillAmount);
        world.Scene.Time.TimeScale = 1f;
        // Image and target already agree, so running frames leave nothing to glide.
        world.Step(5);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_paused_bar_stands_still_and_resumes_its_glide_when_time_returns()
    {
        var (world, bar, image) = Bar(0f);
        bar.SetFill(1f);
        world.RunFor(0.25f);
        float before = image.FillAmount;
        world.Scene.Time.TimeScale = 0f;
        world.RunFor(1f);
        Assert.Equal(before, image.FillAmount);
        world.Scene.Time.TimeScale = 1f;
        world.RunFor(1f);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_target_set_before_the_bar_starts_gives_way_to_the_scene_fill()
    {
        var (world, bar, image) = Bar(0.3f, start: false);
        // The first frame of the step below replaces this target with the scene's fill, so callers
        // must set a fill after the bar has started for it to last.
        bar.SetFill(0.9f);
        world.Step(30);
        Assert.Equal(0.3f, bar.TargetFillAmount);
        Assert.Equal(0.3f, image.FillAmount);
    }

    [Fact]
    public void A_NaN_fill_is_refused_with_a_warning_and_the_bar_keeps_its_course()
    {
        var (world, bar, image) = Bar(0.5f);
        bar.SetFill(0.8f);
        bar.SetFill(float.NaN);
        // NaN fails every comparison, so an ordinary clamp would let it through. Both setters have
        // to refuse it before storing anything.
        bar.SetFillSilent(float.NaN);
        Assert.Equal(0.8f, bar.TargetFillAmount);
        Assert.Equal(0.5f, image.FillAmount);
        // One warning for each refused call, unlike the speed warning, which comes once.
        Assert.Equal(2, world.Warnings("NaN"));
        world.RunFor(1f);
        Assert.Equal(0.8f, image.FillAmount);
    }

    [Fact]
    public void A_negative_speed_leaves_the_bar_still_instead_of_running_away()
    {
        var (world, bar, image) = Bar(0.5f);
        // A negative step would push the fill away from its target. The bar holds still instead
        // and warns once over the ten frames.
        bar.fillSpeed = -1f;
        bar.SetFill(1f);
        world.Step(10);
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal(1, world.Warnings("fill speed"));
    }
}
