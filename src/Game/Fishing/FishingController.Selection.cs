/// <summary>The current fish, rod and bobber, the coins and the sale of the current fish.</summary>
public sealed partial class FishingController
{
    /// <summary>Makes an inventory fish the one the character holds; the same uid changes nothing.</summary>
    public void SelectCurrentFish(string pUid)
    {
        pUid ??= string.Empty;
        if (string.Equals(pUid, currentFishUId, StringComparison.Ordinal)) return;
        currentFishUId = pUid;
        fishingRodManager?.SetFishModel();
        fishingUI?.RefreshButtonPickUpFish();
    }

    /// <summary>Changes the rod in use. A rod the catalogue does not know keeps the one in use.</summary>
    public void SelectFishingRod(FishingRod? pFishingRod)
    {
        if (pFishingRod == null)
        {
            Log.Warning("[FishingController] Удочки нет в каталоге; остаётся прежняя.");
            return;
        }
        if (fishingRodManager == null || ReferenceEquals(pFishingRod, fishingRodManager.currentRod)) return;
        fishingRodManager.currentRod = pFishingRod;
        fishingRodManager.SetRodModel();
        fishingUI?.RefreshButtonEquipFishingRod();
    }

    /// <summary>Changes the bobber in use. A bobber the catalogue does not know keeps the one in use.</summary>
    public void SelectBobber(BobberData? pBobberData)
    {
        if (pBobberData == null)
        {
            Log.Warning("[FishingController] Поплавка нет в каталоге; остаётся прежний.");
            return;
        }
        if (fishingRodManager == null || ReferenceEquals(pBobberData, fishingRodManager.currentBobber)) return;
        fishingRodManager.currentBobber = pBobberData;
        SetBobberModel();
        fishingRodManager.SetBobberModel();
    }

    /// <summary>Puts the model of the bobber in use on the thrown bobber.</summary>
    public void SetBobberModel()
    {
        if (GameObject.Exists(currentBobberModel)) Destroy(currentBobberModel);
        currentBobberModel = null;
        var template = fishingRodManager?.currentBobber?.prefab;
        if (template == null || currentBobber == null) return;
        currentBobberModel = Instantiate(template, currentBobber.Transform);
        // The thrown bobber is seen from across the water, so its model is drawn larger than the one on the belt.
        currentBobberModel.Transform.LocalScale *= bobberModelScale;
    }

    public void ClearCurrentFish()
    {
        currentFishUId = string.Empty;
        fishingRodManager?.ClearFishModel();
        fishingUI?.RefreshButtonPickUpFish();
    }

    public OwnedItem? GetOwnedInventoryItemByUId(string pUId) => playerInventory?.GetItemByUid(pUId);

    public OwnedItem? GetCurrentFishItemInventoryByUId() =>
        currentFishUId.Length == 0 ? null : playerInventory?.GetItemByUid(currentFishUId);

    /// <summary>The catalogue record of the current fish; none without one, or when its entry is gone.</summary>
    public FishData? GetCurrentFishData()
    {
        if (currentFishUId.Length == 0) return null;
        var entry = GetCurrentFishItemInventoryByUId();
        if (entry == null)
        {
            Log.Warning("[FishingController] Текущей рыбы '" + currentFishUId + "' нет в инвентаре.");
            return null;
        }
        return fishDatabase?.GetFishById(entry.id);
    }

    public void AddCoins(int pCoins)
    {
        GameManager.instance?.AddCoins(pCoins);
        fishingUI?.RefreshCoins();
    }

    public void RemoveCoins(int pCoins)
    {
        GameManager.instance?.RemoveCoins(pCoins);
        fishingUI?.RefreshCoins();
    }

    /// <summary>Sells the current fish for the given price; the earliest fish left becomes the current one.</summary>
    public void SellCurrentFish(int pPrice)
    {
        if (currentFishUId.Length == 0 || playerInventory == null) return;
        // The fish leaves and the coins come in one write of the store: a crash between two would lose the fish unpaid.
        using (SaveLoadManager.Batch(Scene))
        {
            // A fish that is no longer in the inventory cannot be sold: no coins for it.
            if (!playerInventory.RemoveItemByUid(currentFishUId))
            {
                Log.Warning("[FishingController] Текущей рыбы '" + currentFishUId + "' нет в инвентаре; продажа отменена.");
                ClearCurrentFish();
                return;
            }
            AddCoins(pPrice);
        }
        ClearCurrentFish();
        var next = playerInventory.GetFirstRandomItemByType(ItemType.Fish);
        if (next != null) SelectCurrentFish(next.uid);
    }

    // The inventory's "use" of an entry lands here.
    void IFishingSelection.UseFish(string uid) => SelectCurrentFish(uid);

    void IFishingSelection.UseRod(string rodId) => SelectFishingRod(FishingRodDatabase.Instance?.GetRodById(rodId));

    void IFishingSelection.UseBobber(string bobberId) => SelectBobber(BobberDatabase.Instance?.GetBobberById(bobberId));
}
