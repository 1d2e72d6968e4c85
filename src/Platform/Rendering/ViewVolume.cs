using System.Numerics;

namespace Nestbound.Platform;

/// <summary>The camera's view frustum in the game's space, for skipping renderers that cannot be seen.</summary>
internal struct ViewVolume
{
    private Vector3 origin;
    private Vector3 forward;
    private Vector3 right;
    private Vector3 up;
    private float near;
    private float far;
    private float tanX;
    private float tanY;
    private float secX;
    private float secY;

    public Vector3 Origin => origin;

    public Vector3 Forward => forward;

    public static ViewVolume From(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float nearClip, float farClip)
    {
        float tanY = MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        float tanX = tanY * aspect;
        return new ViewVolume
        {
            origin = position,
            forward = Vector3.Transform(Vector3.UnitZ, rotation),
            right = Vector3.Transform(Vector3.UnitX, rotation),
            up = Vector3.Transform(Vector3.UnitY, rotation),
            near = nearClip,
            far = farClip,
            tanX = tanX,
            tanY = tanY,
            secX = MathF.Sqrt(1f + tanX * tanX),
            secY = MathF.Sqrt(1f + tanY * tanY),
        };
    }

    /// <summary>Distance of a point along the view direction.</summary>
    public readonly float Depth(Vector3 point) => Vector3.Dot(point - origin, forward);

    /// <summary>Whether a sphere may show; conservative near the frustum's corners.</summary>
    public readonly bool Intersects(Vector3 center, float radius)
    {
        var d = center - origin;
        float z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        float x = Vector3.Dot(d, right);
        float y = Vector3.Dot(d, up);
        // Distance to a side plane through the eye is (|x| - z·tan) / sec.
        if (MathF.Abs(x) - z * tanX > radius * secX) return false;
        if (MathF.Abs(y) - z * tanY > radius * secY) return false;
        return true;
    }
}
