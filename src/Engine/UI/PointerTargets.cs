namespace Nestbound.Engine;

/// <summary>
/// Which widget a pointer event reaches: from the element hit up its parents to the first handler, never past
/// the root canvas. Calls to the handlers are guarded, so a failing widget logs and the routing goes on.
/// </summary>
internal static class PointerTargets
{
    public enum EventKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    /// <summary>The first object from the hit up its parents with a press or click handler.</summary>
    public static Component? FindPressTarget(UIElement? hit)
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

    public static T? FindHandler<T>(UIElement? hit) where T : class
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

    public static bool IsAlive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    public static void Dispatch(Log log, object handler, EventKind kind, PointerEvent e)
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
            log.Error($"UI {kind} on '{(handler as Component)?.Name}' failed: {ex}");
        }
    }

    private static bool IsRootCanvasObject(Transform t)
    {
        var canvas = t.GameObject.GetComponent<Canvas>();
        return canvas != null && canvas.IsRootCanvas;
    }
}
