/// <summary>
/// The fishing gear on the character: the rod and bobber in use, the rod's two models (in the hand and on the
/// back), the bobber on the belt and the fish held in the hand. The character copies the five anchors from every
/// body it builds and calls <see cref="PrepareRod"/>, so the gear always follows the body that is worn.
/// Models are made only when the gear, the current fish or the body changes; showing and hiding switches anchors.
/// </summary>
public sealed class FishingRodManager : Component
{
    /// <summary>Hand anchor; its active state shows the rod in the hand.</summary>
    public GameObject? rodInHand;

    /// <summary>Back anchor; its active state shows the rod on the back.</summary>
    public GameObject? rodOnBack;

    /// <summary>Tip of the rod in the hand, where the line starts.</summary>
    public Transform? fishingLineTip;

    /// <summary>Where the bobber is thrown from; it stays when the body changes.</summary>
    public Transform? fishingBobberThrowPoint;

    public FishingRod? currentRod;

    public BobberData? currentBobber;

    /// <summary>Belt anchor; hidden while the bobber is out on the water.</summary>
    public Transform? pointBobberOnBelt;

    /// <summary>Hand anchor for a held object; its active state shows the held fish.</summary>
    public Transform? pointPlaceObjectInHand;

    public GameObject? objectModelRodInHand;
    public GameObject? objectModelRodOnBack;
    public GameObject? objectModelBobberOnBelt;
    public GameObject? objectModelItemInHand;

    private bool isRodEquiped;
    private bool isObjectInHand;

    public bool IsRodEquiped
    {
        get => isRodEquiped;
        set => isRodEquiped = value;
    }

    public bool IsObjectInHand
    {
        get => isObjectInHand;
        set => isObjectInHand = value;
    }

    public void EquipRod()
    {
        SetActive(rodInHand, true);
        SetActive(rodOnBack, false);
        isRodEquiped = true;
    }

    public void PutAwayRod()
    {
        isRodEquiped = false;
        SetActive(rodInHand, false);
        SetActive(rodOnBack, true);
    }

    public void PlaceObjectToHand()
    {
        isObjectInHand = true;
        if (pointPlaceObjectInHand != null) pointPlaceObjectInHand.GameObject.SetActive(true);
    }

    public void PutAwayObjectFromHand()
    {
        isObjectInHand = false;
        if (pointPlaceObjectInHand != null) pointPlaceObjectInHand.GameObject.SetActive(false);
    }

    /// <summary>
    /// A new body starts with the rod put away on its back and every model made anew on its anchors. The held
    /// fish is made anew too and the hand keeps its state, so a hand that counts as full shows its fish.
    /// </summary>
    public void PrepareRod()
    {
        isRodEquiped = false;
        SetActive(rodInHand, false);
        SetActive(rodOnBack, true);
        // The rod went to the back, so the cast button must not stay on screen.
        FishingController.Instance?.fishingUI?.RefreshStartButton();
        PrepareModels();
        // The old body takes the held fish with it; the new hand gets its own, shown if the hand is full.
        SetFishModel();
        if (pointPlaceObjectInHand != null) pointPlaceObjectInHand.GameObject.SetActive(isObjectInHand);
    }

    public void PrepareModels()
    {
        SetRodModel();
        SetBobberModel();
        var fishing = FishingController.Instance;
        if (fishing == null) return;
        fishing.SetBobberModel();
        fishing.RefreshBasicActionButtons();
    }

    public void SetRodModel()
    {
        Replace(ref objectModelRodInHand, currentRod?.prefab, rodInHand?.Transform, "rod in hand");
        Replace(ref objectModelRodOnBack, currentRod?.prefab, rodOnBack?.Transform, "rod on back");
    }

    public void SetBobberModel() => Replace(ref objectModelBobberOnBelt, currentBobber?.prefab, pointBobberOnBelt, "bobber on belt");

    /// <summary>The current fish's model in the hand, its grip point on the anchor; none without a current fish.</summary>
    public void SetFishModel()
    {
        ClearFishModel();
        var fish = FishingController.Instance?.GetCurrentFishData();
        if (fish?.prefab == null || pointPlaceObjectInHand == null) return;
        var model = Instantiate(fish.prefab, pointPlaceObjectInHand);
        objectModelItemInHand = model;
        // The grip is read from the model as the template makes it, before anything moved it.
        var grip = model.GetComponent<FishModelController>()?.pickUpHandPoint;
        if (grip != null) model.Transform.LocalPosition = -grip.LocalPosition;
        // A held fish does not fly; it only sits in the hand.
        var flight = model.GetComponent<FishThrowAnimation>();
        if (flight != null) flight.Enabled = false;
    }

    public void ClearFishModel()
    {
        if (GameObject.Exists(objectModelItemInHand)) Destroy(objectModelItemInHand);
        objectModelItemInHand = null;
    }

    public void HideBobberOnBelt()
    {
        if (pointBobberOnBelt != null) pointBobberOnBelt.GameObject.SetActive(false);
    }

    public void ShowBobberOnBelt()
    {
        if (pointBobberOnBelt != null) pointBobberOnBelt.GameObject.SetActive(true);
    }

    public void SetCurrentRod(FishingRod rod) => currentRod = rod;

    private void Replace(ref GameObject? model, Template? template, Transform? anchor, string what)
    {
        if (GameObject.Exists(model)) Destroy(model);
        model = null;
        if (anchor == null) return;
        if (template == null)
        {
            Log.Warning($"[FishingRodManager] Нет модели для '{what}'; место остаётся пустым.");
            return;
        }
        model = Instantiate(template, anchor);
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (obj != null) obj.SetActive(active);
    }
}
