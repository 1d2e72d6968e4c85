/// <summary>
/// The game's managers keep a static instance each, as one game scene needs. Each field is per thread: the game
/// runs its scene on one thread, and scenes stepped on other threads (tests side by side) never see each
/// other's managers. Tests and a rebuilt scene clear them here so a new scene registers its own.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        LevelManager.instance = null;
        GameManager.instance = null;
        SettingsManager.instance = null;
        AudioManager.instance = null;
        PlayerOneController.instance = null;
        UIManager.instance = null;
        ADSManager.ResetInstance();
        ProviderAdsManager.ResetInstance();
        AnalyticsManager.ResetInstance();
        FishingController.ResetInstance();
        FishDatabase.ResetInstance();
        FishingRodDatabase.ResetInstance();
        BobberDatabase.ResetInstance();
    }
}
