namespace Nestbound.Engine;

/// <summary>
/// A coloured rectangle, or a named vector icon drawn by the window in <see cref="Color"/>. A filled image
/// shows only the part <see cref="FillAmount"/> (kept within 0..1) of it, by <see cref="FillMethod"/>.
/// </summary>
public sealed class Image : UIElement
{
    private float fillAmount = 1f;

    public Image() : base(raycastTarget: true) { }

    /// <summary>The icon's name in the scene's <see cref="Scene.Icons"/>; null draws a plain rectangle.</summary>
    public string? Icon { get; set; }

    /// <summary>Keeps an icon square (its smaller side) inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>Corner radius in canvas units for plain rectangles (0: sharp).</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Default;

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled fraction, clamped to 0..1; NaN is refused with a warning.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Fill amount NaN refused on '{Name}'; kept {fillAmount}.");
                return;
            }
            fillAmount = Mathf.Clamp01(value);
        }
    }

    /// <summary>The fill origin with the default resolved for the fill method.</summary>
    public FillOrigin EffectiveFillOrigin => FillMethod switch
    {
        FillMethod.Horizontal => FillOrigin == FillOrigin.Right ? FillOrigin.Right : FillOrigin.Left,
        FillMethod.Vertical => FillOrigin == FillOrigin.Top ? FillOrigin.Top : FillOrigin.Bottom,
        FillMethod.Radial360 => FillOrigin == FillOrigin.Default ? FillOrigin.Bottom : FillOrigin,
        _ => FillOrigin.Default,
    };
}
