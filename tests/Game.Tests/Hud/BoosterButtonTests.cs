/// <summary>
/// Covers the booster buttons from the view up to the reward: time text and bar, switching between
/// idle and running, and the adverts that pay for a booster. A press leaves a grant waiting in
/// ADSManager and shows a rewarded advert if one is loaded; one earned reward then clears every
/// grant waiting in these tests and starts the boosters. The view tests call the controller
/// directly, while the advert tests go through button clicks or the UI manager's reward methods.
/// </summary>
public sealed class BoosterButtonTests
{
    /// <summary>
    /// 125 s of 300 gives 02:05 and a target of 125/300. Minutes do not roll over into hours, so
    /// 6000 s reads 100:00. A negative time shows as 00:00 with an empty bar, and a total of 0
    /// gives a target of 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(60, 60, "01:00", 1f)]
    [InlineData(59, 60, "00:59", 59f / 60f)]
    [InlineData(0, 60, "00:00", 0f)]
    [InlineData(125, 300, "02:05", 125f / 300f)]
    [InlineData(6000, 6000, "100:00", 1f)]
    [InlineData(-5, 60, "00:00", 0f)]
    [InlineData(30, 0, "00:30", 0f)]
    public void The_running_booster_shows_minutes_and_seconds_and_aims_its_bar_at_the_time_left(int remain, int all, string text, float target)
    {
        var rig = new HudRig();
        var booster = rig.Ui.boosterAttackButtonController!;
        booster.ActivateBooster();

        booster.SetTimeToElements(remain, all);

        Assert.Equal(text, booster.textTime!.Value);
        // The target is set at once while the visible fill glides towards it over later frames, so
        // no frame is needed here.
        Assert.Equal(target, booster.timeProgressBarController!.TargetFillAmount, 5);
    }

    [Fact]
    public void A_running_booster_shows_its_time_and_bar_hides_its_badge_and_cannot_be_pressed_until_it_ends()
    {
        var rig = new HudRig();
        var booster = rig.Ui.boosterXPButtonController!;
        var button = rig.Hud.BoosterXPButton;
        Assert.True(button.IsInteractable);
        Assert.True(booster.imageADS!.GameObject.ActiveSelf);
        Assert.False(booster.textTime!.GameObject.ActiveSelf);

        // Activating swaps the advert badge for the time and bar and blocks the button;
        // deactivating must undo all four.
        booster.ActivateBooster();
        Assert.False(button.Interactable);
        Assert.False(booster.imageADS.GameObject.ActiveSelf);
        Assert.True(booster.textTime.GameObject.ActiveSelf);
        Assert.True(booster.timeProgressBarController!.GameObject.ActiveSelf);

        booster.DeactivateBooster();
        Assert.True(button.Interactable);
        Assert.True(booster.imageADS.GameObject.ActiveSelf);
        Assert.False(booster.textTime.GameObject.ActiveSelf);
        Assert.False(booster.timeProgressBarController.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_booster_view_without_a_button_still_switches_its_bar_time_and_badge()
    {
        var world = new GameTestWorld();
        // Build makes the view in one batch, so it wakes with its text, badge and bar already set.
        // No Button is added to it, and switching must still work without logging an error.
        var booster = world.Build(s =>
        {
            var canvas = s.CreateCanvas("Canvas");
            var view = s.CreateUI("Booster", canvas).GameObject.AddComponent<BoosterButtonController>();
            view.textTime = s.CreateUI<Text>("Time", view);
            view.imageADS = s.CreateUI<Image>("Badge", view);
            view.timeProgressBarController = HudKit.Bar(s, view, "Bar", new Vector2(100f, 10f), Color.White, 2f, 0f);
            return view;
        });

        booster.ActivateBooster();
        Assert.True(booster.textTime!.GameObject.ActiveSelf);
        Assert.False(booster.imageADS!.GameObject.ActiveSelf);
        booster.DeactivateBooster();
        Assert.False(booster.textTime.GameObject.ActiveSelf);
        Assert.True(booster.imageADS.GameObject.ActiveSelf);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_time_bar_glides_up_from_where_it_last_stood_and_stands_still_while_paused()
    {
        var rig = new HudRig();
        var booster = rig.Ui.boosterAttackButtonController!;
        var fill = booster.timeProgressBarController!.progressBar!;
        booster.ActivateBooster();
        rig.Step();

        booster.SetTimeToElements(60, 60);
        // The fill covers about 1 per second: 0.5 s takes it from 0 to 0.5, and a second of pause
        // adds nothing. The last 0.6 s leaves 0.1 s to spare over the remaining half, so the exact
        // 1 also shows that the bar stops at its target.
        rig.RunFor(0.5f);
        Assert.Equal(0.5f, fill.FillAmount, 2);
        rig.Game.PauseGame();
        rig.RunFor(1f);
        Assert.Equal(0.5f, fill.FillAmount, 2);
        rig.Game.ResumeGame();
        rig.RunFor(0.6f);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void Pressing_a_booster_with_no_rewarded_advert_loaded_leaves_one_grant_waiting()
    {
        var rig = new HudRig();
        var ads = ADSManager.instance!;

        rig.Hud.BoosterAttackButton.Click();
        // The second press on the same booster must not add another grant, while the other
        // booster's press adds its own.
        rig.Hud.BoosterAttackButton.Click();
        Assert.Equal(1, ads.WaitingRewardCount);
        rig.Hud.BoosterXPButton.Click();
        Assert.Equal(2, ads.WaitingRewardCount);

        // A single reward empties the whole waiting list, not one entry of it.
        ads.RewardEarned(1, "booster");
        Assert.Equal(0, ads.WaitingRewardCount);
        Assert.Equal(0, rig.Log.ErrorCount);
    }

    [Fact]
    public void Pressing_a_booster_shows_the_loaded_rewarded_advert()
    {
        var rig = new HudRig();
        var advert = rig.Ads.Rewarded.Deliver();

        rig.Hud.BoosterXPButton.Click();

        Assert.Equal(1, advert.ShowCount);
        // Showing the advert does not pay yet: the grant waits until the reward is earned, and the
        // game keeps running at normal speed.
        Assert.Equal(1, ADSManager.instance!.WaitingRewardCount);
        Assert.Equal(1f, rig.Scene.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressing_a_booster_that_is_running_asks_for_no_advert(bool attack)
    {
        var rig = new HudRig();
        var advert = rig.Ads.Rewarded.Deliver();
        // Only the running flag is set, which is enough for the reward method to turn the request
        // away.
        if (attack) rig.Player.isAttackBoosterActive = true;
        else rig.Player.isXPBoosterActive = true;

        if (attack) rig.Ui.ShowBoosterAttackReward();
        else rig.Ui.ShowBoosterXPReward();

        Assert.Equal(0, advert.ShowCount);
        Assert.Equal(0, ADSManager.instance!.WaitingRewardCount);
    }

    [Fact]
    public void One_reward_starts_both_waiting_boosters_and_their_buttons_count_down_until_they_end()
    {
        var rig = new HudRig();
        rig.Ui.SetAttackText();
        Assert.Equal("3", rig.Ui.textAttack!.Value);
        // No advert is loaded yet, so these two presses only leave their grants waiting.
        rig.Hud.BoosterAttackButton.Click();
        rig.Hud.BoosterXPButton.Click();
        var advert = rig.Ads.Rewarded.Deliver();

        // Pressing XP again, now with an advert loaded, shows it without adding a third grant; its
        // reward then pays for both boosters.
        rig.Hud.BoosterXPButton.Click();
        advert.PayReward();

        Assert.True(rig.Player.isAttackBoosterActive);
        Assert.True(rig.Player.isXPBoosterActive);
        Assert.Equal(0, ADSManager.instance!.WaitingRewardCount);
        // The attack booster doubles the shown attack from 3 to 6, and the text falls back to 3
        // when it ends.
        Assert.Equal("6", rig.Ui.textAttack.Value);
        Assert.False(rig.Hud.BoosterAttackButton.Interactable);
        rig.RunFor(1.5f);
        // After 1.5 s a one-minute booster has 58.5 s left, shown rounded down as 00:58.
        Assert.Equal("00:58", rig.Ui.boosterAttackButtonController!.textTime!.Value);
        Assert.Equal("00:58", rig.Ui.boosterXPButtonController!.textTime!.Value);

        // 1.5 s and 59 s make 60.5 s, just past the minute, so both boosters have ended.
        rig.RunFor(59f);
        Assert.True(rig.Hud.BoosterAttackButton.Interactable);
        Assert.True(rig.Hud.BoosterXPButton.Interactable);
        Assert.True(rig.Ui.boosterAttackButtonController.imageADS!.GameObject.ActiveSelf);
        Assert.Equal("3", rig.Ui.textAttack.Value);
    }
}
