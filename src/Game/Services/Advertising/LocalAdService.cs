using System.Text.Json.Nodes;

/// <summary>
/// The game's own advertising service. A request is answered after the load delay (unscaled, so adverts keep
/// loading while the game is paused), filled at the fill rate through the scene's random source. A shown
/// advert is the full-screen overlay; a rewarded one counts down before its reward can be claimed, and
/// closing it reports the reward before the dismissal. Events reach the game at the start of a frame, except
/// <see cref="CoverChanged"/>, which comes as the overlay opens and closes, as a phone covers and uncovers the game.
/// </summary>
public sealed class LocalAdService : IAdvertisingService, IAdOverlayActions, IFrameSystem
{
    public const int RewardAmount = 1;
    public const string RewardType = "reward";

    private readonly Scene scene;
    private readonly List<ILocalAdLoader> loaders = new();
    private List<Action> queued = new();
    private List<Action> delivering = new();
    private LocalAdvert? onScreen;
    private float rewardReadyAt;
    private int shownSeconds;

    public LocalAdService(Scene scene, AdServiceSettings settings, IAdOverlayView view)
    {
        this.scene = scene;
        Settings = settings;
        View = view;
        scene.RegisterSystem(FramePhase.Input, SystemOrder.Game, this);
    }

    public event Action<bool>? CoverChanged;

    public AdServiceSettings Settings { get; }

    public IAdOverlayView View { get; }

    public bool AgeRestrictedUser { get; private set; }

    /// <summary>The advert on screen, or null.</summary>
    public LocalAdvert? OnScreen => onScreen;

    internal float Now => scene.Time.UnscaledTime;

    public IAdLoader<IInterstitialAdvert> CreateInterstitialLoader()
    {
        var loader = new LocalAdLoader<IInterstitialAdvert>(this, id => new LocalInterstitialAdvert(this, id));
        loaders.Add(loader);
        return loader;
    }

    public IAdLoader<IRewardedAdvert> CreateRewardedLoader()
    {
        var loader = new LocalAdLoader<IRewardedAdvert>(this, id => new LocalRewardedAdvert(this, id));
        loaders.Add(loader);
        return loader;
    }

    public void SetAgeRestrictedUser(bool restricted) => AgeRestrictedUser = restricted;

    public void PressClose()
    {
        var advert = onScreen;
        if (advert == null) return;
        bool rewarded = advert is LocalRewardedAdvert && Now >= rewardReadyAt;
        CloseOverlay(advert, LocalAdvertStage.Closed);
        if (rewarded) Queue(() => ((LocalRewardedAdvert)advert).RaiseRewarded(new AdReward(RewardAmount, RewardType)));
        Queue(advert.RaiseDismissed);
    }

    public void PressAdvert()
    {
        var advert = onScreen;
        if (advert != null) Queue(advert.RaiseClicked);
    }

    public void RunPhase(FramePhase phase)
    {
        DeliverQueued();
        float now = Now;
        for (int i = 0; i < loaders.Count; i++) loaders[i].AnswerDue(now);
        if (onScreen is LocalRewardedAdvert)
        {
            int seconds = SecondsUntilReward(now);
            if (seconds != shownSeconds)
            {
                shownSeconds = seconds;
                View.Refresh(CurrentState());
            }
        }
    }

    /// <summary>Null when the request fills, otherwise the failure message.</summary>
    internal string? DecideLoad(AdRequestConfiguration request)
    {
        if (Settings.FailMode == AdFailMode.Load) return "Network unavailable (simulated failure)";
        if (string.IsNullOrWhiteSpace(request.AdUnitId)) return "The ad unit id is empty";
        float fill = Settings.FillRate;
        // At the ends no draw is made, so a full or empty fill leaves the game's random sequence alone.
        if (fill >= 1f) return null;
        if (fill <= 0f || scene.Random.Value >= fill) return "No fill";
        return null;
    }

    internal void Show(LocalAdvert advert)
    {
        switch (advert.Stage)
        {
            case LocalAdvertStage.Destroyed:
                scene.Log.Warning($"[Ads] A destroyed advert of unit '{advert.AdUnitId}' cannot be shown.");
                return;
            case LocalAdvertStage.OnScreen:
                return;
            case LocalAdvertStage.Closed:
                Queue(() => advert.RaiseFailedToShow("The advert was already shown"));
                return;
        }
        if (onScreen != null)
        {
            Queue(() => advert.RaiseFailedToShow("Another advert is on screen"));
            return;
        }
        if (Settings.FailMode == AdFailMode.Show)
        {
            Queue(() => advert.RaiseFailedToShow("The advert could not be displayed (simulated failure)"));
            return;
        }
        advert.Stage = LocalAdvertStage.OnScreen;
        onScreen = advert;
        rewardReadyAt = Now + Settings.RewardCountdownSeconds;
        shownSeconds = SecondsUntilReward(Now);
        View.Open(CurrentState(), this);
        RaiseCover(true);
        var impression = new AdImpression(ImpressionData(advert));
        Queue(advert.RaiseShown);
        Queue(() => advert.RaiseImpression(impression));
    }

    internal void Destroy(LocalAdvert advert)
    {
        if (advert.IsDestroyed) return;
        if (onScreen == advert) CloseOverlay(advert, LocalAdvertStage.Destroyed);
        advert.Stage = LocalAdvertStage.Destroyed;
    }

    /// <summary>Runs one platform callback now, so a failing game handler cannot stop the service.</summary>
    internal void Deliver(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            scene.Log.Error($"[Ads] An advert event handler failed: {e}");
        }
    }

    private static string ImpressionData(LocalAdvert advert) => new JsonObject
    {
        ["adUnitId"] = advert.AdUnitId,
        ["format"] = advert.Kind == AdKind.Rewarded ? "rewarded" : "interstitial",
    }.ToJsonString();

    private void Queue(Action callback) => queued.Add(callback);

    private void DeliverQueued()
    {
        if (queued.Count == 0) return;
        // Callbacks queued while these run wait for the next frame.
        (queued, delivering) = (delivering, queued);
        for (int i = 0; i < delivering.Count; i++) Deliver(delivering[i]);
        delivering.Clear();
    }

    private void CloseOverlay(LocalAdvert advert, LocalAdvertStage stage)
    {
        advert.Stage = stage;
        onScreen = null;
        View.Close();
        RaiseCover(false);
    }

    private void RaiseCover(bool covered)
    {
        var handlers = CoverChanged;
        if (handlers != null) Deliver(() => handlers(covered));
    }

    private int SecondsUntilReward(float now) =>
        onScreen is LocalRewardedAdvert ? Math.Max(0, (int)MathF.Ceiling(rewardReadyAt - now)) : 0;

    private AdOverlayState CurrentState() =>
        new(onScreen!.Kind, onScreen.AdUnitId, SecondsUntilReward(Now));
}
