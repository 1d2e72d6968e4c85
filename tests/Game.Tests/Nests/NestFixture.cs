/// <summary>
/// One nest beside the character (four baby slots) and two rivals (four each), with the game's evolution table, stepped
/// at 60 frames a second. Hits are made through the nest's own operations, as the attacks make them.
/// </summary>
internal sealed class NestFixture
{
    public NestFixture()
    {
        World = new GameTestWorld();
        World.Build(s =>
        {
            Levels = s.Create("Managers").AddComponent<LevelManager>();
            Levels.EvolutionLevels = EvolutionTable.BuildRows(EvolutionTable.ReadContent(s.Log), s.Log);

            var player = s.Create("Player");
            player.Tag = "Player";
            Player = player.AddComponent<PlayerOneController>();
            Player.maxEnergy = 35;
            foreach (var baby in NestSetup.AddBabySlots(s, player.Transform, ModelTint.Baby))
            {
                Player.babyControllersList.Add(baby);
                Player.nestControllersList.Add(null);
            }
            RivalA = Rival(s, "RivalA", 25);
            RivalB = Rival(s, "RivalB", 40);
            Nest = NestSetup.BuildNest(s, null, new Vector3(3f, 0f, 0f));
            return 0;
        });
        PlayerOneController.instance ??= Player;
        World.Step();
    }

    public GameTestWorld World { get; }

    public Scene Scene => World.Scene;

    public LevelManager Levels { get; private set; } = null!;

    public PlayerOneController Player { get; private set; } = null!;

    public BotController RivalA { get; private set; } = null!;

    public BotController RivalB { get; private set; } = null!;

    public NestController Nest { get; private set; } = null!;

    public EggController Egg => Nest.eggController!;

    public bool EggShows => Egg.eggObject!.ActiveInHierarchy;

    public float EggScale => Egg.Transform.LocalScale.X;

    public Color NestColor => Nest.GetComponent<MeshRenderer>()!.Color;

    public string Label => Nest.localizeStringEventState!.Text;

    public ElementCanvasController Canvas => Nest.nestCanvasController!;

    /// <summary>The value text of the nest's bar.</summary>
    public string BarText => Canvas.textEnergyBar!.Value;

    /// <summary>The fill the nest's bar is moving to.</summary>
    public float BarTarget => Canvas.energyBarController!.TargetFillAmount;

    /// <summary>The floating experience text while it shows, or null.</summary>
    public string? XPText => Canvas.xpTextController!.GameObject.ActiveSelf ? Canvas.xpTextController.GetComponent<Text>()!.Value : null;

    public void HitByPlayer(int hits = 1)
    {
        for (int i = 0; i < hits; i++) Nest.AttackByPlayer();
    }

    public void HitByPlayerOn(NestController nest, int hits)
    {
        for (int i = 0; i < hits; i++) nest.AttackByPlayer();
    }

    public void HitBy(BotController rival, int hits = 1)
    {
        for (int i = 0; i < hits; i++) Nest.AttackByBot(rival);
    }

    /// <summary>Ten hits by the character, then the frame in which its egg starts.</summary>
    public void CapturePlayerEgg()
    {
        HitByPlayer(10);
        World.Step();
    }

    public void CaptureRivalEgg(BotController rival)
    {
        HitBy(rival, 10);
        World.Step();
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    /// <summary>A rival that stands still: it neither scans nor strikes, so only the test's hits reach the nest.</summary>
    public static BotController Rival(Scene s, string name, int maxEnergy)
    {
        var rival = s.Create(name).AddComponent<BotController>();
        rival.Enabled = false;
        rival.MaxEnergy = maxEnergy;
        foreach (var baby in NestSetup.AddBabySlots(s, rival.Transform, ModelTint.RivalBaby))
        {
            rival.babyControllersList.Add(baby);
            rival.nestControllersList.Add(null);
        }
        return rival;
    }
}
