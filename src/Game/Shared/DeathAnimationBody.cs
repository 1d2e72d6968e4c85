/// <summary>
/// The death animation as a body: rise and roll from the start to the end point, fall back, shrink to nothing,
/// each phase as long as asked; then the owner's Die is called by name
/// <see cref="VisualPatterns.DieDelaySeconds"/> later. The end callback, if given, runs as it ends.
/// </summary>
public sealed class DeathAnimationBody : RoutineBody
{
    /// <summary>
    /// Advance hands one of these back to be resumed in that phase; 0 is a fresh start and -1 the
    /// end.
    /// </summary>
    private const int Rise = 1;
    private const int Fall = 2;
    private const int Shrink = 3;

    private Component? owner;
    private Transform? body;
    private float phaseSeconds;
    private Vector3 start;
    private Vector3 end;
    private Component? animator;
    private Action? ended;
    private SceneTime? time;
    private float elapsed;
    private float x0;
    private float y0;
    private Vector3 scale;

    /// <summary>
    /// Only stores the arguments and arms the routine; the body is first touched in Advance at 0,
    /// which also resets the clock, so one instance can run again.
    /// </summary>
    public DeathAnimationBody Begin(Component owner, Transform body, float phaseSeconds, Vector3 start, Vector3 end, Component? animator, Action? ended = null)
    {
        this.owner = owner;
        this.body = body;
        this.phaseSeconds = phaseSeconds;
        this.start = start;
        this.end = end;
        this.animator = animator;
        this.ended = ended;
        Arm();
        return this;
    }

    protected override int Advance(int at, ref object? yielded)
    {
        var b = body!;
        if (at == 0)
        {
            time = owner!.Scene.Time;
            if (animator != null) animator.Enabled = false;
            elapsed = 0f;
            // Pitch and yaw are read once and held through the roll, which starts from 0 whatever
            // roll the body had.
            var euler = b.EulerAngles;
            x0 = euler.X;
            y0 = euler.Y;
            at = Rise;
        }
        if (at == Rise)
        {
            // Tested before time is added: with a 1 s phase and 0.25 s frames, k runs 0, 0.25,
            // 0.5, 0.75, and the fifth call moves on. A phase of zero length never reaches the
            // division.
            if (elapsed < phaseSeconds)
            {
                float k = Mathf.Clamp01(elapsed / phaseSeconds);
                b.Position = Vector3.Lerp(start, end, k);
                b.Rotation = Mathf.Euler(x0, y0, Mathf.Lerp(0f, -180f, k));
                elapsed += time!.DeltaTime;
                return Rise;
            }
            b.Position = end;
            elapsed = 0f;
            // No return here, so the fall draws its first frame in this same call.
            at = Fall;
        }
        if (at == Fall)
        {
            if (elapsed < phaseSeconds)
            {
                b.Position = Vector3.Lerp(end, start, Mathf.Clamp01(elapsed / phaseSeconds));
                elapsed += time!.DeltaTime;
                return Fall;
            }
            b.Position = start;
            elapsed = 0f;
            // Read only now, so the shrink starts from the scale the body has after the fall.
            scale = b.LocalScale;
        }
        if (elapsed < phaseSeconds)
        {
            b.LocalScale = scale * (1f - elapsed / phaseSeconds);
            elapsed += time!.DeltaTime;
            return Shrink;
        }
        b.LocalScale = Vector3.Zero;
        // Looked up by name, so renaming the owner's Die must change this string too. The callback
        // below runs now, ahead of Die.
        owner!.Invoke("Die", VisualPatterns.DieDelaySeconds);
        ended?.Invoke();
        return -1;
    }
}
