/// <summary>
/// The advert facade the game talks to. It forwards show requests to the advertising wrapper and keeps the
/// reward callbacks: the next reward of any rewarded advert runs every waiting callback once, then the list
/// is cleared. Adverts never pause the game.
/// </summary>
public sealed class ADSManager : Component
{
    private ProviderAdsManager? provider;

    /// <summary>Reward callbacks waiting for the next reward; subscribers add and remove them directly.</summary>
    public event ActionGetSHowNextReward? OnGetShowNextReward;

    public event ActionCancelReward? OnCancelReward;

    [field: ThreadStatic] public static ADSManager? instance { get; private set; }

    public int WaitingRewardCount => OnGetShowNextReward?.GetInvocationList().Length ?? 0;

    protected override void Start()
    {
        if (instance != null && instance != this)
        {
            Log.Warning($"[ADSManager] A second advert facade on '{Name}' is ignored.");
            return;
        }
        instance = this;
        // The game runs in one scene, so surviving scene changes needs nothing more.
        InitializeManager();
    }

    protected override void OnDestroy()
    {
        if (provider != null) provider.OnUserRewarded -= RewardEarned;
        provider = null;
        if (instance == this) instance = null;
    }

    public void InitializeManager()
    {
        var wrapper = ProviderAdsManager.instance;
        if (wrapper == null)
        {
            Log.Warning("[ADSManager] No advertising wrapper is registered; adverts and their rewards are off.");
            return;
        }
        if (wrapper == provider) return;
        if (provider != null) provider.OnUserRewarded -= RewardEarned;
        provider = wrapper;
        provider.OnUserRewarded += RewardEarned;
    }

    public void ShowRewardedAd()
    {
        var wrapper = ProviderAdsManager.instance;
        if (wrapper == null)
        {
            Log.Warning("[ADSManager] No advertising wrapper is registered; no rewarded advert can be shown.");
            return;
        }
        wrapper.ShowRewardedAd();
    }

    public void ShowInterstitialAd()
    {
        var wrapper = ProviderAdsManager.instance;
        if (wrapper != null && wrapper.HasInterstitial) wrapper.ShowInterstitial();
    }

    /// <summary>Runs every waiting callback once, in the order they were added, then clears the list.</summary>
    public void RewardEarned(int pAmount, string pType)
    {
        var callbacks = OnGetShowNextReward;
        if (callbacks != null)
        {
            // The list is taken first, so a callback that removes itself does not stop the others.
            foreach (var callback in callbacks.GetInvocationList())
            {
                Run((ActionGetSHowNextReward)callback);
            }
        }
        UnsubscribeAll();
    }

    public void UnsubscribeAll()
    {
        var callbacks = OnGetShowNextReward;
        if (callbacks == null) return;
        foreach (var callback in callbacks.GetInvocationList())
        {
            OnGetShowNextReward -= (ActionGetSHowNextReward)callback;
        }
    }

    public void RewardCancel()
    {
        var callbacks = OnCancelReward;
        if (callbacks != null)
        {
            foreach (var callback in callbacks.GetInvocationList())
            {
                try
                {
                    ((ActionCancelReward)callback)();
                }
                catch (Exception e)
                {
                    Log.Error($"[ADSManager] A reward-cancel callback failed: {e}");
                }
            }
        }
        UnsubscribeAll();
    }

    // One failing grant must not keep the other boosters from starting, nor leave the list uncleared.
    private void Run(ActionGetSHowNextReward callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"[ADSManager] A reward callback failed: {e}");
        }
    }

    internal static void ResetInstance() => instance = null;
}
