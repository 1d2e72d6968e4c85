/// <summary>The kind of an inventory entry; stored as its integer value.</summary>
public enum ItemType
{
    Fish = 0,
    FishingRod = 1,
    Bobber = 2,
    BuildBlock = 3,
}
