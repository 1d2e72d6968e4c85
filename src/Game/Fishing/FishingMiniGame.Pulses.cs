/// <summary>The feedback of a tap: a short zoom of the follow camera and a scale pulse of the counter.</summary>
public sealed partial class FishingMiniGame
{
    public const float ZOOM_IN_SECONDS = 0.1f;
    public const float ZOOM_HOLD_SECONDS = 0.02f;

    /// <summary>
    /// The peak of the pulse as an absolute local scale, not a factor on originalScale.
    /// </summary>
    public Vector3 clickScale = new(1.5f, 1.5f, 1.5f);
    public float clickScaleDuration = 0.1f;
    public float clickRecoverySpeed = 10f;
    public Vector3 originalScale;

    private Routine? zoomPulse;
    private Routine? counterPulse;

    private void TriggerCameraZoom()
    {
        if (zoomCamera == null) return;
        // A new tap replaces the running pulse, so two routines never write the field of view at
        // once; the new one starts again from originalFov.
        StopRoutine(zoomPulse);
        zoomPulse = StartRoutine(SmoothCameraZoom());
    }

    /// <summary>
    /// Zooms in by time, holds, then recovers by speed: with zoomAmount -3 and zoomRecoverySpeed 8,
    /// half of the zoom-in gives originalFov - 1.5, and the way back takes about 0.375 s.
    /// </summary>
    private IEnumerator<object?> SmoothCameraZoom()
    {
        var camera = zoomCamera!;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            camera.FieldOfView = originalFov + Math.Clamp(elapsed / ZOOM_IN_SECONDS, 0f, 1f) * zoomAmount;
            if (elapsed >= ZOOM_IN_SECONDS) break;
            yield return null;
        }
        yield return new WaitForSeconds(ZOOM_HOLD_SECONDS);
        while (camera.FieldOfView < originalFov - 0.01f)
        {
            camera.FieldOfView = Mathf.MoveTowards(camera.FieldOfView, originalFov, zoomRecoverySpeed * Time.DeltaTime);
            yield return null;
        }
        camera.FieldOfView = originalFov;
    }

    private IEnumerator<object?> AnimateTextScale(GameObject? text)
    {
        if (text == null) yield break;
        var t = text.Transform;
        float elapsed = 0f;
        while (elapsed < clickScaleDuration)
        {
            elapsed += Time.DeltaTime;
            t.LocalScale = Vector3.Lerp(originalScale, clickScale, Math.Clamp(elapsed / clickScaleDuration, 0f, 1f));
            yield return null;
        }
        // The way back is by speed, so its length depends on the distance left; the last 0.01 is
        // closed by the exact assignment after the loop.
        while (Vector3.Distance(t.LocalScale, originalScale) > 0.01f)
        {
            t.LocalScale = MoveTowards(t.LocalScale, originalScale, clickRecoverySpeed * Time.DeltaTime);
            yield return null;
        }
        t.LocalScale = originalScale;
    }

    /// <summary>
    /// Limits the step by the vector's length, not per axis, so the scale moves straight to its
    /// target; the zero-length test avoids dividing by zero.
    /// </summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}
