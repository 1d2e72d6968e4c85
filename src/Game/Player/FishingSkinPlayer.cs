/// <summary>
/// The five places on a body model where the fishing gear sits. Pure data: the character copies them into its
/// rod manager every time it builds a body, so the gear follows whichever body is worn.
/// </summary>
public sealed class FishingSkinPlayer : Component
{
    /// <summary>Hand anchor for the rod; switched on while the rod is in the hand.</summary>
    public GameObject? rodInHand;

    /// <summary>Back anchor for the rod; switched on while the rod is put away.</summary>
    public GameObject? rodOnBack;

    /// <summary>Tip of the rod in the hand, where the fishing line starts.</summary>
    public Transform? fishingLineTip;

    /// <summary>Belt anchor that the bobber hangs from while it is not on the water.</summary>
    public Transform? pointBobberOnBelt;

    /// <summary>Hand anchor for a held object (a caught fish); its active state shows or hides it.</summary>
    public Transform? pointPlaceObjectInHand;
}
