using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Third-person virtual camera: after all late updates it places the main camera behind its target at
/// <see cref="CameraDistance"/>, along the target's rotation, and hands over field of view and far clip.
/// </summary>
public sealed class FollowCamera : Component, IFrameSystem
{
    private float distance = 4f;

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

    private bool registered;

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
        Apply(camera);
    }

    /// <summary>Places the camera now (also used right after a teleport).</summary>
    public void Apply(Camera camera)
    {
        if (Target == null) return;
        var rotation = Target.Rotation;
        var pivot = Target.Position + Vector3.Transform(ShoulderOffset, rotation);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        camera.Transform.SetPositionAndRotation(pivot + back * distance, rotation);
        camera.FieldOfView = FieldOfView;
        if (FarClip > camera.NearClip) camera.FarClip = FarClip;
    }
}
