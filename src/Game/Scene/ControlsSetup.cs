/// <summary>
/// The character's controls: the camera target the movement controller turns and the follow camera follows,
/// the movement controller's scene values (ground layers, footstep and landing sounds), the on-screen controls
/// (joystick, look zone, attack, jump and sprint buttons) bound to the input flags and the character's attack,
/// and an arrow in each biome pointing to its gate onward. The keyboard and mouse reach the flags through the
/// character's player input; its Attack action is bound where the character is built.
/// </summary>
public static class ControlsSetup
{
    /// <summary>Height of the camera target above the character's feet, metres, when the character has none yet.</summary>
    public const float CameraTargetHeight = 1.0f;

    /// <summary>The name of the character's child that the camera follows; an existing one is used.</summary>
    public const string CameraTargetName = ThirdPersonController.CameraRootName;

    /// <summary>Degrees of look per pixel a finger drags over the look zone (the mouse's default is 0.1).</summary>
    public const float TouchLookDegreesPerPixel = 0.15f;

    public const int TouchCanvasSortOrder = -10;
    public const int FootstepVariants = 4;
    private const int SoundSeed = 4101;

    /// <summary>Surfaces the character stands on: terrain, the build platform, placed blocks and plain objects.</summary>
    public static readonly int GroundLayers = ThirdPersonController.DefaultGroundLayers;

    public static PlayerControls Build(Scene scene, GameObject player, FollowCamera camera, IReadOnlyList<BiomeArea>? biomes = null)
    {
        using var batch = scene.Batch();
        var controls = new PlayerControls();
        var movement = player.GetComponent<ThirdPersonController>() ?? player.AddComponent<ThirdPersonController>();
        var inputs = player.GetComponent<TrailkitInputs>() ?? player.AddComponent<TrailkitInputs>();
        var playerInput = player.GetComponent<PlayerInput>();
        if (playerInput == null) scene.Log.Warning($"[ControlsSetup] На '{player.Name}' нет PlayerInput; клавиатура и мышь не управляют персонажем.");

        controls.CameraTarget = BuildCameraTarget(scene, player, movement, camera);
        movement.GroundLayers = GroundLayers;
        AddSounds(movement);
        // The HUD needs a free pointer, and the game never captures the mouse: a regained focus must not lock it.
        inputs.cursorLocked = false;

        BuildTouchControls(scene, player, inputs, playerInput, controls);
        if (biomes != null) BuildPointerArrows(scene, player.Transform, biomes, controls);
        return controls;
    }

    /// <summary>The look value of a drag over the look zone: degrees under the mouse, a rate under touch (the controller scales that by the time step).</summary>
    public static Vector2 TouchLookValue(Vector2 pixels, bool mouseScheme, float unscaledDeltaTime)
    {
        var degrees = pixels * TouchLookDegreesPerPixel;
        if (mouseScheme) return degrees;
        return unscaledDeltaTime > 1e-4f ? degrees / unscaledDeltaTime : Vector2.Zero;
    }

    /// <summary>For each biome with a gate onward, an arrow in its area (so it shows only while that biome is current) pointing to the gate.</summary>
    public static void BuildPointerArrows(Scene scene, Transform player, IReadOnlyList<BiomeArea> biomes, PlayerControls controls)
    {
        for (int i = 0; i + 1 < biomes.Count; i++)
        {
            var gate = biomes[i + 1].Gate;
            var area = biomes[i].Area;
            if (gate == null || area == null)
            {
                scene.Log.Warning($"[ControlsSetup] У биома {i} нет области или ворот дальше; стрелка не поставлена.");
                continue;
            }
            var arrow = scene.Instantiate(EffectModels.PointerArrow, area.Transform);
            arrow.Name = "PointerToGate" + (i + 1);
            var pointer = arrow.AddComponent<PointerToTargetController>();
            pointer.Configure(player, gate.Transform);
            controls.PointerArrows.Add(pointer);
        }
    }

    private static GameObject BuildCameraTarget(Scene scene, GameObject player, ThirdPersonController movement, FollowCamera camera)
    {
        var target = player.Transform.Find(CameraTargetName)?.GameObject;
        if (target == null)
        {
            target = scene.Create(CameraTargetName, player.Transform);
            target.Transform.LocalPosition = new Vector3(0f, CameraTargetHeight, 0f);
            target.Transform.Rotation = player.Transform.Rotation;
        }
        movement.CameraTarget = target;
        camera.Target = target.Transform;
        return target;
    }

    private static void AddSounds(ThirdPersonController movement)
    {
        var synth = new SoundSynth(SoundSeed);
        var steps = new AudioClip[FootstepVariants];
        for (int i = 0; i < steps.Length; i++) steps[i] = synth.Footstep(0.14f, i);
        movement.FootstepAudioClips = steps;
        movement.LandingAudioClip = synth.Footstep(0.24f, FootstepVariants);
    }

    private static void BuildTouchControls(Scene scene, GameObject player, TrailkitInputs inputs, PlayerInput? playerInput, PlayerControls controls)
    {
        var canvas = scene.CreateCanvas("TouchControls", TouchCanvasSortOrder);
        controls.TouchControls = canvas.GameObject;

        // First, so the stick and the buttons lie over it.
        var zone = scene.CreateUI<LookTouchZone>("LookZone", canvas);
        Place(zone.RectTransform, new Vector2(0.5f, 0f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        zone.OnValueChanged.AddListener(v =>
        {
            bool mouse = playerInput == null || playerInput.CurrentControlScheme == ControlSchemes.KeyboardMouse;
            inputs.LookInput(TouchLookValue(v, mouse, scene.Time.UnscaledDeltaTime));
        });
        controls.LookZone = zone;

        var stick = scene.CreateUI<VirtualJoystick>("Joystick", canvas);
        Place(stick.RectTransform, Vector2.Zero, Vector2.Zero, new Vector2(260f, 260f), new Vector2(320f, 320f));
        stick.OnValueChanged.AddListener(inputs.MoveInput);
        controls.Joystick = stick;

        var attack = Button(scene, canvas, "AttackButton", IconNames.Paw, "", new Vector2(-230f, 230f), 230f);
        attack.OnPress.AddListener(() =>
        {
            // Switched-off input (pause, death) switches the on-screen attack off too.
            if (playerInput != null && !playerInput.Enabled) return;
            inputs.AttackInput(true);
            StartAttack(player);
        });
        attack.OnRelease.AddListener(() => inputs.AttackInput(false));
        controls.AttackButton = attack;

        var jump = Button(scene, canvas, "JumpButton", IconNames.ArrowUp, "", new Vector2(-480f, 150f), 170f);
        jump.OnStateChanged.AddListener(inputs.JumpInput);
        controls.JumpButton = jump;

        var sprint = Button(scene, canvas, "SprintButton", IconNames.Speed, "", new Vector2(-190f, 480f), 170f);
        sprint.OnStateChanged.AddListener(inputs.SprintInput);
        controls.SprintButton = sprint;
    }

    private static TouchButton Button(Scene scene, Canvas canvas, string name, string icon, string label, Vector2 fromBottomRight, float size)
    {
        var button = scene.CreateUI<TouchButton>(name, canvas);
        button.Icon = icon;
        Place(button.RectTransform, Vector2.UnitX, Vector2.UnitX, fromBottomRight, new Vector2(size, size));
        if (label.Length == 0) return button;
        var text = scene.CreateUI<Text>("Label", button);
        text.RectTransform.FillParent();
        text.Value = label;
        text.Alignment = UIAlignment.MiddleCenter;
        text.FontSize = size * 0.3f;
        text.Bold = true;
        text.Color = new Color(0.1f, 0.1f, 0.1f, 0.85f);
        return button;
    }

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    // The attack is private to the character: the scene reaches it by name, as its other bindings do.
    private static void StartAttack(GameObject player) => player.SendMessage("Attack");
}
