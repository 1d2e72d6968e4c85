/// <summary>
/// Covers the breath meter and swimming, from plain air arithmetic to a full walk into the sea and
/// back. The first tests switch the breath system directly through EnterWater and ExitWater, the
/// walk uses scripted keys in the default scene, and the last ones use WaterRig, a small scene with
/// two overlapping water boxes. Water volumes tell the character when it enters and leaves, and the
/// character counts as out of the water only when it has left them all.
/// </summary>
public sealed class SwimmingTests
{
    /// <summary>Seconds in water and out of it, in order (negative: out), then the air left.</summary>
    [Theory]
    [InlineData("4", 6f)]
    [InlineData("4,-1", 8f)]
    [InlineData("4,-1,-1", 10f)]
    [InlineData("4,-1,-1,-3", 10f)]
    [InlineData("15", -5f)]
    [InlineData("15,-2.5", 0f)]
    [InlineData("15,-7.5", 10f)]
    [InlineData("30", -20f)]
    public void The_air_runs_down_in_the_water_without_a_floor_and_fills_up_again_out_of_it_to_the_full_meter(string timeline, float left)
    {
        // Air falls by 1 a second in water and rises by 2 a second outside, up to 10. So 15
        // seconds under gives 10 - 15 = -5, and 2.5 seconds out brings back 5, which makes 0. The
        // debt below zero has to be paid off before the meter rises.
        var rig = new FishingRig();
        var breath = rig.Player.GetComponent<BreathSystem>()!;
        Assert.Equal(10f, breath.CurrentAir);
        foreach (var part in timeline.Split(','))
        {
            float seconds = float.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
            // The sign only picks the state; the length of the stay is the absolute value run
            // below.
            if (seconds > 0f) breath.EnterWater();
            else breath.ExitWater();
            rig.RunFor(MathF.Abs(seconds));
        }
        Assert.Equal(left, breath.CurrentAir, 1);
        Assert.Equal(left <= 0f, breath.IsOutOfAir());
        // The meter shows the air within its own range: at its bottom while the air is below it.
        Assert.Equal(Math.Clamp(left, 0f, 10f), breath.airSlider!.Value, 1);
        Assert.Equal(10f, breath.airSlider.MaxValue);
    }

    [Fact]
    public void A_paused_game_holds_the_air_where_it_is()
    {
        var rig = new FishingRig();
        var breath = rig.Player.GetComponent<BreathSystem>()!;
        breath.EnterWater();
        rig.RunFor(2f);
        // Frames go on running for five seconds while the game is paused, so only the pause can
        // keep the air at 8. One second after resuming it is 7, so the paused time is not charged
        // later either.
        rig.World.World!.GameManager.PauseGame();
        rig.RunFor(5f);
        Assert.Equal(8f, breath.CurrentAir, 1);
        rig.World.World.GameManager.ResumeGame();
        rig.RunFor(1f);
        Assert.Equal(7f, breath.CurrentAir, 1);
    }

    [Fact]
    public void The_character_walks_off_the_beach_into_the_sea_swims_there_slower_and_afloat_and_walks_out_again()
    {
        var rig = new FishingRig();
        var movement = rig.Player.GetComponent<ThirdPersonController>()!;
        var swim = rig.Player.GetComponent<SwimController>()!;
        var breath = rig.Player.GetComponent<BreathSystem>()!;
        var meter = rig.Scene.FindObjectOfType<AirMeterLook>()!;
        // The rod is equipped first because the start button is used below as the sign that
        // fishing is possible on land and not in the water.
        rig.Ui.PressButtonEquipRob();
        // Starts three units inland and ten units along the shore from the pier, so that the way
        // west leads over the beach.
        rig.Place(new Vector3(WorldLayout.WaterLineX + 3f, 0.1f, ShoreSetup.PierZ + 10f), -90f);
        rig.Step();
        Assert.True(rig.StartButton.ActiveSelf);
        Assert.False(meter.content!.ActiveSelf);

        // West (left of a camera that looks north), past the shelf into deep water.
        rig.Input.PressKey(Key.A);
        // The target lies four units beyond the end of the shelf, so the character must really be
        // afloat when the checks below run. The condition is polled frame by frame, with 20
        // seconds as the limit.
        Assert.False(float.IsNaN(rig.RunUntil(() => rig.Player.Transform.Position.X < WorldLayout.WaterLineX - ShoreSetup.ShelfWidth - 4f, 20f)), "the character never got out to deep water");
        Assert.True(swim.IsInWater);
        Assert.True(movement.IsSwimming);
        Assert.True(rig.Player.AnimatorPlayer!.GetBool("InWater"));
        Assert.False(rig.Controller.IsFishingAvailble);
        Assert.False(rig.StartButton.ActiveSelf);
        Assert.True(meter.content.ActiveSelf);
        Assert.Equal(movement.FloatHeight, rig.Player.Transform.Position.Y, 1);
        // Floating height has to lie under the surface yet more than one unit above the sea bed,
        // or the character could be standing on the bottom and still pass the check before it.
        Assert.True(movement.FloatHeight < WorldLayout.WaterSurfaceY && movement.FloatHeight > WorldLayout.SeaBedY + 1f);
        Assert.Equal(movement.MoveSpeed * movement.SwimSpeedRatio, movement.Speed, 2);
        float air = breath.CurrentAir;
        Assert.True(air < 10f);

        // Out there until the meter warns; back to the beach, and the air fills up again.
        Assert.False(float.IsNaN(rig.RunUntil(() => meter.IsWarning, 10f)));
        Assert.True(breath.CurrentAir <= 3f);
        // The first key is let go before the opposite one goes down, so that the two do not work
        // against each other.
        rig.Input.ReleaseKey(Key.A);
        rig.Input.PressKey(Key.D);
        Assert.False(float.IsNaN(rig.RunUntil(() => rig.Player.Transform.Position.X > WorldLayout.WaterLineX + 2f, 30f)), "the character never climbed out onto the beach");
        rig.Input.ReleaseKey(Key.D);
        rig.Step(3);
        Assert.False(swim.IsInWater);
        Assert.False(movement.IsSwimming);
        Assert.False(rig.Player.AnimatorPlayer.GetBool("InWater"));
        Assert.True(rig.Controller.IsFishingAvailble);
        Assert.True(rig.StartButton.ActiveSelf);
        Assert.True(rig.Player.Transform.Position.Y > -0.05f);
        // Two seconds of air back for every second on land, from however far below the meter it went.
        float ashore = breath.CurrentAir;
        rig.RunFor(1f);
        Assert.Equal(ashore + 2f, breath.CurrentAir, 1);
        // At 2 a second, half of the missing air is the time to fill up. With the second already
        // run this is more than enough: from -2, one second gives 0 and the next six would give
        // 12, cut to 10.
        rig.RunFor((10f - ashore) * 0.5f);
        Assert.Equal(10f, breath.CurrentAir, 2);
        Assert.False(meter.content.ActiveSelf);
        Assert.Equal(0, rig.World.Log.ErrorCount);
    }

    [Fact]
    public void Leaving_one_of_two_overlapping_water_volumes_keeps_the_character_in_the_water()
    {
        var rig = new WaterRig();
        // At x = -3 only the west box holds the character, at 0 both do, at 3 only the east one,
        // and 8 lies outside even with the capsule's radius of 0.3. The third move is the one that
        // matters: leaving the west box must lower the count to 1 without ending the swim.
        rig.MoveTo(new Vector3(-3f, 0f, 0f));
        Assert.True(rig.Swim.IsInWater);
        Assert.True(rig.Breath.InWater);
        rig.MoveTo(new Vector3(0f, 0f, 0f));
        Assert.Equal(2, rig.Swim.VolumeCount);
        rig.MoveTo(new Vector3(3f, 0f, 0f));
        Assert.Equal(1, rig.Swim.VolumeCount);
        Assert.True(rig.Swim.IsInWater);
        Assert.True(rig.Breath.InWater);
        Assert.True(rig.Movement.IsSwimming);
        rig.MoveTo(new Vector3(8f, 0f, 0f));
        Assert.False(rig.Swim.IsInWater);
        Assert.False(rig.Breath.InWater);
        Assert.False(rig.Movement.IsSwimming);
    }

    [Fact]
    public void A_tagged_object_without_breath_or_swimming_crosses_the_water_with_one_warning_and_an_untagged_one_changes_nothing()
    {
        var rig = new WaterRig();
        // Carries the player's tag but neither component the water looks for, so each missing one
        // should be reported once and no exception thrown.
        var bare = rig.World.Build(s =>
        {
            var obj = s.Create("Stranger");
            obj.Tag = WaterController.PLAYER_TAG;
            obj.Transform.Position = new Vector3(20f, 0f, 0f);
            obj.AddComponent<CharacterController>();
            return obj;
        });
        var other = rig.World.Build(s =>
        {
            var obj = s.Create("Crab");
            obj.Transform.Position = new Vector3(20f, 0f, 5f);
            obj.AddComponent<CharacterController>();
            return obj;
        });
        rig.Step(2);
        // Three crossings show that the warnings are not repeated on each entry. The untagged
        // object crosses alongside, and the counts of exactly one below also prove that it adds
        // none.
        for (int i = 0; i < 3; i++)
        {
            bare.Transform.Position = new Vector3(-3f, 0f, 0f);
            other.Transform.Position = new Vector3(-3f, 0f, 1f);
            rig.Step(2);
            bare.Transform.Position = new Vector3(20f, 0f, 0f);
            other.Transform.Position = new Vector3(20f, 0f, 5f);
            rig.Step(2);
        }
        Assert.Equal(0, rig.World.Log.ErrorCount);
        Assert.Equal(1, rig.World.Warnings("нет BreathSystem"));
        Assert.Equal(1, rig.World.Warnings("нет SwimController"));
        // The real player has stood outside the water all along, so another tagged object must not
        // switch its state.
        Assert.False(rig.Swim.IsInWater);
        Assert.False(rig.Breath.InWater);
    }

    /// <summary>A character on flat ground (y = 0) by two water volumes, from x = -7 to 1 and from -1 to 7.</summary>
    private sealed class WaterRig
    {
        /// <summary>
        /// The player starts at x = -12, five units west of the nearest water, so each test begins
        /// dry. The two steps at the end let the new components run before a test moves anything.
        /// </summary>
        public WaterRig()
        {
            World = new GameTestWorld();
            World.Build(s =>
            {
                MovementRig.AddGround(s);
                Volume(s, "WestWater", new Vector3(-3f, 0f, 0f));
                Volume(s, "EastWater", new Vector3(3f, 0f, 0f));
                Player = s.Create("Player");
                Player.Tag = WaterController.PLAYER_TAG;
                Player.Transform.Position = new Vector3(-12f, 0f, 0f);
                var capsule = Player.AddComponent<CharacterController>();
                capsule.Radius = 0.3f;
                capsule.Height = 1f;
                capsule.Center = new Vector3(0f, 0.5f, 0f);
                Player.AddComponent<TrailkitInputs>();
                Movement = Player.AddComponent<ThirdPersonController>();
                Swim = Player.AddComponent<SwimController>();
                Breath = Player.AddComponent<BreathSystem>();
                return 0;
            });
            Step(2);
        }

        public GameTestWorld World { get; }

        /// <summary>
        /// Filled in by the build callback in the constructor, which the compiler cannot see as an
        /// assignment; hence the null! here and on the components below.
        /// </summary>
        public GameObject Player { get; private set; } = null!;

        public ThirdPersonController Movement { get; private set; } = null!;

        public SwimController Swim { get; private set; } = null!;

        public BreathSystem Breath { get; private set; } = null!;

        public void Step(int frames = 1) => World.Step(frames);

        /// <summary>
        /// Sets the position directly instead of walking, then runs two frames so that the water
        /// volumes can notice the entry or exit before the test looks.
        /// </summary>
        public void MoveTo(Vector3 position)
        {
            Player.Transform.Position = position;
            Step(2);
        }

        // A box of water 8 m wide, its surface at y = 1.
        private static void Volume(Scene s, string name, Vector3 centre)
        {
            var volume = s.Create(name);
            volume.Layer = GameLayers.Water;
            volume.Transform.Position = centre;
            // Centred at x = -3 the box spans -7 to 1, and at x = 3 it spans -1 to 7, which gives
            // the overlap from -1 to 1. It reaches from y = -1 to 1 and two units to either side
            // in z.
            volume.AddComponent<BoxCollider>().Size = new Vector3(8f, 2f, 4f);
            // As a trigger the box lets characters pass and reports them; a solid one would block
            // the way instead.
            volume.GetComponent<BoxCollider>()!.IsTrigger = true;
            volume.AddComponent<WaterController>();
        }
    }
}
