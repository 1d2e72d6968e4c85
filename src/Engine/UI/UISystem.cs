using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's UI: lays out every canvas, routes pointers to widgets and keys to the focused text input.
/// It runs in the Input phase right after the <see cref="InputSystem"/> (layout, then presses, drags, clicks,
/// wheel and typing, all before component updates) and again after all late updates (camera-facing
/// canvases, layout for drawing). A press goes to the topmost element under the pointer that takes
/// pointers (later siblings draw on top, canvases by sort order), then up its parents to the first widget
/// that handles it. The mouse is pointer <see cref="PointerEvent.MousePointerId"/>; every finger is a
/// pointer of its own, so a stick, a look zone and a button can be held at once.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private static readonly Comparison<Canvas> DrawOrder = CompareCanvases;

    private readonly Scene scene;
    private readonly List<Canvas> registered = new();
    private readonly List<Canvas> ordered = new();
    private readonly List<LayoutGroup> layouts = new();
    private readonly List<ScrollView> scrollViews = new();
    private readonly List<PointerState> touchPointers = new();
    private readonly Stack<PointerState> pointerPool = new();
    private readonly List<Selectable> pressedMarks = new();
    private readonly List<IPointerFrameListener> frameListeners = new();
    private readonly List<IPointerFrameListener> frameListenerSnapshot = new();
    private readonly PointerState mouse = new();
    private Selectable? hovered;
    private ITextMeasurer textMeasurer = new ApproximateTextMeasurer();
    private int layoutStamp;

    internal UISystem(Scene scene)
    {
        this.scene = scene;
        // Read every frame; made now so the Input phase does not gain a system while it runs.
        _ = scene.Input;
        mouse.Id = PointerEvent.MousePointerId;
        scene.RegisterSystem(FramePhase.Input, SystemOrder.UI, this);
        scene.RegisterSystem(FramePhase.PostLateUpdate, SystemOrder.UI, this);
    }

    /// <summary>Root canvases in draw order: world-space ones far to near, then screen ones by sort order.</summary>
    public IReadOnlyList<Canvas> Canvases => ordered;

    /// <summary>World canvases farther than this from their camera are neither laid out nor drawn.</summary>
    public float WorldCanvasCullDistance { get; set; } = 60f;

    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? new ApproximateTextMeasurer();
    }

    /// <summary>Pixels a pointer must move before a press becomes a drag (a scroll, not a click).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text input that receives typing, or null.</summary>
    public TextInput? FocusedInput { get; private set; }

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

    /// <summary>The topmost element under a screen point that takes pointers, or null.</summary>
    public UIElement? Raycast(Vector2 screen)
    {
        for (int c = ordered.Count - 1; c >= 0; c--)
        {
            var list = ordered[c].DrawList;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var element = list[i];
                if (!element.RaycastTarget || !element.IsActiveAndEnabled) continue;
                var rect = element.RectTransform;
                if (!rect.IsVisible || !rect.BlocksRaycastsInHierarchy || !rect.ScreenRect.Contains(screen)) continue;
                if (rect.HasClip && !rect.ClipRect.Contains(screen)) continue;
                return element;
            }
        }
        return null;
    }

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
    public void SetFocus(TextInput? input)
    {
        if (input == FocusedInput) return;
        var previous = FocusedInput;
        FocusedInput = input;
        if (previous != null) Guard(previous, static p => p.EndEdit());
        if (input != null) Guard(input, static p => p.BeginEdit());
    }

    /// <summary>Runs the layouts and lays every canvas out now (also done twice a frame by the system).</summary>
    public void Refresh() => Refresh(forPointers: false);

    private void Refresh(bool forPointers)
    {
        OrderCanvases();
        CollectLayouts(forPointers);
        for (int i = layouts.Count - 1; i >= 0; i--)
        {
            var layout = layouts[i];
            try
            {
                layout.Apply();
            }
            catch (Exception e)
            {
                scene.Log.Error($"Layout on '{layout.Name}' failed: {e}");
            }
        }
        for (int i = 0; i < scrollViews.Count; i++) scrollViews[i].ClampContent();
        layoutStamp++;
        for (int i = 0; i < ordered.Count; i++)
        {
            if (forPointers && SkipsPointerLayout(ordered[i])) continue;
            LayOut(ordered[i]);
        }
    }

    // Pass-through world labels (bars, names, rising numbers) are laid out once a frame, after all movement.
    private static bool SkipsPointerLayout(Canvas canvas) => canvas.IsWorldSpace && !canvas.HasPointerTargets;

    public void RunPhase(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            Refresh(forPointers: true);
            HandlePointers();
            HandleKeyboard();
        }
        else if (phase == FramePhase.PostLateUpdate)
        {
            FaceCameras();
            Refresh();
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
    }

    internal void AddFrameListener(IPointerFrameListener listener)
    {
        if (!frameListeners.Contains(listener)) frameListeners.Add(listener);
    }

    internal void RemoveFrameListener(IPointerFrameListener listener) => frameListeners.Remove(listener);

    internal void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        ordered.Remove(canvas);
    }

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        if (a.IsWorldSpace != b.IsWorldSpace) return a.IsWorldSpace ? -1 : 1;
        int c = a.IsWorldSpace ? b.CameraDistance.CompareTo(a.CameraDistance) : a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }

    private void OrderCanvases()
    {
        ordered.Clear();
        var cameraPosition = scene.Rendering.MainCamera?.Transform.Position ?? Vector3.Zero;
        for (int i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            if (canvas.IsWorldSpace)
            {
                var camera = canvas.ViewCamera;
                var eye = camera?.Transform.Position ?? cameraPosition;
                var offset = canvas.Transform.Position - eye;
                canvas.CameraDistance = offset.Length();
                // Far or behind the camera it cannot be read: leave it out of layout and drawing this frame.
                if (canvas.CameraDistance > WorldCanvasCullDistance) continue;
                if (camera != null && Vector3.Dot(offset, camera.Transform.Forward) <= 0f) continue;
            }
            ordered.Add(canvas);
        }
        ordered.Sort(DrawOrder);
    }

    private void CollectLayouts(bool forPointers)
    {
        layouts.Clear();
        scrollViews.Clear();
        for (int i = 0; i < ordered.Count; i++)
        {
            if (forPointers && SkipsPointerLayout(ordered[i])) continue;
            Collect(ordered[i].Transform);
        }
    }

    private void Collect(Transform t)
    {
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is LayoutGroup layout) layouts.Add(layout);
            else if (c is ScrollView view) scrollViews.Add(view);
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Collect(child);
        }
    }

    private void LayOut(Canvas canvas)
    {
        var list = canvas.MutableDrawList;
        list.Clear();
        var root = canvas.RectTransform;
        var size = canvas.Size;
        canvas.BeginLayout();
        try
        {
            Visit(canvas, root, Vector2.Zero, Vector2.One, size, canvas.PixelsPerUnit(), 1f, true, true, false, default, list);
        }
        finally
        {
            canvas.EndLayout();
        }
        bool targets = false;
        for (int i = 0; i < list.Count && !targets; i++)
        {
            var element = list[i];
            targets = element.RaycastTarget && element.RectTransform.BlocksRaycastsInHierarchy;
        }
        canvas.HasPointerTargets = targets;
    }

    private void Visit(Canvas canvas, RectTransform rect, Vector2 origin, Vector2 scale, Vector2 size, float pixelsPerUnit,
        float alpha, bool interactable, bool blocks, bool hasClip, Rect clip, List<UIElement> list)
    {
        var obj = rect.GameObject;
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        var min = origin - scale * rect.Pivot * size;
        bool visible = canvas.CanvasRectToScreen(min, scale * size, out var screen);
        rect.ScreenRect = screen;
        rect.ScreenScale = pixelsPerUnit * MathF.Abs(scale.Y);
        rect.IsVisible = visible;
        rect.Alpha = alpha;
        rect.InteractableInHierarchy = interactable;
        rect.BlocksRaycastsInHierarchy = blocks;
        rect.HasClip = hasClip;
        rect.ClipRect = clip;
        rect.LayoutStamp = layoutStamp;

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIElement element || !element.IsActiveAndEnabled) continue;
            element.OnLayout(this);
            list.Add(element);
        }

        if (rect.ClipsChildren)
        {
            clip = hasClip ? clip.Intersect(screen) : screen;
            hasClip = true;
        }
        var parentMin = -rect.Pivot * size;
        var t = rect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect == null) continue;
            var pivotInParent = childRect.SyncForLayout(parentMin, size);
            var childScale = child.Transform.LocalScale;
            Visit(canvas, childRect, origin + scale * pivotInParent, scale * new Vector2(childScale.X, childScale.Y),
                childRect.ComputeSize(size), pixelsPerUnit, alpha, interactable, blocks, hasClip, clip, list);
        }
    }

    private void FaceCameras()
    {
        for (int i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            if (!canvas.IsWorldSpace || !canvas.FacesCamera || !canvas.IsActiveAndEnabled) continue;
            var camera = canvas.ViewCamera;
            if (camera == null) continue;
            if (Vector3.DistanceSquared(canvas.Transform.Position, camera.Transform.Position) > WorldCanvasCullDistance * WorldCanvasCullDistance) continue;
            canvas.Transform.LookAt(canvas.Transform.Position + camera.Transform.Forward);
        }
    }

    private void HandlePointers()
    {
        var input = scene.Input;
        UpdateHover(input);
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
            Release(mouse, input.MousePosition, allowClick: false);
        }
        HandleTouches(input);
        UpdatePressedMarks();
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

        var hit = Raycast(position);
        var target = FindPressTarget(hit);
        state.PressTarget = target;
        state.DragTarget = FindHandler<IDragHandler>(hit);
        if (FocusedInput != null && target != FocusedInput) SetFocus(null);
        if (target is IPointerDownHandler) Dispatch(target, EventKind.Down, e);
        if (state.DragTarget is { DragsFromPress: true } drag && IsAlive(drag))
        {
            state.Dragging = true;
            Dispatch(drag, EventKind.BeginDrag, e);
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
        if (!state.Dragging && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            state.Dragging = true;
            // Dragging a button inside a scroll view scrolls instead of clicking.
            if (state.PressTarget != null && !ReferenceEquals(state.PressTarget, drag))
            {
                state.PressCancelled = true;
                if (state.PressTarget is IPointerUpHandler && IsAlive(state.PressTarget)) Dispatch(state.PressTarget, EventKind.Up, e);
            }
            Dispatch(drag, EventKind.BeginDrag, e);
        }
        if (state.Dragging && delta != Vector2.Zero && IsAlive(drag)) Dispatch(drag, EventKind.Drag, e);
    }

    private void Release(PointerState state, Vector2 position, bool allowClick)
    {
        if (position != state.Position) Move(state, position);
        var e = state.Event;
        e.Delta = Vector2.Zero;
        state.Down = false;
        if (state.Dragging && state.DragTarget is { } drag && IsAlive(drag)) Dispatch(drag, EventKind.EndDrag, e);
        var target = state.PressTarget;
        if (!state.PressCancelled && target != null && IsAlive(target))
        {
            if (target is IPointerUpHandler) Dispatch(target, EventKind.Up, e);
            if (allowClick && target is IPointerClickHandler && IsAlive(target) &&
                ReferenceEquals(FindPressTarget(Raycast(position)), target))
            {
                Dispatch(target, EventKind.Click, e);
            }
        }
        state.PressTarget = null;
        state.DragTarget = null;
        state.Dragging = false;
    }

    private void Scroll(Vector2 position, Vector2 notches)
    {
        var handler = FindHandler<IScrollHandler>(Raycast(position));
        if (handler == null) return;
        var e = mouse.Event;
        e.PointerId = PointerEvent.MousePointerId;
        e.Position = position;
        e.ScrollDelta = notches;
        Dispatch(handler, EventKind.Scroll, e);
        e.ScrollDelta = Vector2.Zero;
    }

    private void HandleKeyboard()
    {
        var focused = FocusedInput;
        if (focused == null) return;
        if (!focused.IsActiveAndEnabled || !focused.Interactable)
        {
            SetFocus(null);
            return;
        }
        try
        {
            focused.HandleKeyboard(scene.Input);
        }
        catch (Exception e)
        {
            scene.Log.Error($"Text input '{focused.Name}' failed: {e}");
        }
    }

    private void UpdateHover(InputSystem input)
    {
        if (hovered != null) hovered.IsHovered = false;
        hovered = null;
        if (input.TouchCount > 0) return;
        hovered = FindHandler<Selectable>(Raycast(input.MousePosition));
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
        if (!state.Down || state.PressCancelled || state.PressTarget is not Selectable selectable) return;
        if (!ReferenceEquals(FindPressTarget(Raycast(state.Position)), selectable)) return;
        selectable.IsPressed = true;
        pressedMarks.Add(selectable);
    }

    /// <summary>The first object from the hit up its parents with a press or click handler.</summary>
    private static Component? FindPressTarget(UIElement? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if ((c is IPointerDownHandler || c is IPointerClickHandler) && c.IsActiveAndEnabled) return c;
            }
            if (IsRootCanvasObject(t)) break;
        }
        return null;
    }

    private static T? FindHandler<T>(UIElement? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
            }
            if (IsRootCanvasObject(t)) break;
        }
        return null;
    }

    private static bool IsRootCanvasObject(Transform t)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        return canvas != null && canvas.IsRootCanvas;
    }

    private static bool IsAlive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    private void Dispatch(object handler, EventKind kind, PointerEvent e)
    {
        try
        {
            switch (kind)
            {
                case EventKind.Down: ((IPointerDownHandler)handler).OnPointerDown(e); break;
                case EventKind.Up: ((IPointerUpHandler)handler).OnPointerUp(e); break;
                case EventKind.Click: ((IPointerClickHandler)handler).OnPointerClick(e); break;
                case EventKind.BeginDrag: ((IDragHandler)handler).OnBeginDrag(e); break;
                case EventKind.Drag: ((IDragHandler)handler).OnDrag(e); break;
                case EventKind.EndDrag: ((IDragHandler)handler).OnEndDrag(e); break;
                case EventKind.Scroll: ((IScrollHandler)handler).OnScroll(e); break;
            }
        }
        catch (Exception ex)
        {
            scene.Log.Error($"UI {kind} on '{(handler as Component)?.Name}' failed: {ex}");
        }
    }

    private void Guard(TextInput input, Action<TextInput> call)
    {
        try
        {
            call(input);
        }
        catch (Exception e)
        {
            scene.Log.Error($"Text input '{input.Name}' failed: {e}");
        }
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

    private enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    private sealed class PointerState
    {
        public readonly PointerEvent Event = new();
        public int Id;
        public bool Down;
        public bool Seen;
        public bool Dragging;
        public bool PressCancelled;
        public Vector2 Position;
        public Component? PressTarget;
        public IDragHandler? DragTarget;
    }
}
