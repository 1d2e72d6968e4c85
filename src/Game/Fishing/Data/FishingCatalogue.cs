/*
 * Turns three JSON files into the record lists that the fish, rod and bobber databases search.
 * Each Read method loads and parses its file through the shared Read helper, then hands the
 * content to the matching Build method, which can also be called with content made elsewhere. The
 * Build methods walk the entries in file order, let TakeId judge the id, mend the numbers and
 * colours, and attach a model template. List order is kept because lookups by id return the first
 * match. The class holds no state between calls.
 */
using System.Globalization;

/// <summary>
/// Reads the fish, rod and bobber catalogues from content into records with their models and icons. Bad
/// entries are reported and mended: an entry without an id is left out, a reversed weight range is swapped,
/// a chance outside 0..1 is clamped, a negative price or capacity becomes 0.
/// </summary>
public static class FishingCatalogue
{
    public const string FISH_PATH = "Content/fish.json";
    public const string RODS_PATH = "Content/rods.json";
    public const string BOBBERS_PATH = "Content/bobbers.json";

    /// <summary>
    /// Stands in for a missing or unusable body colour of a fish or rod, and for a rod's reel
    /// colour.
    /// </summary>
    public static readonly Color DefaultColor = new(0.7f, 0.72f, 0.76f);

    /// <summary>
    /// A file that can't be read or parsed gives an empty list, not null; BuildFish is then
    /// skipped, so its empty-catalogue warning isn't logged.
    /// </summary>
    public static List<FishData> ReadFish(Log log)
    {
        var content = Read<FishCatalogueContent>(FISH_PATH, log);
        return content == null ? new List<FishData>() : BuildFish(content, log);
    }

    public static List<FishingRod> ReadRods(Log log)
    {
        var content = Read<RodCatalogueContent>(RODS_PATH, log);
        return content == null ? new List<FishingRod>() : BuildRods(content, log);
    }

    public static List<BobberData> ReadBobbers(Log log)
    {
        var content = Read<BobberCatalogueContent>(BOBBERS_PATH, log);
        return content == null ? new List<BobberData>() : BuildBobbers(content, log);
    }

    public static List<FishData> BuildFish(FishCatalogueContent content, Log log)
    {
        var list = new List<FishData>(content.allFish.Count);
        // Ordinal, like the comparison in FindById: "Carp" and "carp" count as two ids here and in
        // lookups.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < content.allFish.Count; i++)
        {
            var r = content.allFish[i];
            // A null entry yields a null id, which TakeId refuses, so r is not null past this
            // line.
            if (!TakeId(r?.fishID, i, "Рыба", "FishDatabase", ids, log)) continue;
            // Negative, NaN and infinite bounds become 0 before they are compared, so min 2 with
            // max NaN turns into 2 and 0, and the swap below makes it 0 to 2.
            float min = Positive(r!.minWeight), max = Positive(r.maxWeight);
            if (min > max)
            {
                log.Warning($"[FishDatabase] Рыба '{r.fishID}': minWeight больше maxWeight; границы переставлены.");
                (min, max) = (max, min);
            }
            float chance = r.catchChance;
            // Written as a negated range test so that NaN, which fails every comparison, also
            // lands here.
            if (!(chance >= 0f && chance <= 1f))
            {
                log.Warning(string.Format(CultureInfo.InvariantCulture, "[FishDatabase] Рыба '{0}': catchChance {1} вне 0..1; ограничен.", r.fishID, chance));
                // Math.Clamp returns NaN unchanged, hence the separate case; 1.4 becomes 1 and
                // -0.2 becomes 0.
                chance = float.IsNaN(chance) ? 0f : Math.Clamp(chance, 0f, 1f);
            }
            // Serves as the base colour and as the icon's tint when the entry gives no usable
            // iconColor.
            var color = ReadColor(r.model.color, DefaultColor);
            var fish = new FishData
            {
                fishID = r.fishID,
                displayName = r.displayName ?? string.Empty,
                description = r.description ?? string.Empty,
                rarity = r.rarity,
                catchChance = chance,
                isMutant = r.isMutant,
                mutationType = r.mutationType,
                minWeight = min,
                maxWeight = max,
                icon = new IconSprite(string.IsNullOrEmpty(r.icon) ? IconNames.Fish : r.icon, ReadColor(r.iconColor, color)),
                baseColor = color,
                sellValue = Math.Max(0, r.sellValue),
                xpReward = r.xpReward,
                buffOnCatch = r.buffOnCatch,
                spawnBiomes = r.spawnBiomes ?? new List<BiomeType>(),
                spawnAreas = r.spawnAreas ?? new List<AreaType>(),
                activeTime = r.activeTime,
            };
            fish.prefab = FishTemplate(r.fishID, r.model ?? new FishLook());
            list.Add(fish);
        }
        if (list.Count == 0) log.Warning("[FishDatabase] Каталог рыб пуст; ловить нечего.");
        return list;
    }

    public static List<FishingRod> BuildRods(RodCatalogueContent content, Log log)
    {
        var list = new List<FishingRod>(content.allFishingRod.Count);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < content.allFishingRod.Count; i++)
        {
            var r = content.allFishingRod[i];
            // Rejects null entries too, so the dereferences of r below hold.
            if (!TakeId(r?.rodID, i, "Удочка", "FishingRodDatabase", ids, log)) continue;
            var look = r!.model ?? new RodLook();
            // The body colour is read first because the handle and the icon fall back to it.
            var color = ReadColor(look.color, DefaultColor);
            // Luck and speed may stay negative, since Finite only replaces NaN and infinity.
            // Weight is the limit the draw compares with a fish's drawn weight, so an unusable
            // value of 0 leaves only fish drawn at 0.
            list.Add(new FishingRod
            {
                rodID = r.rodID,
                rodName = r.rodName ?? string.Empty,
                luck = Finite(r.luck),
                speed = Finite(r.speed),
                weight = Positive(r.weight),
                price = Math.Max(0, r.price),
                icon = new IconSprite(string.IsNullOrEmpty(r.icon) ? IconNames.Hook : r.icon, ReadColor(r.iconColor, color)),
                prefab = FishModels.Rod(r.rodID, color, ReadColor(look.handle, color), ReadColor(look.reel, DefaultColor), Positive(look.thickness), look.glow),
            });
        }
        if (list.Count == 0) log.Warning("[FishingRodDatabase] Каталог удочек пуст.");
        return list;
    }

    public static List<BobberData> BuildBobbers(BobberCatalogueContent content, Log log)
    {
        var list = new List<BobberData>(content.allBobber.Count);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < content.allBobber.Count; i++)
        {
            var r = content.allBobber[i];
            if (!TakeId(r?.id, i, "Поплавок", "BobberDatabase", ids, log)) continue;
            var look = r!.model ?? new BobberLook();
            // Also tints the icon when iconColor is unusable.
            var top = ReadColor(look.top, new Color(0.9f, 0.2f, 0.15f));
            list.Add(new BobberData
            {
                id = r.id,
                displayName = r.displayName ?? string.Empty,
                icon = new IconSprite(string.IsNullOrEmpty(r.icon) ? IconNames.Circle : r.icon, ReadColor(r.iconColor, top)),
                prefab = FishModels.Bobber(r.id, look.shape, top, ReadColor(look.bottom, Color.White), look.glow),
                luck = Finite(r.luck),
                price = Math.Max(0, r.price),
            });
        }
        if (list.Count == 0) log.Warning("[BobberDatabase] Каталог поплавков пуст.");
        return list;
    }

    /// <summary>A fish's model with its flight to the character, its grip point and a short trail.</summary>
    public static Template FishTemplate(string id, FishLook look) => new("fish " + id, scene =>
    {
        var root = scene.Instantiate(FishModels.Fish(id, look), Vector3.Zero, Quaternion.Identity);
        // The grip is looked up by name in the finished model and handed to the controller as its
        // hand point.
        var grip = root.Transform.Find(FishModels.GripName);
        root.AddComponent<FishModelController>().pickUpHandPoint = grip;
        var throwAnimation = root.AddComponent<FishThrowAnimation>();
        var trail = root.AddComponent<LineRenderer>();
        trail.TrailSeconds = 0.35f;
        trail.Width = 0.06f;
        trail.Color = new Color(1f, 1f, 1f, 0.55f);
        // The flight component gets its trail by reference, so the renderer has to be added first.
        throwAnimation.trail = trail;
        return root;
    });

    /// <summary>
    /// Null means either no text or text that didn't parse; only the parse failure is logged here,
    /// while ReadText receives the log for its own part. Callers turn null into an empty list.
    /// </summary>
    private static T? Read<T>(string path, Log log) where T : class, new()
    {
        string? text = GameContent.ReadText(path, log);
        if (text == null) return null;
        if (JsonRecord.TryFromJson(text, out T content, out string error)) return content;
        log.Warning($"[FishingCatalogue] Не удалось прочитать '{path}': {error}");
        return null;
    }

    /// <summary>
    /// Decides whether an entry is kept, and records its id in the set of the current build.
    /// </summary>
    private static bool TakeId(string? id, int index, string what, string owner, HashSet<string> ids, Log log)
    {
        if (string.IsNullOrEmpty(id))
        {
            log.Warning($"[{owner}] {what} {index}: нет id; запись пропущена.");
            return false;
        }
        // A duplicate is only warned about and still kept: lookups by id never reach it, yet a
        // duplicate fish still takes part in the draw, which walks the whole list.
        if (!ids.Add(id)) log.Warning($"[{owner}] {what} {index}: id '{id}' уже есть; поиск находит первую.");
        return true;
    }

    /// <summary>
    /// NaN, infinity and anything at or below 0 give 0.
    /// </summary>
    private static float Positive(float v) => float.IsFinite(v) && v > 0f ? v : 0f;

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>
    /// Needs three or four finite numbers, otherwise the fallback is used whole. Channels are
    /// clamped to 0..1 and a missing alpha is 1, so {1.2, 0.5, 0} becomes (1, 0.5, 0, 1).
    /// </summary>
    private static Color ReadColor(float[]? c, Color fallback)
    {
        if (c is not { Length: 3 or 4 }) return fallback;
        // Checked before clamping, because Math.Clamp would let NaN through into the colour.
        foreach (float v in c)
        {
            if (!float.IsFinite(v)) return fallback;
        }
        return new Color(Math.Clamp(c[0], 0f, 1f), Math.Clamp(c[1], 0f, 1f), Math.Clamp(c[2], 0f, 1f), c.Length == 4 ? Math.Clamp(c[3], 0f, 1f) : 1f);
    }
}
