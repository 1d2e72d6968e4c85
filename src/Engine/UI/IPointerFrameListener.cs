namespace Nestbound.Engine;

/// <summary>Told once per frame after the UI system has handled every pointer.</summary>
internal interface IPointerFrameListener
{
    void AfterPointers(int frame);
}
