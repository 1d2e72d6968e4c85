/// <summary>A bait record kept with the catalogue data; nothing in the game uses it yet.</summary>
public sealed class FishingBait
{
    public string baitName = string.Empty;
    public float luck;
}
