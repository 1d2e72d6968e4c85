/// <summary>What the world canvases share: finding the main camera and turning a canvas to look its way.</summary>
public static class CameraFacing
{
    /// <summary>The camera on the object tagged "MainCamera", or null with one warning line.</summary>
    public static Camera? FindMainCamera(Component canvas)
    {
        var camera = canvas.Scene.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        if (camera == null) canvas.Scene.Log.Warning($"World canvas '{canvas.Name}' found no main camera; it will not turn.");
        return camera;
    }

    /// <summary>
    /// Keeps the world canvas on the same object facing the camera: the UI turns it after the cameras have
    /// taken their place for the frame being drawn, so it faces this frame's camera, not the last one's, and
    /// does not lag while the camera turns fast. False when the object has no world canvas.
    /// </summary>
    public static bool TurnWithCamera(Canvas? canvas, Camera? camera)
    {
        if (canvas == null || !canvas.IsWorldSpace) return false;
        canvas.WorldCamera = camera;
        canvas.FacesCamera = camera != null && !camera.IsDestroyed;
        return true;
    }

    /// <summary>
    /// Turns the canvas so its face is parallel to the camera's view plane, whatever the distance: it looks
    /// at its own position plus the camera's forward direction.
    /// </summary>
    public static void Face(Transform canvas, Camera? camera)
    {
        if (camera == null || camera.IsDestroyed) return;
        canvas.LookAt(canvas.Position + camera.Transform.Forward);
    }
}
