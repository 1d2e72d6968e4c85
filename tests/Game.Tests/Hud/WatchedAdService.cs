/// <summary>An advertising service whose adverts the test hands out and watches being shown.</summary>
internal sealed class WatchedAdService : IAdvertisingService
{
    public Loader<IInterstitialAdvert> Interstitials { get; } = new();

    public Loader<IRewardedAdvert> Rewarded { get; } = new();

    public IAdLoader<IInterstitialAdvert> CreateInterstitialLoader() => Interstitials;

    public IAdLoader<IRewardedAdvert> CreateRewardedLoader() => Rewarded;

    public void SetAgeRestrictedUser(bool restricted) { }

    public event Action<bool>? CoverChanged;

    /// <summary>An advert comes over the game or leaves it, as the platform reports.</summary>
    public void Cover(bool covered) => CoverChanged?.Invoke(covered);

    internal sealed class Loader<T> : IAdLoader<T> where T : class, IAdvert
    {
        public event Action<T>? Loaded;
        public event Action<string>? FailedToLoad;

        public int Requests { get; private set; }

        public void LoadAd(AdRequestConfiguration request) => Requests++;

        /// <summary>Answers the last request with an advert that runs <paramref name="onShow"/> when shown.</summary>
        public WatchedAdvert Deliver(Action? onShow = null)
        {
            var advert = new WatchedAdvert(onShow);
            Loaded?.Invoke((T)(IAdvert)advert);
            return advert;
        }

        public void Fail() => FailedToLoad?.Invoke("no fill");
    }
}

/// <summary>An advert that records its showings and can pay its reward.</summary>
internal sealed class WatchedAdvert : IInterstitialAdvert, IRewardedAdvert
{
    private readonly Action? onShow;

    public WatchedAdvert(Action? onShow) => this.onShow = onShow;

    // The HUD never waits on these; nothing raises them.
    public event Action? Clicked { add { } remove { } }
    public event Action? Shown { add { } remove { } }
    public event Action<string>? FailedToShow { add { } remove { } }
    public event Action<AdImpression?>? Impression { add { } remove { } }
    public event Action? Dismissed;
    public event Action<IRewardedAdvert, AdReward>? Rewarded;

    public int ShowCount { get; private set; }

    public void Show()
    {
        ShowCount++;
        onShow?.Invoke();
    }

    public void Destroy() { }

    public void PayReward() => Rewarded?.Invoke(this, new AdReward(1, "booster"));

    public void Close() => Dismissed?.Invoke();
}
