/// <summary>A level manager with a small evolution table and three biomes, each with areas and a spawn point.</summary>
internal sealed class LevelFixture
{
    /// <summary>
    /// Each entry of gates makes one biome row. A negative entry means a row without a gate object,
    /// while 0 makes a gate that needs no experience.
    /// </summary>
    public LevelFixture(int[]? maxExperience = null, int[]? gates = null)
    {
        World = new GameTestWorld();
        var scene = World.Scene;
        maxExperience ??= new[] { 100, 300, 600 };
        gates ??= new[] { -1, 500, 2000 };
        World.Build(s =>
        {
            Player = s.Create("Player").AddComponent<PlayerOneController>();
            Player.GameObject.Tag = "Player";
            Levels = s.Create("Managers").AddComponent<LevelManager>();
            Levels.playerOneController = Player;
            foreach (int xp in maxExperience) Levels.EvolutionLevels.Add(new AnimalData { maxExperience = xp });
            for (int i = 0; i < gates.Length; i++)
            {
                var spawn = s.Create("Spawn" + i);
                // Every row gets its own spawn position, such as (20, 0, 200) for row 2, so a test
                // can tell the biome from where the character stands.
                spawn.Transform.Position = new Vector3(10f * i, 0f, 100f * i);
                var row = new BiomeGatesBorders
                {
                    objectBorders = gates[i] < 0 ? null : s.Create("Gate" + i),
                    needXPForOpen = Math.Max(0, gates[i]),
                    playerSpawnPoint = spawn.Transform,
                    objectArea = s.Create("Area" + i),
                    objectBotsArea = s.Create("Bots" + i),
                };
                // Gates start inactive, so one found active has been opened by the level manager.
                row.objectBorders?.SetActive(false);
                Levels.biomeGatesBorders.Add(row);
            }
            return 0;
        });
        _ = scene;
    }

    public GameTestWorld World { get; }

    /// <summary>
    /// Filled in by the Build callback in the constructor, as is Player, so both are usable once
    /// the fixture exists.
    /// </summary>
    public LevelManager Levels { get; private set; } = null!;

    public PlayerOneController Player { get; private set; } = null!;

    public BiomeGatesBorders Row(int i) => Levels.biomeGatesBorders[i];

    /// <summary>Which biome rows have their area and rivals' area active, as a string like "100".</summary>
    public string ActiveAreas()
    {
        var text = new char[Levels.biomeGatesBorders.Count];
        for (int i = 0; i < text.Length; i++)
        {
            bool area = Row(i).objectArea!.ActiveSelf, bots = Row(i).objectBotsArea!.ActiveSelf;
            // A '?' marks a row with only one of its two areas active, so a half-done switch
            // cannot pass for "1" or "0".
            text[i] = area && bots ? '1' : area || bots ? '?' : '0';
        }
        return new string(text);
    }
}
