/*
 * Covers the life of each advert in ProviderAdsManager: requested at start, delivered, shown,
 * ended, destroyed and requested again. The tests play the advert service by hand through
 * AdsFixture, then check the recorded calls, the debug entries and whether old adverts were
 * destroyed. The delicate part is rewarded adverts, whose reward may come before or after the
 * dismissal, so an unrewarded one is kept for a while after it closes.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class AdvertWrapperTests
{
    [Fact]
    public void At_start_one_advert_of_each_kind_is_requested_for_an_age_restricted_user()
    {
        var ads = new AdsFixture();

        Assert.Equal(new[] { "restricted load unit-i", "restricted load unit-r" }, ads.Service.Calls);
        Assert.Same(ads.Provider, ProviderAdsManager.instance);
        Assert.Same(ads.Facade, ADSManager.instance);
        // Entries run from newest to oldest, so the order of events reads from the bottom up: both
        // kinds are initialised, then the interstitial is requested, then the rewarded advert.
        Assert.Equal(new[]
        {
            "Rewarded Ad is requested",
            "Interstitial is requested",
            "-- RequestInterstitial",
            "-- Start init Rewarded",
            "-- Start init Interstitial",
        }, ads.Entries);
    }

    [Fact]
    public void With_no_network_no_advert_is_ever_shown_and_booster_grants_keep_waiting()
    {
        var ads = new AdsFixture();
        ads.Service.Interstitials.Fail("offline");
        ads.Service.Rewarded.Fail("offline");
        int granted = 0;

        ads.Facade!.OnGetShowNextReward += () => granted++;
        ads.Facade.ShowRewardedAd();
        ads.Facade.ShowInterstitialAd();
        // One second of frames, to show that time alone does not bring a new request after a
        // failure.
        ads.Scene.Run(30, AdsFixture.Dt);

        Assert.False(ads.Provider.HasInterstitial);
        Assert.False(ads.Provider.HasRewardedAd);
        Assert.Equal(0, granted);
        Assert.Equal(1, ads.Facade.WaitingRewardCount);
        // A failed load is not retried.
        Assert.Single(ads.Service.Interstitials.Requests);
        Assert.Single(ads.Service.Rewarded.Requests);
        // The facade's interstitial call came later but wrote no entry, so the rewarded message is
        // still on top.
        Assert.Equal("RewardedAd is not ready yet", ads.Entries[0]);
        Assert.Contains("HandleAdFailedToLoad event received with message: offline", ads.Entries);
    }

    /// <summary>
    /// The first word of each case picks the kind of advert and the last words pick how it ends;
    /// the test reads both from the string.
    /// </summary>
    public static TheoryData<string> EndingsThatRequestAgain => new()
    {
        "interstitial dismissed",
        "interstitial failed to show",
        "rewarded dismissed",
        "rewarded failed to show",
    };

    [Theory]
    [MemberData(nameof(EndingsThatRequestAgain))]
    public void After_a_dismissal_or_failed_showing_the_advert_is_destroyed_and_a_new_one_requested(string ending)
    {
        var ads = new AdsFixture();
        bool interstitial = ending.StartsWith("interstitial", StringComparison.Ordinal);
        var advert = interstitial ? ads.Service.Interstitials.Deliver() : ads.Service.Rewarded.Deliver();
        if (interstitial) ads.Facade!.ShowInterstitialAd();
        else ads.Facade!.ShowRewardedAd();
        Assert.Equal(1, advert.ShowCount);

        if (ending.EndsWith("dismissed", StringComparison.Ordinal))
        {
            // A rewarded advert dismissed without its reward is kept in case the reward comes
            // late, so the reward is raised first to make the destruction below immediate.
            if (!interstitial) advert.RaiseRewarded();
            advert.RaiseDismissed();
            // The new request is logged after the ending and takes the top place, so the ending
            // stands at index 1.
            Assert.Equal("HandleAdDismissed event received", ads.Entries[1]);
        }
        else
        {
            advert.RaiseFailedToShow("display broken");
            Assert.Equal("HandleAdFailedToShow event received with message: display broken", ads.Entries[1]);
        }

        Assert.True(advert.Destroyed);
        Assert.Equal(2, interstitial ? ads.Service.Interstitials.Requests.Count : ads.Service.Rewarded.Requests.Count);
        Assert.Equal(interstitial ? "Interstitial is requested" : "Rewarded Ad is requested", ads.Entries[0]);
        Assert.Equal(interstitial ? "restricted load unit-i" : "restricted load unit-r", ads.Service.Calls[^1]);
        // The replacement has been requested but not delivered, so nothing is held at this point.
        Assert.False(interstitial ? ads.Provider.HasInterstitial : ads.Provider.HasRewardedAd);
    }

    [Fact]
    public void The_debug_text_puts_the_newest_entry_on_top_and_quotes_each_event()
    {
        var ads = new AdsFixture();
        var advert = ads.Service.Rewarded.Deliver();
        ads.Provider.ShowRewardedAd();
        advert.RaiseShown();
        advert.RaiseImpression(new AdImpression("{\"x\":1}"));
        // A missing impression must not throw; it is written out as the word null.
        advert.RaiseImpression(null);
        advert.RaiseClicked();
        advert.RaiseRewarded(5, "gems");

        Assert.Equal(new[]
        {
            "HandleRewarded event received: amout = 5, type = gems",
            "HandleAdClicked event received",
            "HandleImpression event received with data: null",
            "HandleImpression event received with data: {\"x\":1}",
            "HandleAdShown event received",
            "HandleAdLoaded reward event received",
        }, ads.Entries[..6]);
        // Message holds the same text that is put in the debug field.
        Assert.Equal(ads.Debug.Text, ads.Provider.Message);
    }

    [Fact]
    public void Without_a_debug_field_no_text_accumulates_and_rewards_still_arrive()
    {
        var ads = new AdsFixture(withDebugField: false);
        var advert = ads.Service.Rewarded.Deliver();
        int granted = 0;
        ads.Facade!.OnGetShowNextReward += () => granted++;
        ads.Facade.ShowRewardedAd();
        advert.RaiseRewarded();

        Assert.Equal(1, granted);
        Assert.Equal(string.Empty, ads.Provider.Message);
    }

    [Fact]
    public void The_reward_is_passed_on_before_its_debug_entry_is_written()
    {
        var ads = new AdsFixture();
        var advert = ads.Service.Rewarded.Deliver();
        string? topEntryWhenGranted = null;
        // Captures the top entry at the moment of the grant. It is still the load message, which
        // shows that the reward's own entry is written only after the listeners have run.
        ads.Facade!.OnGetShowNextReward += () => topEntryWhenGranted = ads.Entries[0];
        ads.Facade.ShowRewardedAd();
        advert.RaiseRewarded();

        Assert.Equal("HandleAdLoaded reward event received", topEntryWhenGranted);
        Assert.StartsWith("HandleRewarded event received", ads.Entries[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_reward_reported_after_the_dismissal_still_grants_the_booster()
    {
        var ads = new AdsFixture();
        var advert = ads.Service.Rewarded.Deliver();
        int granted = 0;
        ads.Facade!.OnGetShowNextReward += () => granted++;
        ads.Facade.ShowRewardedAd();

        advert.RaiseDismissed();
        Assert.Equal(2, ads.Service.Rewarded.Requests.Count);
        // The closed advert must stay alive while its reward is outstanding, even though its
        // successor has already been requested; destroying it here would lose the booster.
        Assert.False(advert.Destroyed);

        advert.RaiseRewarded();
        Assert.Equal(1, granted);
        Assert.Equal(0, ads.Facade.WaitingRewardCount);
        // Once the late reward has been passed on, nothing more is expected of the advert and it
        // is destroyed.
        Assert.True(advert.Destroyed);
    }

    [Fact]
    public void An_advert_closed_without_reward_is_destroyed_when_the_next_one_is_dismissed()
    {
        var ads = new AdsFixture();
        var first = ads.Service.Rewarded.Deliver();
        ads.Provider.ShowRewardedAd();
        // Closed with no reward, so the first advert is kept waiting for one that never comes. The
        // second advert's dismissal is what finally clears it.
        first.RaiseDismissed();
        var second = ads.Service.Rewarded.Deliver();
        ads.Provider.ShowRewardedAd();
        second.RaiseRewarded();
        second.RaiseDismissed();

        Assert.True(first.Destroyed);
        Assert.True(second.Destroyed);
        // One request at the start and one after each of the two dismissals.
        Assert.Equal(3, ads.Service.Rewarded.Requests.Count);
    }

    [Fact]
    public void Showing_the_same_advert_twice_does_not_double_its_reward_or_its_next_request()
    {
        var ads = new AdsFixture();
        var advert = ads.Service.Rewarded.Deliver();
        int rewards = 0;
        // Counted on the wrapper's own event, because the facade empties its list after one reward
        // and would hide a double report.
        ads.Provider.OnUserRewarded += (_, _) => rewards++;
        ads.Provider.ShowRewardedAd();
        // If a second show attached the handlers again, the reward would count twice and the
        // dismissal would send two requests, for a total of 3 instead of 2.
        ads.Provider.ShowRewardedAd();
        advert.RaiseRewarded();
        advert.RaiseDismissed();

        Assert.Equal(1, rewards);
        Assert.Equal(2, ads.Service.Rewarded.Requests.Count);
    }

    [Fact]
    public void Showing_an_interstitial_when_none_is_held_requests_one()
    {
        var ads = new AdsFixture();
        ads.Provider.ShowInterstitial();

        // The start made the first request and this failed show makes the second; the entries show
        // that the not-ready message is written before the new request.
        Assert.Equal(2, ads.Service.Interstitials.Requests.Count);
        Assert.Equal("Interstitial is requested", ads.Entries[0]);
        Assert.Equal("Interstitial is not ready yet", ads.Entries[1]);
    }

    [Fact]
    public void A_destroyed_wrapper_destroys_its_adverts_and_unregisters()
    {
        var ads = new AdsFixture();
        var interstitial = ads.Service.Interstitials.Deliver();
        var rewarded = ads.Service.Rewarded.Deliver();
        // The facade sits on the same object as the wrapper, so destroying it must clear both
        // static instances as well as the two loaded adverts.
        ads.Scene.Destroy(ads.Provider.GameObject);
        ads.Scene.Step(AdsFixture.Dt);

        Assert.True(interstitial.Destroyed);
        Assert.True(rewarded.Destroyed);
        Assert.Null(ProviderAdsManager.instance);
        Assert.Null(ADSManager.instance);
    }
}
