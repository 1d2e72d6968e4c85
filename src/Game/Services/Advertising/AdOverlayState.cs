/// <summary>What the advert overlay shows at one moment.</summary>
public readonly record struct AdOverlayState(AdKind Kind, string AdUnitId, int SecondsUntilReward)
{
    /// <summary>A rewarded advert whose countdown has run out: closing it now claims the reward.</summary>
    public bool RewardReady => Kind == AdKind.Rewarded && SecondsUntilReward <= 0;
}
