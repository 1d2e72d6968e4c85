using System.Globalization;

/// <summary>
/// Wraps the advertising service: one loader per advert kind, at most one held advert of each kind, a new
/// request after each dismissal or failed showing (a failed load is not retried), and the service's reward
/// turned into <see cref="OnUserRewarded"/>. While an advert covers the game it holds the game still through
/// the game manager. Its English messages go only to the optional debug field.
/// </summary>
public sealed class ProviderAdsManager : Component
{
    private const string MessageSeparator = "\n--------\n";

    private string adUnitId = string.Empty;
    private string adUnitIdRwrd = string.Empty;
    private string message = string.Empty;
    private IAdLoader<IInterstitialAdvert>? interstitialAdLoader;
    private IInterstitialAdvert? interstitial;
    private IAdLoader<IRewardedAdvert>? rewardedAdLoader;
    private IRewardedAdvert? rewardedAd;

    /// <summary>Shows the debug text on screen; set in the scene or left absent.</summary>
    public TextInput? debugInput;

    private IAdvertisingService? service;
    private bool rewardedAdRewarded;

    // A dismissed rewarded advert whose reward has not come yet. Some services report the reward after the
    // dismissal; destroying the advert then (as the next request does) would lose that reward.
    private IRewardedAdvert? dismissedRewardedAd;

    /// <summary>Raised with (amount, type) when the user has earned a reward.</summary>
    public event Action<int, string>? OnUserRewarded;

    [field: ThreadStatic] public static ProviderAdsManager? instance { get; private set; }

    public bool HasInterstitial => interstitial != null;

    public bool HasRewardedAd => rewardedAd != null;

    /// <summary>The accumulated debug text, newest entry first (empty without a debug field).</summary>
    public string Message => message;

    protected override void Awake()
    {
        if (instance == null) instance = this;
        var services = PlatformServices.Of(Scene);
        service = services.Advertising;
        service.CoverChanged += HandleCoverChanged;
        adUnitId = services.AdSettings.InterstitialUnitId;
        adUnitIdRwrd = services.AdSettings.RewardedUnitId;

        DisplayMessage("-- Start init Interstitial");
        interstitialAdLoader = service.CreateInterstitialLoader();
        interstitialAdLoader.Loaded += HandleAdLoaded;
        interstitialAdLoader.FailedToLoad += HandleAdFailedToLoad;

        DisplayMessage("-- Start init Rewarded");
        rewardedAdLoader = service.CreateRewardedLoader();
        rewardedAdLoader.Loaded += HandleAdLoadedReward;
        rewardedAdLoader.FailedToLoad += HandleAdFailedToLoad;

        DisplayMessage("-- RequestInterstitial");
        RequestInterstitial();
        RequestRewardedAd();
    }

    protected override void OnDestroy()
    {
        if (service != null) service.CoverChanged -= HandleCoverChanged;
        if (interstitialAdLoader != null)
        {
            interstitialAdLoader.Loaded -= HandleAdLoaded;
            interstitialAdLoader.FailedToLoad -= HandleAdFailedToLoad;
        }
        if (rewardedAdLoader != null)
        {
            rewardedAdLoader.Loaded -= HandleAdLoadedReward;
            rewardedAdLoader.FailedToLoad -= HandleAdFailedToLoad;
        }
        DestroyInterstitial();
        DestroyRewardedAd();
        DestroyDismissedRewardedAd();
        if (instance == this) instance = null;
    }

    public void RequestInterstitial()
    {
        if (service == null || interstitialAdLoader == null) return;
        service.SetAgeRestrictedUser(true);
        DestroyInterstitial();
        interstitialAdLoader.LoadAd(CreateAdRequest(adUnitId));
        DisplayMessage("Interstitial is requested");
    }

    public void RequestRewardedAd()
    {
        if (service == null || rewardedAdLoader == null) return;
        service.SetAgeRestrictedUser(true);
        DestroyRewardedAd();
        rewardedAdLoader.LoadAd(CreateAdRequest(adUnitIdRwrd));
        DisplayMessage("Rewarded Ad is requested");
    }

    public void ShowInterstitial()
    {
        if (interstitial == null)
        {
            DisplayMessage("Interstitial is not ready yet");
            DestroyInterstitial();
            RequestInterstitial();
            return;
        }
        AttachInterstitialHandlers(interstitial);
        interstitial.Show();
    }

    public void ShowInterstitialAds()
    {
        if (interstitial != null) ShowInterstitial();
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd == null)
        {
            DisplayMessage("RewardedAd is not ready yet");
            return;
        }
        AttachRewardedHandlers(rewardedAd);
        rewardedAd.Show();
    }

    public void LoadAndShowRewardedAds() => ShowRewardedAd();

    public void DestroyInterstitial()
    {
        if (interstitial == null) return;
        DetachInterstitialHandlers(interstitial);
        interstitial.Destroy();
        interstitial = null;
    }

    public void DestroyRewardedAd()
    {
        if (rewardedAd == null) return;
        DetachRewardedHandlers(rewardedAd);
        rewardedAd.Rewarded -= HandleRewarded;
        rewardedAd.Destroy();
        rewardedAd = null;
    }

    public AdRequestConfiguration CreateAdRequest(string adUnitId) => new(adUnitId);

    public void DisplayMessage(string pMessage)
    {
        if (!Component.Exists(debugInput)) return;
        message = message.Length == 0 ? pMessage : pMessage + MessageSeparator + message;
        debugInput!.SetTextWithoutNotify(message);
    }

    public void HandleAdLoaded(IInterstitialAdvert advert)
    {
        DisplayMessage("HandleAdLoaded event received");
        if (interstitial != null && interstitial != advert) DestroyInterstitial();
        interstitial = advert;
    }

    public void HandleAdLoadedReward(IRewardedAdvert advert)
    {
        DisplayMessage("HandleAdLoaded reward event received");
        if (rewardedAd != null && rewardedAd != advert) DestroyRewardedAd();
        rewardedAd = advert;
        rewardedAdRewarded = false;
    }

    public void HandleAdFailedToLoad(string failure) =>
        DisplayMessage("HandleAdFailedToLoad event received with message: " + failure);

    public void HandleAdClicked() => DisplayMessage("HandleAdClicked event received");

    public void HandleAdShown() => DisplayMessage("HandleAdShown event received");

    public void HandleImpression(AdImpression? impression) =>
        DisplayMessage("HandleImpression event received with data: " + (impression?.RawData ?? "null"));

    public void HandleAdDismissed()
    {
        DisplayMessage("HandleAdDismissed event received");
        DestroyInterstitial();
        RequestInterstitial();
    }

    public void HandleAdFailedToShow(string failure)
    {
        DisplayMessage("HandleAdFailedToShow event received with message: " + failure);
        DestroyInterstitial();
        RequestInterstitial();
    }

    /// <summary>A full-screen advert came over the game or left it: game time and the controls wait behind it.</summary>
    public void HandleCoverChanged(bool covered) => GameManager.instance?.SetAdvertOnScreen(covered);

    public void HandleAdClickedReward() => HandleAdClicked();

    public void HandleAdShownReward() => HandleAdShown();

    public void HandleImpressionReward(AdImpression? impression) => HandleImpression(impression);

    public void HandleAdDismissedReward()
    {
        DisplayMessage("HandleAdDismissed event received");
        // An earlier advert still waiting for its reward has had its chance.
        DestroyDismissedRewardedAd();
        if (rewardedAd != null && !rewardedAdRewarded) SetAsideDismissedRewardedAd();
        RequestRewardedAd();
    }

    public void HandleAdFailedToShowReward(string failure)
    {
        DisplayMessage("HandleAdFailedToShow event received with message: " + failure);
        RequestRewardedAd();
    }

    public void HandleRewarded(IRewardedAdvert advert, AdReward reward)
    {
        if (advert == rewardedAd) rewardedAdRewarded = true;
        OnUserRewarded?.Invoke(reward.Amount, reward.Type);
        DisplayMessage(string.Format(CultureInfo.InvariantCulture,
            "HandleRewarded event received: amout = {0}, type = {1}", reward.Amount, reward.Type));
        if (advert == dismissedRewardedAd) DestroyDismissedRewardedAd();
    }

    // Keeps only the reward handler on the dismissed advert, so the next request does not destroy it.
    private void SetAsideDismissedRewardedAd()
    {
        var advert = rewardedAd!;
        DetachRewardedHandlers(advert);
        dismissedRewardedAd = advert;
        rewardedAd = null;
    }

    private void DestroyDismissedRewardedAd()
    {
        if (dismissedRewardedAd == null) return;
        dismissedRewardedAd.Rewarded -= HandleRewarded;
        dismissedRewardedAd.Destroy();
        dismissedRewardedAd = null;
    }

    // Attaching removes first, so showing one advert twice never doubles its events.
    private void AttachInterstitialHandlers(IInterstitialAdvert advert)
    {
        DetachInterstitialHandlers(advert);
        advert.Clicked += HandleAdClicked;
        advert.Shown += HandleAdShown;
        advert.FailedToShow += HandleAdFailedToShow;
        advert.Impression += HandleImpression;
        advert.Dismissed += HandleAdDismissed;
    }

    private void DetachInterstitialHandlers(IInterstitialAdvert advert)
    {
        advert.Clicked -= HandleAdClicked;
        advert.Shown -= HandleAdShown;
        advert.FailedToShow -= HandleAdFailedToShow;
        advert.Impression -= HandleImpression;
        advert.Dismissed -= HandleAdDismissed;
    }

    private void AttachRewardedHandlers(IRewardedAdvert advert)
    {
        DetachRewardedHandlers(advert);
        advert.Rewarded -= HandleRewarded;
        advert.Clicked += HandleAdClickedReward;
        advert.Shown += HandleAdShownReward;
        advert.FailedToShow += HandleAdFailedToShowReward;
        advert.Impression += HandleImpressionReward;
        advert.Dismissed += HandleAdDismissedReward;
        advert.Rewarded += HandleRewarded;
    }

    // Leaves the reward handler on: a dismissed advert may still report its reward.
    private void DetachRewardedHandlers(IRewardedAdvert advert)
    {
        advert.Clicked -= HandleAdClickedReward;
        advert.Shown -= HandleAdShownReward;
        advert.FailedToShow -= HandleAdFailedToShowReward;
        advert.Impression -= HandleImpressionReward;
        advert.Dismissed -= HandleAdDismissedReward;
    }

    internal static void ResetInstance() => instance = null;
}
