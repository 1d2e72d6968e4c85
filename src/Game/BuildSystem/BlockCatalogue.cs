/*
 * Loading runs one way: Read fetches and parses the JSON text, Build walks its records in order,
 * and ToData turns each kept record into block data with a box model. The Read* helpers each
 * settle one field, falling back to a default when the value is unusable. When the text is missing
 * or does not parse, the result is an empty database rather than null. No state is kept between
 * calls; the log is handed down so that each step can report what it replaced.
 */
using System.Globalization;

/// <summary>
/// Reads the block catalogue from content into a <see cref="BlockDatabase"/>. Bad entries are reported and
/// mended so every kind can be previewed, placed and handed back: an entry without an id is left out, a
/// missing shape is one cell, a missing colour, size or offset takes its default.
/// </summary>
public static class BlockCatalogue
{
    public const string PATH = "Content/blocks.json";
    public const string DEFAULT_ICON = IconNames.Square;

    public static readonly Color DefaultColor = new(0.7f, 0.7f, 0.7f);

    public static BlockDatabase Read(Log log)
    {
        string? text = GameContent.ReadText(PATH, log);
        if (text == null) return new BlockDatabase();
        if (!JsonRecord.TryFromJson(text, out BlockCatalogueContent content, out string error))
        {
            log.Warning($"[BlockDatabase] Не удалось прочитать '{PATH}': {error}");
            return new BlockDatabase();
        }
        return Build(content, log);
    }

    /// <summary>
    /// Skipped records leave no gap, so a block's place in the result can differ from the number in
    /// a warning: with three records and no id on the second, the third is reported as 2 but stored
    /// at index 1.
    /// </summary>
    public static BlockDatabase Build(BlockCatalogueContent content, Log log)
    {
        var blocks = new List<BuildBlockData>(content.allBlocks.Count);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < content.allBlocks.Count; i++)
        {
            var record = content.allBlocks[i];
            if (record == null || string.IsNullOrEmpty(record.id))
            {
                log.Warning($"[BlockDatabase] Блок {i}: нет id; блок пропущен.");
                continue;
            }
            // A repeated id is only reported; its block is still appended after the earlier one.
            // Ids compare ordinally, so "Wall" and "wall" count as two.
            if (!ids.Add(record.id)) log.Warning($"[BlockDatabase] Блок {i}: id '{record.id}' уже есть; используется первый.");
            blocks.Add(ToData(record, log));
        }
        if (blocks.Count == 0) log.Warning("[BlockDatabase] Каталог блоков пуст; строить нечем.");
        return new BlockDatabase { allBlocks = blocks.ToArray() };
    }

    private static BuildBlockData ToData(BlockRecord record, Log log)
    {
        string name = string.IsNullOrEmpty(record.name) ? record.id : record.name;
        var color = ReadColor(record, log);
        var size = ReadVector(record.size, Vector3.One, positive: true, record.id, "size", log);
        var data = new BuildBlockData
        {
            name = name,
            id = record.id,
            blockName = record.blockName ?? string.Empty,
            price = record.price,
            category = record.category ?? string.Empty,
            icon = string.IsNullOrEmpty(record.icon) ? DEFAULT_ICON : record.icon,
            iconColor = color,
            shapeOffsets = ReadShape(record, log),
            placementOffset = ReadVector(record.placementOffset, BuildBlockData.DefaultPlacementOffset, positive: false, record.id, "placementOffset", log),
        };
        // Built last because the box takes the mended name, size and colour, which keeps the model
        // and the icon the same colour.
        data.prefab = BlockModels.Box(name, size, color);
        return data;
    }

    // A shape without cells would pass the placement test anywhere and record nothing, so blocks could pile up in one spot.
    private static Cell[] ReadShape(BlockRecord record, Log log)
    {
        // An absent shape gives one cell silently, while [] or [[1,2]] gives the same cell with a
        // warning.
        if (record.shapeOffsets == null) return new[] { Cell.Zero };
        var cells = new List<Cell>();
        foreach (var offset in record.shapeOffsets)
        {
            if (offset is { Length: 3 }) cells.Add(new Cell(offset[0], offset[1], offset[2]));
            else log.Warning($"[BlockDatabase] Блок '{record.id}': клетка формы должна иметь три числа; пропущена.");
        }
        if (cells.Count > 0) return cells.ToArray();
        log.Warning($"[BlockDatabase] Блок '{record.id}': форма без клеток; блок занимает одну клетку.");
        return new[] { Cell.Zero };
    }

    private static Color ReadColor(BlockRecord record, Log log)
    {
        var c = record.color;
        // Finiteness is tested first because clamping lets NaN through. Three numbers mean opaque:
        // [1.5, 0.5, -1] becomes (1, 0.5, 0) with alpha 1.
        if (c is { Length: 3 or 4 } && AllFinite(c)) return new Color(Clamp(c[0]), Clamp(c[1]), Clamp(c[2]), c.Length == 4 ? Clamp(c[3]) : 1f);
        log.Warning($"[BlockDatabase] Блок '{record.id}': цвет не задан; взят серый.");
        return DefaultColor;
    }

    private static Vector3 ReadVector(float[]? values, Vector3 fallback, bool positive, string id, string field, Log log)
    {
        if (values == null || values.Length == 0) return fallback;
        // The vector is taken whole or not at all: a size of [2, 0, 1] yields the full fallback,
        // not a mended middle number. Offsets pass positive as false, since zero and negative
        // shifts are valid there.
        if (values.Length == 3 && AllFinite(values) && (!positive || (values[0] > 0f && values[1] > 0f && values[2] > 0f)))
        {
            return new Vector3(values[0], values[1], values[2]);
        }
        log.Warning(string.Format(CultureInfo.InvariantCulture, "[BlockDatabase] Блок '{0}': {1} неверен; взято {2}.", id, field, fallback));
        return fallback;
    }

    private static bool AllFinite(float[] values)
    {
        foreach (float v in values)
        {
            if (!float.IsFinite(v)) return false;
        }
        return true;
    }

    private static float Clamp(float v) => Math.Clamp(v, 0f, 1f);
}
