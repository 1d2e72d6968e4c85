/*
 * Shows adverts on a real AdOverlayView after switching the scene's locale, and compares every
 * visible text with the expected wording. Launch builds the scene with the advert managers and
 * changes the locale, so each card test only has to show an advert, step once and read the view.
 * The last test needs no advert: it loads the string table and looks up each key directly.
 */
namespace Nestbound.Game.Tests.Ads;

/// <summary>The advert card speaks the language the player chose, from the game's string tables.</summary>
public sealed class AdOverlayLanguageTests
{
    private const float Dt = 0.05f;

    private static (Scene Scene, AdOverlayView View) Launch(string locale)
    {
        // ADSManager.instance is static and keeps its first holder, so a manager left from an
        // earlier test would otherwise receive this test's calls.
        AdsStatics.Reset();
        var scene = new Scene(4, Log.ForTests());
        SceneContent.Register(scene);
        var view = new AdOverlayView(scene);
        var services = PlatformServices.Of(scene);
        // With no load delay, both adverts are ready after the two steps below; the 2 s countdown
        // is the number the expected texts quote.
        services.AdSettings = new AdServiceSettings { LoadDelaySeconds = 0f, RewardCountdownSeconds = 2f, RewardedUnitId = "r-1", InterstitialUnitId = "i-1" };
        services.OverlayView = view;
        using (scene.Batch()) AdsManagers.Build(scene);
        scene.Run(2, Dt);
        Assert.True(scene.Localization.SetLocale(locale));
        return (scene, view);
    }

    [Theory]
    [InlineData(GameLocales.English, "ADVERT", "Rewarded advert: watch it to the end to get your reward", "Reward in 2 s", "Close (no reward)", "Reward ready", "Close and get reward")]
    [InlineData(GameLocales.Russian, "РЕКЛАМА", "Реклама с наградой: досмотрите до конца, чтобы получить награду", "Награда через 2 с", "Закрыть (без награды)", "Награда готова", "Закрыть и получить награду")]
    public void A_rewarded_advert_card_and_its_button_read_in_the_chosen_language(
        string locale, string badge, string kind, string countdown, string closeEarly, string ready, string closeReady)
    {
        var (scene, view) = Launch(locale);
        ADSManager.instance!.ShowRewardedAd();
        scene.Step(Dt);

        Assert.Equal(badge, view.BadgeText);
        Assert.Equal(kind, view.KindText);
        Assert.Equal(countdown, view.CountdownText);
        Assert.Equal(closeEarly, view.CloseText);
        // 2.1 s outlasts the 2 s countdown, so both the status line and the button must have
        // changed wording.
        scene.RunFor(2.1f, Dt);
        Assert.Equal(ready, view.CountdownText);
        Assert.Equal(closeReady, view.CloseText);
        Assert.Equal(0, scene.Log.WarningCount);
    }

    [Theory]
    [InlineData(GameLocales.English, "Advert", "Close")]
    [InlineData(GameLocales.Russian, "Реклама", "Закрыть")]
    public void An_interstitial_card_reads_in_the_chosen_language(string locale, string kind, string close)
    {
        var (scene, view) = Launch(locale);
        ADSManager.instance!.ShowInterstitialAd();
        scene.Step(Dt);

        Assert.Equal(kind, view.KindText);
        Assert.Equal(close, view.CloseText);
        // An interstitial gives no reward, so its countdown text is empty in either language.
        Assert.Equal(string.Empty, view.CountdownText);
    }

    [Theory]
    [InlineData(GameLocales.EnglishCode)]
    [InlineData(GameLocales.RussianCode)]
    public void Each_language_has_every_text_of_the_card(string code)
    {
        var scene = new Scene(1, Log.ForTests());
        SceneContent.Register(scene);
        AdvertStrings.Load(scene.Localization);
        var table = scene.Localization.GetTable(AdvertStrings.Table, scene.Localization.GetLocale(code)!);
        Assert.NotNull(table);
        // Only the presence of the entry is checked; the message names the key and locale that
        // failed.
        foreach (var key in AdvertStrings.Keys) Assert.True(table.TryGetEntry(key, out _), $"'{key}' is missing in {code}");
    }
}
