/// <summary>
/// Turns the graphics value into the camera's far clip and the scene fog, and can switch the ambient-occlusion
/// feature of the renderer.
/// </summary>
public sealed class GraphicsSettingsManager : Component
{
    public const string AMBIENT_OCCLUSION_FEATURE = "ScreenSpaceAmbientOcclusion";
    public const float FOG_DENSITY = 0.01f;

    public RendererData? currentRendererData;
    public RenderPipelineAsset? renderAsset;
    public FollowCamera? virtualCamera;

    public void SetHighQualityGraphic() => SetCameraClipPlane(FarClipForGraphicsValue());

    public void SetLowQualityGraphic() => SetCameraClipPlane(FarClipForGraphicsValue());

    /// <summary>The far clip for a graphics value v: v × 20 + 100 metres.</summary>
    public static float FarClipFor(float graphicsValue) => graphicsValue * 20f + 100f;

    /// <summary>Far clip and fog: fog only when the view ends at 200 m or closer, fading over its last 10 m.</summary>
    public void SetCameraClipPlane(float pFarClip)
    {
        float nearClip = Scene.Rendering.MainCamera?.NearClip ?? 0.3f;
        if (!float.IsFinite(pFarClip) || pFarClip <= nearClip)
        {
            // Such a far clip would show nothing at all; keep the view as it is.
            Log.Warning($"[GraphicsSettingsManager] Дальность прорисовки {pFarClip} недопустима; оставлена прежняя.");
            return;
        }
        if (virtualCamera != null) virtualCamera.FarClip = pFarClip;
        else Log.Warning("[GraphicsSettingsManager] Камера не задана; дальность прорисовки не изменена.");
        var settings = Scene.Rendering.Settings;
        if (pFarClip > 200f)
        {
            settings.FogEnabled = false;
            return;
        }
        settings.FogEnabled = true;
        settings.FogDensity = FOG_DENSITY;
        settings.FogStart = MathF.Max(0f, pFarClip - 10f);
        settings.FogEnd = pFarClip;
    }

    /// <summary>Switches the first ambient-occlusion feature of the renderer and has the pipeline pick it up.</summary>
    public void EnabledSSAO(bool pEnabled)
    {
        if (currentRendererData == null) return;
        var features = currentRendererData.rendererFeatures;
        for (int i = 0; i < features.Count; i++)
        {
            if (features[i].typeName != AMBIENT_OCCLUSION_FEATURE) continue;
            features[i].isActive = pEnabled;
            currentRendererData.SetDirty();
            renderAsset?.Reload();
            return;
        }
    }

    private float FarClipForGraphicsValue()
    {
        var settings = SettingsManager.instance;
        if (settings == null)
        {
            Log.Warning("[GraphicsSettingsManager] Нет SettingsManager; взято значение графики по умолчанию.");
            return FarClipFor(SettingsManager.DEFAULT_QUALITY_GRAPHIC);
        }
        return FarClipFor(settings.volumeQualityGraphic);
    }
}
