namespace Nestbound.Engine;

/// <summary>The kinds of shape an icon is drawn from.</summary>
public enum IconPrimitiveKind
{
    Circle,
    Ellipse,
    Ring,
    Triangle,
    Quad,
    Line,
    Rect,
    RoundedRect,
    Fan,
}
