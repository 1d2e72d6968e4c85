/// <summary>
/// Owns the evolution table and the biome table: maps experience to a level, opens the gates that experience
/// reaches, keeps the current biome and the spawn coordinates, and places the character at a start, a restart
/// and a teleport.
/// </summary>
public sealed class LevelManager : Component
{
    [ThreadStatic] public static LevelManager? instance;

    public List<AnimalData> EvolutionLevels = new();
    public PlayerOneController? playerOneController;
    public List<BiomeGatesBorders> biomeGatesBorders = new();
    public BotsSpawnerController? botsSpawnerController;

    private Vector3 playerSpawnCoordinates;
    private int currentBiome = -1;
    private int _debugLevel = -1;
    private bool warnedEmptyTable;

    public int CurrentBiome
    {
        get => currentBiome;
        set => currentBiome = value;
    }

    public Vector3 PlayerSpawnCoordinates => playerSpawnCoordinates;

    public int BiomeCount => biomeGatesBorders.Count;

    /// <summary>Development start level; -1 switches it off.</summary>
    public int DebugLevel
    {
        get => _debugLevel;
        set => _debugLevel = value;
    }

    protected override void Awake()
    {
        instance ??= this;
        if (EvolutionLevels.Count == 0)
        {
            // Every caller indexes the table by level, so an empty one would break the whole game.
            Log.Warning("[LevelManager] Таблица эволюции пуста; используется одна строка по умолчанию.");
            EvolutionLevels.Add(DefaultRow());
        }
    }

    /// <summary>The evolution level for an amount of experience; level 0 below the first row.</summary>
    public int GetEvolutionLevelByXP(int pXP)
    {
        if (EvolutionLevels.Count == 0)
        {
            if (!warnedEmptyTable) Log.Warning("[LevelManager] Таблица эволюции пуста; уровень 0.");
            warnedEmptyTable = true;
            return 0;
        }
        int lowerBound = 0;
        for (int i = 0; i < EvolutionLevels.Count; i++)
        {
            int upper = EvolutionLevels[i].maxExperience;
            if (lowerBound <= pXP && pXP < upper) return i;
            lowerBound = upper;
        }
        return lowerBound > pXP ? 0 : EvolutionLevels.Count - 1;
    }

    /// <summary>Opens the gates the experience reaches and settles the biome, its spawn point and its areas.</summary>
    public void PrepareLevelByExperience(int pCurrentExperience)
    {
        playerSpawnCoordinates = Vector3.Zero;
        int openedGates = 0;
        for (int i = 0; i < biomeGatesBorders.Count; i++)
        {
            var gate = biomeGatesBorders[i].objectBorders;
            if (gate == null) continue;
            bool open = pCurrentExperience >= biomeGatesBorders[i].needXPForOpen;
            gate.SetActive(open);
            if (open) openedGates++;
        }
        if (biomeGatesBorders.Count == 0)
        {
            Log.Warning("[LevelManager] Таблица биомов пуста; биом не выбран.");
            return;
        }
        if (currentBiome == -1) currentBiome = openedGates;
        if (!IsBiomeIndex(currentBiome))
        {
            // A table whose every row has a gate counts one gate too many; stay in the last biome.
            int clamped = Math.Clamp(currentBiome, 0, biomeGatesBorders.Count - 1);
            Log.Warning($"[LevelManager] Биом {currentBiome} вне таблицы биомов; выбран биом {clamped}.");
            currentBiome = clamped;
        }
        playerSpawnCoordinates = SpawnPointOf(currentBiome, playerSpawnCoordinates);
        SetActiveBiome(currentBiome);
    }

    /// <summary>Makes one biome current: only its area and its rivals' area stay active.</summary>
    public void SetActiveBiome(int pActveBiome)
    {
        if (!IsBiomeIndex(pActveBiome))
        {
            // Switching every area off would leave the player in an empty world.
            Log.Warning($"[LevelManager] Биом {pActveBiome} вне таблицы биомов ({biomeGatesBorders.Count}); области не переключены.");
            return;
        }
        currentBiome = pActveBiome;
        for (int i = 0; i < biomeGatesBorders.Count; i++)
        {
            var row = biomeGatesBorders[i];
            bool current = i == pActveBiome;
            if (row.objectArea != null) row.objectArea.SetActive(current);
            else Log.Warning($"[LevelManager] У биома {i} нет объекта области.");
            if (row.objectBotsArea != null) row.objectBotsArea.SetActive(current);
            else Log.Warning($"[LevelManager] У биома {i} нет области соперников.");
        }
    }

    /// <summary>Prepares the character at game start and places it at the spawn coordinates.</summary>
    public void StartLevel()
    {
        var player = playerOneController;
        if (player == null)
        {
            Log.Warning("[LevelManager] Персонаж не задан; уровень не начат.");
            return;
        }
        int debugLevel = _debugLevel;
        if (debugLevel != -1) player.currentLevel = debugLevel;
        player.PreparePlayer();
        if (debugLevel != -1)
        {
            player.currentLevel = debugLevel;
            player.currentExperience = debugLevel == 0 ? 0 : player.maxExperience - 10;
            UIManager.instance?.SetXPBarData(player.maxExperience, player.currentExperience, false);
            UIManager.instance?.SetAttackText();
            PrepareLevelByExperience(player.currentExperience);
            player.PreparePlayer();
        }
        PlacePlayer(playerSpawnCoordinates);
    }

    /// <summary>After game over: the character again at the spawn point of its biome, and new rivals.</summary>
    public void RestartLevel()
    {
        var player = playerOneController;
        if (player == null)
        {
            Log.Warning("[LevelManager] Персонаж не задан; перезапуск без персонажа.");
        }
        else
        {
            player.PreparePlayer();
            PrepareLevelByExperience(player.currentExperience);
            PlacePlayer(playerSpawnCoordinates);
        }
        if (botsSpawnerController != null) botsSpawnerController.GenerateBots();
        else Log.Warning("[LevelManager] Спавнер соперников не задан; соперники не обновлены.");
    }

    /// <summary>Moves the character into a biome, at the given point or else at the biome's spawn point.</summary>
    public void TeleportPlayerToBiome(int pBiomeToTeleport, Transform? pPointToTeleport)
    {
        if (!IsBiomeIndex(pBiomeToTeleport))
        {
            Log.Warning($"[LevelManager] Портал ведёт в биом {pBiomeToTeleport}, которого нет в таблице биомов; телепорт отменён.");
            return;
        }
        SetActiveBiome(pBiomeToTeleport);
        playerSpawnCoordinates = SpawnPointOf(currentBiome, playerSpawnCoordinates);
        PlacePlayer(pPointToTeleport != null ? pPointToTeleport.Position : playerSpawnCoordinates);
    }

    /// <summary>The character back at the spawn point of the current biome, with the reason in the log.</summary>
    public void ReturnPlayerToSpawnPoint(string reason)
    {
        if (playerOneController == null) return;
        playerSpawnCoordinates = SpawnPointOf(currentBiome, playerSpawnCoordinates);
        Log.Warning($"[LevelManager] Персонаж {reason}; возвращён в точку появления биома {currentBiome} {playerSpawnCoordinates}.");
        PlacePlayer(playerSpawnCoordinates);
    }

    public int GetPlayerLevel() => playerOneController != null ? playerOneController.currentLevel : 0;

    public void RefreshXP()
    {
        var ui = UIManager.instance;
        if (ui == null || playerOneController == null) return;
        ui.SetXPBarData(playerOneController.maxExperience, playerOneController.currentExperience, false);
        ui.SetAttackText();
    }

    public void RefreshAnimalTitle() => playerOneController?.SetAnimalTitle();

    internal static AnimalData DefaultRow() => new()
    {
        maxEnergy = 10,
        maxExperience = 15,
        speed = 2f,
        attackPower = 3,
        title = "Мышь",
        title_en = "Mouse",
    };

    private bool IsBiomeIndex(int index) => index >= 0 && index < biomeGatesBorders.Count;

    private Vector3 SpawnPointOf(int biome, Vector3 fallback)
    {
        if (!IsBiomeIndex(biome)) return fallback;
        var point = biomeGatesBorders[biome].playerSpawnPoint;
        if (point != null) return point.Position;
        Log.Warning($"[LevelManager] У биома {biome} нет точки появления; остаются прежние координаты.");
        return fallback;
    }

    // The controller is off while the character is moved, so the jump is a teleport and not a sweep.
    private void PlacePlayer(Vector3 position)
    {
        if (playerOneController == null) return;
        var controller = playerOneController.GetComponent<CharacterController>();
        if (controller != null) controller.Enabled = false;
        playerOneController.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        if (controller != null) controller.Enabled = true;
    }
}
