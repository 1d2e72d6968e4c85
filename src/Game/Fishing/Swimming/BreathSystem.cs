/// <summary>
/// The character's air: it runs down in the water and fills up again out of it, in game time, so a pause holds
/// it. It has no lower bound, and running out changes nothing; only <see cref="IsOutOfAir"/> tells. The air
/// meter on the HUD shows it within the meter's own range.
/// </summary>
public sealed class BreathSystem : Component
{
    public float maxAir = 10f;
    public float airLossRate = 1f;
    public float airGainRate = 2f;
    public float minAirForDeath = 0f;

    /// <summary>The air meter; optional.</summary>
    public Slider? airSlider;

    private float currentAir;
    private bool inWater;
    private int volumes;

    public float CurrentAir => currentAir;

    public bool InWater => inWater;

    protected override void Start()
    {
        currentAir = maxAir;
        if (airSlider != null) airSlider.MaxValue = maxAir;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (inWater) currentAir -= airLossRate * dt;
        else currentAir = MathF.Min(maxAir, currentAir + airGainRate * dt);
        if (airSlider != null) airSlider.Value = currentAir;
    }

    /// <summary>Into one more water volume; overlapping volumes count one each.</summary>
    public void EnterWater()
    {
        volumes++;
        inWater = true;
    }

    /// <summary>Out of one water volume; the character is out of the water once it has left them all.</summary>
    public void ExitWater()
    {
        if (volumes > 0) volumes--;
        inWater = volumes > 0;
    }

    public bool IsOutOfAir() => currentAir <= minAirForDeath;
}
