/// <summary>The two kinds of advert the game shows.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}
