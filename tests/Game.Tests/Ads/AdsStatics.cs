namespace Nestbound.Game.Tests.Ads;

/// <summary>Clears the advert and analytics managers' registered instances between tests.</summary>
internal static class AdsStatics
{
    public static void Reset()
    {
        GameStatics.Reset();
    }
}
