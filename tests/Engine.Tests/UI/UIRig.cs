namespace Nestbound.Engine.Tests.UI;

/// <summary>
/// A scene with a scripted backend and a 1920x1080 screen, so one canvas unit is one pixel and canvas
/// point (0, 0) is screen pixel (960, 540).
/// </summary>
internal sealed class UIRig
{
    public const float Dt = 1f / 60f;

    public UIRig(int width = 1920, int height = 1080)
    {
        Log = Engine.Log.ForTests();
        Scene = new Scene(1, Log);
        Devices.ScreenWidth = width;
        Devices.ScreenHeight = height;
        Scene.Input.Backend = Devices;
        Scene.Rendering.ScreenWidth = width;
        Scene.Rendering.ScreenHeight = height;
        Canvas = Scene.CreateCanvas("HUD");
        _ = Scene.UI;
    }

    public Log Log { get; }

    public Scene Scene { get; }

    public ScriptedInputBackend Devices { get; } = new();

    public Canvas Canvas { get; }

    public UISystem UI => Scene.UI;

    public void Step(int frames = 1) => Scene.Run(frames, Dt);

    /// <summary>A widget with its rectangle placed by centre and size in canvas units.</summary>
    public T Add<T>(string name, Component parent, Vector2 centre, Vector2 size) where T : UIElement, new()
    {
        var element = Scene.CreateUI<T>(name, parent);
        element.RectTransform.SizeDelta = size;
        element.RectTransform.AnchoredPosition = centre;
        return element;
    }

    /// <summary>Screen pixel of a canvas point on the 1920x1080 rig.</summary>
    public static Vector2 Screen(float x, float y) => new(960f + x, 540f - y);

    public void Click(Vector2 screen) => Drag(screen, screen);

    /// <summary>Mouse down at one point, moved in steps to another, released there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Devices.MoveMouse(from);
        Step();
        Devices.PressButton(MouseButton.Left);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Devices.MoveMouse(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Devices.ReleaseButton(MouseButton.Left);
        Step();
    }

    /// <summary>A finger down at one point, moved in steps to another, lifted there.</summary>
    public void Swipe(int id, Vector2 from, Vector2 to, int steps = 4)
    {
        Devices.BeginTouch(id, from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Devices.MoveTouch(id, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Devices.EndTouch(id);
        Step();
    }
}
