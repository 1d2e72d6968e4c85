/// <summary>
/// Checks how the graphics value drives view distance and fog, how ambient occlusion is switched,
/// and how scrolling and the slider move the follow camera within its zoom range. Two helpers each
/// build a small scene and step it once before handing it over. The graphics tests write the value
/// to SettingsManager first and then call the graphics manager, which takes it from there; the zoom
/// tests read the result from the follow camera's distance.
/// </summary>
public sealed class GraphicsAndZoomTests
{
    private static (GameTestWorld World, GraphicsSettingsManager Graphics, FollowCamera Follow) Graphics()
    {
        var world = new GameTestWorld();
        var (graphics, follow) = world.Build(s =>
        {
            var camera = s.Create("Main Camera");
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            var follow = s.Create("Follow").AddComponent<FollowCamera>();
            var managers = s.Create("Managers");
            managers.AddComponent<SettingsManager>();
            var graphics = managers.AddComponent<GraphicsSettingsManager>();
            graphics.virtualCamera = follow;
            return (graphics, follow);
        });
        world.Step();
        return (world, graphics, follow);
    }

    /// <summary>
    /// The far clip is 100 + 20 × value, so 5.5 gives 210 and 5 gives 200. Fog is on only when the
    /// far clip is at most 200, and it then runs over the last 10 metres before it, as from 190 to
    /// 200. With fog off the start and end are not checked.
    /// </summary>
    [Theory]
    [InlineData(9f, 280f, false, 0f, 0f)]
    [InlineData(10f, 300f, false, 0f, 0f)]
    [InlineData(5.5f, 210f, false, 0f, 0f)]
    [InlineData(5f, 200f, true, 190f, 200f)]
    [InlineData(1f, 120f, true, 110f, 120f)]
    [InlineData(0f, 100f, true, 90f, 100f)]
    public void The_graphics_value_sets_the_far_clip_and_fog_only_up_to_200_metres(float value, float farClip, bool fog, float start, float end)
    {
        var (world, graphics, follow) = Graphics();
        SettingsManager.instance!.volumeQualityGraphic = value;
        graphics.SetLowQualityGraphic();
        var settings = world.Scene.Rendering.Settings;
        Assert.Equal(farClip, follow.FarClip);
        Assert.Equal(fog, settings.FogEnabled);
        if (!fog) return;
        Assert.Equal(start, settings.FogStart);
        Assert.Equal(end, settings.FogEnd);
        Assert.Equal(0.01f, settings.FogDensity);
    }

    /// <summary>
    /// By the same formula -5 gives a far clip of 0 and lower values a negative one, while NaN
    /// gives no usable number.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(-6f)]
    [InlineData(-100f)]
    [InlineData(float.NaN)]
    public void A_graphics_value_that_would_leave_no_view_is_refused_and_the_view_stays(float value)
    {
        var (world, graphics, follow) = Graphics();
        // A valid value is applied first, so that the refused one has a known view to leave alone:
        // 100 + 20 × 9 = 280, without fog.
        SettingsManager.instance!.volumeQualityGraphic = 9f;
        graphics.SetHighQualityGraphic();
        SettingsManager.instance.volumeQualityGraphic = value;
        graphics.SetHighQualityGraphic();
        Assert.Equal(280f, follow.FarClip);
        Assert.False(world.Scene.Rendering.Settings.FogEnabled);
        Assert.True(world.Log.Contains(LogLevel.Warning, "недопустима"));
    }

    /// <summary>
    /// Two features carry the ambient occlusion name, and only the one at index 1 may change.
    /// </summary>
    [Fact]
    public void Switching_ambient_occlusion_changes_only_the_first_such_feature_and_reloads_the_pipeline()
    {
        var (_, graphics, _) = Graphics();
        var data = new RendererData();
        data.rendererFeatures.Add(new RendererFeature { typeName = "Outline" });
        data.rendererFeatures.Add(new RendererFeature { typeName = GraphicsSettingsManager.AMBIENT_OCCLUSION_FEATURE });
        data.rendererFeatures.Add(new RendererFeature { typeName = GraphicsSettingsManager.AMBIENT_OCCLUSION_FEATURE });
        graphics.currentRendererData = data;
        graphics.renderAsset = new RenderPipelineAsset();
        graphics.EnabledSSAO(false);
        Assert.Equal(new[] { true, false, true }, data.rendererFeatures.ConvertAll(f => f.isActive));
        Assert.Equal(1, graphics.renderAsset.ReloadCount);
        // The second removal uses index 1 again because the list has moved up, and only "Outline"
        // remains. With nothing to switch, the pipeline must not reload, so the count stays at 1.
        data.rendererFeatures.RemoveAt(1);
        data.rendererFeatures.RemoveAt(1);
        graphics.EnabledSSAO(true);
        Assert.Equal(1, graphics.renderAsset.ReloadCount);
    }

    /// <summary>
    /// The scripted input is set before the scene is built, and the camera starts at a distance of
    /// 5, from which the tests below count.
    /// </summary>
    private static (GameTestWorld World, CameraController Zoom, FollowCamera Follow, ScriptedInputBackend Input) Zoom()
    {
        var world = new GameTestWorld();
        var input = new ScriptedInputBackend();
        world.Scene.Input.Backend = input;
        var (zoom, follow) = world.Build(s =>
        {
            var obj = s.Create("PlayerFollowCamera");
            var follow = obj.AddComponent<FollowCamera>();
            follow.CameraDistance = 5f;
            return (obj.AddComponent<CameraController>(), follow);
        });
        world.Step();
        return (world, zoom, follow, input);
    }

    /// <summary>
    /// Each unit of scroll moves the camera 0.005, and positive scroll brings it closer: 120 gives
    /// 5 - 0.6 = 4.4. 2000 would give -5 and stops at 3; -4000 would give 25 and stops at 15.
    /// </summary>
    [Theory]
    [InlineData(120f, 4.4f)]
    [InlineData(2000f, 3f)]
    [InlineData(-4000f, 15f)]
    [InlineData(-120f, 5.6f)]
    [InlineData(0f, 5f)]
    public void Scrolling_moves_the_camera_by_the_zoom_speed_within_its_range(float scroll, float distance)
    {
        var (_, zoom, follow, _) = Zoom();
        zoom.Zoom(scroll);
        Assert.Equal(distance, follow.CameraDistance, 4);
    }

    /// <summary>
    /// A single notch from the input must end where Zoom(120f) does, having passed through the
    /// input action and a step of the world.
    /// </summary>
    [Fact]
    public void One_wheel_notch_towards_the_screen_brings_the_camera_0_6_metres_closer()
    {
        var (world, zoom, follow, input) = Zoom();
        input.Scroll(1f);
        world.Step();
        Assert.Equal(4.4f, follow.CameraDistance, 4);
        Assert.Equal("Zoom", zoom.ZoomAction!.Name);
    }

    /// <summary>
    /// Disabling cuts the wheel off for good, so the distance stays at 5 after the notch.
    /// SetZoomFovValue does not depend on the wheel and still keeps to the range, turning 20 into
    /// 15.
    /// </summary>
    [Fact]
    public void After_the_camera_is_disabled_and_enabled_again_the_wheel_no_longer_zooms_but_the_slider_does()
    {
        var (world, zoom, follow, input) = Zoom();
        zoom.Enabled = false;
        zoom.Enabled = true;
        input.Scroll(1f);
        world.Step();
        Assert.Equal(5f, follow.CameraDistance);
        zoom.SetZoomFovValue(20f);
        Assert.Equal(15f, follow.CameraDistance);
        zoom.SetZoomFovValue(9f);
        Assert.Equal(9f, zoom.CurrentZoomFov());
    }

    /// <summary>
    /// The range starts as 3 to 15. A minimum of 15 or 20, or NaN, leaves nothing below the maximum
    /// and is refused, as is a maximum of 2.
    /// </summary>
    [Theory]
    [InlineData(15f, 20f)]
    [InlineData(20f, 20f)]
    [InlineData(float.NaN, 20f)]
    public void A_zoom_range_left_empty_by_its_bounds_is_refused_with_a_warning(float min, float max)
    {
        var (world, zoom, follow, _) = Zoom();
        zoom.MinZoomFov = min;
        Assert.Equal(3f, zoom.MinZoomFov);
        zoom.MaxZoomFov = 2f;
        Assert.Equal(15f, zoom.MaxZoomFov);
        // Setting both bounds to 20 would leave an empty range, so at least one of the two writes
        // has to be refused.
        zoom.MaxZoomFov = max;
        zoom.MinZoomFov = max;
        Assert.True(zoom.MinZoomFov < zoom.MaxZoomFov);
        zoom.Zoom(120f);
        Assert.InRange(follow.CameraDistance, zoom.MinZoomFov, zoom.MaxZoomFov);
        Assert.True(world.Log.Contains(LogLevel.Warning, "диапазон масштаба"));
    }
}
