/// <summary>
/// Something in the world that a press of the primary pointer is meant for (placing or removing a block), so
/// the character's attack on that press stays out of it.
/// </summary>
public interface IPointerPressClaim
{
    /// <summary>Whether a press at this screen point would be taken.</summary>
    bool ClaimsPress(Vector2 screen);
}
