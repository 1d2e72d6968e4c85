/// <summary>An overlay that draws nothing: it keeps what would be on screen, and tests press its buttons.</summary>
public sealed class HeadlessAdOverlayView : IAdOverlayView
{
    private IAdOverlayActions? actions;

    public bool IsOpen { get; private set; }

    public AdOverlayState State { get; private set; }

    public int OpenCount { get; private set; }

    public void Open(AdOverlayState state, IAdOverlayActions actions)
    {
        this.actions = actions;
        State = state;
        IsOpen = true;
        OpenCount++;
    }

    public void Refresh(AdOverlayState state) => State = state;

    public void Close()
    {
        IsOpen = false;
        actions = null;
    }

    /// <summary>Presses the close button, as a player would; does nothing while closed.</summary>
    public void PressClose() => actions?.PressClose();

    public void PressAdvert() => actions?.PressAdvert();
}
