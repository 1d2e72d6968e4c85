/*
 * Selects whether SetSizeWithCurrentAnchors writes the width or the height.
 */
namespace Nestbound.Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
