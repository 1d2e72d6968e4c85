namespace Nestbound.Engine;

/// <summary>Lines the active children up from left to right, <see cref="LinearLayout.Spacing"/> apart.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout()
        : base(vertical: false)
    {
    }

    /// <summary>Stretches every child to the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    private protected override bool StretchAcross => ControlChildHeight;
}
