/// <summary>
/// Turns its object to look the way the camera looks after all updates of every frame: the stand-in for a
/// label object that has no world canvas for the UI to turn.
/// </summary>
public sealed class CameraFacer : Component
{
    public Camera? mainCamera;

    protected override void LateUpdate() => CameraFacing.Face(Transform, mainCamera);
}
