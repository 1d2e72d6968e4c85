/// <summary>
/// The scene's one physical bobber: it reports its first landing in water to the fishing loop, makes the
/// splash, then bobs gently on the spot, and darts about while a fish bites.
/// </summary>
public sealed class Bobber : Component
{
    public float buoyancyForce = 5f;

    /// <summary>Height of the idle bobbing, in metres.</summary>
    public float idleAmplitude = 0.03f;

    /// <summary>Rate of the idle bobbing, in radians per second.</summary>
    public float idleFrequency = 1.5f;

    public Template? prefabFXWaterSplash;

    /// <summary>Farthest a bite takes the bobber from where it landed, in metres.</summary>
    public float biteHorizontalAmplitude = 1.5f;

    public Vector3 currentOffset;
    public Vector3 targetOffset;
    public float offsetChangeSpeed = 1.8f;

    /// <summary>Where the bite's numbers come from; the scene's random source when not set.</summary>
    public IRandomSource? random;

    private bool hasLanded;
    private bool isBiting;
    private Vector3 originalPosition;
    private FishingController? fishingController;
    private Rigidbody? body;

    public bool HasLanded => hasLanded;

    public Vector3 OriginalPosition => originalPosition;

    protected override void Start()
    {
        fishingController ??= FishingController.Instance ?? Scene.FindObjectOfType<FishingController>(includeInactive: true);
        body = GetComponent<Rigidbody>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (hasLanded) return;
        fishingController ??= FishingController.Instance;
        if (fishingController == null) return;
        if (!fishingController.waterLayer.Contains(other.GameObject.Layer)) return;
        hasLanded = true;
        fishingController.OnBobberHitWater();
        originalPosition = Transform.Position;
        body ??= GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (prefabFXWaterSplash != null) Instantiate(prefabFXWaterSplash, Transform);
    }

    protected override void Update()
    {
        if (!hasLanded) return;
        if (originalPosition.LengthSquared() < 1e-10f) originalPosition = Transform.Position;
        float t = Time.Time;
        if (!isBiting)
        {
            Transform.Position = originalPosition + new Vector3(0f, idleAmplitude * MathF.Sin(t * idleFrequency), 0f);
            return;
        }
        var source = random ??= new SceneRandomSource(Random);
        float dt = Time.DeltaTime;
        if (targetOffset == Vector3.Zero || source.Value < dt * 0.02f * 60f)
        {
            // The angle is drawn in degrees; the sine and cosine take radians.
            float angle = source.Range(0f, 360f) * Mathf.Deg2Rad;
            float radius = source.Range(0.5f, 1f) * biteHorizontalAmplitude;
            targetOffset = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }
        currentOffset += (targetOffset - currentOffset) * Math.Clamp(dt * offsetChangeSpeed, 0f, 1f);
        Transform.Position = originalPosition + new Vector3(0f, 0.4f * idleAmplitude * MathF.Sin(2f * t * idleFrequency), 0f) + currentOffset;
    }

    public void StartBite()
    {
        if (hasLanded && !isBiting) isBiting = true;
    }

    public void StopBite() => isBiting = false;

    public bool IsBiting() => isBiting;

    public void ResetBobber()
    {
        hasLanded = false;
        isBiting = false;
    }
}
