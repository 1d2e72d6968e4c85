namespace Nestbound.Engine;

/// <summary>What the platform draws: active renderers, lights and cameras, the render settings and the screen size.</summary>
public sealed class RenderWorld
{
    // Thousands of renderers come and go with bodies and effects: an index map keeps that constant time.
    private readonly SwapList<MeshRenderer> renderers = new();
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

    internal void Register(MeshRenderer r) => renderers.Add(r);
    internal void Unregister(MeshRenderer r) => renderers.Remove(r);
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
