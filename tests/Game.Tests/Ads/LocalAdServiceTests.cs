/*
 * Runs the advert wrapper and facade on LocalAdService, with a headless overlay whose buttons the
 * tests press. A typical test builds a LocalAdsFixture with chosen settings, steps the scene until
 * a load has finished, shows an advert through the facade and then closes it. Outcomes are read
 * from the overlay's state, the provider's Has properties and the entries in the debug text.
 * Loading and the countdown advance only as the scene is stepped, so the run lengths have to be
 * chosen against the delays in Settings.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class LocalAdServiceTests
{
    /// <summary>
    /// Defaults describe a working network: every request is filled after 1 s and nothing fails.
    /// The countdown is fixed at 3 s, which the run lengths below depend on.
    /// </summary>
    private static AdServiceSettings Settings(float fill = 1f, float delay = 1f, AdFailMode fail = AdFailMode.None) =>
        new() { FillRate = fill, LoadDelaySeconds = delay, FailMode = fail, RewardCountdownSeconds = 3f };

    [Fact]
    public void A_player_presses_a_booster_watches_the_advert_to_the_end_and_gets_the_booster()
    {
        var ads = new LocalAdsFixture(Settings());
        // 1.2 s leaves a margin over the 1 s load delay, so the result does not hang on rounding
        // in the 0.1 s steps.
        ads.Scene.RunFor(1.2f, LocalAdsFixture.Dt);
        Assert.True(ads.Provider.HasRewardedAd);
        int boosters = 0;
        ads.Facade.OnGetShowNextReward += () => boosters++;

        ads.Facade.ShowRewardedAd();
        ads.Scene.Step(LocalAdsFixture.Dt);
        Assert.True(ads.View.IsOpen);
        Assert.Equal(AdKind.Rewarded, ads.View.State.Kind);
        Assert.Equal(3, ads.View.State.SecondsUntilReward);
        Assert.True(ads.DebugHas("HandleAdShown event received"));

        // Together with the step after showing, this run takes the advert past its 3 s countdown.
        ads.Scene.RunFor(3f, LocalAdsFixture.Dt);
        Assert.True(ads.View.State.RewardReady);
        Assert.Equal(1f, ads.Scene.Time.TimeScale);
        ads.View.PressClose();
        ads.Scene.Step(LocalAdsFixture.Dt);

        Assert.False(ads.View.IsOpen);
        Assert.Equal(1, boosters);
        // Newest first: the request follows the dismissal, which follows the reward.
        Assert.StartsWith(string.Join("\n--------\n",
            "Rewarded Ad is requested",
            "HandleAdDismissed event received",
            "HandleRewarded event received: amout = 1, type = reward"), ads.Debug.Text, StringComparison.Ordinal);
        // The dismissal asked for a replacement, which needs its own 1 s delay before it counts as
        // loaded.
        ads.Scene.RunFor(1.2f, LocalAdsFixture.Dt);
        Assert.True(ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void Closing_a_rewarded_advert_before_its_countdown_ends_gives_no_reward_and_keeps_the_grant_waiting()
    {
        var ads = new LocalAdsFixture(Settings(delay: 0f));
        ads.Scene.Step(LocalAdsFixture.Dt);
        int granted = 0;
        ads.Facade.OnGetShowNextReward += () => granted++;
        ads.Facade.ShowRewardedAd();
        // Only about 1 s of the 3 s countdown has passed, so closing now comes too early for the
        // reward.
        ads.Scene.RunFor(1f, LocalAdsFixture.Dt);
        Assert.False(ads.View.State.RewardReady);

        ads.View.PressClose();
        ads.Scene.Run(3, LocalAdsFixture.Dt);

        Assert.Equal(0, granted);
        // The subscribed grant is not used up by the early close; it still counts as waiting.
        // Meanwhile the replacement has loaded, as the delay is 0.
        Assert.Equal(1, ads.Facade.WaitingRewardCount);
        Assert.True(ads.DebugHas("HandleAdDismissed event received"));
        Assert.True(ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void The_service_says_at_once_when_an_advert_covers_the_game_and_when_it_leaves()
    {
        var ads = new LocalAdsFixture(Settings(delay: 0f));
        ads.Scene.Step(LocalAdsFixture.Dt);
        var covers = new List<bool>();
        ads.Service.CoverChanged += covers.Add;

        ads.Facade.ShowInterstitialAd();
        // Read without a step in between: the change has to be reported inside the show call, not
        // on the next frame.
        Assert.Equal(new[] { true }, covers);
        // A second advert while one shows fails to show and covers nothing more.
        ads.Facade.ShowRewardedAd();
        ads.Scene.Step(LocalAdsFixture.Dt);
        Assert.Equal(new[] { true }, covers);

        ads.View.PressClose();
        Assert.Equal(new[] { true, false }, covers);
        // Gives the replacement for the failed rewarded advert frames to load, so that the next
        // show call has something to show.
        ads.Scene.Run(3, LocalAdsFixture.Dt);
        ads.Facade.ShowRewardedAd();
        // Destroying an advert that is on screen must report the uncovering too, just as closing
        // it does.
        ads.Provider.DestroyRewardedAd();
        Assert.Equal(new[] { true, false, true, false }, covers);
    }

    [Fact]
    public void Adverts_load_in_real_time_while_the_game_is_paused()
    {
        var ads = new LocalAdsFixture(Settings(delay: 2f));
        ads.Scene.Time.TimeScale = 0f;
        // With the time scale at 0 the loads can only advance on unscaled time. After 1.5 s the 2
        // s delay is still running; another 0.7 s brings the total to 2.2 s and completes it.
        ads.Scene.RunFor(1.5f, LocalAdsFixture.Dt);
        Assert.False(ads.Provider.HasInterstitial);
        ads.Scene.RunFor(0.7f, LocalAdsFixture.Dt);
        Assert.True(ads.Provider.HasInterstitial);
        Assert.True(ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void The_restart_interstitial_shows_the_overlay_and_the_next_one_loads_after_it_is_closed()
    {
        var ads = new LocalAdsFixture(Settings(delay: 0.5f));
        ads.Scene.RunFor(0.6f, LocalAdsFixture.Dt);
        ads.Facade.ShowInterstitialAd();
        Assert.True(ads.View.IsOpen);
        Assert.Equal(AdKind.Interstitial, ads.View.State.Kind);
        ads.View.PressAdvert();
        ads.Scene.Step(LocalAdsFixture.Dt);
        Assert.True(ads.DebugHas("HandleAdClicked event received"));
        Assert.True(ads.DebugHas("HandleImpression event received with data: {\"adUnitId\":\"nestbound-interstitial\",\"format\":\"interstitial\"}"));

        ads.View.PressClose();
        ads.Scene.Step(LocalAdsFixture.Dt);
        Assert.False(ads.View.IsOpen);
        // The next request has a 0.5 s delay and has had one 0.1 s step at most, so nothing can be
        // ready yet; the 0.6 s run below completes it.
        Assert.False(ads.Provider.HasInterstitial);
        ads.Scene.RunFor(0.6f, LocalAdsFixture.Dt);
        Assert.True(ads.Provider.HasInterstitial);
        // The test never sets this flag, so it has to hold from the setup of the service and
        // wrapper.
        Assert.True(ads.Service.AgeRestrictedUser);
    }

    /// <summary>
    /// Two separate causes with different messages: a fill rate of 0 finds no advert on a working
    /// network, while the Load mode fails even though the fill rate is 1.
    /// </summary>
    public static TheoryData<float, AdFailMode, string> FailingNetworks => new()
    {
        { 0f, AdFailMode.None, "HandleAdFailedToLoad event received with message: No fill" },
        { 1f, AdFailMode.Load, "HandleAdFailedToLoad event received with message: Network unavailable (simulated failure)" },
    };

    [Theory]
    [MemberData(nameof(FailingNetworks))]
    public void With_a_failing_network_no_advert_loads_and_the_booster_shows_nothing(float fill, AdFailMode fail, string entry)
    {
        var ads = new LocalAdsFixture(Settings(fill: fill, delay: 0.2f, fail: fail));
        // 5 s is many times the 0.2 s delay, so an advert that could load would have done so
        // before the show calls.
        ads.Scene.RunFor(5f, LocalAdsFixture.Dt);
        ads.Facade.ShowRewardedAd();
        ads.Facade.ShowInterstitialAd();
        ads.Scene.RunFor(1f, LocalAdsFixture.Dt);

        Assert.False(ads.View.IsOpen);
        // IsOpen describes only the present moment; the count also rules out an overlay that
        // opened and closed again during the run.
        Assert.Equal(0, ads.View.OpenCount);
        Assert.True(ads.DebugHas(entry));
        Assert.False(ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void When_showing_fails_the_advert_is_replaced_by_a_new_request()
    {
        // In this mode loading still succeeds and the failure comes only when the advert is shown,
        // which is why the first step leaves one ready.
        var ads = new LocalAdsFixture(Settings(delay: 0f, fail: AdFailMode.Show));
        ads.Scene.Step(LocalAdsFixture.Dt);
        ads.Facade.ShowRewardedAd();
        ads.Scene.Step(LocalAdsFixture.Dt);

        Assert.False(ads.View.IsOpen);
        Assert.True(ads.DebugHas("HandleAdFailedToShow event received with message: The advert could not be displayed (simulated failure)"));
        ads.Scene.Step(LocalAdsFixture.Dt);
        Assert.True(ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void A_second_advert_cannot_cover_the_one_on_screen()
    {
        var ads = new LocalAdsFixture(Settings(delay: 0f));
        ads.Scene.Step(LocalAdsFixture.Dt);
        ads.Facade.ShowRewardedAd();
        ads.Facade.ShowInterstitialAd();
        ads.Scene.Step(LocalAdsFixture.Dt);

        // The first advert keeps the overlay, and an open count of 1 shows that the interstitial
        // did not replace it even briefly.
        Assert.Equal(AdKind.Rewarded, ads.View.State.Kind);
        Assert.Equal(1, ads.View.OpenCount);
        Assert.True(ads.DebugHas("HandleAdFailedToShow event received with message: Another advert is on screen"));
    }

    [Fact]
    public void Partial_fill_draws_from_the_scene_random_source_so_a_seed_repeats_the_same_answers()
    {
        static string Answers(int seed)
        {
            var ads = new LocalAdsFixture(Settings(fill: 0.5f, delay: 0f), seed);
            var loader = ads.Service.CreateInterstitialLoader();
            var answers = new System.Text.StringBuilder();
            loader.Loaded += _ => answers.Append('+');
            loader.FailedToLoad += _ => answers.Append('-');
            // One request and one step per round, as a delay of 0 lets each answer arrive before
            // the next request. At a fill rate of 0.5, 40 fair draws would all agree about once in
            // 550 billion seeds, so both signs can be expected.
            for (int i = 0; i < 40; i++)
            {
                loader.LoadAd(new AdRequestConfiguration("unit"));
                ads.Scene.Step(LocalAdsFixture.Dt);
            }
            return answers.ToString();
        }

        string first = Answers(11);
        // The second call builds a new scene from the same seed, so equal strings show that no
        // outside source of randomness takes part.
        Assert.Equal(first, Answers(11));
        Assert.Contains('+', first);
        Assert.Contains('-', first);
    }

    [Fact]
    public void Waiting_for_loads_and_counting_down_allocates_nothing_per_frame()
    {
        var ads = new LocalAdsFixture(Settings(delay: 0f));
        ads.Scene.Step(LocalAdsFixture.Dt);
        ads.Facade.ShowRewardedAd();
        // Past the first whole second, so the countdown's refresh has run once before measuring.
        ads.Scene.Run(12, LocalAdsFixture.Dt);
        // The 100 s delay keeps these loads waiting throughout, since the frames stepped here add
        // up to less than 3 s.
        var pending = new LocalAdsFixture(Settings(delay: 100f));
        pending.Scene.Run(3, LocalAdsFixture.Dt);

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        // Assertions stay outside the two readings because their own allocations would be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ads.Scene.Run(20, LocalAdsFixture.Dt);
        pending.Scene.Run(20, LocalAdsFixture.Dt);
        long after = GC.GetAllocatedBytesForCurrentThread();

        // 12 and 20 frames of 0.1 s make 3.2 s, so the measured part includes the end of the 3 s
        // countdown and not just idle frames.
        Assert.Equal(0, ads.View.State.SecondsUntilReward);
        Assert.Equal(0, after - before);
    }
}
