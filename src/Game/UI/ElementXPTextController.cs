/// <summary>
/// The floating experience gain: rises along world up for <see cref="animationTime"/> seconds and comes back
/// to the world point recorded when it first started. A show during a rise only replaces the text: the
/// running rise ends on time.
/// </summary>
public sealed class ElementXPTextController : Component
{
    public float speed = 8f;
    public float elapsedTime;
    public float animationTime = 0.5f;
    public Vector3 startPosition;
    public bool isAnimationActive;
    public Text? textEnergy;

    private bool warnedMissingText;
    private bool warnedMissingHud;

    protected override void Start() => startPosition = Transform.Position;

    protected override void Update()
    {
        if (!isAnimationActive) return;
        float dt = Time.DeltaTime;
        elapsedTime += dt;
        if (elapsedTime < animationTime)
        {
            Transform.Position += new Vector3(0f, speed * dt, 0f);
            return;
        }
        Transform.Position = startPosition;
        elapsedTime = 0f;
        isAnimationActive = false;
        GameObject.SetActive(false);
    }

    public void ShowXPText(int pXP)
    {
        textEnergy ??= GetComponent<Text>();
        if (textEnergy != null) textEnergy.Value = "+" + UIManager.ValueToString(pXP) + "  " + FloatingTextTitles.TitleXP(this, ref warnedMissingHud);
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
}
