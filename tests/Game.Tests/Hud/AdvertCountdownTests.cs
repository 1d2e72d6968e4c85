/// <summary>
/// These tests run the advert break from the HUD side: the panel that counts down two seconds, the
/// timer that opens it and the restart button that asks for an advert. Each test builds a HudRig,
/// triggers the break, then advances frames and reads the panel, the time scale and the advert's
/// show count. The countdown has to run while the time scale is 0, because the game is paused
/// underneath it, and its end is what resumes the game.
/// </summary>
public sealed class AdvertCountdownTests
{
    [Theory]
    [InlineData(UIManager.LOCALE_ENGLISH, "BREAK IN : ")]
    [InlineData(UIManager.LOCALE_RUSSIAN, "РЕКЛАМА ЧЕРЕЗ : ")]
    public void The_countdown_runs_in_real_time_through_the_pause_then_resumes_and_shows_the_interstitial(string language, string text)
    {
        var rig = new HudRig();
        rig.Select(language);
        var interstitial = rig.Ads.Interstitials.Deliver();
        var countdown = rig.Ui.panelShowADV!.GetComponent<PanelShowADSController>()!;
        var label = countdown.textTimeToShow!;
        // Starting at 7 makes the reset to about 0 at the end visible.
        rig.Game.TimeFromLastADS = 7f;
        rig.Game.PauseGame();

        rig.Ui.StartShowPanelADS();
        rig.Step();
        Assert.Equal(text + "2", label.Value);
        // One frame plus 0.95 s stays inside the first second, so the label still reads 2; the
        // next 0.1 s crosses into the second one.
        rig.RunFor(0.95f);
        Assert.Equal(text + "2", label.Value);
        rig.RunFor(0.1f);
        Assert.Equal(text + "1", label.Value);
        Assert.True(rig.Ui.panelShowADV.ActiveSelf);
        Assert.Equal(0f, rig.Scene.Time.TimeScale);
        Assert.Equal(0, interstitial.ShowCount);

        rig.RunFor(0.95f);

        Assert.False(rig.Ui.panelShowADV.ActiveSelf);
        Assert.False(countdown.IsCounterActive);
        Assert.Equal(1f, rig.Scene.Time.TimeScale);
        Assert.False(rig.Game.isGamePaused);
        Assert.Equal(1, interstitial.ShowCount);
        Assert.Equal(0f, rig.Game.TimeFromLastADS, 2);
    }

    [Fact]
    public void With_no_interstitial_loaded_the_countdown_still_ends_and_the_game_goes_on()
    {
        var rig = new HudRig();
        rig.Game.PauseGame();

        rig.Ui.StartShowPanelADS();
        // 2.05 s is just past the two-second countdown, so a break with nothing to show must
        // already have closed and resumed.
        rig.RunFor(2.05f);

        Assert.False(rig.Ui.panelShowADV!.ActiveSelf);
        Assert.Equal(1f, rig.Scene.Time.TimeScale);
        Assert.Equal(0, rig.Log.ErrorCount);
    }

    [Fact]
    public void The_timed_break_of_the_game_manager_opens_the_countdown_over_a_paused_game()
    {
        var rig = new HudRig();
        rig.Game.TimeBetweenADS = 1f;

        // Nothing calls StartShowPanelADS here: passing the 1 s limit has to open the panel and
        // pause.
        rig.RunFor(1.05f);
        Assert.True(rig.Ui.panelShowADV!.ActiveSelf);
        Assert.Equal(0f, rig.Scene.Time.TimeScale);

        rig.RunFor(2.05f);
        Assert.False(rig.Ui.panelShowADV.ActiveSelf);
        Assert.Equal(1f, rig.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_restart_button_restarts_the_level_first_and_only_then_asks_for_the_interstitial()
    {
        var rig = new HudRig();
        bool runningWhenShown = false, panelHiddenWhenShown = false;
        // The state is captured inside the callback, at the moment of showing; checked after the
        // click, it would look the same in either order.
        var interstitial = rig.Ads.Interstitials.Deliver(() =>
        {
            runningWhenShown = rig.Scene.Time.TimeScale == 1f;
            panelHiddenWhenShown = !rig.Ui.objectGameOverPanel!.ActiveSelf;
        });
        rig.Game.GameOver();
        Assert.True(rig.Ui.objectGameOverPanel!.ActiveSelf);
        Assert.Same(rig.Hud.RestartButton, rig.HitAt(rig.Hud.RestartButton));

        rig.Hud.RestartButton.Click();

        Assert.Equal(1, interstitial.ShowCount);
        Assert.True(runningWhenShown);
        Assert.True(panelHiddenWhenShown);
        Assert.False(rig.Game.isGamePaused);
    }
}
