using System.Globalization;

/// <summary>The catch panel: the caught fish's picture, name and weight.</summary>
public sealed class PanelFishCatchController : Component
{
    public Image? iconImage;
    public Text? nameText;
    public Text? weightText;

    private FishData? shownFish;
    private float shownWeight;

    public void SetupData(FishData pFishData, float pFishWeight)
    {
        shownFish = pFishData;
        shownWeight = pFishWeight;
        if (pFishData == null) return;
        pFishData.icon.ApplyTo(iconImage);
        if (nameText != null)
        {
            var catalogue = FishDatabase.Instance;
            nameText.Value = catalogue != null ? catalogue.GetLocalizedFishNameByDisplayName(pFishData.displayName) : pFishData.displayName;
        }
        if (weightText != null) weightText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F2} kg", pFishWeight);
    }

    /// <summary>Writes the shown fish again, in the language now selected.</summary>
    public void Refresh()
    {
        if (shownFish != null) SetupData(shownFish, shownWeight);
    }
}
