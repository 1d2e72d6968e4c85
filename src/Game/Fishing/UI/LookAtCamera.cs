/// <summary>Turns a world object after every frame's movement so it faces the camera (upright by default).</summary>
public sealed class LookAtCamera : Component
{
    public bool useVerticalLock = true;

    private Camera? mainCam;

    protected override void Awake() => mainCam = Scene.Rendering.MainCamera;

    protected override void LateUpdate()
    {
        mainCam ??= Scene.Rendering.MainCamera;
        if (mainCam == null) return;
        var offset = mainCam.Transform.Position - Transform.Position;
        if (useVerticalLock)
        {
            offset.Y = 0f;
            if (offset.LengthSquared() > 0.01f) Transform.Rotation = Mathf.LookRotation(-offset, Vector3.UnitY);
            return;
        }
        if (offset.LengthSquared() > 1e-12f) Transform.Rotation = Mathf.LookRotation(offset, Vector3.UnitY);
    }
}
