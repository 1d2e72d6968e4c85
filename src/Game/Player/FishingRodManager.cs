/// <summary>
/// Where the fishing gear sits on the character's current body. The character copies the five anchors from every
/// body it builds and calls <see cref="PrepareRod"/>, so the gear always follows the body that is worn.
/// </summary>
public sealed class FishingRodManager : Component
{
    /// <summary>Hand anchor; its active state shows the rod in the hand.</summary>
    public GameObject? rodInHand;

    /// <summary>Back anchor; its active state shows the rod on the back.</summary>
    public GameObject? rodOnBack;

    public Transform? fishingLineTip;

    public Transform? pointBobberOnBelt;

    public Transform? pointPlaceObjectInHand;

    private bool isRodEquiped;

    public bool IsRodEquiped
    {
        get => isRodEquiped;
        set => isRodEquiped = value;
    }

    /// <summary>A new body starts with the rod put away on its back.</summary>
    public void PrepareRod()
    {
        isRodEquiped = false;
        if (rodInHand != null) rodInHand.SetActive(false);
        if (rodOnBack != null) rodOnBack.SetActive(true);
    }
}
