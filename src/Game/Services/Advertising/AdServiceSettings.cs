/// <summary>
/// Checked settings of the local advertising service and the two advert unit ids. Read from "ads.json" in the
/// data folder, then from environment variables; a bad value is reported and the earlier value kept.
/// </summary>
public sealed record AdServiceSettings
{
    public const string FileName = "ads.json";
    public const string FillRateVariable = "NESTBOUND_ADS_FILL_RATE";
    public const string LoadDelayVariable = "NESTBOUND_ADS_LOAD_DELAY";
    public const string FailVariable = "NESTBOUND_ADS_FAIL";

    /// <summary>Share of loads that deliver an advert, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Real seconds from a request to its answer.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    public AdFailMode FailMode { get; init; } = AdFailMode.None;

    public string InterstitialUnitId { get; init; } = "nestbound-interstitial";

    public string RewardedUnitId { get; init; } = "nestbound-rewarded";

    /// <summary>Real seconds a rewarded advert runs before its reward can be claimed.</summary>
    public float RewardCountdownSeconds { get; init; } = 5f;
}
