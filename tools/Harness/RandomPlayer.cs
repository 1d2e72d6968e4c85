namespace Nestbound.Harness;

/// <summary>
/// Plays the default world at random through the keyboard and the mouse: walks and sprints in changing
/// directions, jumps, attacks, drags the view, clicks anywhere on the screen (the HUD included) and now and then
/// opens and closes the settings. From time to time it also gives the character another body or biome, so every
/// body walks every biome. What it does comes from its own seeded source.
/// </summary>
public sealed class RandomPlayer
{
    private static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D };

    private readonly Random random;
    private readonly ScriptedInputBackend devices;
    private readonly GameWorld world;
    private float nextMoveChange;
    private float nextBodyChange;
    private float nextBiomeChange;
    private float pausedFor;
    private bool dragging;

    public RandomPlayer(GameWorld world, ScriptedInputBackend devices, int seed)
    {
        this.world = world;
        this.devices = devices;
        random = new Random(seed);
        nextBodyChange = 30f;
        nextBiomeChange = 90f;
    }

    public int BodyChanges { get; private set; }

    public int BiomeChanges { get; private set; }

    public int Restarts { get; private set; }

    public int SettingsOpened { get; private set; }

    /// <summary>Chooses this frame's input; <paramref name="time"/> is the game's unscaled time in seconds.</summary>
    public void Act(float time, float dt)
    {
        var game = world.GameManager;
        var ui = UIManager.instance;
        if (game.isGamePaused)
        {
            // A panel holds the pause: clicks may close it; after a while the player presses the way out.
            pausedFor += dt;
            if (pausedFor > 4f && ui != null)
            {
                bool gameOver = ui.objectGameOverPanel != null && ui.objectGameOverPanel.ActiveSelf;
                if (gameOver)
                {
                    ui.OnButtonRestartGame();
                    Restarts++;
                }
                else if (!ui.IsBlockingPanelShown)
                {
                    ui.HideSettingsPanel();
                }
                pausedFor = 0f;
            }
        }
        else
        {
            pausedFor = 0f;
        }

        if (time >= nextMoveChange)
        {
            foreach (var key in MoveKeys) devices.ReleaseKey(key);
            // Mostly one or two keys held, sometimes none.
            if (random.NextDouble() < 0.85) devices.PressKey(MoveKeys[random.Next(MoveKeys.Length)]);
            if (random.NextDouble() < 0.3) devices.PressKey(MoveKeys[random.Next(MoveKeys.Length)]);
            if (random.NextDouble() < 0.4) devices.PressKey(Key.LeftShift);
            else devices.ReleaseKey(Key.LeftShift);
            nextMoveChange = time + 0.3f + (float)random.NextDouble() * 3f;
        }
        if (random.NextDouble() < 0.03) devices.TapKey(Key.Space);
        if (random.NextDouble() < 0.02) devices.TapKey(Key.F);
        if (random.NextDouble() < 0.01) devices.TapKey(Key.Escape);

        // The view: a drag with the right button, now and then.
        if (!dragging && random.NextDouble() < 0.01)
        {
            devices.MoveMouse(RandomPoint());
            devices.PressButton(MouseButton.Right);
            dragging = true;
        }
        if (dragging)
        {
            devices.MoveMouseBy(new Vector2((float)(random.NextDouble() - 0.5) * 40f, (float)(random.NextDouble() - 0.5) * 10f));
            if (random.NextDouble() < 0.03)
            {
                devices.ReleaseButton(MouseButton.Right);
                dragging = false;
            }
        }
        else if (random.NextDouble() < 0.01)
        {
            devices.MoveMouse(RandomPoint());
            devices.Click(MouseButton.Left);
        }
        if (random.NextDouble() < 0.0005 && ui != null && !game.isGamePaused && !ui.IsBlockingPanelShown)
        {
            ui.ShowSettingsPanel();
            SettingsOpened++;
            // A player who opens the settings often changes one.
            var slider = random.Next(3) switch { 0 => ui.sliderEffects, 1 => ui.sliderMusic, _ => ui.sliderGraphicQuality };
            if (slider != null) slider.Value = slider.MinValue + (float)random.NextDouble() * (slider.MaxValue - slider.MinValue);
        }

        if (time >= nextBodyChange)
        {
            var player = world.Player;
            if (!game.isGamePaused)
            {
                player.currentLevel = random.Next(0, AnimalModels.MaxLevel + 1);
                player.PreparePlayer();
                BodyChanges++;
            }
            nextBodyChange = time + 20f + (float)random.NextDouble() * 40f;
        }
        if (time >= nextBiomeChange)
        {
            if (!game.isGamePaused)
            {
                world.LevelManager.TeleportPlayerToBiome(random.Next(0, world.Biomes.Count), null);
                BiomeChanges++;
            }
            nextBiomeChange = time + 60f + (float)random.NextDouble() * 120f;
        }
    }

    private Vector2 RandomPoint() => new((float)random.NextDouble() * devices.ScreenWidth, (float)random.NextDouble() * devices.ScreenHeight);
}
