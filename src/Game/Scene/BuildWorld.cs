/// <summary>What <see cref="BuildSystemSetup"/> built: the saved inventory, the catalogue, the grid, the cursor and the palette.</summary>
public sealed class BuildWorld
{
    public PlayerInventory Inventory { get; set; } = null!;

    /// <summary>Hands the inventory to the game manager for loading and saving.</summary>
    public SavedInventoryHolder SavedInventory { get; set; } = null!;

    public BlockDatabase Blocks { get; set; } = null!;

    public BuildPlatform Platform { get; set; } = null!;

    public GridManager Grid { get; set; } = null!;

    public BuildPlacer Placer { get; set; } = null!;

    public BuildUIPanel Palette { get; set; } = null!;

    public BuildZone Zone { get; set; } = null!;
}
