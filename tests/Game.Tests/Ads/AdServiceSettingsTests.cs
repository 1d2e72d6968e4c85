/*
 * Checks where the advert settings come from and which source wins. AdServiceSettingsReader starts
 * from defaults, applies ads.json from the data folder, then applies the environment variables; a
 * bad value logs a warning and leaves the earlier value standing. The table test calls the reader
 * directly with a temporary folder and a lookup function. The other two go through
 * PlatformServices, to show that the wrapper and a hosted scene use the same settings.
 */
namespace Nestbound.Game.Tests.Ads;

public sealed class AdServiceSettingsTests
{
    // Columns: ads.json text (null: no file), fill/delay/fail variables, then the expected
    // fill rate, load delay, fail mode, interstitial unit id and number of warnings.
    public static TheoryData<string?, string?, string?, string?, float, float, AdFailMode, string, int> Cases => new()
    {
        { null, null, null, null, 1f, 1f, AdFailMode.None, "nestbound-interstitial", 0 },
        { "{\"fillRate\":0.25,\"loadDelaySeconds\":2,\"failMode\":\"show\",\"interstitialUnitId\":\" i-7 \"}", null, null, null, 0.25f, 2f, AdFailMode.Show, "i-7", 0 },
        { "not json at all", null, null, null, 1f, 1f, AdFailMode.None, "nestbound-interstitial", 1 },
        { "{\"fillRate\":\"lots\"}", null, null, null, 1f, 1f, AdFailMode.None, "nestbound-interstitial", 1 },
        { "{\"fillRate\":1.5,\"loadDelaySeconds\":-2,\"failMode\":\"often\",\"interstitialUnitId\":\"\",\"rewardedUnitId\":\"r-2\"}", null, null, null, 1f, 1f, AdFailMode.None, "nestbound-interstitial", 4 },
        { "{\"fillRate\":0.25}", "0.75", "0.5", "LOAD", 0.75f, 0.5f, AdFailMode.Load, "nestbound-interstitial", 0 },
        { "{\"fillRate\":0.25}", "abc", "-1", "sometimes", 0.25f, 1f, AdFailMode.None, "nestbound-interstitial", 3 },
        { null, "0,5", "NaN", " none ", 1f, 1f, AdFailMode.None, "nestbound-interstitial", 2 },
    };

    /// <summary>
    /// For example, a file with fillRate 0.25 and variables "abc", "-1" and "sometimes" gives fill
    /// 0.25 from the file, delay 1 and mode None from the defaults, and three warnings. In the last
    /// row "0,5" and "NaN" are refused, but " none " is accepted despite its spaces, so two
    /// warnings remain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Settings_come_from_the_file_then_the_environment_and_bad_values_warn_and_keep_the_earlier_value(
        string? file, string? fill, string? delay, string? fail,
        float expectedFill, float expectedDelay, AdFailMode expectedFail, string expectedInterstitial, int warnings)
    {
        using var folder = new TempFolder();
        // A null text writes no file at all, and a missing file must not warn.
        if (file != null) File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName), file);
        var variables = new Dictionary<string, string?>
        {
            [AdServiceSettings.FillRateVariable] = fill,
            [AdServiceSettings.LoadDelayVariable] = delay,
            [AdServiceSettings.FailVariable] = fail,
        };
        var log = Log.ForTests();

        // Variables arrive through a function, so the test decides them without touching the
        // process environment; an unset one reads as null.
        var settings = AdServiceSettingsReader.Read(folder.Path, log, name => variables.GetValueOrDefault(name));

        Assert.Equal(expectedFill, settings.FillRate);
        Assert.Equal(expectedDelay, settings.LoadDelaySeconds);
        Assert.Equal(expectedFail, settings.FailMode);
        Assert.Equal(expectedInterstitial, settings.InterstitialUnitId);
        // The exact count matters: each rejected value warns once, so the row with four bad
        // members expects 4, while text that is not JSON gives one warning for the whole file.
        Assert.Equal(warnings, log.WarningCount);
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void The_wrapper_requests_with_the_unit_ids_from_the_settings_file()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName),
            "{\"interstitialUnitId\":\"house-i\",\"rewardedUnitId\":\"house-r\"}");
        AdsStatics.Reset();
        var scene = new Scene(1, Log.ForTests());
        var service = new ScriptedAdService();
        // Folder and service must be in place before the component is added, because the wrapper
        // sends its load requests at that point; the calls are checked without any step.
        PlatformServices.Of(scene).DataDirectory = folder.Path;
        PlatformServices.Of(scene).Advertising = service;

        scene.Create("Ads").AddComponent<ProviderAdsManager>();

        Assert.Equal(new[] { "restricted load house-i", "restricted load house-r" }, service.Calls);
    }

    [Fact]
    public void A_scene_takes_the_advert_variables_and_the_data_folder_from_its_host_and_nothing_from_the_process()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, AdServiceSettings.FileName), "{\"loadDelaySeconds\":2}");
        var variables = new Dictionary<string, string>
        {
            [AdServiceSettings.FailVariable] = "load",
            [AdServiceSettings.FillRateVariable] = "0.5",
        };
        // The host supplies both the folder and the variables, so file and environment mix: the
        // delay of 2 comes from the file, the fill rate and fail mode from the variables.
        var hosted = new Scene(1, Log.ForTests()) { Host = new HostEnvironment(folder.Path, variables) };

        var settings = PlatformServices.Of(hosted).AdSettings;
        Assert.Equal(AdFailMode.Load, settings.FailMode);
        Assert.Equal(0.5f, settings.FillRate);
        Assert.Equal(2f, settings.LoadDelaySeconds);
        Assert.Equal(folder.Path, PlatformServices.Of(hosted).DataDirectory);

        var bare = new Scene(1, Log.ForTests());
        Assert.Null(PlatformServices.Of(bare).DataDirectory);
        // Two separate instances are compared here, so the settings type has to compare by value.
        Assert.Equal(new AdServiceSettings(), PlatformServices.Of(bare).AdSettings);
    }
}
