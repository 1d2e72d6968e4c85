/// <summary>A rewarded advert of the local service.</summary>
public sealed class LocalRewardedAdvert : LocalAdvert, IRewardedAdvert
{
    internal LocalRewardedAdvert(LocalAdService service, string adUnitId)
        : base(service, AdKind.Rewarded, adUnitId)
    {
    }

    public event Action<IRewardedAdvert, AdReward>? Rewarded;

    /// <summary>
    /// Queued ahead of the dismissal, so handlers hear of the reward first; destroying the advert
    /// before delivery silences both.
    /// </summary>
    internal void RaiseRewarded(AdReward reward)
    {
        if (!IsDestroyed) Rewarded?.Invoke(this, reward);
    }
}
