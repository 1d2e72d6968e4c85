namespace Nestbound.Game.Tests.Ads;

/// <summary>An advertising service driven step by step by the test.</summary>
internal sealed class ScriptedAdService : IAdvertisingService
{
    public ScriptedAdService()
    {
        Interstitials = new ScriptedAdLoader<IInterstitialAdvert>(this);
        Rewarded = new ScriptedAdLoader<IRewardedAdvert>(this);
    }

    public ScriptedAdLoader<IInterstitialAdvert> Interstitials { get; }
    public ScriptedAdLoader<IRewardedAdvert> Rewarded { get; }
    public bool AgeRestricted { get; private set; }
    public List<string> Calls { get; } = new();

    public IAdLoader<IInterstitialAdvert> CreateInterstitialLoader() => Interstitials;

    public IAdLoader<IRewardedAdvert> CreateRewardedLoader() => Rewarded;

    public void SetAgeRestrictedUser(bool restricted) => AgeRestricted = restricted;

    public event Action<bool>? CoverChanged;

    /// <summary>An advert comes over the game or leaves it, as the platform reports.</summary>
    public void Cover(bool covered) => CoverChanged?.Invoke(covered);
}
