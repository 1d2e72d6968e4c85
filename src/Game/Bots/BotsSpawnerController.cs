/// <summary>
/// Creates the rivals at a restart after game over: the ones it made before are removed, and new ones appear at
/// the spawn points of the first two biomes with random levels that follow the character's level. The rivals
/// the scene placed at launch in those biomes are handed to it too: a biome's first generation replaces them,
/// so a restart keeps the biome's designed number of rivals instead of adding a second set.
/// </summary>
public sealed class BotsSpawnerController : Component
{
    private const int FIRST_BIOME_TOP_LEVEL = 8;
    private const int SECOND_BIOME_LOW_LEVEL = 8;
    private const int SECOND_BIOME_TOP_LEVEL = 16;

    public List<Transform?> points_Biome1 = new();
    public List<Transform?> points_Biome2 = new();
    public List<Transform?> points_Biome3 = new();
    public Template? prefabBot;
    public List<GameObject> listBots = new();

    /// <summary>The rivals placed at launch on the first biome's points, until a generation replaces them.</summary>
    public List<GameObject> launchBots_Biome1 = new();

    /// <summary>The rivals placed at launch on the second biome's points, until a generation replaces them.</summary>
    public List<GameObject> launchBots_Biome2 = new();

    /// <summary>Removes this spawner's rivals and creates a new set.</summary>
    public void GenerateBots()
    {
        for (int i = 0; i < listBots.Count; i++) Destroy(listBots[i]);
        listBots.Clear();

        var levels = LevelManager.instance;
        int playerLevel = levels != null ? levels.GetPlayerLevel() : 0;
        int rows = levels != null ? levels.EvolutionLevels.Count : 1;
        int level = playerLevel < rows ? playerLevel : rows - 1;

        SpawnBiome(points_Biome1, 0, 0, Math.Min(level, FIRST_BIOME_TOP_LEVEL) + 1);
        if (playerLevel < FIRST_BIOME_TOP_LEVEL) return;
        SpawnBiome(points_Biome2, 1, SECOND_BIOME_LOW_LEVEL, Math.Min(level, SECOND_BIOME_TOP_LEVEL) + 1);
    }

    // A new rival must wake (and take its agent) before its body sets the agent's speed, so its area is on meanwhile.
    private void SpawnBiome(List<Transform?> points, int gate, int lowLevel, int levelBound)
    {
        if (points.Count == 0) return;
        if (prefabBot == null)
        {
            Log.Warning("[BotsSpawnerController] Шаблон соперника не задан; соперники не созданы.");
            return;
        }
        RemoveLaunchBots(gate == 0 ? launchBots_Biome1 : launchBots_Biome2);
        var area = RivalsArea(gate);
        bool wasActive = area == null || area.ActiveSelf;
        area?.SetActive(true);
        var names = GetComponent<BotNameGenerator>();
        if (names == null) Log.Warning("[BotsSpawnerController] На спавнере нет генератора имён; соперники останутся без имён.");
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (point == null)
            {
                Log.Warning($"[BotsSpawnerController] Точка {i} биома {gate + 1} не задана; пропущена.");
                continue;
            }
            listBots.Add(Spawn(point, Random.Range(lowLevel, levelBound), names));
        }
        if (!wasActive) area!.SetActive(false);
    }

    private void RemoveLaunchBots(List<GameObject> bots)
    {
        for (int i = 0; i < bots.Count; i++)
        {
            if (GameObject.Exists(bots[i])) Destroy(bots[i]);
        }
        bots.Clear();
    }

    private GameObject Spawn(Transform point, int level, BotNameGenerator? names)
    {
        var bot = point.Parent != null
            ? Instantiate(prefabBot!, point.Parent)
            : Instantiate(prefabBot!, point.Position, Quaternion.Identity);
        bot.Transform.Position = point.Position;
        bot.SetActive(true);
        var controller = bot.GetComponent<BotController>();
        if (controller == null)
        {
            Log.Warning($"[BotsSpawnerController] У шаблона '{prefabBot!.Name}' нет BotController.");
            return bot;
        }
        controller.spawnPoint = point;
        controller.CurrentLevel = level;
        controller.SetBotByLevel(level);
        if (names != null) controller.SetBotName(names.GenerateBotName());
        return bot;
    }

    private GameObject? RivalsArea(int gate)
    {
        var levels = LevelManager.instance;
        if (levels != null && gate < levels.biomeGatesBorders.Count) return levels.biomeGatesBorders[gate].objectBotsArea;
        Log.Warning($"[BotsSpawnerController] В таблице биомов нет ворот {gate}; область соперников не включена.");
        return null;
    }
}
