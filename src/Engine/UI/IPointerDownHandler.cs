namespace Nestbound.Engine;

/// <summary>A widget that reacts when a pointer goes down on it (or on a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
