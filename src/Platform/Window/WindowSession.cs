using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Everything the open window owns for one scene: its input and sound backends, the 3D and the UI renderer.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private readonly Scene scene;
    private readonly SceneRenderer renderer;
    private readonly UiRenderer ui;
    private readonly RaylibInputBackend input;
    private readonly CursorControl cursor = new();
    private readonly RaylibAudioBackend audio;
    private int renderFailures;

    public WindowSession(Scene scene)
    {
        this.scene = scene;
        renderer = new SceneRenderer(scene.Log) { Ground = new GroundProbe(scene) };
        ui = new UiRenderer(scene.Log);
        input = new RaylibInputBackend(scene.Log);
        scene.Input.Backend = input;
        scene.UI.TextMeasurer = ui.Measurer;
        audio = new RaylibAudioBackend(scene.Log);
        scene.Audio.Backend = audio;
    }

    public RenderCounters Counters => renderer.Counters;

    /// <summary>The 3D renderer, for the bare loop that redraws its last frame's meshes.</summary>
    public SceneRenderer Renderer => renderer;

    public int UiElements => ui.ElementsDrawn;

    /// <summary>Steps the scene by a frame (its input phase polls the window); false when the step failed.</summary>
    public bool Update(float dt)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        scene.Rendering.ScreenWidth = Raylib.GetScreenWidth();
        scene.Rendering.ScreenHeight = Raylib.GetScreenHeight();
        try
        {
            scene.Step(dt);
        }
        catch (Exception e)
        {
            scene.Log.Error($"Frame {scene.Time.FrameCount} failed: {e}");
            return false;
        }
        if (cursor.Apply(scene.Input.CursorLocked, scene.Input.CursorVisible)) input.SkipMouseDelta();
        return true;
    }

    /// <summary>Draws the frame; a failure is logged (the first, then every 600th) and the next frame tries again.</summary>
    public void Render()
    {
        try
        {
            renderer.Draw(scene);
            ui.Draw(scene);
        }
        catch (Exception e)
        {
            if (renderFailures++ % 600 == 0) scene.Log.Error($"Drawing frame {scene.Time.FrameCount} failed ({renderFailures} so far): {e}");
            ui.Recover();
            renderer.Recover();
        }
    }

    public void Dispose()
    {
        // Silence first: the scene stops its voices on the device before the device closes.
        scene.Audio.Backend = new SilentAudioBackend();
        audio.Dispose();
        scene.Input.Backend = new NullInputBackend();
        scene.UI.TextMeasurer = new ApproximateTextMeasurer();
        ui.Dispose();
        renderer.Dispose();
    }
}
