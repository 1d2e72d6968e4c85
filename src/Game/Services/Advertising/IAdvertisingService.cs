/// <summary>
/// The advertising platform as the game sees it: loaders per advert kind, request configurations and the
/// age-restriction mark. Every event it raises arrives on the game thread, between frames.
/// </summary>
public interface IAdvertisingService
{
    IAdLoader<IInterstitialAdvert> CreateInterstitialLoader();

    IAdLoader<IRewardedAdvert> CreateRewardedLoader();

    /// <summary>Marks the user as age-restricted for every request that follows.</summary>
    void SetAgeRestrictedUser(bool restricted);

    /// <summary>
    /// Raised the moment a full-screen advert comes over the game (true) and when it leaves (false), not held back
    /// to the next frame: on a phone the advert covers the game, which stands still behind it.
    /// </summary>
    event Action<bool>? CoverChanged;
}
