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
    private ViewCache view;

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
        // The UI projects thousands of corners a frame through one camera: its pose and lens are worked out once.
        ref readonly var view = ref View();
        return ProjectView(Vector3.Transform(world - view.Position, view.Inverse), out screen);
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

    /// <summary>
    /// The camera-space axes of a plane placed by <paramref name="placement"/> (row-vector world matrix): a
    /// plane point (x, y) lies at x * X + y * Y + Origin in camera space. Projecting many points of one plane
    /// through these costs a few multiplications each.
    /// </summary>
    internal PlaneView ViewOf(in Matrix4x4 placement)
    {
        ref readonly var v = ref View();
        return new PlaneView(
            Vector3.Transform(new Vector3(placement.M11, placement.M12, placement.M13), v.Inverse),
            Vector3.Transform(new Vector3(placement.M21, placement.M22, placement.M23), v.Inverse),
            Vector3.Transform(new Vector3(placement.M41, placement.M42, placement.M43) - v.Position, v.Inverse));
    }

    /// <summary>Whether a world sphere may show on screen: inside the view volume between the clip planes.</summary>
    public bool SphereInView(Vector3 center, float radius)
    {
        ref readonly var view = ref View();
        var local = Vector3.Transform(center - view.Position, view.Inverse);
        if (local.Z + radius < nearClip || local.Z - radius > farClip) return false;
        float tanX = view.Tan * view.Aspect;
        // Distance to a side plane through the eye is (|x| - z·tan) / sec.
        if (MathF.Abs(local.X) - local.Z * tanX > radius * MathF.Sqrt(1f + tanX * tanX)) return false;
        return MathF.Abs(local.Y) - local.Z * view.Tan <= radius * MathF.Sqrt(1f + view.Tan * view.Tan);
    }

    /// <summary>Projects a camera-space point as <see cref="WorldToScreen"/> does.</summary>
    internal bool ProjectView(Vector3 local, out Vector2 screen)
    {
        ref readonly var view = ref View();
        screen = default;
        if (local.Z <= nearClip) return false;
        float ndcX = local.X / (local.Z * view.Tan * view.Aspect);
        float ndcY = local.Y / (local.Z * view.Tan);
        screen = new Vector2((ndcX * 0.5f + 0.5f) * view.Width, (0.5f - ndcY * 0.5f) * view.Height);
        return true;
    }

    private ref readonly ViewCache View()
    {
        var rendering = Scene.Rendering;
        var transform = Transform;
        if (view.Version != transform.Version || view.FieldOfView != fieldOfView || view.Width != rendering.ScreenWidth ||
            view.Height != rendering.ScreenHeight || !view.Valid)
        {
            view = new ViewCache
            {
                Valid = true,
                Version = transform.Version,
                FieldOfView = fieldOfView,
                Width = rendering.ScreenWidth,
                Height = rendering.ScreenHeight,
                Position = transform.Position,
                Inverse = Quaternion.Inverse(transform.Rotation),
                Tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad),
                Aspect = Aspect,
            };
        }
        return ref view;
    }

    /// <summary>The camera's pose and lens as of its transform's version, for projecting many points.</summary>
    private struct ViewCache
    {
        public bool Valid;
        public int Version;
        public float FieldOfView;
        public int Width;
        public int Height;
        public Vector3 Position;
        public Quaternion Inverse;
        public float Tan;
        public float Aspect;
    }

    protected override void OnEnable() => Scene.Rendering.Register(this);

    protected override void OnDisable() => Scene.Rendering.Unregister(this);
}

/// <summary>A plane's axes and origin in a camera's space (see <see cref="Camera.ViewOf"/>).</summary>
internal readonly record struct PlaneView(Vector3 X, Vector3 Y, Vector3 Origin)
{
    public Vector3 At(Vector2 point) => point.X * X + point.Y * Y + Origin;
}

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
