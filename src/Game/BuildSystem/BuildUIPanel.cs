/// <summary>
/// The build palette: one button per inventory entry that holds a unit, numbered down the list. A button
/// selects its block in the cursor; placing takes a unit from the inventory and keeps the kind selected while
/// units remain; deleting gives the unit back. The buttons are rebuilt from the inventory whenever it changes
/// (the load at start-up included) and each time the palette is shown.
/// </summary>
public sealed class BuildUIPanel : Component
{
    public const string NAMES_TABLE = "Blocks";

    public PlayerInventory? playerInventory;
    public RectTransform? contentParent;
    public Template? blockButtonPrefab;
    public BlockDatabase? blockDatabase;
    public BuildPlacer? buildPlacer;
    public readonly Dictionary<string, BlockButtonUI> activeButtons = new(StringComparer.Ordinal);

    /// <summary>The string table that names the catalogue's blocks.</summary>
    public string namesTable = NAMES_TABLE;

    /// <summary>The scene's delete switch, coloured while delete mode is on.</summary>
    public Button? deleteModeButton;
    public Color deleteOffColor = Color.White;
    public Color deleteOnColor = Color.White;

    /// <summary>The colours of a palette button, and of the buttons of the selected block.</summary>
    public Color buttonColor = Color.White;
    public Color selectedButtonColor = Color.White;

    private readonly HashSet<string> warnedUnknown = new(StringComparer.Ordinal);
    private readonly Action refresh;
    private PlayerInventory? listenedInventory;
    private string? shownSelection;
    private bool shownDelete;
    private bool lookKnown;

    public BuildUIPanel() => refresh = RefreshUI;

    /// <summary>The buttons in list order, as last rebuilt.</summary>
    public List<BlockButtonUI> Buttons { get; } = new();

    protected override void Awake()
    {
        if (playerInventory == null) Log.Warning($"[BuildUIPanel] На '{Name}' не задан инвентарь; палитра пуста.");
        if (buildPlacer == null) Log.Warning($"[BuildUIPanel] На '{Name}' не задан курсор; блоки не выбираются.");
        if (contentParent == null || blockButtonPrefab == null) Log.Warning($"[BuildUIPanel] На '{Name}' нет места или шаблона кнопок; палитра пуста.");
    }

    protected override void OnEnable()
    {
        Listen(playerInventory);
        RefreshUI();
    }

    protected override void OnDisable() => Listen(null);

    protected override void Update()
    {
        bool delete = buildPlacer != null && buildPlacer.isDeleteMode;
        // In delete mode no block is being built, whatever stays selected for afterwards.
        string? selected = delete ? null : buildPlacer?.selectedData?.id;
        if (lookKnown && selected == shownSelection && delete == shownDelete) return;
        lookKnown = true;
        shownSelection = selected;
        shownDelete = delete;
        if (deleteModeButton != null) deleteModeButton.Color = delete ? deleteOnColor : deleteOffColor;
        for (int i = 0; i < Buttons.Count; i++) Tint(Buttons[i]);
    }

    /// <summary>Rebuilds the buttons from the inventory: every entry holding at least one unit, in list order.</summary>
    public void RefreshUI()
    {
        Buttons.Clear();
        activeButtons.Clear();
        if (contentParent != null)
        {
            var parent = contentParent.Transform;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).GameObject;
                // Hidden at once, so the layout of this frame leaves it out; gone at the end of the frame.
                child.SetActive(false);
                Destroy(child);
            }
        }
        if (playerInventory == null || contentParent == null || blockButtonPrefab == null) return;

        int number = 0;
        var items = playerInventory.ownedItems;
        for (int i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            if (entry.quantity < 1) continue;
            var obj = Scene.Instantiate(blockButtonPrefab, contentParent.Transform);
            var button = obj.GetComponent<BlockButtonUI>();
            if (button == null)
            {
                Log.Warning("[BuildUIPanel] У шаблона кнопки нет BlockButtonUI; палитра пуста.");
                Destroy(obj);
                return;
            }
            number++;
            WarnIfUnknown(entry);
            button.Setup(entry.id, entry.quantity, OnBlockSelected, number, this);
            activeButtons[entry.id] = button;
            Buttons.Add(button);
            Tint(button);
        }
    }

    /// <summary>Selects the block in the cursor (leaving delete mode); an id the catalogue lacks selects nothing.</summary>
    public void OnBlockSelected(string id)
    {
        if (buildPlacer == null) return;
        if (buildPlacer.isDeleteMode) buildPlacer.ToggleDeleteMode();
        buildPlacer.onPlaceBlock = OnBlockPlace;
        buildPlacer.canPlaceBlock = HasUnit;
        buildPlacer.selectedData = blockDatabase?.GetBlockById(id);
        buildPlacer.HideGhost();
    }

    /// <summary>After a placement: takes the unit, rebuilds and keeps the kind selected while units remain.</summary>
    public void OnBlockPlace(string id)
    {
        if (playerInventory == null) return;
        if (!playerInventory.RemoveItem(id, ItemWeight.DEFAULT_WEIGHT, ItemType.BuildBlock)) return;
        // The inventory's change has rebuilt a listened palette already.
        if (listenedInventory != playerInventory) RefreshUI();
        int left = playerInventory.GetQuantity(id);
        if (activeButtons.TryGetValue(id, out var button)) button.UpdateQuantity(left);
        if (left > 0) OnBlockSelected(id);
    }

    /// <summary>Gives one unit of a deleted block back; false when the inventory refuses it.</summary>
    public bool AddBlock(string pId)
    {
        if (playerInventory == null) return false;
        string uid = playerInventory.AddItem(ItemType.BuildBlock, pId, 1, ItemWeight.DEFAULT_WEIGHT);
        if (listenedInventory != playerInventory || uid.Length == 0) RefreshUI();
        return uid.Length > 0;
    }

    public void ToggleDeleteBlocksMode() => buildPlacer?.ToggleDeleteMode();

    /// <summary>Whether the inventory holds a unit of the block that a placement could take.</summary>
    public bool HasUnit(string id) =>
        playerInventory != null && playerInventory.CanRemoveItem(id, ItemWeight.DEFAULT_WEIGHT, ItemType.BuildBlock);

    /// <summary>A block entry whose id the catalogue does not know.</summary>
    public bool IsUnknownBlock(string id) =>
        playerInventory != null && playerInventory.HasItemByTypeAndId(ItemType.BuildBlock, id) && blockDatabase?.GetBlockById(id) == null;

    private void WarnIfUnknown(OwnedItem entry)
    {
        if (entry.itemType != ItemType.BuildBlock || blockDatabase?.GetBlockById(entry.id) != null) return;
        if (warnedUnknown.Add(entry.id)) Log.Warning($"[BuildUIPanel] Блок '{entry.id}' не найден в каталоге; его нельзя построить, запись сохраняется.");
    }

    private void Tint(BlockButtonUI button)
    {
        var target = button.button ?? button.GetComponent<Button>();
        if (target == null) return;
        bool selected = shownSelection != null && string.Equals(button.blockId, shownSelection, StringComparison.Ordinal);
        target.Color = selected ? selectedButtonColor : buttonColor;
    }

    private void Listen(PlayerInventory? inventory)
    {
        if (listenedInventory == inventory) return;
        listenedInventory?.OnInventoryChanged.RemoveListener(refresh);
        listenedInventory = inventory;
        listenedInventory?.OnInventoryChanged.AddListener(refresh);
    }
}
