/// <summary>
/// Tests the character's attack from key press to effect: its power, the disc that shows the swing,
/// and what happens to targets in reach. A swing strikes nests at once, sounds its hits after 0.15
/// seconds, damages food and creatures after 0.2 and shows their effects after 0.3; no new swing
/// starts until the disc has gone after half a second. Tests of these delays count frames at 60 a
/// second and check just before and just after each moment. Targets are added through
/// PlayerFixture's extra callback.
/// </summary>
public sealed class PlayerAttackTests
{
    /// <summary>
    /// With attack 3 and two babies, 3 * 1.5 = 4.5 is cut to 4 and then doubled to 8. Doubling
    /// before truncating would give 9, so the order matters.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, 3)]
    [InlineData(3, 1, false, 3)]
    [InlineData(3, 2, false, 4)]
    [InlineData(3, 2, true, 8)]
    [InlineData(3, 0, true, 6)]
    [InlineData(3, 3, false, 5)]
    [InlineData(5, 1, true, 12)]
    [InlineData(9, 4, true, 36)]
    public void The_power_adds_a_quarter_per_baby_truncated_then_doubles_with_the_booster(int attack, int babies, bool booster, int power)
    {
        var f = new PlayerFixture();
        f.Player.attackPower = attack;
        // The count is set directly, so the power can be tested without nests or hatched eggs.
        f.Player.countActiveBabies = babies;
        f.Player.isAttackBoosterActive = booster;
        Assert.Equal(power, f.Player.CurrentAttackPower());
    }

    /// <summary>
    /// 3 * 7.5 = 22.5 becomes 22 and 1 * 2.5 = 2.5 becomes 2, but 3 * 2.5 = 7.5 becomes 8. The baby
    /// bonus truncates instead, so the two steps must not share one rounding.
    /// </summary>
    [Theory]
    [InlineData(3, 7.5f, 22)]
    [InlineData(1, 2.5f, 2)]
    [InlineData(3, 2.5f, 8)]
    public void A_booster_product_rounds_halves_to_even(int attack, float ratio, int power)
    {
        var f = new PlayerFixture();
        f.Player.attackPower = attack;
        f.Player.ratioAttackBooster = ratio;
        f.Player.isAttackBoosterActive = true;
        Assert.Equal(power, f.Player.CurrentAttackPower());
    }

    [Fact]
    public void The_disc_shows_for_half_a_second_fading_and_a_new_attack_waits_for_its_end()
    {
        var f = new PlayerFixture();
        f.Step();
        var disc = f.Player.pointToAttack!.GameObject;
        var renderer = disc.GetComponent<MeshRenderer>()!;
        var colour = renderer.Color;
        f.Attack();
        Assert.True(disc.ActiveSelf);
        Assert.Equal(0.9f, renderer.Color.A, 3);
        Assert.Equal("Attack", f.Player.animatorPlayer!.CurrentState);
        f.RunFor(0.3f);
        Assert.InRange(renderer.Color.A, 0.45f, 0.55f);
        // The disc is still showing, so this attack is refused and the swing sound below stays at
        // one.
        f.Attack();
        f.Step();
        Assert.Equal(1, f.Played(f.Audio.soundBeat));
        int frames = 0;
        while (disc.ActiveSelf)
        {
            f.Step();
            frames++;
        }
        // 0.3 seconds is 18 frames and one more was stepped, so about 11 remain of the 30 that
        // make half a second; the range allows for a frame or two of rounding.
        Assert.InRange(frames, 11, 13);
        // The fade works on the renderer's own colour, so it must be put back for the next swing
        // to start from the same value.
        Assert.Equal(colour, renderer.Color);
        Assert.False(f.Player.isAttack);
        f.Attack();
        f.Step();
        Assert.Equal(2, f.Played(f.Audio.soundBeat));
    }

    [Fact]
    public void A_dying_character_cannot_attack()
    {
        var f = new PlayerFixture();
        f.Player.TakeDamage(10);
        f.Attack();
        Assert.False(f.Player.pointToAttack!.GameObject.ActiveSelf);
        Assert.False(f.Player.isAttack);
    }

    [Fact]
    public void An_attack_on_nothing_still_swings_and_hits_nothing()
    {
        var f = new PlayerFixture();
        f.Attack();
        f.RunFor(0.5f);
        // soundBeat goes with the swing itself and soundAttack with each target struck, so a miss
        // plays only the first.
        Assert.Equal(1, f.Played(f.Audio.soundBeat));
        Assert.Equal(0, f.Played(f.Audio.soundAttack));
    }

    [Fact]
    public void Food_a_creature_and_a_nest_in_reach_sound_after_0_15_s_and_the_food_and_creature_get_effects_after_0_3_s()
    {
        var effects = new List<(GameObject Effect, float At)>();
        var f = new PlayerFixture(
            configure: p => p.prefabFXAttackHit = new Template("hit", s =>
            {
                var effect = s.Create("hit");
                effects.Add((effect, s.Time.Time));
                return effect;
            }),
            extra: s =>
            {
                PlayerFixture.Target<ResourceObject>(s, GameLayers.Food, new Vector3(0f, 0f, 1.5f));
                PlayerFixture.Target<EnemyController>(s, GameLayers.Creatures, new Vector3(1.5f, 0f, 0f));
                PlayerFixture.Target<NestController>(s, GameLayers.Nests, new Vector3(-1.5f, 0f, 0f));
                // A BotController on the food layer is in reach but is no food, so it must add
                // neither a sound nor an effect.
                PlayerFixture.Target<BotController>(s, GameLayers.Food, new Vector3(0f, 0f, -1.5f));
            });
        f.Step();
        float swing = f.Scene.Time.Time;
        f.Attack();
        // 8 frames are 0.133 seconds, before the sounds; two more make 0.167, after them.
        f.Step(8);
        Assert.Equal(0, f.Played(f.Audio.soundAttack));
        f.Step(2);
        Assert.Equal(3, f.Played(f.Audio.soundAttack));
        // This makes 17 frames or 0.283 seconds, still before the effects; two more make 0.317.
        f.Step(7);
        Assert.Empty(effects);
        f.Step(2);
        Assert.Equal(2, effects.Count);
        Assert.All(effects, e => Assert.InRange(e.At - swing, 0.3f, 0.3f + GameTestWorld.Dt));
        // The effects appear on the near side of the targets, 1.1 m out where the centres are at
        // 1.5. The food's comes first, and the creature's is half a metre higher.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1.1f), effects[0].Effect.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1.1f, 0.5f, 0f), effects[1].Effect.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// The creature stands at z = 3, but its collider is shifted to (1.2, 0, 1.4), about 1.84 m
    /// away and so within reach. A ray straight towards the creature passes 1.2 m from the middle
    /// of that 0.3 m sphere and misses, which leaves the fallback position.
    /// </summary>
    [Fact]
    public void A_creature_caught_by_its_collider_beyond_the_ray_gets_its_effect_two_metres_ahead_and_half_a_metre_up()
    {
        var effects = new List<GameObject>();
        var f = new PlayerFixture(
            configure: p => p.prefabFXAttackHit = new Template("hit", s =>
            {
                var effect = s.Create("hit");
                effects.Add(effect);
                return effect;
            }),
            extra: s => PlayerFixture.Target<EnemyController>(s, GameLayers.Creatures, new Vector3(0f, 0f, 3f), 0.3f, new Vector3(1.2f, 0f, -1.6f)));
        f.Attack();
        f.RunFor(0.35f);
        Assert.Equal(new Vector3(0f, 0.5f, 2f), Assert.Single(effects).Transform.Position);
    }

    [Fact]
    public void Pressing_the_attack_key_attacks_and_a_held_key_does_not_attack_again()
    {
        var f = new PlayerFixture();
        var keys = new ScriptedInputBackend();
        f.Scene.Input.Backend = keys;
        f.Step();
        keys.PressKey(Key.F);
        f.Step();
        Assert.True(f.Player.isAttack);
        // The first swing ends after half a second, so a held key that repeated would have started
        // another by now or played a third sound in the end.
        f.RunFor(1f);
        Assert.False(f.Player.isAttack);
        keys.ReleaseKey(Key.F);
        // A frame must run between release and press, so that the input sees the key up.
        f.Step();
        keys.PressKey(Key.F);
        f.Step();
        Assert.True(f.Player.isAttack);
        Assert.Equal(2, f.Played(f.Audio.soundBeat));
    }

    /// <summary>
    /// The flag alone starts no swing in either mode; the modes differ only in whether it survives
    /// the frame.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Under_touch_controls_the_attack_flag_is_cleared_every_frame(bool pc, bool kept)
    {
        var f = new PlayerFixture();
        f.Game.isPCController = pc;
        var flags = f.Player.GetComponent<TrailkitInputs>()!;
        flags.attack = true;
        f.Step();
        Assert.Equal(kept, flags.attack);
        Assert.False(f.Player.isAttack);
    }

    [Fact]
    public void Food_and_a_creature_take_the_hit_0_2_s_after_the_swing_with_the_power_of_the_swing()
    {
        ResourceObject food = null!;
        EnemyController creature = null!;
        var f = new PlayerFixture(extra: s =>
        {
            food = PlayerFixture.Target<ResourceObject>(s, GameLayers.Food, new Vector3(0f, 0f, 1.5f));
            creature = PlayerFixture.Target<EnemyController>(s, GameLayers.Creatures, new Vector3(1.5f, 0f, 0f));
        });
        f.Step();
        f.Player.currentEnergy = 5;
        f.Attack();
        // Activated after the swing, so the hits must still do 3 damage and not 6.
        f.Player.ActivateAttackBooster();
        // 11 frames are 0.183 seconds, just before the hits land; two more make 0.217. The food
        // then goes from 10 to 7, and the 3 taken from it raise the energy from 5 to 8.
        f.Step(11);
        Assert.Equal((10, 100, 5), (food.ResourceAmount, creature.EnergyAmount, f.Energy));
        f.Step(2);
        Assert.Equal((7, 97, 8), (food.ResourceAmount, creature.EnergyAmount, f.Energy));
    }

    /// <summary>
    /// Hits already under way are not cancelled by death. The food's 3 points still reach the
    /// energy, which goes from 0 to 3 without bringing the character back to life.
    /// </summary>
    [Fact]
    public void A_character_that_dies_right_after_its_swing_still_lands_its_hits_and_eats()
    {
        ResourceObject food = null!;
        var f = new PlayerFixture(extra: s => food = PlayerFixture.Target<ResourceObject>(s, GameLayers.Food, new Vector3(0f, 0f, 1.5f)));
        f.Step();
        f.Attack();
        f.Player.TakeDamage(10);
        f.RunFor(0.25f);
        Assert.True(f.Player.isDead);
        Assert.Equal(7, food.ResourceAmount);
        Assert.Equal(3, f.Energy);
    }

    [Theory]
    [InlineData(false, 25, 1)]
    [InlineData(true, 50, 2)]
    public void A_creature_killed_by_the_character_hands_it_the_experience_through_the_booster(bool booster, int experience, int level)
    {
        EnemyController creature = null!;
        var f = new PlayerFixture(extra: s =>
        {
            creature = PlayerFixture.Target<EnemyController>(s, GameLayers.Creatures, new Vector3(1.5f, 0f, 0f));
            // Equal to the attack power of 3, so one swing kills the creature.
            creature.startEnergy = 3;
        });
        f.Step();
        if (booster) f.Player.ActivateXPBooster();
        f.Attack();
        f.RunFor(1f);
        Assert.False(creature.GameObject.ActiveSelf);
        Assert.Equal(experience, f.Player.currentExperience);
        Assert.Equal(level, f.Player.currentLevel);
    }

    /// <summary>
    /// The nest's centre is 2.2 m away, beyond the 2 m reach, so it is the collider's rim that gets
    /// struck. No frame runs after the attack, which shows that nests do not wait the 0.2 seconds
    /// that food and creatures do.
    /// </summary>
    [Fact]
    public void A_nest_in_reach_takes_the_hit_at_once()
    {
        NestController nest = null!;
        var f = new PlayerFixture(extra: s => nest = NestSetup.BuildNest(s, null, new Vector3(0f, 0f, 2.2f)));
        f.Step();
        f.Attack();
        Assert.Equal(NestController.NestState.PlayerCapturing, nest.CurrentState);
        Assert.Equal(0.1f, nest.CaptureProgress, 5);
    }
}
