/*
 * Drives the advert card with a scripted mouse, as a player would, over a HUD that holds one
 * booster button. Rig wires the real view, the local advert service and the managers into a scene,
 * then Click moves, presses and releases over separate frames. The tests read the view's texts and
 * open state, and count booster presses to see whether the card lets input through. Rig must be
 * built first in each test, because it resets the static manager instances.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class AdOverlayViewTests
{
    private const float Dt = 0.05f;

    private sealed class Rig
    {
        public Rig()
        {
            AdsStatics.Reset();
            Log = Log.ForTests();
            Scene = new Scene(2, Log);
            Scene.Input.Backend = Devices;
            // The input backend and the renderer get the same 1920 x 1080 size, so a point taken
            // from a ScreenRect is also the right mouse position.
            Devices.ScreenWidth = 1920;
            Devices.ScreenHeight = 1080;
            Scene.Rendering.ScreenWidth = 1920;
            Scene.Rendering.ScreenHeight = 1080;
            View = new AdOverlayView(Scene);
            var services = PlatformServices.Of(Scene);
            services.AdSettings = new AdServiceSettings { LoadDelaySeconds = 0f, RewardCountdownSeconds = 2f };
            services.OverlayView = View;
            using (Scene.Batch())
            {
                var hud = Scene.CreateCanvas("HUD");
                Booster = Scene.CreateUI<Button>("Booster", hud);
                Booster.RectTransform.SizeDelta = new Vector2(200f, 200f);
                // The booster has to lie clear of the card's close button: one test presses here
                // and expects the advert to stay open.
                Booster.RectTransform.AnchoredPosition = new Vector2(-800f, -400f);
                Booster.OnClick.AddListener(() => BoosterPresses++);
                AdsManagers.Build(Scene);
            }
            Scene.Run(2, Dt);
        }

        public Log Log { get; }
        public Scene Scene { get; }
        public ScriptedInputBackend Devices { get; } = new();
        public AdOverlayView View { get; }
        public Button Booster { get; }
        public int BoosterPresses { get; private set; }

        /// <summary>
        /// Each mouse change gets its own step, so the UI sees hover, press and release in turn.
        /// One click therefore costs three steps, 0.15 s of scene time.
        /// </summary>
        public void Click(Vector2 screen)
        {
            Devices.MoveMouse(screen);
            Scene.Step(Dt);
            Devices.PressButton(MouseButton.Left);
            Scene.Step(Dt);
            Devices.ReleaseButton(MouseButton.Left);
            Scene.Step(Dt);
        }
    }

    [Fact]
    public void The_player_sees_the_advert_card_counts_down_and_closes_it_with_the_mouse_to_get_the_booster()
    {
        var rig = new Rig();
        int granted = 0;
        ADSManager.instance!.OnGetShowNextReward += () => granted++;
        ADSManager.instance.ShowRewardedAd();
        rig.Scene.Step(Dt);

        Assert.True(rig.View.IsOpen);
        Assert.Equal("Reward in 2 s", rig.View.CountdownText);
        Assert.Equal("Close (no reward)", rig.View.CloseText);
        Assert.StartsWith("Rewarded advert", rig.View.KindText, StringComparison.Ordinal);

        // Together with the step above this makes 2.05 s, just past the 2 s countdown, so closing
        // now earns the reward.
        rig.Scene.RunFor(2f, Dt);
        Assert.Equal("Reward ready", rig.View.CountdownText);
        Assert.Equal("Close and get reward", rig.View.CloseText);
        rig.Click(rig.View.CloseButton!.ScreenRect.Center);

        Assert.False(rig.View.IsOpen);
        Assert.Equal(1, granted);
        // Warnings and errors are summed, so a single one of either kind fails the test.
        Assert.Equal(0, rig.Log.WarningCount + rig.Log.ErrorCount);
    }

    [Fact]
    public void While_an_advert_is_on_screen_presses_do_not_reach_the_hud_behind_it()
    {
        var rig = new Rig();
        var boosterCentre = rig.Booster.ScreenRect.Center;
        ADSManager.instance!.ShowInterstitialAd();
        rig.Scene.Step(Dt);
        Assert.True(rig.View.IsOpen);
        Assert.Equal(string.Empty, rig.View.CountdownText);
        Assert.Equal("Close", rig.View.CloseText);

        // The advert takes this press: the booster does not count it, and the card does not close
        // because the point is off its close button.
        rig.Click(boosterCentre);
        Assert.Equal(0, rig.BoosterPresses);
        Assert.True(rig.View.IsOpen);

        rig.Click(rig.View.CloseButton!.ScreenRect.Center);
        // The same point works once the card has gone, which proves that the earlier press was
        // blocked and had not simply missed the booster.
        rig.Click(boosterCentre);
        Assert.False(rig.View.IsOpen);
        Assert.Equal(1, rig.BoosterPresses);
    }

    [Fact]
    public void A_press_on_the_card_counts_as_a_click_on_the_advert_and_the_overlay_is_reused()
    {
        var rig = new Rig();
        var provider = ProviderAdsManager.instance!;
        int clicks = 0;
        var service = (LocalAdService)PlatformServices.Of(rig.Scene).Advertising;
        ADSManager.instance!.ShowInterstitialAd();
        // OnScreen is nullable and is read only after the show call, when there is an advert to
        // subscribe to.
        service.OnScreen!.Clicked += () => clicks++;
        rig.Scene.Step(Dt);
        var card = rig.View.AdvertButton!.ScreenRect;

        // A point 40 pixels in from the card's Y edge hits the advert itself and not the close
        // button. The press on the close button that follows must not count as a click, so the
        // total stays at 1.
        rig.Click(new Vector2(card.Center.X, card.Y + 40f));
        rig.Click(rig.View.CloseButton!.ScreenRect.Center);
        // The replacement is requested when the first advert closes; this step gives it time to
        // load, since the second show needs an advert in hand.
        rig.Scene.Step(Dt);
        Assert.True(provider.HasInterstitial);
        var canvas = rig.View.Canvas;
        ADSManager.instance.ShowInterstitialAd();
        rig.Scene.Step(Dt);

        Assert.Equal(1, clicks);
        Assert.True(rig.View.IsOpen);
        // Same instance, not merely an equal one: the second advert must open on the canvas built
        // for the first.
        Assert.Same(canvas, rig.View.Canvas);
    }
}
