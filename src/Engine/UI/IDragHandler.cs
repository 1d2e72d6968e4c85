namespace Nestbound.Engine;

/// <summary>
/// A widget moved by dragging. A drag starts once the pointer has moved past the UI system's drag threshold,
/// or at the press itself when <see cref="DragsFromPress"/> is true (sliders, sticks).
/// </summary>
public interface IDragHandler
{
    bool DragsFromPress => false;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
