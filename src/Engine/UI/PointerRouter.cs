/*
 * Turns polled mouse and touch input into widget calls, once per HandlePointers: hover, then the
 * mouse or the fingers through the same Press, Move and Release steps, then pressed marks, then
 * frame listeners. A PointerState carries the targets found at the press, so drag, up and click go
 * to those widgets and not to whatever lies under the pointer later. The mouse keeps one permanent
 * state, while finger states are rented from a pool and returned at release. Handlers may disable
 * widgets, so stored targets are rechecked with IsAlive before they are called again.
 */
using System.Numerics;
using static Nestbound.Engine.PointerTargets;

namespace Nestbound.Engine;

/// <summary>
/// Routes this frame's pointers to the widgets: hover, presses, drags, clicks and the mouse wheel. The mouse is
/// pointer <see cref="PointerEvent.MousePointerId"/>; every finger is a pointer of its own, so a stick, a look
/// zone and a button can be held at once. A press goes to the topmost element under the pointer that takes
/// pointers, then up its parents to the first widget that handles it.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Scene scene;
    private readonly CanvasOrder canvases;
    private readonly KeyboardFocus keyboard;
    private readonly List<PointerState> touchPointers = new();
    private readonly Stack<PointerState> pointerPool = new();
    /// <summary>
    /// Selectables marked in the last pass, kept so that the next pass can unmark exactly those.
    /// </summary>
    private readonly List<Selectable> pressedMarks = new();
    private readonly List<IPointerFrameListener> frameListeners = new();
    /// <summary>
    /// The copy that is iterated, so a listener may add or remove listeners during its callback
    /// without disturbing the loop.
    /// </summary>
    private readonly List<IPointerFrameListener> frameListenerSnapshot = new();
    private readonly PointerState mouse = new();
    private Selectable? hovered;

    public PointerRouter(Scene scene, CanvasOrder canvases, KeyboardFocus keyboard)
    {
        this.scene = scene;
        this.canvases = canvases;
        this.keyboard = keyboard;
        mouse.Id = PointerEvent.MousePointerId;
    }

    /// <summary>Pixels a pointer must move before a press becomes a drag (a scroll, not a click).</summary>
    public float DragThreshold { get; set; } = 10f;

    public void AddFrameListener(IPointerFrameListener listener)
    {
        if (!frameListeners.Contains(listener)) frameListeners.Add(listener);
    }

    public void RemoveFrameListener(IPointerFrameListener listener) => frameListeners.Remove(listener);

    public void HandlePointers()
    {
        var input = scene.Input;
        UpdateHover(input);
        // The mouse acts only when no finger is reported and none is still tracked from an earlier
        // frame, so the frame in which the last finger lifts still belongs to touch.
        if (input.TouchCount == 0 && touchPointers.Count == 0)
        {
            var position = input.MousePosition;
            if (input.GetMouseButtonDown(MouseButton.Left)) Press(mouse, position);
            else if (mouse.Down && input.GetMouseButton(MouseButton.Left)) Move(mouse, position);
            else if (mouse.Down) Release(mouse, position, allowClick: true);
            if (input.WheelDelta != Vector2.Zero) Scroll(position, input.WheelDelta);
        }
        else if (mouse.Down)
        {
            // A touch that arrives during a mouse press ends that press without a click.
            Release(mouse, input.MousePosition, allowClick: false);
        }
        // Runs even with no touches reported, because tracked fingers that vanished are released
        // here.
        HandleTouches(input);
        UpdatePressedMarks();
        // Comes last because a listener such as LookTouchZone zeroes its value when no drag
        // reached it this frame, which is known only now.
        NotifyFrameListeners();
    }

    private void NotifyFrameListeners()
    {
        frameListenerSnapshot.Clear();
        frameListenerSnapshot.AddRange(frameListeners);
        int frame = scene.Time.FrameCount;
        for (int i = 0; i < frameListenerSnapshot.Count; i++)
        {
            try
            {
                frameListenerSnapshot[i].AfterPointers(frame);
            }
            catch (Exception e)
            {
                scene.Log.Error($"UI frame listener '{(frameListenerSnapshot[i] as Component)?.Name}' failed: {e}");
            }
        }
        frameListenerSnapshot.Clear();
    }

    private void HandleTouches(InputSystem input)
    {
        for (int i = 0; i < touchPointers.Count; i++) touchPointers[i].Seen = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var state = FindTouchPointer(touch.Id);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // An id that begins again while still tracked first ends its old press, then
                    // reuses the same state.
                    if (state != null) Release(state, touch.Position, allowClick: false);
                    state ??= RentPointer(touch.Id);
                    state.Seen = true;
                    Press(state, touch.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (state == null) break;
                    state.Seen = true;
                    Move(state, touch.Position);
                    break;
                // Of the remaining phases, only Ended may click.
                default:
                    if (state == null) break;
                    Release(state, touch.Position, allowClick: touch.Phase == TouchPhase.Ended);
                    ReturnPointer(state);
                    break;
            }
        }
        // A finger the window stopped reporting without an end is let go without a click.
        for (int i = touchPointers.Count - 1; i >= 0; i--)
        {
            // Walking backwards keeps the unvisited indices valid while ReturnPointer removes
            // entries.
            var state = touchPointers[i];
            if (state.Seen) continue;
            Release(state, state.Position, allowClick: false);
            ReturnPointer(state);
        }
    }

    private void Press(PointerState state, Vector2 position)
    {
        state.Down = true;
        state.Position = position;
        state.Dragging = false;
        state.PressCancelled = false;
        var e = state.Event;
        e.PointerId = state.Id;
        e.Position = position;
        e.PressPosition = position;
        e.Delta = Vector2.Zero;
        e.ScrollDelta = Vector2.Zero;

        var hit = canvases.Raycast(position);
        var target = FindPressTarget(hit);
        state.PressTarget = target;
        // Searched separately from the press target: for a button inside a scroll view, the button
        // can take the press and the scroll view the drag.
        state.DragTarget = FindHandler<IDragHandler>(hit);
        // Pressing anything but the focused widget, empty space included, drops focus before Down
        // is sent, so a Down handler can still claim it.
        if (keyboard.Focused != null && target != keyboard.Focused) keyboard.SetFocus(null);
        if (target is IPointerDownHandler) Dispatch(scene.Log, target, EventKind.Down, e);
        // These handlers skip DragThreshold, so even a one-pixel move reaches them. The press is
        // not cancelled here.
        if (state.DragTarget is { DragsFromPress: true } drag && IsAlive(drag))
        {
            state.Dragging = true;
            Dispatch(scene.Log, drag, EventKind.BeginDrag, e);
        }
    }

    private void Move(PointerState state, Vector2 position)
    {
        var e = state.Event;
        var delta = position - state.Position;
        state.Position = position;
        e.Position = position;
        e.Delta = delta;
        var drag = state.DragTarget;
        if (drag == null || !IsAlive(drag)) return;
        // Measured straight from the press point: with a threshold of 10, a press at (100, 100)
        // starts dragging at (106, 108).
        if (!state.Dragging && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            state.Dragging = true;
            // Dragging a button inside a scroll view scrolls instead of clicking.
            if (state.PressTarget != null && !ReferenceEquals(state.PressTarget, drag))
            {
                // The press target gets its Up now, and the flag keeps Release from sending a
                // second Up or a click.
                state.PressCancelled = true;
                if (state.PressTarget is IPointerUpHandler && IsAlive(state.PressTarget)) Dispatch(scene.Log, state.PressTarget, EventKind.Up, e);
            }
            Dispatch(scene.Log, drag, EventKind.BeginDrag, e);
        }
        // Carries only this frame's movement: two 6-pixel moves in a line start the drag on the
        // second, with a delta of 6, not 12.
        if (state.Dragging && delta != Vector2.Zero && IsAlive(drag)) Dispatch(scene.Log, drag, EventKind.Drag, e);
    }

    private void Release(PointerState state, Vector2 position, bool allowClick)
    {
        // Delivers the final movement first, so a quick flick can still cross the threshold and
        // cancel the click.
        if (position != state.Position) Move(state, position);
        var e = state.Event;
        e.Delta = Vector2.Zero;
        state.Down = false;
        if (state.Dragging && state.DragTarget is { } drag && IsAlive(drag)) Dispatch(scene.Log, drag, EventKind.EndDrag, e);
        var target = state.PressTarget;
        if (!state.PressCancelled && target != null && IsAlive(target))
        {
            if (target is IPointerUpHandler) Dispatch(scene.Log, target, EventKind.Up, e);
            // A click also needs the release point to resolve to the same press target, which must
            // have survived its own Up handler.
            if (allowClick && target is IPointerClickHandler && IsAlive(target) &&
                ReferenceEquals(FindPressTarget(canvases.Raycast(position)), target))
            {
                Dispatch(scene.Log, target, EventKind.Click, e);
            }
        }
        state.PressTarget = null;
        state.DragTarget = null;
        state.Dragging = false;
    }

    private void Scroll(Vector2 position, Vector2 notches)
    {
        var handler = FindHandler<IScrollHandler>(canvases.Raycast(position));
        if (handler == null) return;
        var e = mouse.Event;
        e.PointerId = PointerEvent.MousePointerId;
        e.Position = position;
        e.ScrollDelta = notches;
        Dispatch(scene.Log, handler, EventKind.Scroll, e);
        // The mouse's event instance also serves presses and drags, so the notches must not linger
        // in it.
        e.ScrollDelta = Vector2.Zero;
    }

    private void UpdateHover(InputSystem input)
    {
        if (hovered != null) hovered.IsHovered = false;
        hovered = null;
        if (input.TouchCount > 0) return;
        hovered = FindHandler<Selectable>(canvases.Raycast(input.MousePosition));
        if (hovered != null) hovered.IsHovered = true;
    }

    private void UpdatePressedMarks()
    {
        for (int i = 0; i < pressedMarks.Count; i++) pressedMarks[i].IsPressed = false;
        pressedMarks.Clear();
        MarkPressed(mouse);
        for (int i = 0; i < touchPointers.Count; i++) MarkPressed(touchPointers[i]);
    }

    private void MarkPressed(PointerState state)
    {
        // The press target is kept while the pointer slides off, so the mark goes out and returns
        // when the pointer comes back.
        if (!state.Down || state.PressCancelled || state.PressTarget is not Selectable selectable) return;
        if (!ReferenceEquals(FindPressTarget(canvases.Raycast(state.Position)), selectable)) return;
        selectable.IsPressed = true;
        pressedMarks.Add(selectable);
    }

    private PointerState? FindTouchPointer(int id)
    {
        for (int i = 0; i < touchPointers.Count; i++)
        {
            if (touchPointers[i].Id == id) return touchPointers[i];
        }
        return null;
    }

    private PointerState RentPointer(int id)
    {
        // A reused state needs only its id here, since Press resets the flags and overwrites the
        // targets.
        var state = pointerPool.Count > 0 ? pointerPool.Pop() : new PointerState();
        state.Id = id;
        touchPointers.Add(state);
        return state;
    }

    private void ReturnPointer(PointerState state)
    {
        touchPointers.Remove(state);
        state.PressTarget = null;
        state.DragTarget = null;
        state.Down = false;
        pointerPool.Push(state);
    }
}
