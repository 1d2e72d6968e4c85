/// <summary>One bobber of the catalogue. Its luck is only shown; it takes no part in the draw.</summary>
public sealed class BobberData
{
    public string id = string.Empty;

    /// <summary>Key of the bobber's name in the bobber string table.</summary>
    public string displayName = string.Empty;

    public IconSprite icon = IconSprite.None;

    /// <summary>The bobber's model: on the belt and on the thrown bobber.</summary>
    public Template? prefab;

    public float luck;
    public int price;
}
