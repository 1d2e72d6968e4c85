using System.Globalization;

/// <summary>
/// The small world canvas over a character, rival, creature, food or nest: a bar with its value text and the
/// floating energy and experience texts. After all updates of every frame its canvas is turned to look the
/// way the camera looks. Any of its four parts may be missing; that output is then left out.
/// </summary>
public sealed class ElementCanvasController : Component
{
    public ElementEnergyTextController? energyTextController;
    public Text? textEnergyBar;
    public ProgressBarController? energyBarController;
    public ElementXPTextController? xpTextController;
    public Camera? mainCamera;

    private Canvas? canvas;
    private bool warnedFraction;

    protected override void Start()
    {
        mainCamera = CameraFacing.FindMainCamera(this);
        canvas = GetComponent<Canvas>();
        // The UI turns the canvas after the cameras every frame; without a world canvas the object turns itself.
        if (!CameraFacing.TurnWithCamera(canvas, mainCamera)) GameObject.AddComponent<CameraFacer>().mainCamera = mainCamera;
        if (energyBarController != null && energyTextController == null)
        {
            Log.Warning($"Canvas '{Name}' has a bar but no energy text; its energy numbers are not shown.");
        }
    }


    // The bar switches the energy texts on: a canvas without one never shows them.
    public void GatherEnergy(int pEnergy)
    {
        if (energyBarController != null) energyTextController?.ShowEnergyText(pEnergy);
    }

    public void LoseEnergy(int pEnergy)
    {
        if (energyBarController != null) energyTextController?.ShowLoseEnergyText(pEnergy);
    }

    public void LoseXP(int pXP)
    {
        if (energyBarController != null) energyTextController?.ShowLoseXPText(pXP);
    }

    public void GatherXP(int pXP) => xpTextController?.ShowXPText(pXP);

    public void SetEnergyBarPosition(int pMaxCount, int pCount)
    {
        if (textEnergyBar != null) textEnergyBar.Value = UIManager.ValueToString(pCount);
        energyBarController?.SetFill(Fraction(pMaxCount, pCount));
    }

    public void SetEnergyBarPositionSilent(int pMaxCount, int pCount)
    {
        if (textEnergyBar != null) textEnergyBar.Value = UIManager.ValueToString(pCount);
        energyBarController?.SetFillSilent(Fraction(pMaxCount, pCount));
    }

    public void SetEnergyBarPositionInPercent(int pMaxCount, int pCount)
    {
        float fraction = Fraction(pMaxCount, pCount);
        if (textEnergyBar != null) textEnergyBar.Value = PercentText(fraction);
        energyBarController?.SetFill(fraction);
    }

    public void SetEnergyBarPositionSilentInPercent(int pMaxCount, int pCount)
    {
        float fraction = Fraction(pMaxCount, pCount);
        if (textEnergyBar != null) textEnergyBar.Value = PercentText(fraction);
        energyBarController?.SetFillSilent(fraction);
    }

    public void SetEnergyBarPositionInTime(int pMaxCount, int pCount)
    {
        if (textEnergyBar != null) textEnergyBar.Value = TimeText(pCount);
        energyBarController?.SetFill(Fraction(pMaxCount, pCount));
    }

    /// <summary>"30 %" for 0.3: the fraction in whole percent, truncated.</summary>
    public static string PercentText(float fraction) =>
        ((int)(fraction * 100f)).ToString(CultureInfo.CurrentCulture) + " %";

    /// <summary>Seconds as "mm:ss" with floored minutes (75 gives 01:15); a time already run out reads 00:00.</summary>
    public static string TimeText(int seconds)
    {
        if (seconds < 0) seconds = 0;
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60);
    }

    /// <summary>
    /// The bar's fraction in single precision. A maximum of 0 gives NaN or an infinity, which would poison
    /// the bar: such a fraction reads as an empty bar, with one warning per canvas.
    /// </summary>
    private float Fraction(int pMaxCount, int pCount)
    {
        float fraction = (float)pCount / pMaxCount;
        if (float.IsFinite(fraction)) return fraction;
        if (!warnedFraction)
        {
            warnedFraction = true;
            Log.Warning($"Canvas '{Name}' was given a maximum of {pMaxCount} for {pCount}; its bar shows empty.");
        }
        return 0f;
    }
}
