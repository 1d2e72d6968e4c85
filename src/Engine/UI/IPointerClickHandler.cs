namespace Nestbound.Engine;

/// <summary>A press and release on the same widget, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
