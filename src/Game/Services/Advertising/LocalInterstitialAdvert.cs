/// <summary>An interstitial advert of the local service.</summary>
public sealed class LocalInterstitialAdvert : LocalAdvert, IInterstitialAdvert
{
    internal LocalInterstitialAdvert(LocalAdService service, string adUnitId)
        : base(service, AdKind.Interstitial, adUnitId)
    {
    }
}
