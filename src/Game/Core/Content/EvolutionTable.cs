/// <summary>
/// Builds the evolution table and the gate thresholds from the content file. Bad content is reported and
/// mended so the game always has a usable table: an unknown body falls back to the first body, an empty table
/// to one default row.
/// </summary>
public static class EvolutionTable
{
    public const string PATH = "Content/evolution.json";

    public static EvolutionContent ReadContent(Log log)
    {
        string? text = GameContent.ReadText(PATH, log);
        if (text == null) return new EvolutionContent();
        if (JsonRecord.TryFromJson(text, out EvolutionContent content, out string error)) return content;
        log.Warning($"[EvolutionTable] Не удалось прочитать '{PATH}': {error}");
        return new EvolutionContent();
    }

    public static List<AnimalData> BuildRows(EvolutionContent content, Log log)
    {
        var rows = new List<AnimalData>(content.levels.Count);
        int previous = 0;
        for (int i = 0; i < content.levels.Count; i++)
        {
            var data = content.levels[i];
            if (data.maxExperience <= previous)
            {
                log.Warning($"[EvolutionTable] Уровень {i}: maxExperience {data.maxExperience} не больше предыдущего ({previous}).");
            }
            previous = Math.Max(previous, data.maxExperience);
            rows.Add(ToRow(data, i, log));
        }
        if (rows.Count == 0)
        {
            log.Warning("[EvolutionTable] Таблица эволюции пуста; используется одна строка по умолчанию.");
            rows.Add(LevelManager.DefaultRow());
        }
        return rows;
    }

    /// <summary>The experience of gate g (1 for the first gate); 0 with a warning when the file has none.</summary>
    public static int GateThreshold(EvolutionContent content, int gate, Log log)
    {
        int index = gate - 1;
        if (index >= 0 && index < content.gates.Count) return content.gates[index].needXPForOpen;
        log.Warning($"[EvolutionTable] В таблице нет порога для ворот {gate}; ворота открыты сразу.");
        return 0;
    }

    private static AnimalData ToRow(EvolutionRowData data, int level, Log log)
    {
        var body = AnimalBodies.Find(data.model);
        if (body == null)
        {
            log.Warning($"[EvolutionTable] Уровень {level}: неизвестная модель '{data.model}'; взята первая.");
            body = AnimalBodies.Find(AnimalBodies.Names[0]);
        }
        return new AnimalData
        {
            maxEnergy = data.maxEnergy,
            maxExperience = data.maxExperience,
            speed = data.speed,
            attackPower = data.attackPower,
            attackRadius = data.attackRadius,
            jumpHeight = data.jumpHeight,
            gravity = data.gravity,
            removeExperienceOnDie = data.removeExperienceOnDie,
            prefabAnimalModel = body,
            title = data.title,
            title_en = data.title_en,
            shiftForBaby = data.shiftForBaby,
            shiftZForBaby = data.shiftZForBaby,
        };
    }
}
