/// <summary>
/// The floating experience gain: rises along world up for <see cref="RisingTextController.animationTime"/>
/// seconds and comes back to the world point recorded when it first started. A show during a rise only
/// replaces the text: the running rise ends on time.
/// </summary>
public sealed class ElementXPTextController : RisingTextController
{
    private bool warnedMissingText;
    private bool warnedMissingHud;

    protected override void Start() => startPosition = Transform.Position;

    public void ShowXPText(int pXP)
    {
        textEnergy ??= GetComponent<Text>();
        if (textEnergy != null) textEnergy.Value = FloatingTexts.Gain(pXP, FloatingTextTitles.TitleXP(this, ref warnedMissingHud));
        else if (!warnedMissingText)
        {
            warnedMissingText = true;
            Log.Warning($"Experience text '{Name}' has no text component; it rises empty.");
        }
        ActivateElement();
    }

    public void ActivateElement()
    {
        GameObject.SetActive(true);
        isAnimationActive = true;
    }

    public void ActivateAnimation() => isAnimationActive = true;

    private protected override Vector3 RisePosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }
}
