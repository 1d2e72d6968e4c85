namespace Nestbound.Game.Tests.Ads;

/// <summary>A loader that records requests and answers them when the test says so.</summary>
internal sealed class ScriptedAdLoader<TAdvert> : IAdLoader<TAdvert> where TAdvert : class, IAdvert
{
    private readonly ScriptedAdService service;

    public ScriptedAdLoader(ScriptedAdService service) => this.service = service;

    public event Action<TAdvert>? Loaded;
    public event Action<string>? FailedToLoad;

    public List<AdRequestConfiguration> Requests { get; } = new();

    public void LoadAd(AdRequestConfiguration request)
    {
        Requests.Add(request);
        service.Calls.Add((service.AgeRestricted ? "restricted " : "open ") + "load " + request.AdUnitId);
    }

    /// <summary>Answers the latest request with a fresh advert and returns it.</summary>
    public ScriptedAdvert Deliver()
    {
        var advert = new ScriptedAdvert(Requests[^1].AdUnitId);
        Loaded?.Invoke((TAdvert)(IAdvert)advert);
        return advert;
    }

    public void Fail(string failure) => FailedToLoad?.Invoke(failure);
}
