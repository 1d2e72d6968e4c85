/// <summary>One rod of the catalogue.</summary>
public sealed class FishingRod
{
    public string rodID = string.Empty;

    /// <summary>Key of the rod's name in the rod string table.</summary>
    public string rodName = string.Empty;

    /// <summary>Percentage points added to every fish's chance in the draw.</summary>
    public float luck;

    /// <summary>Shown in the inventory as a percentage; it changes nothing else.</summary>
    public float speed;

    /// <summary>Weight capacity in kilograms: a fish drawn heavier is out of the draw.</summary>
    public float weight;

    public int price;
    public IconSprite icon = IconSprite.None;

    /// <summary>The rod's model, in the hand and on the back, lying along its anchor's +Y.</summary>
    public Template? prefab;
}
