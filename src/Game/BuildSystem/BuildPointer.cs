/// <summary>
/// Where the build cursor points and whether the player pressed there this frame. The mouse points all the
/// time; a press straight on the world counts at once, while a press on the swipe-look zone counts only as a
/// click (released without dragging), since a drag there turns the camera. A finger points while it is down
/// and counts as a tap when lifted without dragging. Presses on any other interface element do not count.
/// </summary>
public sealed class BuildPointer
{
    private const int NoTouch = int.MinValue;

    private int touchId = NoTouch;
    private Vector2 touchStart;
    private bool touchDragged;
    private bool mouseArmed;
    private Vector2 mouseStart;
    private bool mouseDragged;

    /// <summary>The screen point the cursor follows this frame.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>False while nothing points: a touch screen between taps.</summary>
    public bool HasPosition { get; private set; }

    /// <summary>The point lies on an interface element other than the swipe-look zone.</summary>
    public bool OverInterface { get; private set; }

    /// <summary>A press or a tap at <see cref="Position"/> in this frame.</summary>
    public bool Pressed { get; private set; }

    public void Update(InputSystem input, UISystem ui, float dragThreshold)
    {
        Pressed = false;
        if (UpdateTouch(input, ui, dragThreshold)) return;
        touchId = NoTouch;

        var mouse = input.MousePosition;
        Position = mouse;
        HasPosition = true;
        var over = ui.Raycast(mouse);
        OverInterface = over != null && over is not LookTouchZone;
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            if (over == null) Pressed = true;
            else if (over is LookTouchZone)
            {
                mouseArmed = true;
                mouseStart = mouse;
                mouseDragged = false;
            }
        }
        if (!mouseArmed) return;
        if (Vector2.Distance(mouse, mouseStart) > dragThreshold) mouseDragged = true;
        if (input.GetMouseButton(MouseButton.Left)) return;
        mouseArmed = false;
        Pressed = !mouseDragged && !OverInterface;
    }

    /// <summary>Whether a press at the point would reach the world: nothing but the swipe-look zone over it.</summary>
    public static bool ReachesWorld(UISystem ui, Vector2 screen)
    {
        var over = ui.Raycast(screen);
        return over == null || over is LookTouchZone;
    }

    // True while a finger does the pointing (down, or lifted this frame).
    private bool UpdateTouch(InputSystem input, UISystem ui, float dragThreshold)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touchId == NoTouch && touch.Phase == TouchPhase.Began && ReachesWorld(ui, touch.Position))
            {
                touchId = touch.Id;
                touchStart = touch.Position;
                touchDragged = false;
            }
            if (touch.Id != touchId) continue;
            Position = touch.Position;
            HasPosition = true;
            OverInterface = false;
            if (Vector2.Distance(touch.Position, touchStart) > dragThreshold) touchDragged = true;
            if (touch.Phase == TouchPhase.Ended) Pressed = !touchDragged;
            if (!touch.IsActive) touchId = NoTouch;
            return true;
        }
        // A finger that vanished without an end.
        touchId = NoTouch;
        if (touches.Count == 0 && input.LastDevice != InputDevice.Touch) return false;
        HasPosition = false;
        return true;
    }
}
