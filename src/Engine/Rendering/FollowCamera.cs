using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Third-person virtual camera: after all late updates it places the main camera behind its target at
/// <see cref="CameraDistance"/>, along the target's rotation, and hands over field of view and far clip. With
/// <see cref="CollideWith"/> set it never stands inside the static colliders of those layers: a ball of
/// <see cref="CameraRadius"/> is cast from the target back to where the camera would stand, the camera pulls
/// in at once in front of whatever it meets (ground, wall, rock) and eases back out once the way is clear.
/// </summary>
public sealed class FollowCamera : Component, IFrameSystem
{
    /// <summary>The ball kept clear when the target itself stands too close to something for the full one.</summary>
    private const float TightRadius = 0.05f;

    private float distance = 4f;
    private float cameraRadius = 0.3f;
    private float easeOutTime = 0.3f;
    private float shown = -1f;
    private bool registered;

    public Transform? Target { get; set; }

    /// <summary>Distance behind the target; negative values are taken as zero.</summary>
    public float CameraDistance
    {
        get => distance;
        set => distance = float.IsFinite(value) ? MathF.Max(0f, value) : distance;
    }

    public float FieldOfView { get; set; } = 60f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Offset from the target in the target's space (over the shoulder).</summary>
    public Vector3 ShoulderOffset { get; set; } = new(0.5f, 0f, 0f);

    /// <summary>The camera it drives; the scene's main camera when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Layer mask of the static colliders the camera stays out of; 0 (the default) lets it pass through everything.</summary>
    public int CollideWith { get; set; }

    /// <summary>Radius of the ball kept clear around the camera, metres (about its near clip).</summary>
    public float CameraRadius
    {
        get => cameraRadius;
        set => cameraRadius = float.IsFinite(value) ? Mathf.Clamp(value, TightRadius, 2f) : cameraRadius;
    }

    /// <summary>Seconds in which the camera covers most (63 %) of the way back out once an obstacle is passed.</summary>
    public float EaseOutTime
    {
        get => easeOutTime;
        set => easeOutTime = float.IsFinite(value) ? MathF.Max(0f, value) : easeOutTime;
    }

    /// <summary>How far behind its pivot the camera stood when last placed: the distance, or less in front of an obstacle.</summary>
    public float CurrentDistance => shown < 0f ? distance : shown;

    protected override void Awake()
    {
        if (registered) return;
        registered = true;
        Scene.RegisterSystem(FramePhase.Camera, SystemOrder.Cameras, this);
    }

    public void RunPhase(FramePhase phase)
    {
        if (!IsActiveAndEnabled || Target == null || Target.GameObject.IsDestroyed) return;
        var camera = Camera ?? Scene.Rendering.MainCamera;
        if (camera == null) return;
        Place(camera, Time.UnscaledDeltaTime, snap: false);
    }

    /// <summary>Places the camera now, with no easing (also used right after a teleport).</summary>
    public void Apply(Camera camera) => Place(camera, 0f, snap: true);

    private void Place(Camera camera, float deltaTime, bool snap)
    {
        if (Target == null) return;
        var rotation = Target.Rotation;
        var root = Target.Position;
        var pivot = root + Vector3.Transform(ShoulderOffset, rotation);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        float wanted = distance;
        if (CollideWith != 0 && Mathf.IsFinite(root))
        {
            // The shoulder may lie in a wall the target stands against; the camera then looks from nearer the target.
            pivot = root + Reach(root, pivot - root, (pivot - root).Length(), out _);
            wanted = Clearance(pivot, back, distance);
        }
        if (snap || shown < 0f || wanted <= shown || easeOutTime <= 0f) shown = wanted;
        else shown = MathF.Min(wanted, shown + (wanted - shown) * (1f - MathF.Exp(-deltaTime / easeOutTime)));
        camera.Transform.SetPositionAndRotation(pivot + back * shown, rotation);
        camera.FieldOfView = FieldOfView;
        if (FarClip > camera.NearClip) camera.FarClip = FarClip;
    }

    /// <summary>How far the camera can stand behind the pivot without its ball touching a collider of the mask.</summary>
    private float Clearance(Vector3 pivot, Vector3 back, float length)
    {
        float reach = Reach(pivot, back, length, out bool blocked).Length();
        return blocked ? reach : length;
    }

    /// <summary>The way from <paramref name="from"/> along <paramref name="way"/> the camera's ball can go, up to <paramref name="length"/>.</summary>
    private Vector3 Reach(Vector3 from, Vector3 way, float length, out bool blocked)
    {
        blocked = false;
        if (length < 1e-4f) return Vector3.Zero;
        var direction = way / way.Length();
        var physics = Scene.Physics;
        // Pressed against something, the full ball would not see it; a thin one still keeps out of it.
        float radius = physics.CheckSphere(from, cameraRadius, CollideWith, QueryTriggers.Ignore) ? TightRadius : cameraRadius;
        if (!physics.SphereCast(from, radius, direction, length, CollideWith, out var hit, QueryTriggers.Ignore)) return direction * length;
        blocked = true;
        return direction * hit.Distance;
    }
}
