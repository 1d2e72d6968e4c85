/// <summary>
/// Checks the scale animation of the experience pop-up frame by frame: its curve, its end, a
/// restart halfway and a pause. Each test starts it with ShowAddXP and steps the scene itself with
/// the Dt below instead of the rig's own step, so that frame counts map exactly to points on the
/// curve.
/// </summary>
public sealed class ExperiencePopupTests
{
    // Frames of 1/64 s land exactly on the phase ends: the growing phase takes frames 1 to 32 (frame n shows
    // t = (n - 1) / 32), the shrinking phase frames 33 to 128, and the pop-up hides at the end of frame 128.
    private const float Dt = 1f / 64f;

    /// <summary>
    /// The values fit the ease 3t² - 2t³: frame 9 has t = 8/32 = 0.25, giving 0.1875 - 0.03125 =
    /// 0.15625. Frame 81 is halfway through the shrink, (81 - 33) / 96 = 0.5, so the scale is 0.5
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(9, 0.15625f)]
    [InlineData(17, 0.5f)]
    [InlineData(32, 0.99707f)]
    [InlineData(33, 1f)]
    [InlineData(81, 0.5f)]
    [InlineData(127, 0.00128f)]
    public void The_pop_up_grows_in_half_a_second_and_shrinks_away_in_a_second_and_a_half(int frames, float scale)
    {
        var rig = new HudRig();
        rig.Ui.ShowAddXP(5);

        rig.Scene.Run(frames, Dt);

        Assert.True(rig.Ui.textAddXP!.GameObject.ActiveSelf);
        Assert.Equal(scale, rig.Ui.textAddXP.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void After_two_seconds_the_pop_up_hides_itself_at_scale_zero()
    {
        var rig = new HudRig();
        rig.Ui.ShowAddXP(5);

        rig.Scene.Run(128, Dt);

        var popup = rig.Ui.textAddXP!;
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.Transform.LocalScale);
        Assert.False(popup.GetComponent<TextAddXPController>()!.IsScaleAnimationActive);
    }

    [Fact]
    public void A_second_gain_restarts_the_pop_up_from_nothing_and_it_plays_its_full_two_seconds()
    {
        var rig = new HudRig();
        var popup = rig.Ui.textAddXP!;
        rig.Ui.ShowAddXP(5);
        // Frame 19 has t = 18/32, a scale of about 0.59, so the drop to 0 on the next gain is
        // plain to see.
        rig.Scene.Run(19, Dt);
        Assert.True(popup.Transform.LocalScale.X > 0.5f);

        rig.Ui.ShowAddXP(7);
        Assert.Equal(0f, popup.Transform.LocalScale.X);
        // Had the first 19 frames still counted, the pop-up would have hidden after 109 more; it
        // must last until the 128th.
        rig.Scene.Run(127, Dt);
        Assert.True(popup.GameObject.ActiveSelf);
        rig.Scene.Run(1, Dt);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pop_up_stands_still_while_the_game_is_paused()
    {
        var rig = new HudRig();
        rig.Ui.ShowAddXP(5);
        rig.Scene.Run(17, Dt);
        rig.Game.PauseGame();

        // One frame may still move the scale after the pause, to about 0.547 at t = 17/32, so the
        // held value is read after it and may reach 0.56.
        rig.Scene.Run(1, Dt);
        float held = rig.Ui.textAddXP!.Transform.LocalScale.X;
        rig.Scene.Run(200, Dt);

        Assert.True(rig.Ui.textAddXP.GameObject.ActiveSelf);
        Assert.Equal(held, rig.Ui.textAddXP.Transform.LocalScale.X);
        Assert.InRange(held, 0.5f, 0.56f);
    }
}
