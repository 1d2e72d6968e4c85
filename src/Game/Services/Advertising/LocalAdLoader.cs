/// <summary>Loads adverts of one kind from the local service after the configured delay.</summary>
public sealed class LocalAdLoader<TAdvert> : IAdLoader<TAdvert>, ILocalAdLoader where TAdvert : class, IAdvert
{
    private readonly LocalAdService service;
    private readonly Func<string, TAdvert> create;
    private readonly List<(AdRequestConfiguration Request, float DueAt)> pending = new();
    private readonly List<AdRequestConfiguration> due = new();

    internal LocalAdLoader(LocalAdService service, Func<string, TAdvert> create)
    {
        this.service = service;
        this.create = create;
    }

    public event Action<TAdvert>? Loaded;

    public event Action<string>? FailedToLoad;

    public int PendingCount => pending.Count;

    public void LoadAd(AdRequestConfiguration request)
    {
        // The due time is fixed at the request: asked at 12 s with a delay of 1 s, it is due at 13
        // s.
        pending.Add((request, service.Now + service.Settings.LoadDelaySeconds));
    }

    void ILocalAdLoader.AnswerDue(float now)
    {
        if (pending.Count == 0) return;
        due.Clear();
        // Walking backwards keeps RemoveAt from shifting unvisited entries, and inserting at the
        // front restores request order: with A and C due out of A, B, C, due becomes A, C.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DueAt > now) continue;
            due.Insert(0, pending[i].Request);
            pending.RemoveAt(i);
        }
        // Handlers run only after pending is settled, so one that calls LoadAd again just adds an
        // entry for a later tick.
        for (int i = 0; i < due.Count; i++)
        {
            var request = due[i];
            string? failure = service.DecideLoad(request);
            // Creation happens inside the guarded callback, and without a Loaded subscriber no
            // advert is created.
            service.Deliver(failure == null
                ? () => Loaded?.Invoke(create(request.AdUnitId))
                : () => FailedToLoad?.Invoke(failure));
        }
        due.Clear();
    }
}
