/// <summary>
/// The player's character: the "Player" object on the player layer with its movement, input, controller,
/// world canvas, rod manager and character components, its attack disc, camera root and four baby and nest
/// slots, and the binding of its Attack action to the attack (the on-screen controls bind the touch button).
/// </summary>
public static class PlayerSetup
{
    public const string PLAYER_NAME = "Player";
    public const string CAMERA_ROOT_NAME = ThirdPersonController.CameraRootName;
    public const int SLOT_COUNT = NestSetup.BabySlots;

    /// <summary>The character's private attack, called by name as a scene binding.</summary>
    public const string ATTACK_OPERATION = "Attack";

    public static readonly Vector3 CameraRootHeight = new(0f, 1.0f, 0f);
    public const float CanvasHeight = 1.3f;

    private static readonly Template BasicBody = WithAnimator(AnimalModels.BasicSkin);
    private static readonly Template[] EvolutionBodies = BuildEvolutionBodies();

    /// <summary>Builds the character and hands it to the managers; call after the managers and the camera.</summary>
    public static PlayerOneController Build(Scene scene, GameWorld world)
    {
        using var batch = scene.Batch();
        var root = scene.Create(PLAYER_NAME);
        root.Tag = PLAYER_NAME;
        root.Layer = GameLayers.Player;

        var controller = root.AddComponent<CharacterController>();
        controller.Center = new Vector3(0f, 0.5f, 0f);
        controller.Height = 1f;
        controller.Radius = 0.3f;
        var input = root.AddComponent<PlayerInput>();
        root.AddComponent<TrailkitInputs>();
        var movement = root.AddComponent<ThirdPersonController>();
        root.AddComponent<FishingRodManager>();
        var player = root.AddComponent<PlayerOneController>();

        var cameraRoot = scene.Create(CAMERA_ROOT_NAME, root.Transform);
        cameraRoot.Transform.LocalPosition = CameraRootHeight;
        if (world.FollowCamera != null) world.FollowCamera.Target = cameraRoot.Transform;

        player.elementCanvasController = WorldCanvasTemplates.AddElementCanvas(scene, root.Transform, ElementCanvasLook.Player, CanvasHeight);

        player.basicSkin = BasicBody;
        player.evolutionSkins.AddRange(EvolutionBodies);
        player.pointToAttack = scene.Instantiate(EffectModels.PlayerAttackDisc, root.Transform).Transform;
        player.prefabFXAttackHit = EffectModels.HitEffect;
        player.prefabFxEvolution = EffectModels.EvolutionEffect;
        player.resourceLayer = GameLayers.Mask(GameLayers.Food);
        player.enemyLayer = GameLayers.Mask(GameLayers.Creatures);
        player.botLayer = GameLayers.Mask(GameLayers.Rivals);
        player.nestLayer = GameLayers.Mask(GameLayers.Nests);
        BuildSlots(scene, player);

        root.AddComponent<PlayerFallGuard>().fallLimitY = WorldLayout.FallLimitY;

        var fit = root.AddComponent<PlayerBodyFit>();
        fit.player = player;
        fit.body = controller;
        fit.cameraRoot = cameraRoot.Transform;
        fit.canvas = player.elementCanvasController?.Transform;
        fit.follow = world.FollowCamera;

        BindAttackAction(input, player);
        if (world.LevelManager != null) world.LevelManager.playerOneController = player;
        if (world.GameManager != null) world.GameManager.playerOneController = player;
        if (world.SettingsManager != null) world.SettingsManager.thirdPersonController = movement;
        return player;
    }

    /// <summary>The Attack action (left mouse button, F) starts the character's attack on its press.</summary>
    public static void BindAttackAction(PlayerInput input, PlayerOneController player)
    {
        var action = input.Actions[ATTACK_OPERATION];
        if (action == null)
        {
            player.Scene.Log.Warning("[PlayerSetup] В действиях игрока нет Attack; атака с клавиатуры и мыши не привязана.");
            return;
        }
        action.Performed += _ => Attack(player);
    }

    /// <summary>A player body with the animator its clips play on.</summary>
    public static Template WithAnimator(Template body) => new(body.Name, scene =>
    {
        var root = scene.Instantiate(body, Vector3.Zero, Quaternion.Identity);
        // The models carry their own animator; a second one would pose the body twice.
        if (root.GetComponent<Animator>() == null) BodyAnimation.AddTo(root);
        return root;
    });

    private static void Attack(PlayerOneController player)
    {
        if (!Component.Exists(player)) return;
        // A click on a HUD button is meant for the button, and a click that builds for the block, not for the
        // animal behind it.
        var scene = player.Scene;
        if (scene.Input.GetMouseButtonDown(MouseButton.Left))
        {
            if (scene.UI.IsPointerOverUI()) return;
            // Building and the catch's tap game both claim presses; any one of them keeps the attack out.
            var claims = new List<IPointerPressClaim>();
            scene.FindObjectsOfType(claims);
            foreach (var claim in claims)
            {
                if (claim.ClaimsPress(scene.Input.MousePosition)) return;
            }
        }
        player.GameObject.SendMessage(ATTACK_OPERATION);
    }

    private static void BuildSlots(Scene scene, PlayerOneController player)
    {
        foreach (var baby in NestSetup.AddBabySlots(scene, player.Transform, ModelTint.Baby, count: SLOT_COUNT))
        {
            player.babyControllersList.Add(baby);
            player.nestControllersList.Add(null);
        }
    }

    private static Template[] BuildEvolutionBodies()
    {
        var bodies = new Template[AnimalModels.MaxLevel + 1];
        for (int level = 0; level < bodies.Length; level++) bodies[level] = WithAnimator(AnimalModels.ForLevel(level, ModelTint.Player));
        return bodies;
    }
}
