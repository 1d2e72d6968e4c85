/// <summary>
/// The floating energy number over an element: a show writes the text and restarts the rise from the rest
/// place; the text rises along its parent's up axis for <see cref="RisingTextController.animationTime"/>
/// seconds, then hides.
/// </summary>
public sealed class ElementEnergyTextController : RisingTextController
{
    private bool warnedMissingText;
    private bool warnedMissingHud;
    private bool restTaken;

    protected override void Awake()
    {
        TakeRestPosition();
        TakeText();
    }

    public void ShowEnergyText(int pEnergy) => Show(UIManager.ValueToString(pEnergy));

    public void ShowLoseEnergyText(int pEnergy) => Show(FloatingTexts.Loss(pEnergy));

    public void ShowLoseXPText(int pEnergy) => Show(FloatingTexts.LossWithTitle(pEnergy, FloatingTextTitles.TitleXP(this, ref warnedMissingHud)));

    public void ActivateElement()
    {
        GameObject.SetActive(true);
        ActivateAnimation();
    }

    public void ActivateAnimation()
    {
        TakeRestPosition();
        Transform.LocalPosition = startPosition;
        elapsedTime = 0f;
        isAnimationActive = true;
    }

    private void Show(string value)
    {
        TakeText();
        if (textEnergy != null) textEnergy.Value = value;
        ActivateElement();
    }

    // The rest place is taken when the text first wakes; a show under a still inactive canvas comes first
    // and takes it then, so the text never jumps to the canvas centre.
    private void TakeRestPosition()
    {
        if (restTaken) return;
        restTaken = true;
        startPosition = Transform.LocalPosition;
    }

    private void TakeText()
    {
        textEnergy ??= GetComponent<Text>();
        if (textEnergy != null || warnedMissingText) return;
        warnedMissingText = true;
        Log.Warning($"Energy text '{Name}' has no text component; it rises empty.");
    }

    private protected override Vector3 RisePosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }
}
