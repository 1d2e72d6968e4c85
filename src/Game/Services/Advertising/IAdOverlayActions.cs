/// <summary>What the player can do on the advert overlay; the view calls these from its buttons.</summary>
public interface IAdOverlayActions
{
    /// <summary>The close button: ends the advert (claiming the reward once the countdown has run out).</summary>
    void PressClose();

    /// <summary>A press on the advert card itself.</summary>
    void PressAdvert();
}
