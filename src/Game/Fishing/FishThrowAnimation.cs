/// <summary>
/// Flies a caught fish in an arc from the bobber to where the character stood, lets it bounce once in most
/// cases, reports the arrival and removes the fish two seconds later.
/// </summary>
public sealed class FishThrowAnimation : Component
{
    public const float DESTROY_DELAY = 2f;

    private const float flyDuration = 1f;
    private const float bounceHeight = 0.5f;
    private const float bounceDuration = 0.4f;
    private const float arcHeight = 3.2f;

    public Transform? playerFeetTransform;
    public Transform? bobberTransform;
    public LineRenderer? trail;

    /// <summary>Where the bounce's numbers come from; the scene's random source when not set.</summary>
    public IRandomSource? random;

    /// <summary>
    /// True from PlayAnimation until Finish, so it also covers the short wait and the bounce after
    /// the first landing.
    /// </summary>
    private bool isPlaying;
    /// <summary>
    /// Both ends are taken once in PlayAnimation, so a bobber put away or a character walking off
    /// during the flight does not bend the path.
    /// </summary>
    private Vector3 startPosition;
    private Vector3 endPosition;
    private Action? onCompleted;

    public bool IsPlaying => isPlaying;

    public Vector3 EndPosition => endPosition;

    protected override void Awake()
    {
        if (trail != null) trail.Enabled = false;
    }

    public void PlayAnimation(Action? onComplete)
    {
        // A call during a flight is dropped together with its callback.
        if (isPlaying) return;
        onCompleted = onComplete;
        isPlaying = true;
        startPosition = bobberTransform != null ? bobberTransform.Position : Transform.Position;
        endPosition = playerFeetTransform != null ? playerFeetTransform.Position : Transform.Position;
        if (trail != null)
        {
            trail.Enabled = true;
            trail.Clear();
        }
        StartRoutine(FlyToPlayer());
    }

    /// <summary>Height of an arc above its straight line at a share u of its time; never below the line.</summary>
    public static float ArcLift(float height, float u) => height * MathF.Sin(MathF.PI * Math.Clamp(u, 0f, 1f));

    private IEnumerator<object?> FlyToPlayer()
    {
        float elapsed = 0f;
        while (elapsed < flyDuration)
        {
            // Time is added before the position is worked out, so the last step can overshoot:
            // 0.99 s plus a 0.03 s frame gives u = 1.02. The clamps here and in ArcLift hold that
            // at the end point with no lift.
            elapsed += Time.DeltaTime;
            float u = elapsed / flyDuration;
            var next = Vector3.Lerp(startPosition, endPosition, Math.Clamp(u, 0f, 1f)) + new Vector3(0f, ArcLift(arcHeight, u), 0f);
            Turn(next, u, 0.2f, spherical: false);
            yield return null;
        }
        Transform.Position = endPosition;
        var source = random ?? new SceneRandomSource(Random);
        // A value of 0.9 or more skips the bounce and finishes at once. Otherwise Bounce calls
        // Finish itself, and the yield break keeps Finish from running twice.
        if (source.Value < 0.9f)
        {
            yield return new WaitForSeconds(0.1f);
            StartRoutine(Bounce(source));
            yield break;
        }
        Finish();
    }

    private IEnumerator<object?> Bounce(IRandomSource source)
    {
        var from = Transform.Position;
        // Dropping Y keeps the second landing at the height of the first, at most 0.8 units away.
        var p = source.InsideUnitSphere;
        var to = from + 0.8f * new Vector3(p.X, 0f, p.Z);
        float elapsed = 0f;
        while (elapsed < bounceDuration)
        {
            elapsed += Time.DeltaTime;
            float u = elapsed / bounceDuration;
            var next = Vector3.Lerp(from, to, Math.Clamp(u, 0f, 1f)) + new Vector3(0f, ArcLift(bounceHeight, u), 0f);
            Turn(next, u, 0.3f, spherical: true);
            yield return null;
        }
        Transform.Position = to;
        Finish();
    }

    private void Turn(Vector3 next, float u, float share, bool spherical)
    {
        // The step must be measured before the position is overwritten, since it gives the
        // direction to face.
        var d = next - Transform.Position;
        Transform.Position = next;
        // Steps of about 0.032 units or less (the square root of 0.001) move the fish but leave
        // its heading alone.
        if (u <= 0.01f || d.LengthSquared() <= 0.001f) return;
        var forward = Transform.Forward;
        if (spherical)
        {
            Transform.Rotation = Quaternion.Slerp(Mathf.LookRotation(forward), Mathf.LookRotation(d), share);
            return;
        }
        // With a share of 0.2 this is four fifths of the old forward plus one fifth of the step.
        // The two can cancel out, and a heading of almost no length gives no direction to look in.
        var heading = forward + (d - forward) * share;
        if (heading.LengthSquared() > 1e-12f) Transform.Rotation = Mathf.LookRotation(heading);
    }

    private void Finish()
    {
        isPlaying = false;
        if (trail != null) trail.Enabled = false;
        onCompleted?.Invoke();
        Invoke(nameof(DestroyFish), DESTROY_DELAY);
    }

    private void DestroyFish() => Destroy(GameObject);
}
