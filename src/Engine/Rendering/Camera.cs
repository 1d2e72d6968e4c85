using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A perspective camera looking along its object's +Z. The one on the object tagged "MainCamera" is drawn;
/// projections use the screen size the platform reports (<see cref="RenderWorld.ScreenWidth"/>).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;

    /// <summary>Vertical field of view in degrees, kept within 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) ? Mathf.Clamp(value, 1f, 179f) : fieldOfView;
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = float.IsFinite(value) && value > 0f ? value : nearClip;
    }

    /// <summary>Far clip distance; values at or below the near clip are refused with a warning.</summary>
    public float FarClip
    {
        get => farClip;
        set
        {
            if (!float.IsFinite(value) || value <= nearClip)
            {
                Log.Warning($"Far clip {value} refused on '{Name}' (must exceed the near clip {nearClip}); kept {farClip}.");
                return;
            }
            farClip = value;
        }
    }

    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    public float Aspect => Scene.Rendering.ScreenHeight > 0 ? (float)Scene.Rendering.ScreenWidth / Scene.Rendering.ScreenHeight : 16f / 9f;

    /// <summary>Projects a world point to screen pixels (origin top-left); false when it is behind the camera.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 screen)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        screen = default;
        if (local.Z <= nearClip) return false;
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float ndcX = local.X / (local.Z * tan * Aspect);
        float ndcY = local.Y / (local.Z * tan);
        screen = new Vector2((ndcX * 0.5f + 0.5f) * Scene.Rendering.ScreenWidth, (0.5f - ndcY * 0.5f) * Scene.Rendering.ScreenHeight);
        return true;
    }

    /// <summary>The ray from the camera through a screen pixel (origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float width = MathF.Max(1, Scene.Rendering.ScreenWidth);
        float height = MathF.Max(1, Scene.Rendering.ScreenHeight);
        float tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        float x = (screen.X / width * 2f - 1f) * tan * Aspect;
        float y = (1f - screen.Y / height * 2f) * tan;
        var direction = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
        return new Ray(Transform.Position, direction);
    }

    protected override void OnEnable() => Scene.Rendering.Register(this);

    protected override void OnDisable() => Scene.Rendering.Unregister(this);
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
