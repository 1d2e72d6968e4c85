/// <summary>
/// Draws the full-screen advert overlay. The advertising service decides what is on screen and when; the view
/// only shows it and reports presses through the actions it was opened with.
/// </summary>
public interface IAdOverlayView
{
    bool IsOpen { get; }

    void Open(AdOverlayState state, IAdOverlayActions actions);

    /// <summary>Called only when what is shown changes (each whole second of the countdown), not every frame.</summary>
    void Refresh(AdOverlayState state);

    void Close();
}
