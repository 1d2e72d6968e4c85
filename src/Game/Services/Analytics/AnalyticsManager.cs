/// <summary>
/// Wraps the analytics service. One instance exists; it asks the service once to check its dependencies and
/// passes events on only after that check has succeeded. The senders are for scene bindings; nothing in the
/// game calls them. Writes no messages of its own.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string ObjectName = "AnalyticsManager";

    [ThreadStatic] private static AnalyticsManager? instance;

    private bool isUseAnalytics = true;
    private bool isAnalyticsInitialized;
    private IAnalyticsService? service;

    /// <summary>The registered wrapper, or null before any scene has started one.</summary>
    public static AnalyticsManager? Instance => instance;

    /// <summary>Whether events are sent at all (scene data).</summary>
    public bool UseAnalytics
    {
        get => isUseAnalytics;
        set => isUseAnalytics = value;
    }

    public bool IsAnalyticsInitialized => isAnalyticsInitialized;

    /// <summary>
    /// The registered wrapper; on first use it registers the scene's first wrapper, or creates one on a new
    /// object, and starts its dependency check.
    /// </summary>
    public static AnalyticsManager FindOrCreate(Scene scene)
    {
        if (instance != null) return instance;
        var found = scene.FindObjectOfType<AnalyticsManager>(includeInactive: true);
        if (found == null)
        {
            var obj = scene.Create(ObjectName);
            found = obj.AddComponent<AnalyticsManager>();
        }
        instance = found;
        // The game runs in one scene, so surviving scene changes needs nothing more.
        var check = found.InitializeManager();
        var dispatcher = scene.Dispatcher;
        // Only looks at how the check ended; reading the exception keeps a failed check from being reported as unobserved.
        check.ConfigureAwait(false).GetAwaiter().OnCompleted(() => dispatcher.Post(() => _ = check.Exception));
        return instance;
    }

    protected override void Start() => instance = FindOrCreate(Scene);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The dependency check; completes on the game thread once the service has answered.</summary>
    public async Task InitializeManager()
    {
        var analytics = Service;
        var status = await new GameThreadAwaitable<DependencyStatus>(analytics.CheckAndFixDependenciesAsync(), Scene.Dispatcher);
        if (status == DependencyStatus.Available)
        {
            isAnalyticsInitialized = true;
            analytics.SetAnalyticsCollectionEnabled(true);
        }
        else
        {
            isAnalyticsInitialized = false;
        }
    }

    public void SendEventToAnalyticsGameOver(float pDistance)
    {
        if (!CanSend()) return;
        Service.LogEvent("level_end", new AnalyticsParameter("score", (double)pDistance));
    }

    public void SendEventToAnalyticsCompleteGame()
    {
        if (!CanSend()) return;
        Service.LogEvent("CompleteGame");
    }

    public void SendEventToAnalyticsStartLevel(string pLevelName)
    {
        if (!CanSend()) return;
        pLevelName ??= string.Empty;
        Service.LogEvent("level_start", new AnalyticsParameter("level_name", pLevelName));
        Service.LogEvent("start_Lvl_" + pLevelName);
    }

    public void SendEventToAnalyticsCompleteLevel(string pLevelName)
    {
        if (!CanSend()) return;
        pLevelName ??= string.Empty;
        Service.LogEvent("level_end", new AnalyticsParameter("level_name", pLevelName));
        Service.LogEvent("complete_Lvl_" + pLevelName);
    }

    public void SendSimpleEventToAnalytics(string pEventName)
    {
        if (!CanSend()) return;
        Service.LogEvent(pEventName ?? string.Empty);
    }

    public void SendEventToAnalyticsGetHint(string pHintID)
    {
        if (!CanSend() || instance == null) return;
        instance.SendEventToAnalyticsWithStringParametr("Event_GetHint", "HintID", pHintID);
    }

    public void SendEventToAnalyticsUsedObject(string pObjectName)
    {
        if (!CanSend() || instance == null) return;
        instance.SendEventToAnalyticsWithStringParametr("Event_Use_Item", "ItemID", pObjectName);
    }

    public void SendEventToAnalyticsCompleteObject(string pObjectName)
    {
        if (!CanSend() || instance == null) return;
        instance.SendEventToAnalyticsWithStringParametr("Event_Complete_Item", "ItemID", pObjectName);
    }

    public void SendEventToAnalyticsActivateObject(string pObjectName)
    {
        if (!CanSend() || instance == null) return;
        instance.SendEventToAnalyticsWithStringParametr("Event_Activate_Item", "ItemID", pObjectName);
    }

    public void SendEventToAnalyticsWithStringParametr(string pEvent, string pPearameterName, string pParameterValue)
    {
        if (!CanSend() || instance == null) return;
        Service.LogEvent(pEvent ?? string.Empty, new AnalyticsParameter(pPearameterName ?? string.Empty, pParameterValue ?? string.Empty));
    }

    public void SendEventToAnalyticsWithNumberParametr(string pEvent, string pPearameterName, int pParameterValue)
    {
        if (!CanSend() || instance == null) return;
        Service.LogEvent(pEvent ?? string.Empty, new AnalyticsParameter(pPearameterName ?? string.Empty, (long)pParameterValue));
    }

    private IAnalyticsService Service => service ??= PlatformServices.Of(Scene).Analytics;

    private bool CanSend() => isUseAnalytics && isAnalyticsInitialized;

    internal static void ResetInstance() => instance = null;
}
