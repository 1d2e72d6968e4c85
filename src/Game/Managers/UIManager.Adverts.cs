/// <summary>
/// Restart after game over, the advert countdown before an in-level interstitial, and the two boosters a
/// rewarded advert grants. The countdown runs inside a pause the game manager holds; an advert on screen holds
/// the game still through the game manager too (see <see cref="GameManager.SetAdvertOnScreen"/>).
/// </summary>
public partial class UIManager
{
    private ActionGetSHowNextReward? attackRewardCallback;
    private ActionGetSHowNextReward? xpRewardCallback;

    public void OnButtonRestartGame()
    {
        var game = GameManager.instance;
        if (game != null) game.RestartGame();
        else WarnOnce(nameof(GameManager));
        // The level is running again by now; the advert comes after, and only if one is loaded.
        ADSManager.instance?.ShowInterstitialAd();
    }

    /// <summary>Opens the advert countdown; the game manager has paused the game already.</summary>
    public void StartShowPanelADS()
    {
        if (panelShowADV == null)
        {
            WarnOnce(nameof(panelShowADV));
            return;
        }
        panelShowADV.SetActive(true);
        var countdown = panelShowADV.GetComponent<PanelShowADSController>();
        if (countdown != null) countdown.StartCounterToADV();
        else WarnOnce(nameof(PanelShowADSController));
    }

    public void ShowInLevelADS() => StartShowPanelADS();

    /// <summary>The countdown ran out: the game goes on and the interstitial shows if one is loaded.</summary>
    public void EndShowPanelADV()
    {
        panelShowADV?.SetActive(false);
        var game = GameManager.instance;
        if (game != null) game.ResumeGame();
        else WarnOnce(nameof(GameManager));
        ADSManager.instance?.ShowInterstitialAd();
        game?.ResetTimeFromLastADS();
    }

    public void ShowBoosterAttackReward()
    {
        var player = PlayerOneController.instance;
        if (player == null)
        {
            WarnOnce(nameof(PlayerOneController));
            return;
        }
        if (player.isAttackBoosterActive) return;
        RequestReward(attackRewardCallback);
    }

    public void ShowBoosterXPReward()
    {
        var player = PlayerOneController.instance;
        if (player == null)
        {
            WarnOnce(nameof(PlayerOneController));
            return;
        }
        if (player.isXPBoosterActive) return;
        RequestReward(xpRewardCallback);
    }

    public void GetADSBoosterAttackReward()
    {
        if (ADSManager.instance != null) ADSManager.instance.OnGetShowNextReward -= attackRewardCallback;
        PlayerOneController.instance?.ActivateAttackBooster();
    }

    public void GetADSBoosterXPReward()
    {
        if (ADSManager.instance != null) ADSManager.instance.OnGetShowNextReward -= xpRewardCallback;
        PlayerOneController.instance?.ActivateXPBooster();
    }

    private void CreateRewardCallbacks()
    {
        attackRewardCallback = GetADSBoosterAttackReward;
        xpRewardCallback = GetADSBoosterXPReward;
    }

    private void ForgetRewardCallbacks()
    {
        var ads = ADSManager.instance;
        if (ads == null) return;
        ads.OnGetShowNextReward -= attackRewardCallback;
        ads.OnGetShowNextReward -= xpRewardCallback;
    }

    // A grant waits until the next reward of any rewarded advert; pressing again while it waits keeps one
    // grant, not two.
    private void RequestReward(ActionGetSHowNextReward? callback)
    {
        var ads = ADSManager.instance;
        if (ads == null)
        {
            WarnOnce(nameof(ADSManager));
            return;
        }
        ads.OnGetShowNextReward -= callback;
        ads.OnGetShowNextReward += callback;
        ads.ShowRewardedAd();
    }
}
