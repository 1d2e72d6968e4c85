using System.Globalization;

/// <summary>
/// One booster button. Idle it shows its advert badge and can be pressed; running it shows the time left as
/// minutes and seconds over a bar that glides down, and cannot be pressed.
/// </summary>
public class BoosterButtonController : Component
{
    public ProgressBarController? timeProgressBarController;
    public Text? textTime;
    public Image? imageADS;

    private int shownRemain = -1;
    private bool warnedLength;

    public void ActivateBooster() => SetRunning(true);

    public void DeactivateBooster() => SetRunning(false);

    /// <summary>Shows the whole seconds left of a booster <paramref name="pAllTimeInSec"/> seconds long.</summary>
    public void SetTimeToElements(int pRemainTimeInSec, int pAllTimeInSec)
    {
        int remain = pRemainTimeInSec < 0 ? 0 : pRemainTimeInSec;
        // Called every frame while a booster runs; the text changes once a second, so it is built only then.
        if (remain != shownRemain && textTime != null)
        {
            shownRemain = remain;
            float minutes = MathF.Floor(remain / 60f);
            float seconds = MathF.Floor(remain % 60f);
            textTime.Value = string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", minutes, seconds);
        }
        if (timeProgressBarController == null) return;
        if (pAllTimeInSec > 0)
        {
            timeProgressBarController.SetFill((float)remain / pAllTimeInSec);
            return;
        }
        if (!warnedLength) Log.Warning($"[BoosterButtonController] Длина бустера {pAllTimeInSec} с на '{Name}'; полоса пуста.");
        warnedLength = true;
        timeProgressBarController.SetFill(0f);
    }

    private void SetRunning(bool running)
    {
        if (timeProgressBarController != null) timeProgressBarController.GameObject.SetActive(running);
        if (textTime != null) textTime.GameObject.SetActive(running);
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = !running;
        if (imageADS != null) imageADS.GameObject.SetActive(!running);
    }
}
