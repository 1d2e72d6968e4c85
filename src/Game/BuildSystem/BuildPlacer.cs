/// <summary>
/// The placement cursor. Every frame it casts a ray from the camera through the pointer, finds the cell in
/// front of the face it hits (a cell on a build platform, or beside a block), and shows a see-through preview
/// of the selected block there: in its own colours where it fits, in the refused colour where it does not.
/// A press places the block; in delete mode a press removes the block under the pointer and hands it back
/// to the palette. It does nothing while the game is paused or the pointer is on the interface.
/// </summary>
public sealed partial class BuildPlacer : Component, IPointerPressClaim
{
    public const float RAY_LENGTH = 100f;
    public const float PROBE_HEIGHT = 100f;
    public const float PROBE_LENGTH = 200f;

    // How far past a hit face the cell in front of it (or behind it) is looked for.
    private const float FaceStep = 0.01f;

    public Camera? cam;

    /// <summary>Layers the placement ray and the platform probes hit: the platforms and the blocks.</summary>
    public LayerMask placementLayer = LayerMask.None;

    /// <summary>Layers the delete ray hits; the block must be the first thing under the pointer.</summary>
    public LayerMask deleteLayer = LayerMask.DefaultRaycastLayers;

    public GridManager? grid;
    public BuildBlockData? selectedData;
    public Material? validMat;
    public Material? invalidMat;
    public BuildUIPanel? buildUIPanel;
    public GameObject? ghostObj;
    public PlacementGhost? ghostComp;
    public Cell currentOrigin;
    public bool canPlaceHere;
    public bool isDeleteMode;

    /// <summary>Called with the block id after every placement; the palette takes the unit.</summary>
    public Action<string>? onPlaceBlock;

    /// <summary>Asked before a placement whether a unit of the id can be taken; none means yes.</summary>
    public Func<string, bool>? canPlaceBlock;

    private readonly BuildPointer pointer = new();
    private Cell loggedOrigin;
    private bool loggedAny;

    public bool IsDeleteMode
    {
        get => isDeleteMode;
        set => isDeleteMode = value;
    }

    /// <summary>The pointer as the cursor read it this frame.</summary>
    public BuildPointer Pointer => pointer;

    protected override void Update()
    {
        pointer.Update(Scene.Input, Scene.UI, Scene.UI.DragThreshold);
        if (IsHeld() || !pointer.HasPosition || pointer.OverInterface)
        {
            HideGhost();
            return;
        }
        if (isDeleteMode)
        {
            HideGhost();
            if (pointer.Pressed) DeleteAt(pointer.Position);
            return;
        }
        if (selectedData == null) return;

        if (!FindSpot(pointer.Position, out var origin, out var platform, out var attachBlock))
        {
            HideGhost();
            return;
        }
        bool fits = Fits(origin, platform, attachBlock);
        ShowOrCreateGhost();
        if (ghostObj == null) return;
        ghostObj.Transform.SetPositionAndRotation(BlockPosition(origin, selectedData), Quaternion.Identity);
        ghostComp?.ShowFits(fits);
        canPlaceHere = fits;
        if (fits) currentOrigin = origin;
        if (!pointer.Pressed || !fits) return;
        canPlaceHere = Fits(origin, platform, attachBlock);
        if (canPlaceHere) PlaceBlock();
    }

    protected override void OnDisable() => HideGhost();

    public void SelectBlock(BuildBlockData? data)
    {
        selectedData = data;
        HideGhost();
    }

    public void ToggleDeleteMode()
    {
        isDeleteMode = !isDeleteMode;
        HideGhost();
        Log.Info("Режим удаления: " + (isDeleteMode ? "ВКЛ" : "ВЫКЛ"));
    }

    public void HideGhost()
    {
        if (ghostObj != null) Destroy(ghostObj);
        ghostObj = null;
        ghostComp = null;
    }

    /// <summary>Builds the preview of the selected block if there is none: no colliders, colours see-through.</summary>
    public void ShowOrCreateGhost()
    {
        if (ghostObj != null || selectedData?.prefab == null) return;
        var ghost = Scene.Instantiate(selectedData.prefab, BlockPosition(currentOrigin, selectedData), Quaternion.Identity);
        ghost.Name = "PlacementGhost";
        foreach (var collider in ghost.GetComponentsInChildren<Collider>(includeInactive: true)) collider.Enabled = false;
        foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var c = renderer.Color;
            renderer.Color = new Color(c.R, c.G, c.B, PlacementGhost.ALPHA);
            renderer.CastsBlobShadow = false;
        }
        ghostObj = ghost;
        // The markers' materials are set before the wake gathers the colours.
        ghostComp = new PlacementGhost { validMat = validMat, invalidMat = invalidMat };
        ghost.AddComponent(ghostComp);
        ghost.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Places the selected block at <see cref="currentOrigin"/> and reports its id.</summary>
    public void PlaceBlock()
    {
        var data = selectedData;
        if (data?.prefab == null || grid == null) return;
        var obj = Scene.Instantiate(data.prefab, BlockPosition(currentOrigin, data), Quaternion.Identity);
        var block = obj.AddComponent<BuildBlock>();
        block.data = data;
        block.Origin = currentOrigin;
        grid.Place(block, currentOrigin, data.shapeOffsets);
        string id = data.id;
        selectedData = null;
        HideGhost();
        onPlaceBlock?.Invoke(id);
    }

    /// <summary>Whether a press at the point would place or remove a block, so it is not also an attack.</summary>
    public bool ClaimsPress(Vector2 screen)
    {
        if (!IsActiveAndEnabled || IsHeld() || cam == null) return false;
        if (isDeleteMode) return RayToBlock(screen) != null;
        return selectedData != null && FindSpot(screen, out _, out _, out _);
    }

    /// <summary>The unit cell step along the normal's dominant axis; ties go x, then y, then z.</summary>
    public static Cell GetMajorAxisDir(Vector3 normal)
    {
        float ax = MathF.Abs(normal.X), ay = MathF.Abs(normal.Y), az = MathF.Abs(normal.Z);
        if (ax >= ay && ax >= az) return new Cell(normal.X >= 0f ? 1 : -1, 0, 0);
        if (ay >= ax && ay >= az) return new Cell(0, normal.Y >= 0f ? 1 : -1, 0);
        return new Cell(0, 0, normal.Z >= 0f ? 1 : -1);
    }

    private Vector3 BlockPosition(Cell origin, BuildBlockData data) =>
        (grid != null ? grid.CellToWorld(origin) : new Vector3(origin.X, origin.Y, origin.Z)) + data.placementOffset;

    // Paused (settings, game over, an advert break) or without a camera, grid or catalogue data to work with.
    private bool IsHeld()
    {
        var game = GameManager.instance;
        return (game != null && game.isGamePaused) || Time.TimeScale <= 0f || cam == null || grid == null;
    }

    private bool Fits(Cell origin, BuildPlatform? platform, BuildBlock? attachBlock)
    {
        var data = selectedData!;
        if (!CheckPlacementByRaycast(origin, data.shapeOffsets, data.placementOffset, platform, attachBlock)) return false;
        return canPlaceBlock == null || canPlaceBlock(data.id);
    }
}
