/// <summary>A full-screen advert shown between stretches of play.</summary>
public interface IInterstitialAdvert : IAdvert
{
}
