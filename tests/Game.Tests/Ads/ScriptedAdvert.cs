/*
 * Records Show and Destroy calls and leaves every event to the Raise methods, so a test decides
 * the order in which the platform appears to report. It implements both advert kinds, which lets
 * ScriptedAdLoader deliver it for either.
 */
namespace Nestbound.Game.Tests.Ads;

/// <summary>An advert whose platform events the test raises by hand.</summary>
internal sealed class ScriptedAdvert : IInterstitialAdvert, IRewardedAdvert
{
    public ScriptedAdvert(string unitId) => UnitId = unitId;

    public event Action? Clicked;
    public event Action? Shown;
    public event Action<string>? FailedToShow;
    public event Action<AdImpression?>? Impression;
    public event Action? Dismissed;
    public event Action<IRewardedAdvert, AdReward>? Rewarded;

    public string UnitId { get; }
    public int ShowCount { get; private set; }
    public bool Destroyed { get; private set; }

    /// <summary>
    /// Only counts; Shown follows when the test calls RaiseShown.
    /// </summary>
    public void Show() => ShowCount++;

    public void Destroy() => Destroyed = true;

    public void RaiseClicked() => Clicked?.Invoke();
    public void RaiseShown() => Shown?.Invoke();
    public void RaiseFailedToShow(string failure) => FailedToShow?.Invoke(failure);
    public void RaiseImpression(AdImpression? impression) => Impression?.Invoke(impression);
    public void RaiseDismissed() => Dismissed?.Invoke();
    /// <summary>
    /// Passes this advert as the sender, and does nothing without a subscriber.
    /// </summary>
    public void RaiseRewarded(int amount = 1, string type = "coins") => Rewarded?.Invoke(this, new AdReward(amount, type));
}
