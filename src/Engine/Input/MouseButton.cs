/*
 * Values index InputSystem's button arrays, so they must run contiguously from zero.
 */
namespace Nestbound.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
