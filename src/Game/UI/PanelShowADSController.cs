using System.Globalization;

/// <summary>
/// The short countdown before an in-level interstitial advert. The game is paused while it shows, so it counts
/// in unscaled time; when the time is up it hands back to the HUD, which hides it before the frame is drawn.
/// </summary>
public sealed class PanelShowADSController : Component
{
    public const string TEXT_EN = "BREAK IN : ";
    public const string TEXT_RU = "РЕКЛАМА ЧЕРЕЗ : ";

    public Text? textTimeToShow;

    private readonly float timeBeworeShow = 2f;
    private float remainigTimeToShow;
    private bool isCounterActive;

    // The text is rebuilt only when its number or language changes, not every frame.
    private int shownNumber = int.MinValue;
    private bool shownEnglish;

    public float TimeBeworeShow => timeBeworeShow;

    public float RemainigTimeToShow => remainigTimeToShow;

    public bool IsCounterActive => isCounterActive;

    protected override void Update()
    {
        if (!isCounterActive) return;
        remainigTimeToShow -= Time.UnscaledDeltaTime;
        int number = (int)(remainigTimeToShow / timeBeworeShow * 2f + 1f);
        ShowNumber(number);
        if (remainigTimeToShow > 0f) return;
        isCounterActive = false;
        EndCounter();
    }

    public void StartCounterToADV()
    {
        isCounterActive = true;
        remainigTimeToShow = timeBeworeShow;
    }

    public void EndCounter()
    {
        if (UIManager.instance != null)
        {
            UIManager.instance.EndShowPanelADV();
            return;
        }
        Log.Warning("[PanelShowADSController] Нет UIManager; отсчёт рекламы закрыт без возврата в игру.");
        GameObject.SetActive(false);
    }

    private void ShowNumber(int number)
    {
        if (textTimeToShow == null) return;
        bool english = SettingsManager.IsEnglish;
        if (number == shownNumber && english == shownEnglish) return;
        shownNumber = number;
        shownEnglish = english;
        textTimeToShow.Value = (english ? TEXT_EN : TEXT_RU) + number.ToString(CultureInfo.CurrentCulture);
    }
}
