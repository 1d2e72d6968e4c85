/// <summary>
/// Where the inventory sends the use of a fish, a rod or a bobber: the fishing controller, which looks the rod
/// and the bobber up in its catalogues and acts only when the selection changes.
/// </summary>
public interface IFishingSelection
{
    /// <summary>The uid of the inventory fish the character holds; empty when there is none.</summary>
    string CurrentFishUId { get; }

    void UseFish(string uid);

    void UseRod(string rodId);

    void UseBobber(string bobberId);

    /// <summary>Forgets the current fish (its entry is gone).</summary>
    void ClearCurrentFish();
}
