/// <summary>Loads adverts of one kind; each load ends in exactly one loaded or failed event.</summary>
public interface IAdLoader<TAdvert> where TAdvert : class, IAdvert
{
    event Action<TAdvert>? Loaded;

    /// <summary>Carries the platform's failure message.</summary>
    event Action<string>? FailedToLoad;

    void LoadAd(AdRequestConfiguration request);
}
