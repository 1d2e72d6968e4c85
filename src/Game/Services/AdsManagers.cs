/// <summary>Puts the advertising wrapper, the advert facade and the analytics wrapper on one scene object.</summary>
public static class AdsManagers
{
    public const string ObjectName = "Ads";

    /// <summary>Call inside the scene's build batch, so the wrapper has woken before the facade starts.</summary>
    public static GameObject Build(Scene scene, Transform? parent = null)
    {
        var obj = scene.Create(ObjectName, parent);
        obj.AddComponent<ProviderAdsManager>();
        obj.AddComponent<ADSManager>();
        obj.AddComponent<AnalyticsManager>();
        return obj;
    }
}
