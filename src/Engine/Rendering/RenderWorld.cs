namespace Nestbound.Engine;

/// <summary>What the platform draws: active renderers, lights and cameras, the render settings and the screen size.</summary>
public sealed class RenderWorld
{
    // Thousands of renderers come and go with bodies and effects: each knows its place, and a removal moves the
    // last one into the gap, so both are constant time; their bounds sit in an array of the same order.
    private readonly List<MeshRenderer> renderers = new();
    private RendererBounds[] bounds = new RendererBounds[64];
    private readonly List<Light> lights = new();
    private readonly List<Camera> cameras = new();
    private readonly List<LineRenderer> lines = new();

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public RenderSettings Settings { get; } = new();

    public QualitySettings Quality { get; } = new();

    /// <summary>Screen size in pixels, set by the platform every frame (tests keep the default).</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The enabled renderers, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The bounds the platform keeps for renderer i of <see cref="Renderers"/>, at index i.</summary>
    public Span<RendererBounds> Bounds => bounds.AsSpan(0, renderers.Count);

    /// <summary>The enabled camera on the object tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].GameObject.Tag == Camera.MainCameraTag) return cameras[i];
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Register(MeshRenderer r)
    {
        if (r.RenderIndex >= 0) return;
        int at = renderers.Count;
        if (at == bounds.Length) Array.Resize(ref bounds, at * 2);
        bounds[at] = default;
        r.RenderIndex = at;
        r.World = this;
        renderers.Add(r);
    }

    internal void Unregister(MeshRenderer r)
    {
        int at = r.RenderIndex;
        if (at < 0 || at >= renderers.Count || renderers[at] != r) return;
        int last = renderers.Count - 1;
        if (at != last)
        {
            var moved = renderers[last];
            renderers[at] = moved;
            bounds[at] = bounds[last];
            moved.RenderIndex = at;
        }
        renderers.RemoveAt(last);
        bounds[last] = default;
        r.RenderIndex = -1;
        r.World = null;
    }

    /// <summary>The renderer at that place moved or changed: its kept bounds no longer hold.</summary>
    internal void Invalidate(int index)
    {
        if ((uint)index < (uint)renderers.Count) bounds[index].Valid = false;
    }
    internal void Register(Light l) => AddOnce(lights, l);
    internal void Unregister(Light l) => lights.Remove(l);
    internal void Register(Camera c) => AddOnce(cameras, c);
    internal void Unregister(Camera c) => cameras.Remove(c);
    internal void Register(LineRenderer l) => AddOnce(lines, l);
    internal void Unregister(LineRenderer l) => lines.Remove(l);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
