/// <summary>
/// An advert of the local service. Its events are raised by the service between frames; once destroyed it
/// raises nothing, as a platform advert would.
/// </summary>
public abstract class LocalAdvert : IAdvert
{
    private readonly LocalAdService service;

    /// <summary>
    /// Only classes in this assembly can derive from it.
    /// </summary>
    private protected LocalAdvert(LocalAdService service, AdKind kind, string adUnitId)
    {
        this.service = service;
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public event Action? Clicked;

    public event Action? Shown;

    public event Action<string>? FailedToShow;

    public event Action<AdImpression?>? Impression;

    public event Action? Dismissed;

    public AdKind Kind { get; }

    public string AdUnitId { get; }

    /// <summary>
    /// Moved by the service from Loaded to OnScreen to Closed, and to Destroyed from any stage. A
    /// show refused because another advert is up leaves it Loaded, so it can be tried again.
    /// </summary>
    public LocalAdvertStage Stage { get; internal set; } = LocalAdvertStage.Loaded;

    public bool IsDestroyed => Stage == LocalAdvertStage.Destroyed;

    public void Show() => service.Show(this);

    public void Destroy() => service.Destroy(this);

    /// <summary>
    /// The stage is checked when the queued callback runs, not when it was queued: after Show and
    /// Destroy in the same frame, Shown is not raised. The other Raise methods follow the same
    /// rule.
    /// </summary>
    internal void RaiseClicked()
    {
        if (!IsDestroyed) Clicked?.Invoke();
    }

    internal void RaiseShown()
    {
        if (!IsDestroyed) Shown?.Invoke();
    }

    internal void RaiseFailedToShow(string failure)
    {
        if (!IsDestroyed) FailedToShow?.Invoke(failure);
    }

    internal void RaiseImpression(AdImpression? impression)
    {
        if (!IsDestroyed) Impression?.Invoke(impression);
    }

    internal void RaiseDismissed()
    {
        if (!IsDestroyed) Dismissed?.Invoke();
    }
}
