/// <summary>
/// The arrow that shows the way: every frame it stands on the line from the character to its target, a fixed
/// distance short of the target but never farther than a maximum from the character, facing the target.
/// </summary>
public sealed class PointerToTargetController : Component
{
    private Transform? player;
    private Transform? target;
    private float maxDistance = 20f;
    private float distanceFromTarget = 5f;

    /// <summary>Sets what the scene gives the arrow: the character, the target and the two distances.</summary>
    public void Configure(Transform? pPlayer, Transform? pTarget, float pMaxDistance = 20f, float pDistanceFromTarget = 5f)
    {
        player = pPlayer;
        target = pTarget;
        maxDistance = Checked(pMaxDistance, 20f, "maxDistance");
        distanceFromTarget = Checked(pDistanceFromTarget, 5f, "distanceFromTarget");
    }

    public Transform? Player => player;

    public Transform? Target => target;

    public float MaxDistance => maxDistance;

    public float DistanceFromTarget => distanceFromTarget;

    protected override void Update()
    {
        if (player == null || target == null) return;
        var playerPosition = player.Position;
        var targetPosition = target.Position;
        var offset = targetPosition - playerPosition;
        float distance = offset.Length();
        var direction = distance > 1e-5f ? offset / distance : Vector3.Zero;
        float d = MathF.Max(MathF.Min(distance - distanceFromTarget, maxDistance), 0f);
        Transform.Position = playerPosition + direction * d;
        Transform.LookAt(targetPosition);
    }

    private float Checked(float value, float fallback, string what)
    {
        if (float.IsFinite(value)) return value;
        Log.Warning($"[PointerToTargetController] {what} = {value} на '{Name}' не число; взято {fallback}.");
        return fallback;
    }
}
