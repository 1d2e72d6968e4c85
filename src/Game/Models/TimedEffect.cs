/// <summary>
/// A short-lived effect that removes itself: over <see cref="Lifetime"/> seconds of game time it grows from
/// <see cref="StartScale"/> to <see cref="EndScale"/>, rises, turns and fades out, then its object is destroyed.
/// It counts scaled time, so a pause freezes it. Taken from the scene's pool, it goes back there instead and
/// plays again from the start when it is next taken.
/// </summary>
public sealed class TimedEffect : Component, IReusable
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Color> colors = new();
    private Vector3 startPosition;
    private float elapsed;

    public float Lifetime = 1f;

    public float StartScale = 0.3f;

    public float EndScale = 1f;

    /// <summary>Metres the effect rises over its life.</summary>
    public float Rise;

    /// <summary>Degrees per second about the vertical.</summary>
    public float Spin;

    public float Elapsed => elapsed;

    protected override void Awake()
    {
        VisualPatterns.CaptureRenderers(GameObject, renderers, colors);
    }

    protected override void Start()
    {
        if (!(Lifetime > 0f) || !float.IsFinite(Lifetime))
        {
            Log.Warning($"[TimedEffect] '{Name}' has lifetime {Lifetime}; removing it now");
            Lifetime = 0f;
        }
        Begin();
    }

    void IReusable.Reuse() => Begin();

    private void Begin()
    {
        elapsed = 0f;
        startPosition = Transform.LocalPosition;
        Apply(0f);
        Scene.Pool.Release(GameObject, Lifetime);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Apply(Lifetime > 0f ? Mathf.Clamp01(elapsed / Lifetime) : 1f);
    }

    private void Apply(float k)
    {
        // Quick at first, settling at the end: a burst rather than a steady swell.
        float ease = 1f - (1f - k) * (1f - k);
        Transform.LocalScale = new Vector3(Mathf.Lerp(StartScale, EndScale, ease));
        Transform.LocalPosition = startPosition + new Vector3(0f, Rise * ease, 0f);
        if (Spin != 0f) Transform.LocalRotation = Mathf.Euler(0f, Spin * elapsed, 0f);
        for (int i = 0; i < renderers.Count; i++)
        {
            if (Exists(renderers[i])) renderers[i].Color = colors[i] with { A = colors[i].A * (1f - k) };
        }
    }
}
