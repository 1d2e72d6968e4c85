/*
 * Plays one rewarded advert through the scene that DefaultScene builds, from the booster press to
 * the grant. Settings come from a file in a temporary folder and the overlay is headless, and both
 * are in place before Build runs.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class DefaultSceneAdsTests
{
    [Fact]
    public void In_the_game_scene_a_booster_press_shows_the_advert_and_watching_it_grants_the_booster()
    {
        using var folder = new TempFolder();
        // Both times fit the runs below: 0.5 s of loading within the first 1 s, and a 2 s
        // countdown within 2.1 s.
        File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName),
            "{\"loadDelaySeconds\":0.5,\"rewardCountdownSeconds\":2}");
        AdsStatics.Reset();
        var log = Log.ForTests();
        var scene = new Scene(5, log);
        var view = new HeadlessAdOverlayView();
        PlatformServices.Of(scene).DataDirectory = folder.Path;
        PlatformServices.Of(scene).OverlayView = view;
        DefaultScene.Build(scene);
        scene.RunFor(1f, 0.05f);

        int granted = 0;
        ADSManager.instance!.OnGetShowNextReward += () => granted++;
        ADSManager.instance.ShowRewardedAd();
        scene.Step(0.05f);
        Assert.True(view.IsOpen);
        scene.RunFor(2.1f, 0.05f);
        view.PressClose();
        scene.Step(0.05f);

        Assert.Equal(1, granted);
        Assert.False(view.IsOpen);
        Assert.NotNull(ProviderAdsManager.instance);
        Assert.NotNull(AnalyticsManager.Instance);
        Assert.Equal(0, log.ErrorCount);
        // Other warnings of the full scene are tolerated; only those that mention adverts or
        // analytics fail the test.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info &&
            (e.Message.Contains("Ads", StringComparison.OrdinalIgnoreCase) || e.Message.Contains("advert", StringComparison.OrdinalIgnoreCase) ||
             e.Message.Contains("Analytics", StringComparison.OrdinalIgnoreCase)));
    }
}
