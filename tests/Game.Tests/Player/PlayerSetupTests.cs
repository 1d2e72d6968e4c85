/// <summary>
/// Checks the player character in three test classes: the parts, layers and bodies it is built
/// with, its mouse clicks against the HUD, and the fit of its evolved body. Tests on the default
/// scene that look at position, input or size first run two seconds of frames. The tests of
/// incomplete bodies configure a PlayerFixture instead, drive it through movement and death, and
/// then count the warnings and errors in the log.
/// </summary>
public sealed class PlayerSetupTests
{
    /// <summary>
    /// Builds the default scene without stepping it, so a test that needs a settled character has
    /// to run frames itself.
    /// </summary>
    private static (GameTestWorld World, PlayerOneController Player) Launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        return (world, world.World!.Player);
    }

    [Fact]
    public void The_launched_character_stands_at_the_origin_in_its_basic_body_followed_by_the_camera()
    {
        var (world, player) = Launch();
        world.RunFor(2f);
        var built = world.World!;
        var obj = player.GameObject;
        Assert.Same(obj, world.Scene.FindWithTag("Player"));
        Assert.Equal(GameLayers.Player, obj.Layer);
        Assert.Same(player, PlayerOneController.instance);
        Assert.NotNull(obj.GetComponent<CharacterController>());
        Assert.NotNull(obj.GetComponent<PlayerInput>());
        Assert.NotNull(obj.GetComponent<TrailkitInputs>());
        Assert.NotNull(obj.GetComponent<FishingRodManager>());
        Assert.Same(obj.GetComponent<ThirdPersonController>(), player.thirdPersonController);
        Assert.Same(player.thirdPersonController, built.SettingsManager.thirdPersonController);
        Assert.NotNull(player.elementCanvasController);
        Assert.Equal(PlayerSetup.SLOT_COUNT, player.babyControllersList.Count);
        Assert.Equal(PlayerSetup.SLOT_COUNT, player.nestControllersList.Count);
        // Standing on the ground: within a hair of the origin.
        Assert.True(Vector3.Distance(Vector3.Zero, player.Transform.Position) < 1e-3f);
        Assert.NotNull(player.objectAnimalModel);
        Assert.NotNull(player.animatorPlayer);
        Assert.Same(player.Transform, player.objectAnimalModel!.Transform.Parent);
        // The camera follows a named child of the player, not the player's own transform, so
        // renaming or moving that child breaks the follow.
        Assert.Same(player.Transform.Find(PlayerSetup.CAMERA_ROOT_NAME), built.FollowCamera.Target);
        Assert.False(player.pointToAttack!.GameObject.ActiveSelf);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_character_reaches_food_creatures_rivals_and_nests_on_their_own_layers()
    {
        var (_, player) = Launch();
        // These fields hold layer masks, while the object's Layer is a plain layer number, so the
        // expected values go through GameLayers.Mask. Equality also fails a mask that takes in a
        // second layer.
        Assert.Equal(GameLayers.Mask(GameLayers.Food), player.resourceLayer.Value);
        Assert.Equal(GameLayers.Mask(GameLayers.Creatures), player.enemyLayer.Value);
        Assert.Equal(GameLayers.Mask(GameLayers.Rivals), player.botLayer.Value);
        Assert.Equal(GameLayers.Mask(GameLayers.Nests), player.nestLayer.Value);
    }

    [Fact]
    public void Every_evolution_body_wears_the_players_colours_with_an_animator_and_fishing_anchors()
    {
        // An empty world with the player alone is enough here, because the skins are templates
        // that the test instantiates itself.
        var world = new GameTestWorld();
        var player = world.Build(s => PlayerSetup.Build(s, new GameWorld()));
        // Levels count from 0 to MaxLevel inclusive, hence one more skin than MaxLevel.
        Assert.Equal(AnimalModels.MaxLevel + 1, player.evolutionSkins.Count);
        for (int level = 0; level <= AnimalModels.MaxLevel; level++)
        {
            var body = world.Scene.Instantiate(player.evolutionSkins[level]!, Vector3.Zero, Quaternion.Identity);
            Assert.NotNull(body.GetComponent<Animator>());
            Assert.NotNull(body.GetComponent<FishingSkinPlayer>());
            Assert.StartsWith(AnimalModels.ForLevel(level, ModelTint.Player).Name, body.Name);
        }
    }

    [Fact]
    public void A_body_without_an_animator_is_reported_when_built_and_then_moves_swims_attacks_and_dies_without_errors()
    {
        // A mesh under a bare root gives the body something to show but no Animator, which leaves
        // animatorPlayer null through the whole run.
        var still = new Template("still body", s =>
        {
            var root = s.Create("still body");
            MeshRenderer.Add(s.Create("Trunk", root.Transform), PrimitiveShape.Sphere, Color.White);
            return root;
        });
        var f = new PlayerFixture(configure: p => p.basicSkin = still);
        f.Levels.StartLevel();
        for (int i = 0; i < 30; i++)
        {
            f.Player.OnThirdPersonControllerMove(2f);
            // Even frames enter the water and odd ones leave it, so both transitions are crossed
            // repeatedly. The last frame, 29, is odd, so the attack below happens on land.
            f.Player.SetStateInWater(i % 2 == 0);
            f.Step();
        }
        f.Attack();
        f.Player.TakeDamage(10);
        f.RunFor(2.1f);
        Assert.True(f.Game.isGamePaused);
        Assert.Null(f.Player.animatorPlayer);
        Assert.Equal(0, f.World.Log.ErrorCount);
        // The total stays at two after 30 frames of movement, an attack and a death, so the
        // warning is not repeated by each frame or action.
        Assert.Equal(2, f.World.Warnings("нет аниматора"));
    }

    [Fact]
    public void A_character_without_a_body_is_reported_and_its_death_still_ends_the_game()
    {
        var f = new PlayerFixture(configure: p => p.basicSkin = null);
        // No level is started here: the fixture's own set-up has to cope with the null body before
        // movement and damage reach it.
        f.Step();
        f.Player.OnThirdPersonControllerMove(1f);
        f.Player.TakeDamage(10);
        f.RunFor(2.1f);
        Assert.True(f.Game.isGamePaused);
        Assert.Equal(1, f.World.Warnings("не задано базовое тело"));
        Assert.Equal(0, f.World.Log.ErrorCount);
    }
}

public sealed class PlayerClickTests
{
    [Fact]
    public void A_left_click_on_a_hud_button_does_not_attack_but_a_click_on_the_world_does()
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        // The scripted devices go in before the first frame, so the whole run reads its input from
        // them.
        world.Scene.Input.Backend = devices;
        world.RunFor(2f);
        var player = world.World!.Player;
        world.World.GameManager.isPCController = true;
        var buttons = new List<Button>();
        world.Scene.FindObjectsOfType(buttons);
        // A missing or inactive settings button makes Find return null, and the test then stops
        // with an exception at ScreenRect.
        var settings = buttons.Find(b => b.IsActiveAndEnabled && b.Name.Contains("Settings", StringComparison.Ordinal))!;
        var rect = settings.ScreenRect;

        // Left of the look zone and above the stick: open world.
        devices.MoveMouse(new Vector2(400f, 330f));
        devices.PressButton(MouseButton.Left);
        world.Step();
        Assert.True(player.isAttack);
        // The first attack has to end before the second click; otherwise isAttack would still be
        // true from it and the HUD check would fail for the wrong reason.
        devices.ReleaseButton(MouseButton.Left);
        world.RunFor(1f);
        Assert.False(player.isAttack);

        // Aims at the middle of the button: with X 100 and Width 40 the pointer goes to 120. The
        // attack seen above shows that a click can attack in this set-up, which gives the refusal
        // here its meaning.
        devices.MoveMouse(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        devices.PressButton(MouseButton.Left);
        world.Step();
        Assert.False(player.isAttack);
    }
}

public sealed class PlayerBodyFitTests
{
    [Fact]
    public void An_evolved_body_gets_a_capsule_camera_and_canvas_of_its_size()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(2f);
        var player = world.World!.Player;
        var capsule = player.GetComponent<CharacterController>()!;
        // The height is copied out first because evolution resizes this same capsule component in
        // place.
        float smallHeight = capsule.Height;

        // One large grant carries the character through many levels at once; the check on
        // currentLevel guards against a table change that would leave the body too small for the
        // bounds below.
        player.AddExperience(1_000_000);
        world.RunFor(1f);
        Assert.True(player.currentLevel > 10);
        Assert.True(capsule.Height > smallHeight * 4f, $"capsule {capsule.Height} after {smallHeight}");
        var cameraRoot = player.Transform.Find(PlayerSetup.CAMERA_ROOT_NAME)!;
        Assert.True(cameraRoot.LocalPosition.Y > 2f);
        // The canvas must sit higher than the capsule is tall, so it has to be moved along with
        // the resize.
        Assert.True(player.elementCanvasController!.Transform.LocalPosition.Y > capsule.Height);
    }
}
