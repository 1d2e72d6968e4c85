using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>Everything the open window owns for one scene: the renderer now, input, UI and audio as they land.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly Scene scene;
    private readonly SceneRenderer renderer;

    public WindowSession(Scene scene)
    {
        this.scene = scene;
        renderer = new SceneRenderer(scene.Log);
    }

    public RenderCounters Counters => renderer.Counters;

    /// <summary>Reads the window's input and steps the scene; false when the step failed.</summary>
    public bool Update(float dt)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        scene.Rendering.ScreenWidth = Raylib.GetScreenWidth();
        scene.Rendering.ScreenHeight = Raylib.GetScreenHeight();
        try
        {
            scene.Step(dt);
            return true;
        }
        catch (Exception e)
        {
            scene.Log.Error($"Frame {scene.Time.FrameCount} failed: {e}");
            return false;
        }
    }

    public void Render() => renderer.Draw(scene);

    public void Dispose() => renderer.Dispose();
}
