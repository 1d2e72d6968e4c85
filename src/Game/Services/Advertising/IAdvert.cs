/// <summary>A loaded advert: shown once, then destroyed. A destroyed advert raises nothing more.</summary>
public interface IAdvert
{
    event Action? Clicked;

    event Action? Shown;

    /// <summary>Carries the platform's failure message.</summary>
    event Action<string>? FailedToShow;

    /// <summary>Carries the impression data, or null when the platform delivers none.</summary>
    event Action<AdImpression?>? Impression;

    event Action? Dismissed;

    void Show();

    void Destroy();
}
