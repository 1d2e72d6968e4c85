using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// The scene's canvases and their draw order: world-space ones far to near (left out when too far or behind
/// their camera), then screen ones by sort order. Turns the camera-facing world canvases, and finds the
/// topmost element under a screen point, which is the last one drawn there.
/// </summary>
internal sealed class CanvasOrder
{
    private static readonly Comparison<Canvas> DrawOrder = CompareCanvases;

    private readonly Scene scene;
    private readonly List<Canvas> registered = new();
    private readonly List<Canvas> ordered = new();

    public CanvasOrder(Scene scene) => this.scene = scene;

    /// <summary>Root canvases in draw order, as of the last <see cref="Order"/>.</summary>
    public List<Canvas> Ordered => ordered;

    /// <summary>World canvases farther than this from their camera are neither laid out nor drawn.</summary>
    public float CullDistance { get; set; } = 60f;

    public void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas)) registered.Add(canvas);
    }

    public void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        ordered.Remove(canvas);
    }

    public void Order()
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
                if (canvas.CameraDistance > CullDistance) continue;
                if (camera != null && Vector3.Dot(offset, camera.Transform.Forward) <= 0f) continue;
            }
            ordered.Add(canvas);
        }
        ordered.Sort(DrawOrder);
    }

    public void FaceCameras()
    {
        for (int i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            if (!canvas.IsWorldSpace || !canvas.FacesCamera || !canvas.IsActiveAndEnabled) continue;
            var camera = canvas.ViewCamera;
            if (camera == null) continue;
            if (Vector3.DistanceSquared(canvas.Transform.Position, camera.Transform.Position) > CullDistance * CullDistance) continue;
            canvas.Transform.LookAt(canvas.Transform.Position + camera.Transform.Forward);
        }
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

    private static int CompareCanvases(Canvas a, Canvas b)
    {
        if (a.IsWorldSpace != b.IsWorldSpace) return a.IsWorldSpace ? -1 : 1;
        int c = a.IsWorldSpace ? b.CameraDistance.CompareTo(a.CameraDistance) : a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }
}
