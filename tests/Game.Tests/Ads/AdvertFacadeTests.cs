/*
 * Follows reward grants through ADSManager, the facade that boosters subscribe to before they ask
 * for an advert. Callbacks wait in OnGetShowNextReward until a reward arrives, then run in order
 * of subscription and are dropped; a cancel drops them unrun. Most tests use AdsFixture and raise
 * advert events by hand, so the timing of load, show and reward is under the test's control.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class AdvertFacadeTests
{
    [Fact]
    public void One_reward_starts_both_waiting_boosters_once_and_empties_the_list()
    {
        var ads = new AdsFixture();
        var order = new List<string>();
        ads.Facade!.OnGetShowNextReward += () => order.Add("attack");
        // No advert has been delivered yet, so neither of these two shows can succeed; the grants
        // stay in the list all the same, which is why two are waiting.
        ads.Facade.ShowRewardedAd();
        ads.Facade.OnGetShowNextReward += () => order.Add("xp");
        ads.Facade.ShowRewardedAd();
        Assert.Equal(2, ads.Facade.WaitingRewardCount);

        var advert = ads.Service.Rewarded.Deliver();
        ads.Facade.ShowRewardedAd();
        advert.RaiseRewarded();

        Assert.Equal(new[] { "attack", "xp" }, order);
        Assert.Equal(0, ads.Facade.WaitingRewardCount);

        var next = ads.Service.Rewarded.Deliver();
        advert.RaiseDismissed();
        ads.Facade.ShowRewardedAd();
        // The list was emptied by the first reward, so a second one has nobody to call and the
        // count stays at 2.
        next.RaiseRewarded();
        Assert.Equal(2, order.Count);
    }

    public static TheoryData<string> MisbehavingFirstCallbacks => new() { "removes itself", "throws" };

    [Theory]
    [MemberData(nameof(MisbehavingFirstCallbacks))]
    public void A_callback_that_removes_itself_or_fails_does_not_stop_the_others(string behaviour)
    {
        var ads = new AdsFixture();
        var facade = ads.Facade!;
        int others = 0;
        // Declared before it is assigned, because the lambda refers to itself in order to
        // unsubscribe.
        ActionGetSHowNextReward? first = null;
        first = () =>
        {
            if (behaviour == "throws") throw new InvalidOperationException("grant broke");
            facade.OnGetShowNextReward -= first;
        };
        facade.OnGetShowNextReward += first;
        facade.OnGetShowNextReward += () => others++;
        facade.OnGetShowNextReward += () => others++;

        // Called directly, without an advert, so only the facade's own handling of its callbacks
        // is under test.
        facade.RewardEarned(1, "coins");

        Assert.Equal(2, others);
        Assert.Equal(0, facade.WaitingRewardCount);
        // The exception does not escape RewardEarned; it shows up as one logged error, and the
        // other two callbacks still run.
        Assert.Equal(behaviour == "throws" ? 1 : 0, ads.Log.ErrorCount);
    }

    [Fact]
    public void Cancelling_a_reward_tells_cancel_listeners_and_drops_the_waiting_grants()
    {
        var ads = new AdsFixture();
        int granted = 0, cancelled = 0;
        ads.Facade!.OnGetShowNextReward += () => granted++;
        ads.Facade.OnCancelReward += () => cancelled++;

        ads.Facade.RewardCancel();
        // A reward that arrives after the cancel finds an empty list, so nothing is granted.
        ads.Facade.RewardEarned(1, "coins");

        Assert.Equal((0, 1), (granted, cancelled));
    }

    [Fact]
    public void The_restart_interstitial_is_shown_only_when_one_is_loaded()
    {
        var ads = new AdsFixture();
        ads.Facade!.ShowInterstitialAd();
        // The one request dates from the start: unlike the wrapper's ShowInterstitial, the facade
        // asks for nothing new when no advert is held.
        Assert.Single(ads.Service.Interstitials.Requests);

        var advert = ads.Service.Interstitials.Deliver();
        ads.Facade.ShowInterstitialAd();
        Assert.Equal(1, advert.ShowCount);
    }

    [Fact]
    public void Without_an_advertising_wrapper_the_facade_warns_and_booster_presses_do_nothing()
    {
        // Built by hand, because AdsFixture always adds a wrapper and this case needs a facade on
        // its own.
        AdsStatics.Reset();
        var log = Log.ForTests();
        var scene = new Scene(1, log);
        var facade = scene.Create("Ads").AddComponent<ADSManager>();
        scene.Step(AdsFixture.Dt);

        facade.OnGetShowNextReward += () => { };
        facade.ShowRewardedAd();
        facade.ShowInterstitialAd();

        Assert.Same(facade, ADSManager.instance);
        Assert.True(log.Contains(LogLevel.Warning, "No advertising wrapper is registered"));
        Assert.Equal(0, log.ErrorCount);
        // The failed show does not use up the grant; it keeps waiting for a later reward.
        Assert.Equal(1, facade.WaitingRewardCount);
    }

    [Fact]
    public void A_second_facade_stays_unregistered_and_rewards_reach_only_the_first()
    {
        var ads = new AdsFixture();
        var second = ads.Scene.Create("More ads").AddComponent<ADSManager>();
        ads.Scene.Step(AdsFixture.Dt);
        int firstGrants = 0, secondGrants = 0;
        ads.Facade!.OnGetShowNextReward += () => firstGrants++;
        second.OnGetShowNextReward += () => secondGrants++;

        var advert = ads.Service.Rewarded.Deliver();
        // Shown through the wrapper, so neither facade asked for this advert; the reward still
        // goes only to the registered one.
        ads.Provider.ShowRewardedAd();
        advert.RaiseRewarded();

        Assert.Same(ads.Facade, ADSManager.instance);
        Assert.Equal((1, 0), (firstGrants, secondGrants));
    }
}
