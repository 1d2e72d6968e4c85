/// <summary>
/// The character in the water: it swims (the body's "InWater" pose, afloat at the surface and slower) and cannot
/// fish. The character is in the water while it is inside at least one water volume: leaving one of two
/// overlapping volumes keeps it swimming, and entering a second changes nothing but the surface it floats at.
/// </summary>
public sealed class SwimController : Component
{
    private PlayerOneController? playerOneController;
    private ThirdPersonController? movement;
    private bool isInWater;

    // The volumes the character is inside now, one entry per enter; none stands for a call without a volume.
    private readonly List<WaterController?> volumes = new();
    private Animator? posedAnimator;

    public bool IsInWater => isInWater;

    /// <summary>How many water volumes the character is inside.</summary>
    public int VolumeCount => volumes.Count;

    protected override void Awake() => FindSiblings();

    protected override void Start()
    {
        FindSiblings();
        if (playerOneController == null) Log.Warning($"[SwimController] На '{Name}' нет PlayerOneController; поза плавания не включается.");
    }

    protected override void Update()
    {
        // A body built while swimming (a level reached in the water) takes the pose too.
        var animator = playerOneController?.AnimatorPlayer;
        if (!isInWater || ReferenceEquals(animator, posedAnimator)) return;
        playerOneController!.SetStateInWater(true);
        posedAnimator = animator;
    }

    public void EnterWater() => EnterWater(null);

    public void EnterWater(WaterController? volume)
    {
        volumes.Add(volume);
        FindSiblings();
        if (isInWater)
        {
            Float();
            return;
        }
        isInWater = true;
        playerOneController?.SetStateInWater(true);
        posedAnimator = playerOneController?.AnimatorPlayer;
        Float();
        FishingController.Instance?.SetFishingAvailble(false);
    }

    public void ExitWater() => ExitWater(null);

    public void ExitWater(WaterController? volume)
    {
        int index = volumes.IndexOf(volume);
        if (index >= 0) volumes.RemoveAt(index);
        else if (volume == null && volumes.Count > 0) volumes.RemoveAt(volumes.Count - 1);
        if (volumes.Count > 0)
        {
            Float();
            return;
        }
        isInWater = false;
        FindSiblings();
        playerOneController?.SetStateInWater(false);
        posedAnimator = null;
        movement?.StopSwimming();
        FishingController.Instance?.SetFishingAvailble(true);
    }

    // Afloat at the highest surface of the volumes it is in; a call without a volume only swims where it is.
    private void Float()
    {
        if (movement == null) return;
        float surface = float.NaN;
        for (int i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume == null || volume.IsDestroyed) continue;
            float y = volume.SurfaceY;
            if (float.IsNaN(surface) || y > surface) surface = y;
        }
        movement.StartSwimming(surface);
    }

    private void FindSiblings()
    {
        playerOneController ??= GetComponent<PlayerOneController>();
        movement ??= GetComponent<ThirdPersonController>();
    }
}
