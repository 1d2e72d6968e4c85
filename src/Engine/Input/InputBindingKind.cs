/*
 * Selects which device state InputBinding.Read samples and how it is shaped.
 */
namespace Nestbound.Engine;

public enum InputBindingKind
{
    Key,
    MouseButton,
    MouseDelta,
    MouseScroll,
    MousePosition,
    Composite2D,
    Composite1D,
}
