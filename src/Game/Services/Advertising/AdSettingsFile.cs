/// <summary>The stored form of "ads.json"; every member is optional.</summary>
public sealed class AdSettingsFile
{
    public float? fillRate;
    public float? loadDelaySeconds;
    public string? failMode;
    public string? interstitialUnitId;
    public string? rewardedUnitId;
    public float? rewardCountdownSeconds;
}
