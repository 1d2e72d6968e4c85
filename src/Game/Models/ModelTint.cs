/// <summary>
/// Colour families of one animal's shapes: its own wild colours, the player's gold and teal, the rivals' reds
/// and purples, and the small, big-headed babies of either family.
/// </summary>
public enum ModelTint
{
    Natural,
    Player,
    Rival,
    Baby,
    RivalBaby,
}
