namespace Nestbound.Engine;

/// <summary>Stacks the active children from the top down, <see cref="LinearLayout.Spacing"/> apart.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout()
        : base(vertical: true)
    {
    }

    /// <summary>Stretches every child to the inner width.</summary>
    public bool ControlChildWidth { get; set; }

    private protected override bool StretchAcross => ControlChildWidth;
}
