using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's UI: lays out every canvas, routes pointers to widgets and keys to the focused text input.
/// It runs in the Input phase right after the <see cref="InputSystem"/> (layout, then presses, drags, clicks,
/// wheel and typing, all before component updates) and again after all late updates (camera-facing
/// canvases, layout for drawing). The work is shared out by concern: <see cref="CanvasOrder"/> (canvases,
/// draw order, world canvases, hit testing), <see cref="CanvasLayout"/>, <see cref="PointerRouter"/> and
/// <see cref="KeyboardFocus"/>.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly Scene scene;
    private readonly CanvasOrder canvases;
    private readonly CanvasLayout layout;
    private readonly KeyboardFocus keyboard;
    private readonly PointerRouter pointers;
    private ITextMeasurer textMeasurer = new ApproximateTextMeasurer();

    internal UISystem(Scene scene)
    {
        this.scene = scene;
        canvases = new CanvasOrder(scene);
        layout = new CanvasLayout(scene, this, canvases);
        keyboard = new KeyboardFocus(scene);
        pointers = new PointerRouter(scene, canvases, keyboard);
        // Read every frame; made now so the Input phase does not gain a system while it runs.
        _ = scene.Input;
        scene.RegisterSystem(FramePhase.Input, SystemOrder.UI, this);
        scene.RegisterSystem(FramePhase.PostLateUpdate, SystemOrder.UI, this);
    }

    /// <summary>Root canvases in draw order: world-space ones far to near, then screen ones by sort order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases.Ordered;

    /// <summary>World canvases farther than this from their camera are neither laid out nor drawn.</summary>
    public float WorldCanvasCullDistance
    {
        get => canvases.CullDistance;
        set => canvases.CullDistance = value;
    }

    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? new ApproximateTextMeasurer();
    }

    /// <summary>Pixels a pointer must move before a press becomes a drag (a scroll, not a click).</summary>
    public float DragThreshold
    {
        get => pointers.DragThreshold;
        set => pointers.DragThreshold = value;
    }

    /// <summary>The text input that receives typing, or null.</summary>
    public TextInput? FocusedInput => keyboard.Focused;

    /// <summary>Whether the primary pointer (first finger, else the mouse) is over an element that takes pointers.</summary>
    public bool IsPointerOverUI() => Raycast(scene.Input.PointerPosition) != null;

    /// <summary>Whether the mouse (<see cref="PointerEvent.MousePointerId"/>) or the finger with that touch id is over the UI.</summary>
    public bool IsPointerOverUI(int pointerId)
    {
        if (pointerId == PointerEvent.MousePointerId) return Raycast(scene.Input.MousePosition) != null;
        var touches = scene.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == pointerId) return Raycast(touches[i].Position) != null;
        }
        return false;
    }

    /// <summary>The topmost element under a screen point that takes pointers (later siblings draw on top), or null.</summary>
    public UIElement? Raycast(Vector2 screen) => canvases.Raycast(screen);

    /// <summary>Converts a screen pixel into a rectangle's own coordinates (relative to its pivot, Y up).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        return rect != null && rect.ScreenPointToLocalPoint(screen, camera, out local);
    }

    /// <summary>Projects a world point to screen pixels (origin top-left); false behind the camera.</summary>
    public static bool WorldToScreenPoint(Camera camera, Vector3 world, out Vector2 screen)
    {
        screen = default;
        return camera != null && camera.WorldToScreen(world, out screen);
    }

    /// <summary>Gives a text input the keyboard (null: none); the one losing it ends its edit.</summary>
    public void SetFocus(TextInput? input) => keyboard.SetFocus(input);

    /// <summary>Runs the layouts and lays every canvas out now (also done twice a frame by the system).</summary>
    public void Refresh() => layout.Refresh(forPointers: false);

    public void RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            layout.Refresh(forPointers: true);
            pointers.HandlePointers();
            keyboard.HandleKeyboard();
        }
        else if (phase == FramePhase.PostLateUpdate)
        {
            // Camera-facing canvases turn as they are ordered, after the cameras have moved for this frame.
            layout.Refresh(forPointers: false, face: true);
        }
    }

    internal void Register(Canvas canvas) => canvases.Register(canvas);

    internal void Unregister(Canvas canvas) => canvases.Unregister(canvas);

    internal void CanvasMayTakePointers(Canvas canvas) => canvases.MayTakePointers(canvas);

    internal void Register(LayoutGroup group) => layout.Register(group);

    internal void Unregister(LayoutGroup group) => layout.Unregister(group);

    internal void Register(ScrollView view) => layout.Register(view);

    internal void Unregister(ScrollView view) => layout.Unregister(view);

    internal void AddFrameListener(IPointerFrameListener listener) => pointers.AddFrameListener(listener);

    internal void RemoveFrameListener(IPointerFrameListener listener) => pointers.RemoveFrameListener(listener);
}
