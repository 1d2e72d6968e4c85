/*
 * Draws adverts from state handed in and sends button presses back; it keeps no countdown of its
 * own. Open loads the strings, builds the canvas if there is none, fills the fixed texts and ends
 * in Refresh, which sets the countdown and the close button's text. The caller then repeats
 * Refresh as the seconds change, and Close hides the canvas without destroying it, so the next
 * Open reuses the same objects. Button presses go to whichever actions object the latest Open
 * stored.
 */
using System.Globalization;

/// <summary>
/// The advert overlay drawn with the UI toolkit, above every other canvas: a dark backdrop that takes every
/// press (so nothing behind the advert is pressed through it), a card marked "ADVERT" and a close button.
/// A rewarded advert shows its countdown, and the close button says whether closing now claims the reward.
/// Its texts are in the selected language (<see cref="AdvertStrings"/>). Built on the first advert and hidden
/// between adverts.
/// </summary>
public sealed class AdOverlayView : IAdOverlayView
{
    public const string ObjectName = "AdOverlay";
    public const int SortOrder = 1000;

    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Paper = new(0.98f, 0.96f, 0.9f);

    private readonly Scene scene;
    /// <summary>
    /// The canvas and the labels are null until Build sets them together, so the null-forgiving
    /// uses below rely on Built having been checked or Build having just run.
    /// </summary>
    private Canvas? canvas;
    private Text? badgeLabel;
    private Text? kindLabel;
    private Text? unitLabel;
    private Text? countdownLabel;
    private Text? closeLabel;
    private IAdOverlayActions? actions;

    public AdOverlayView(Scene scene) => this.scene = scene;

    public bool IsOpen => Built && canvas!.GameObject.ActiveSelf;

    public Canvas? Canvas => Built ? canvas : null;

    public Button? CloseButton { get; private set; }

    public Button? AdvertButton { get; private set; }

    /// <summary>
    /// These text properties read the labels themselves, so after Close they still give the last
    /// texts shown, and before the first Open an empty string.
    /// </summary>
    public string BadgeText => badgeLabel?.Value ?? string.Empty;

    public string KindText => kindLabel?.Value ?? string.Empty;

    public string CountdownText => countdownLabel?.Value ?? string.Empty;

    public string CloseText => closeLabel?.Value ?? string.Empty;

    /// <summary>
    /// A canvas reference alone is not enough: once its game object has been destroyed this turns
    /// false, and the next Open builds a new overlay instead of writing to dead labels.
    /// </summary>
    private bool Built => canvas != null && GameObject.Exists(canvas.GameObject);

    public void Open(AdOverlayState state, IAdOverlayActions actions)
    {
        this.actions = actions;
        // Must come before the first Text call below, which looks the keys up in the tables loaded
        // here.
        AdvertStrings.Load(scene.Localization);
        if (!Built) Build();
        canvas!.GameObject.SetActive(true);
        badgeLabel!.Value = Text(AdvertStrings.Badge);
        unitLabel!.Value = Text(AdvertStrings.Unit, state.AdUnitId);
        kindLabel!.Value = Text(state.Kind == AdKind.Rewarded ? AdvertStrings.KindRewarded : AdvertStrings.KindInterstitial);
        Refresh(state);
    }

    public void Refresh(AdOverlayState state)
    {
        // A refresh that arrives before the first Open, or after the canvas is gone, is dropped.
        if (!Built) return;
        if (state.Kind != AdKind.Rewarded)
        {
            // Labels are reused between adverts, so an interstitial has to clear the countdown a
            // rewarded advert may have left behind.
            countdownLabel!.Value = string.Empty;
            closeLabel!.Value = Text(AdvertStrings.Close);
            return;
        }
        // With 3 seconds left the English texts are "Reward in 3 s" and "Close (no reward)"; at 0
        // they become "Reward ready" and "Close and get reward".
        countdownLabel!.Value = state.RewardReady
            ? Text(AdvertStrings.RewardReady)
            : Text(AdvertStrings.RewardIn, state.SecondsUntilReward.ToString(CultureInfo.CurrentCulture));
        closeLabel!.Value = Text(state.RewardReady ? AdvertStrings.CloseWithReward : AdvertStrings.CloseWithoutReward);
    }

    private string Text(string key) => AdvertStrings.Get(scene.Localization, key);

    private string Text(string key, string value) => AdvertStrings.Get(scene.Localization, key, value);

    public void Close()
    {
        // Dropping the actions makes a press that still reaches a button after closing do nothing.
        actions = null;
        if (Built) canvas!.GameObject.SetActive(false);
    }

    private void Build()
    {
        canvas = scene.CreateCanvas(ObjectName, SortOrder);

        var backdrop = scene.CreateUI<Image>("Backdrop", canvas);
        backdrop.RectTransform.FillParent();
        backdrop.Color = new Color(0f, 0f, 0f, 0.82f);
        backdrop.RaycastTarget = true;

        AdvertButton = scene.CreateUI<Button>("Card", canvas);
        AdvertButton.RectTransform.SizeDelta = new Vector2(960f, 560f);
        AdvertButton.Color = Paper;
        AdvertButton.CornerRadius = 24f;
        // The listener is added once per build and reads the actions field at press time, so it
        // serves later Opens without being added again.
        AdvertButton.OnClick.AddListener(() => actions?.PressAdvert());

        badgeLabel = Label("Badge", AdvertButton, string.Empty, new Vector2(0f, 190f), new Vector2(880f, 110f), 84f, bold: true);
        kindLabel = Label("Kind", AdvertButton, string.Empty, new Vector2(0f, 50f), new Vector2(860f, 120f), 38f, bold: false);
        countdownLabel = Label("Countdown", AdvertButton, string.Empty, new Vector2(0f, -70f), new Vector2(860f, 70f), 46f, bold: true);
        unitLabel = Label("Unit", AdvertButton, string.Empty, new Vector2(0f, -240f), new Vector2(860f, 40f), 24f, bold: false);
        unitLabel.Color = new Color(0.45f, 0.45f, 0.5f);

        // Taking each offset as the centre of its box, the button spans -205 to -115, between the
        // countdown (-105 to -35) and the unit line (-260 to -220); resizing one row means
        // checking its neighbours.
        CloseButton = scene.CreateUI<Button>("Close", AdvertButton);
        CloseButton.RectTransform.SizeDelta = new Vector2(540f, 90f);
        CloseButton.RectTransform.AnchoredPosition = new Vector2(0f, -160f);
        CloseButton.Color = Ink;
        CloseButton.OnClick.AddListener(() => actions?.PressClose());
        closeLabel = Label("Label", CloseButton, string.Empty, default, new Vector2(510f, 80f), 36f, bold: true);
        closeLabel.Color = Paper;
    }

    private Text Label(string name, Component parent, string value, Vector2 centre, Vector2 size, float fontSize, bool bold)
    {
        var text = scene.CreateUI<Text>(name, parent);
        text.RectTransform.SizeDelta = size;
        text.RectTransform.AnchoredPosition = centre;
        text.Value = value;
        text.FontSize = fontSize;
        // Russian texts run longer than English ones: they shrink to fit their box.
        text.AutoSize = true;
        text.MaxFontSize = fontSize;
        // Keeps the smallest size from exceeding the largest: a 24 label may shrink to 18, while a
        // 12 label would stay at 12.
        text.MinFontSize = MathF.Min(fontSize, 18f);
        text.Bold = bold;
        text.Alignment = UIAlignment.MiddleCenter;
        text.Color = Ink;
        return text;
    }
}
