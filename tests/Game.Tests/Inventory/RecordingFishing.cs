/// <summary>Stands in for the fishing controller: records what the inventory asks it to select.</summary>
internal sealed class RecordingFishing : IFishingSelection
{
    public List<string> Calls { get; } = new();

    public string CurrentFishUId { get; set; } = string.Empty;

    public void UseFish(string uid) => Calls.Add("fish:" + uid);

    public void UseRod(string rodId) => Calls.Add("rod:" + rodId);

    public void UseBobber(string bobberId) => Calls.Add("bobber:" + bobberId);

    public void ClearCurrentFish()
    {
        Calls.Add("clear");
        CurrentFishUId = string.Empty;
    }
}
