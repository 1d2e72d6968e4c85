/// <summary>
/// A water volume: its trigger collider tells the character when it goes into the water and when it comes out.
/// Only the object tagged "Player" counts; its breath and then its swimming hear of it.
/// </summary>
public sealed class WaterController : Component
{
    public const string PLAYER_TAG = "Player";

    private bool warnedNoBreath;
    private bool warnedNoSwim;

    /// <summary>Height of the water's surface: the top of the volume's box (its object's height without one).</summary>
    public float SurfaceY
    {
        get
        {
            var box = GetComponent<BoxCollider>();
            if (box == null) return Transform.Position.Y;
            return Transform.TransformPoint(box.Center + new Vector3(0f, box.Size.Y * 0.5f, 0f)).Y;
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        Breath(other)?.EnterWater();
        Swim(other)?.EnterWater(this);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        Breath(other)?.ExitWater();
        Swim(other)?.ExitWater(this);
    }

    private static bool IsPlayer(Collider other) =>
        other != null && !other.IsDestroyed && string.Equals(other.GameObject.Tag, PLAYER_TAG, StringComparison.Ordinal);

    // A tagged object without the components still swims through the water; it is said once per volume.
    private BreathSystem? Breath(Collider other)
    {
        var breath = other.GetComponent<BreathSystem>();
        if (breath == null && !warnedNoBreath)
        {
            Log.Warning($"[WaterController] На '{other.GameObject.Name}' нет BreathSystem; воздух не считается.");
            warnedNoBreath = true;
        }
        return breath;
    }

    private SwimController? Swim(Collider other)
    {
        var swim = other.GetComponent<SwimController>();
        if (swim == null && !warnedNoSwim)
        {
            Log.Warning($"[WaterController] На '{other.GameObject.Name}' нет SwimController; плавания нет.");
            warnedNoSwim = true;
        }
        return swim;
    }
}
