/// <summary>The cursor's rays: the spot under the pointer, the placement test and the delete path.</summary>
public sealed partial class BuildPlacer
{
    /// <summary>
    /// The placement test: every covered cell is free and, on a platform, has that platform as the first thing
    /// on the placement layers below it; against a block, free is enough. An empty shape passes.
    /// </summary>
    public bool CheckPlacementByRaycast(Cell origin, Cell[] offsets, Vector3 pPlacementOffset, BuildPlatform? platform, BuildBlock? attachBlock)
    {
        if (grid == null) return false;
        for (int i = 0; i < offsets.Length; i++)
        {
            var cell = origin + offsets[i];
            if (grid.IsCellOccupied(cell)) return false;
            if (platform != null)
            {
                // Down the middle of the cell's column, the same cell the preview and the block fill.
                var centre = grid.CellCenter(cell);
                var from = new Vector3(centre.X, PROBE_HEIGHT, centre.Z);
                if (!Scene.Physics.Raycast(from, -Vector3.UnitY, PROBE_LENGTH, placementLayer, out var probe, QueryTriggers.Ignore)) return false;
                if (!ReferenceEquals(probe.Collider.GameObject.GetComponent<BuildPlatform>(), platform)) return false;
            }
            else if (attachBlock == null)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The origin cell under a screen point: on a block face whose cell belongs to that block, the cell beside
    /// that face; otherwise the cell just in front of the hit surface (the one above a platform's top).
    /// </summary>
    public bool FindSpot(Vector2 screen, out Cell origin, out BuildPlatform? platform, out BuildBlock? attachBlock)
    {
        origin = default;
        platform = null;
        attachBlock = null;
        if (cam == null || grid == null) return false;
        var ray = cam.ScreenPointToRay(screen);
        if (!Scene.Physics.Raycast(ray, RAY_LENGTH, placementLayer, out var hit, QueryTriggers.Ignore)) return false;
        var obj = hit.Collider.GameObject;
        platform = obj.GetComponent<BuildPlatform>();
        attachBlock = obj.GetComponentInParent<BuildBlock>();
        var normal = hit.Normal;
        var inside = grid.WorldToCell(hit.Point - normal * FaceStep);
        if (attachBlock != null && ReferenceEquals(grid.GetCellOccupant(inside), attachBlock)) origin = inside + GetMajorAxisDir(normal);
        else origin = grid.WorldToCell(hit.Point + normal * FaceStep);
        if (!loggedAny || origin != loggedOrigin)
        {
            // Only when the cell changes: a line every frame would flood the log.
            Log.Info($"[BuildPlacer] Клетка {origin}");
            loggedOrigin = origin;
            loggedAny = true;
        }
        return true;
    }

    private BuildBlock? RayToBlock(Vector2 screen)
    {
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(screen);
        if (!Scene.Physics.Raycast(ray, RAY_LENGTH, deleteLayer, out var hit, QueryTriggers.Ignore)) return null;
        return hit.Collider.GameObject.GetComponentInParent<BuildBlock>();
    }

    /// <summary>Removes the block under the point once the palette has taken it back into the inventory.</summary>
    private void DeleteAt(Vector2 screen)
    {
        var block = RayToBlock(screen);
        if (block == null) return;
        var data = block.data;
        if (data == null || string.IsNullOrEmpty(data.id))
        {
            // Without its kind it cannot go back to the inventory; removing it would lose it.
            Log.Warning($"[BuildPlacer] У блока '{block.Name}' нет данных каталога; он не удалён.");
            return;
        }
        if (buildUIPanel == null)
        {
            Log.Warning($"[BuildPlacer] Нет палитры; блок {data.id} не удалён.");
            return;
        }
        if (!buildUIPanel.AddBlock(data.id))
        {
            Log.Warning($"[BuildPlacer] Инвентарь не принял блок {data.id}; блок оставлен на месте.");
            return;
        }
        grid?.Remove(block);
        Destroy(block.GameObject);
        Log.Info("Блок " + data.id + " удалён и возвращён в инвентарь");
    }
}
