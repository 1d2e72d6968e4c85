namespace Nestbound.Engine;

/// <summary>Receives the mouse wheel while the mouse is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
