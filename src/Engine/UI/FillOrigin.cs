namespace Nestbound.Engine;

/// <summary>
/// Where a fill starts: Left or Right for horizontal fills, Bottom or Top for vertical ones, any side for
/// radial ones. Default is Left for horizontal and Bottom for vertical and radial fills.
/// </summary>
public enum FillOrigin
{
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
