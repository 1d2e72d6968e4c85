/*
 * Tests nests together with a full character: hatched eggs fill its baby slots, four babies stop
 * further captures, broken eggs pay experience, and death ends what has hatched. Rig builds the
 * nests and a motionless rival into a PlayerFixture, captures with direct hits and counts baby
 * models. Time does the rest: an egg starts on the frame after the tenth hit, hatches after about
 * 60 seconds and, left alone, is gone by 360.
 */
using static NestController.NestState;

/// <summary>Nests beside the character as the game builds it, with its four baby slots.</summary>
public sealed class NestWithCharacterTests
{
    private sealed class Rig
    {
        public Rig(int nests = 1)
        {
            // The callback may use Nests, whose initializer runs before the constructor body, but
            // not Fixture, which is assigned only after PlayerFixture's constructor returns.
            Fixture = new PlayerFixture(extra: s =>
            {
                // Nests stand 5 m apart along Z, so only the first, about 1.5 m from the origin,
                // lies within the character's reach of 2 m.
                for (int i = 0; i < nests; i++) Nests.Add(NestSetup.BuildNest(s, null, new Vector3(1.4f, 0f, 0.5f + 5f * i)));
                Rival = NestFixture.Rival(s, "Rival", 25);
            });
            Fixture.Step();
        }

        public PlayerFixture Fixture { get; }

        public PlayerOneController Player => Fixture.Player;

        public List<NestController> Nests { get; } = new();

        public BotController Rival { get; private set; } = null!;

        public NestController Nest => Nests[0];

        /// <summary>
        /// Fills the bar but advances no frame, so the egg exists only after the caller has let
        /// time pass.
        /// </summary>
        public void Capture(NestController nest)
        {
            for (int i = 0; i < 10; i++) nest.AttackByPlayer();
        }

        /// <summary>
        /// Counts the models still in the scene, which can differ from countActiveBabies: that
        /// number drops as soon as an egg ends, while the tests give the model another 0.6 seconds
        /// or more to go.
        /// </summary>
        public int LiveBabies()
        {
            int count = 0;
            foreach (var baby in Player.babyControllersList)
            {
                var model = baby!.ObjectAnimalModel;
                // A slot may still refer to a model that has been destroyed, hence the second
                // check.
                if (model != null && !model.IsDestroyed) count++;
            }
            return count;
        }
    }

    [Fact]
    public void A_hatched_egg_gives_the_character_a_baby_of_its_level_until_the_eggs_life_ends()
    {
        var r = new Rig();
        r.Capture(r.Nest);
        r.Fixture.RunFor(60.1f);
        Assert.True(r.Nest.IsPlayerEggAlive());
        Assert.Same(r.Nest, r.Player.nestControllersList[0]);
        Assert.Equal(1, r.Player.countActiveBabies);
        var baby = r.Player.babyControllersList[0]!;
        Assert.Equal("mouse.baby", baby.ObjectAnimalModel!.Name);
        // One baby adds a quarter to the attack power of 3.
        Assert.Equal("3 + 25 %", r.Player.GetTextAttack());

        r.Fixture.RunFor(300f);
        Assert.Equal(Empty, r.Nest.CurrentState);
        Assert.Null(r.Player.nestControllersList[0]);
        Assert.Equal(0, r.Player.countActiveBabies);
        r.Fixture.RunFor(0.6f);
        Assert.Equal(0, r.LiveBabies());
    }

    [Fact]
    public void The_characters_attack_captures_a_nest_in_reach_and_skips_a_nest_layer_collider_without_a_nest()
    {
        var r = new Rig();
        var stray = r.Fixture.World.Build(s => PlayerFixture.Target<SphereCollider>(s, GameLayers.Nests, new Vector3(-1f, 0f, 0f)));
        Assert.Null(stray.GetComponent<NestController>());
        r.Fixture.Attack();
        Assert.Equal(PlayerCapturing, r.Nest.CurrentState);
        Assert.Equal(1, (int)MathF.Round(r.Nest.CaptureProgress * 10f));
        Assert.Equal(0, r.Fixture.World.Log.ErrorCount);
    }

    [Fact]
    public void With_four_babies_the_character_cannot_capture_a_fifth_nest_until_one_egg_ends()
    {
        var r = new Rig(nests: 5);
        for (int i = 0; i < 4; i++) r.Capture(r.Nests[i]);
        r.Fixture.RunFor(60.1f);
        Assert.Equal(4, r.Player.countActiveBabies);
        Assert.Equal(4, r.LiveBabies());
        Assert.True(r.Player.IsAlreadyHaveMaxBabies());

        var fifth = r.Nests[4];
        // A hit by a character with four babies is dropped whole: the nest does not even leave
        // Empty.
        fifth.AttackByPlayer();
        Assert.Equal(Empty, fifth.CurrentState);
        Assert.Equal("0 %", fifth.nestCanvasController!.textEnergyBar!.Value);

        // Ten rival hits break the hatched egg, which frees the character's slot without a frame
        // passing.
        for (int i = 0; i < 10; i++) r.Nests[1].AttackByBot(r.Rival);
        Assert.Equal(3, r.Player.countActiveBabies);
        fifth.AttackByPlayer();
        Assert.Equal(PlayerCapturing, fifth.CurrentState);
    }

    /// <summary>
    /// The rival's energy cap of 25 gives 2.5, rounded to 2, and the booster doubles the rounded
    /// value to 4; doubling first would give 5.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void Breaking_a_rivals_hatched_egg_pays_the_character_through_its_experience_booster(bool booster, int xp)
    {
        var r = new Rig();
        for (int i = 0; i < 10; i++) r.Nest.AttackByBot(r.Rival);
        r.Fixture.Step();
        // About 280 seconds after hatching, the egg is so near its end that the single hit below
        // breaks it.
        r.Fixture.RunFor(60.1f + 280f);
        Assert.True(r.Nest.IsBotEggAlive());
        if (booster) r.Player.ActivateXPBooster();
        int before = r.Player.currentExperience;
        r.Nest.AttackByPlayer();
        Assert.Equal(Empty, r.Nest.CurrentState);
        Assert.Equal(before + xp, r.Player.currentExperience);
        Assert.StartsWith($"+{xp} ", r.Nest.nestCanvasController!.xpTextController!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_characters_death_ends_its_hatched_eggs_but_a_growing_one_hatches_for_it_later()
    {
        var r = new Rig(nests: 2);
        r.Capture(r.Nests[0]);
        r.Fixture.RunFor(40f);
        // The second egg starts 40 seconds after the first, so at 60.1 seconds one has hatched and
        // the other is about 20 seconds old.
        r.Capture(r.Nests[1]);
        r.Fixture.RunFor(20.1f);
        Assert.True(r.Nests[0].IsPlayerEggAlive());
        Assert.True(r.Nests[1].IsEggGrowing);

        r.Player.TakeDamage(1000);
        Assert.Equal(Empty, r.Nests[0].CurrentState);
        Assert.Equal(EggPlayer, r.Nests[1].CurrentState);
        Assert.Equal(0, r.Player.countActiveBabies);
        r.Fixture.RunFor(3f);
        // Game over pauses the game, and the egg with it, until the restart.
        Assert.True(r.Nests[1].IsEggGrowing);
        r.Fixture.Game.RestartGame();
        // The 20 seconds of growth before the death and these 45 together pass the 60 that are
        // needed.
        r.Fixture.RunFor(45f);
        Assert.True(r.Nests[1].IsPlayerEggAlive());
        Assert.Equal(1, r.Player.countActiveBabies);
    }

    [Fact]
    public void No_egg_outlives_the_character_when_more_eggs_grow_than_it_has_free_slots()
    {
        var r = new Rig(nests: 5);
        for (int i = 0; i < 3; i++) r.Capture(r.Nests[i]);
        r.Fixture.RunFor(60.1f);
        Assert.Equal(3, r.Player.countActiveBabies);
        // Three babies still allow captures, so two eggs grow for the one free slot.
        r.Capture(r.Nests[3]);
        r.Capture(r.Nests[4]);
        r.Fixture.RunFor(60.1f);
        Assert.Equal(4, r.Player.countActiveBabies);
        // The egg that finds no free slot leaves its nest Empty; the test does not fix which of
        // the two it is.
        Assert.Equal(1, r.Nests.Count(n => n.CurrentState == Empty));

        r.Player.TakeDamage(1000);
        Assert.All(r.Nests, n => Assert.Equal(Empty, n.CurrentState));
        // Egg objects and baby models may go a little later than the state changes, so time has to
        // pass before they are checked.
        r.Fixture.RunFor(1.1f);
        Assert.All(r.Nests, n => Assert.False(n.eggController!.eggObject!.ActiveSelf));
        Assert.Equal(0, r.LiveBabies());
    }
}
