/// <summary>
/// The look of the air meter: it shows while the character is in the water and while its air fills up again,
/// and warns (a red bar and a blinking icon) once the air is low.
/// </summary>
public sealed class AirMeterLook : Component
{
    public BreathSystem? breath;

    /// <summary>What shows and hides: the meter's plate with its bar.</summary>
    public GameObject? content;

    public Slider? bar;
    public Image? icon;

    /// <summary>Share of the full meter at and under which it warns.</summary>
    public float warnShare = 0.3f;

    /// <summary>Blinks of the icon per second while warning.</summary>
    public float blinkRate = 3f;

    public Color fillColor = Color.White;
    public Color warnColor = Color.White;
    public Color iconColor = Color.White;

    private bool warning;

    public bool IsWarning => warning;

    protected override void Update()
    {
        if (breath == null) return;
        bool show = breath.InWater || breath.CurrentAir < breath.maxAir;
        if (content != null && content.ActiveSelf != show) content.SetActive(show);
        bool warn = show && breath.CurrentAir <= breath.maxAir * warnShare;
        if (warn != warning)
        {
            warning = warn;
            if (bar != null) bar.FillColor = warn ? warnColor : fillColor;
            if (icon != null && !warn) icon.Color = iconColor;
        }
        if (warn && icon != null)
        {
            bool lit = ((int)(Time.Time * blinkRate * 2f) & 1) == 0;
            icon.Color = lit ? warnColor : iconColor;
        }
    }
}
