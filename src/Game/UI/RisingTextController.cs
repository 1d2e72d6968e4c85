/// <summary>
/// A floating number that rises at <see cref="speed"/> for <see cref="animationTime"/> seconds once shown,
/// then goes back to <see cref="startPosition"/> and hides. Each text says in which space it rises.
/// </summary>
public abstract class RisingTextController : Component
{
    public float speed = 8f;
    public float elapsedTime;
    public float animationTime = 0.5f;
    public Vector3 startPosition;
    public bool isAnimationActive;
    public Text? textEnergy;

    /// <summary>The position the rise moves and resets: local or world.</summary>
    private protected abstract Vector3 RisePosition { get; set; }

    protected override void Update()
    {
        if (!isAnimationActive) return;
        float dt = Time.DeltaTime;
        elapsedTime += dt;
        if (elapsedTime < animationTime)
        {
            RisePosition += new Vector3(0f, speed * dt, 0f);
            return;
        }
        RisePosition = startPosition;
        elapsedTime = 0f;
        isAnimationActive = false;
        GameObject.SetActive(false);
    }
}
