/// <summary>
/// A simple newcomer at the touch controls, for measuring the first minutes of the default world. It holds
/// sprint, walks to the nearest food or creature it can see on screen and taps attack until that is gone, takes
/// a moment before choosing the next, swipes the view round when it sees nothing (and wanders off when a whole
/// turn shows nothing), walks through a gate as soon as it opens, plays again after game over and closes any
/// advert. It avoids nothing and never asks for a booster. Everything goes through the scripted input backend as
/// touches on the on-screen controls, so it presses what a player on a phone presses.
/// </summary>
public sealed class NewcomerRoute
{
    /// <summary>How far the newcomer notices food and creatures on screen, metres.</summary>
    public const float SightRadius = 22f;

    /// <summary>How long the newcomer takes to pick the next thing once its target is gone, seconds.</summary>
    public const float ReactionSeconds = 0.6f;

    private const float StickPull = 150f;
    private const float StuckWindow = 2f;
    private const float StuckProgress = 0.7f;
    private const float GiveUpSeconds = 20f;
    private const float SidestepSeconds = 0.7f;
    private const float WanderSeconds = 12f;
    private const float ReadSeconds = 1f;
    private const int LookFrames = 20;
    private const float LookStepPixels = 24f;
    private const int LooksBeforeWandering = 5;
    private const int TapTouchBase = 1;
    private const int LookTouchBase = 200_000;
    private const int SprintTouchBase = 500_000;
    private const int StickTouchBase = 1_000_000;

    private static readonly int SeenLayers = GameLayers.Mask(GameLayers.Food, GameLayers.Creatures);
    private static readonly Vector3 SeenLift = new(0f, 0.5f, 0f);

    private readonly Scene scene;
    private readonly GameWorld world;
    private readonly ScriptedInputBackend devices;
    private readonly PlayerControls controls;
    private readonly Random random;
    private readonly List<Collider> seen = new();
    private readonly Dictionary<GameObject, float> givenUp = new();
    private readonly List<int> tapsToEnd = new();

    private int stickTouch = -1;
    private bool stickBegun;
    private int nextStickTouch = StickTouchBase;
    private bool sprintHeld;
    private bool sprintBegun;
    private int sprintTouch;
    private int nextSprintTouch = SprintTouchBase;
    private int lookTouch = -1;
    private int nextLookTouch = LookTouchBase;
    private int lookFramesLeft;
    private Vector2 lookAt;
    private int looksWithoutSight;
    private int nextTap = TapTouchBase;

    private GameObject? target;
    private float decideAt;
    private Vector3 wanderPoint;
    private bool wandering;
    private float wanderUntil;
    private float stuckCheckAt;
    private float stuckDistance = float.MaxValue;
    private float sidestepUntil;
    private Vector3 sidestep;
    private float blockedSince = -1f;

    public NewcomerRoute(Scene scene, GameWorld world, ScriptedInputBackend devices, int seed)
    {
        this.scene = scene;
        this.world = world;
        this.devices = devices;
        controls = world.Controls ?? throw new ArgumentException("The world has no on-screen controls.", nameof(world));
        random = new Random(seed);
    }

    /// <summary>The food or creature the newcomer is heading for, or nothing.</summary>
    public GameObject? Target => target;

    /// <summary>Presses for the coming frame; call before every step of the scene.</summary>
    public void Tick()
    {
        EndLastTaps();
        float now = scene.Time.UnscaledTime;
        if (ClosingAdvert(now) || PlayingAgain(now)) return;
        blockedSince = -1f;
        var player = world.Player;
        if (player.isDead || world.GameManager.isGamePaused || !controls.Joystick.IsActiveAndEnabled)
        {
            LetGo();
            return;
        }
        HoldSprint();
        if (lookFramesLeft > 0)
        {
            Look();
            return;
        }
        Play(player, scene.Time.Time);
    }

    private void Play(PlayerOneController player, float time)
    {
        var here = player.Transform.Position;
        int biome = BiomeAt(here);
        var gate = OpenGateOnward(biome);
        if (gate != null)
        {
            // Straight for the open gate, whatever lies on the way.
            SetTarget(null, time);
            Steer(gate.Transform.Position - here, time);
            return;
        }
        if (target != null && !Alive(target))
        {
            // Eaten or beaten: a moment to take it in and find the next.
            SetTarget(null, time);
            decideAt = time + ReactionSeconds;
        }
        if (target != null)
        {
            Approach(player, here, time);
            return;
        }
        if (time < decideAt)
        {
            ReleaseStick();
            return;
        }
        var nearest = NearestSeen(here, time);
        if (nearest != null)
        {
            looksWithoutSight = 0;
            SetTarget(nearest, time);
            Approach(player, here, time);
            return;
        }
        if (wandering && time < wanderUntil && FlatDistance(here, wanderPoint) > 2f && !Stuck(FlatDistance(here, wanderPoint), time))
        {
            Steer(wanderPoint - here, time);
            return;
        }
        wandering = false;
        if (looksWithoutSight < LooksBeforeWandering)
        {
            looksWithoutSight++;
            StartLook();
            return;
        }
        looksWithoutSight = 0;
        StartWander(biome, time);
        Steer(wanderPoint - here, time);
    }

    private void Approach(PlayerOneController player, Vector3 here, float time)
    {
        var toward = target!.Transform.Position - here;
        toward.Y = 0f;
        float distance = toward.Length();
        if (distance <= Reach(player))
        {
            ReleaseStick();
            if (!player.isAttack) Tap(controls.AttackButton.ScreenRect.Center);
            stuckDistance = float.MaxValue;
            stuckCheckAt = time + StuckWindow;
            return;
        }
        if (Stuck(distance, time))
        {
            givenUp[target] = time + GiveUpSeconds;
            SetTarget(null, time);
            return;
        }
        Steer(toward, time);
    }

    // Close enough that the attack's sphere takes the target in, with room for the stop.
    private static float Reach(PlayerOneController player) => MathF.Max(0.8f, player.interactionDistance * 0.7f);

    private void StartWander(int biome, float time)
    {
        var bounds = world.Biomes[biome].Bounds.Inset(8f);
        wanderPoint = new Vector3(
            bounds.MinX + (float)random.NextDouble() * bounds.SizeX, 0f,
            bounds.MinZ + (float)random.NextDouble() * bounds.SizeZ);
        wandering = true;
        wanderUntil = time + WanderSeconds;
        stuckDistance = float.MaxValue;
        stuckCheckAt = time + StuckWindow;
    }

    /// <summary>True when the last few seconds brought the newcomer no nearer; then it sidesteps a little.</summary>
    private bool Stuck(float distance, float time)
    {
        if (time < stuckCheckAt) return false;
        bool stuck = stuckDistance - distance < StuckProgress;
        stuckDistance = distance;
        stuckCheckAt = time + StuckWindow;
        if (!stuck) return false;
        float side = random.Next(2) == 0 ? -1f : 1f;
        var heading = world.Player.Transform.Forward;
        sidestep = new Vector3(heading.Z * side, 0f, -heading.X * side);
        sidestepUntil = time + SidestepSeconds;
        return true;
    }

    private void SetTarget(GameObject? next, float time)
    {
        if (next == target) return;
        target = next;
        if (next != null) wandering = false;
        stuckDistance = float.MaxValue;
        stuckCheckAt = time + StuckWindow;
    }

    /// <summary>The nearest live food or creature within sight that is on screen.</summary>
    private GameObject? NearestSeen(Vector3 here, float time)
    {
        scene.Physics.OverlapSphere(here, SightRadius, SeenLayers, seen);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < seen.Count; i++)
        {
            var obj = seen[i].GameObject;
            if (!Alive(obj) || !OnScreen(obj.Transform.Position + SeenLift)) continue;
            if (givenUp.TryGetValue(obj, out float until) && time < until) continue;
            float d = FlatDistance(here, obj.Transform.Position);
            if (d >= bestDistance) continue;
            best = obj;
            bestDistance = d;
        }
        seen.Clear();
        return best;
    }

    private bool OnScreen(Vector3 point)
    {
        if (!world.MainCamera.WorldToScreen(point, out var screen)) return false;
        var rendering = scene.Rendering;
        return screen.X >= 0f && screen.Y >= 0f && screen.X <= rendering.ScreenWidth && screen.Y <= rendering.ScreenHeight;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static bool Alive(GameObject? obj) => GameObject.Exists(obj) && obj!.ActiveInHierarchy;

    private GameObject? OpenGateOnward(int biome)
    {
        if (biome + 1 >= world.Biomes.Count) return null;
        var gate = world.Biomes[biome + 1].Gate;
        return gate != null && gate.ActiveInHierarchy ? gate : null;
    }

    private int BiomeAt(Vector3 position)
    {
        for (int i = world.Biomes.Count - 1; i >= 0; i--)
        {
            if (position.Z >= world.Biomes[i].Bounds.MinZ - WorldLayout.WallThickness) return i;
        }
        return 0;
    }

    /// <summary>The stick pushed the way of a world direction, seen from where the camera looks.</summary>
    private void Steer(Vector3 toward, float time)
    {
        if (time < sidestepUntil) toward = sidestep;
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-6f)
        {
            ReleaseStick();
            return;
        }
        float cameraYaw = world.MainCamera.Transform.EulerAngles.Y;
        float angle = (Mathf.Heading(toward) - cameraYaw) * Mathf.Deg2Rad;
        var push = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var centre = controls.Joystick.ScreenRect.Center;
        // A press that missed the stick (or was let go by it) is lifted and made again.
        if (stickTouch >= 0 && stickBegun && !controls.Joystick.IsHeld) ReleaseStick();
        if (stickTouch < 0)
        {
            stickTouch = nextStickTouch++;
            devices.BeginTouch(stickTouch, centre);
            stickBegun = false;
            return;
        }
        stickBegun = true;
        devices.MoveTouch(stickTouch, centre + new Vector2(push.X, -push.Y) * StickPull);
    }

    /// <summary>Stops and swipes the view a fifth of a turn to the right, as a player looking around does.</summary>
    private void StartLook()
    {
        ReleaseStick();
        lookAt = controls.LookZone.ScreenRect.Center - new Vector2(LookFrames * LookStepPixels * 0.5f, 0f);
        lookTouch = nextLookTouch++;
        devices.BeginTouch(lookTouch, lookAt);
        lookFramesLeft = LookFrames;
    }

    private void Look()
    {
        lookFramesLeft--;
        if (lookFramesLeft <= 0)
        {
            devices.EndTouch(lookTouch);
            lookTouch = -1;
            return;
        }
        lookAt.X += LookStepPixels;
        devices.MoveTouch(lookTouch, lookAt);
    }

    private void HoldSprint()
    {
        // A press that missed the button (it was not laid out yet) is lifted and tried again.
        if (sprintHeld && sprintBegun && !controls.SprintButton.IsPressed) LetGoOfSprint();
        sprintBegun = sprintHeld;
        if (sprintHeld) return;
        sprintTouch = nextSprintTouch++;
        devices.BeginTouch(sprintTouch, controls.SprintButton.ScreenRect.Center);
        sprintHeld = true;
    }

    private void ReleaseStick()
    {
        if (stickTouch < 0) return;
        devices.EndTouch(stickTouch);
        stickTouch = -1;
    }

    private void LetGo()
    {
        ReleaseStick();
        LetGoOfSprint();
        if (lookTouch >= 0) devices.EndTouch(lookTouch);
        lookTouch = -1;
        lookFramesLeft = 0;
    }

    private void LetGoOfSprint()
    {
        if (!sprintHeld) return;
        devices.EndTouch(sprintTouch);
        sprintHeld = false;
        sprintBegun = false;
    }

    /// <summary>An advert on screen: after a moment, the newcomer presses its close button.</summary>
    private bool ClosingAdvert(float now)
    {
        if (PlatformServices.Of(scene).OverlayView is not AdOverlayView view || !view.IsOpen) return false;
        LetGo();
        if (Read(now) && view.CloseButton != null) Tap(view.CloseButton.ScreenRect.Center);
        return true;
    }

    /// <summary>The game-over panel: after a moment, the newcomer presses play again.</summary>
    private bool PlayingAgain(float now)
    {
        var restart = world.Hud?.RestartButton;
        if (restart == null || !restart.IsActiveAndEnabled) return false;
        LetGo();
        target = null;
        wandering = false;
        if (Read(now)) Tap(restart.ScreenRect.Center);
        return true;
    }

    // A player takes a moment to read what is on screen, and does not press twice at once.
    private bool Read(float now)
    {
        if (blockedSince < 0f) blockedSince = now;
        if (now - blockedSince < ReadSeconds) return false;
        blockedSince = now;
        return true;
    }

    private void Tap(Vector2 at)
    {
        int id = nextTap++;
        devices.BeginTouch(id, at);
        tapsToEnd.Add(id);
    }

    private void EndLastTaps()
    {
        for (int i = 0; i < tapsToEnd.Count; i++) devices.EndTouch(tapsToEnd[i]);
        tapsToEnd.Clear();
    }
}
