/// <summary>
/// Tests the character's energy, experience and evolution, and the feedback they give. Hits lower
/// the energy and at zero start the death; experience is added up and looked up in the level table.
/// A new level brings its row's stats, full energy and a new body, to which animator, renderers and
/// fishing anchors are then bound. Many tests write currentEnergy or currentExperience directly to
/// set a starting point, which by itself triggers neither a death nor a level-up.
/// </summary>
public sealed class PlayerLifeTests
{
    /// <summary>
    /// A hit larger than the energy stops at zero, and a hit of zero or less does nothing, so -3
    /// does not heal.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 7, false)]
    [InlineData(10, 10, 0, true)]
    [InlineData(10, 25, 0, true)]
    [InlineData(4, 0, 4, false)]
    [InlineData(4, -3, 4, false)]
    public void A_hit_takes_its_power_from_the_energy_down_to_zero_and_zero_kills(int energy, int hit, int left, bool dead)
    {
        var f = new PlayerFixture();
        f.Player.currentEnergy = energy;
        f.Player.TakeDamage(hit);
        Assert.Equal(left, f.Energy);
        Assert.Equal(dead, f.Player.isDead);
    }

    [Fact]
    public void Hits_on_a_dying_character_change_nothing()
    {
        var f = new PlayerFixture();
        f.Player.TakeDamage(10);
        // Energy is put back while the character is still dying, so an ignored hit can be told
        // from one that stopped at zero.
        f.Player.currentEnergy = 5;
        f.Player.TakeDamage(3);
        Assert.Equal(5, f.Energy);
        // The other case: marked alive but without energy. The hit must not push the energy below
        // zero.
        f.Player.isDead = false;
        f.Player.currentEnergy = 0;
        f.Player.TakeDamage(3);
        Assert.Equal(0, f.Energy);
    }

    /// <summary>
    /// With a cap of 10, 8 + 5 ends at 10. Energy already above the cap stays at 12 and is not cut
    /// down, and negative food takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 7)]
    [InlineData(8, 5, 10)]
    [InlineData(10, 5, 10)]
    [InlineData(12, 5, 12)]
    [InlineData(4, -2, 4)]
    public void Food_fills_the_energy_up_to_the_cap_and_never_lowers_it(int energy, int food, int after)
    {
        var f = new PlayerFixture();
        f.Player.currentEnergy = energy;
        f.Player.AddEnergy(food);
        Assert.Equal(after, f.Energy);
    }

    /// <summary>
    /// Thresholds are 15 and 40 in total, and reaching one exactly is enough. 45 passes both in a
    /// single gain; 500 stays on the last row, yet the experience itself is not capped.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 15, 10, 3)]
    [InlineData(10, 4, 0, 15, 10, 3)]
    [InlineData(0, 15, 1, 40, 40, 6)]
    [InlineData(10, 20, 1, 40, 40, 6)]
    [InlineData(0, 45, 2, 100, 60, 9)]
    [InlineData(0, 500, 2, 100, 60, 9)]
    public void Experience_raises_the_level_by_the_table_and_the_new_level_brings_its_stats(
        int start, int gain, int level, int maxExperience, int maxEnergy, int attack)
    {
        var f = new PlayerFixture();
        f.Player.currentExperience = start;
        f.Player.AddExperience(gain);
        Assert.Equal(start + gain, f.Player.currentExperience);
        Assert.Equal(level, f.Player.currentLevel);
        Assert.Equal(maxExperience, f.Player.maxExperience);
        Assert.Equal(maxEnergy, f.Player.maxEnergy);
        Assert.Equal(attack, f.Player.attackPower);
    }

    [Fact]
    public void A_level_up_refills_the_energy_and_opens_the_gates_the_experience_reaches()
    {
        var f = new PlayerFixture();
        // Leaves 4 of 10 energy, so the 40 afterwards can only come from the refill.
        f.Player.TakeDamage(6);
        f.Player.AddExperience(20);
        Assert.Equal(40, f.Energy);
        Assert.False(f.Gate.ActiveSelf);
        f.Player.TakeDamage(30);
        // Brings the total to exactly 40, which is both the threshold of level 2 and the need of
        // the gate.
        f.Player.AddExperience(20);
        Assert.Equal(2, f.Player.currentLevel);
        Assert.Equal(60, f.Energy);
        Assert.True(f.Gate.ActiveSelf);
    }

    [Fact]
    public void A_gain_that_keeps_the_level_leaves_energy_and_body_alone()
    {
        var f = new PlayerFixture();
        f.Player.AddExperience(16);
        var body = f.Player.objectAnimalModel;
        f.Player.TakeDamage(5);
        // 16 + 3 = 19 is still level 1, so energy stays at 40 - 5 = 35 and the body is not
        // rebuilt.
        f.Player.AddExperience(3);
        Assert.Equal(35, f.Energy);
        Assert.Same(body, f.Player.objectAnimalModel);
    }

    [Fact]
    public void Every_gain_plays_the_experience_sound_and_a_new_level_its_own_sound()
    {
        var f = new PlayerFixture();
        // Even a gain of zero plays the experience sound. Only the third gain, from 3 to 23,
        // crosses a threshold.
        f.Player.AddExperience(0);
        f.Player.AddExperience(3);
        f.Player.AddExperience(20);
        f.Step();
        Assert.Equal(3, f.Played(f.Audio.soundGetXP));
        Assert.Equal(1, f.Played(f.Audio.soundNewLevel));
    }

    [Fact]
    public void The_evolution_grows_the_new_body_in_with_its_effect_and_resizes_the_reach_and_disc()
    {
        var f = new PlayerFixture();
        var basic = f.Player.objectAnimalModel!;
        f.Player.AddExperience(15);
        var body = f.Player.objectAnimalModel!;
        Assert.NotSame(basic, body);
        // The new body starts at scale zero and grows in over about half a second, so it is half
        // size at 0.25.
        Assert.Equal(Vector3.Zero, body.Transform.LocalScale);
        Assert.NotNull(f.Player.Transform.Find("evolution effect"));
        f.RunFor(0.25f);
        Assert.InRange(body.Transform.LocalScale.X, 0.4f, 0.6f);
        f.RunFor(0.3f);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        Assert.True(basic.IsDestroyed);
        Assert.Equal(1, f.LiveBodies());
        // The row's attack radius is 1.5, and both the reach and the width of the disc come out at
        // 3.
        Assert.Equal(3f, f.Player.interactionDistance);
        Assert.Equal(new Vector3(3f, 0.2f, 3f), f.Player.pointToAttack!.LocalScale);
        Assert.Equal(5, f.Player.removeExperienceOnDie);
        // The animator reference has to move to the new body, because the old one is destroyed.
        Assert.Same(f.Player.animatorPlayer, body.GetComponent<Animator>());
        Assert.Equal(2f * (4f / 3.5f), f.Player.thirdPersonController!.MoveSpeed);
        Assert.Equal(5.335f * (4f / 3.5f), f.Player.thirdPersonController.SprintSpeed);
        // From the fixture's row for level 1: jump height 1 + 1.5 and gravity -10 - 6.
        Assert.Equal(2.5f, f.Player.thirdPersonController.JumpHeight);
        Assert.Equal(-16f, f.Player.thirdPersonController.Gravity);
    }

    [Fact]
    public void The_evolved_body_hands_its_fishing_anchors_to_the_rod_manager_with_the_rod_on_the_back()
    {
        var f = new PlayerFixture();
        var rods = f.Player.GetComponent<FishingRodManager>()!;
        // Starts with the rod in hand, so that the evolution has something to put away.
        rods.IsRodEquiped = true;
        f.Player.AddExperience(15);
        var anchors = f.Player.objectAnimalModel!.GetComponent<FishingSkinPlayer>()!;
        // The manager must hold the new body's own anchors; those of the old body go away with it.
        Assert.Same(anchors.rodInHand, rods.rodInHand);
        Assert.Same(anchors.rodOnBack, rods.rodOnBack);
        Assert.Same(anchors.fishingLineTip, rods.fishingLineTip);
        Assert.Same(anchors.pointBobberOnBelt, rods.pointBobberOnBelt);
        Assert.Same(anchors.pointPlaceObjectInHand, rods.pointPlaceObjectInHand);
        Assert.False(rods.IsRodEquiped);
        Assert.False(rods.rodInHand!.ActiveSelf);
        Assert.True(rods.rodOnBack!.ActiveSelf);
    }

    [Fact]
    public void On_the_basic_body_a_hit_tints_nothing_and_overlapping_flashes_on_an_evolved_body_end_in_its_own_colours()
    {
        var f = new PlayerFixture();
        Assert.Empty(f.Player.renderersList);
        f.Player.TakeDamage(1);
        Assert.True(f.Player.isAnimationDamageActive);
        f.Player.AddExperience(15);
        // Lets both the first flash and the growth finish, so the colours read next are the body's
        // own.
        f.RunFor(0.6f);
        var renderers = f.Player.renderersList;
        Assert.NotEmpty(renderers);
        var own = renderers.Select(r => r.Color).ToList();
        f.Player.TakeDamage(1);
        f.RunFor(0.25f);
        // Strikes in the middle of the first flash. If the tint were then remembered as the body's
        // own colour, the body would stay tinted for good.
        f.Player.TakeDamage(1);
        Assert.All(renderers, r => Assert.Equal(VisualPatterns.FlashTint, r.Color));
        f.RunFor(0.6f);
        Assert.Equal(own, renderers.Select(r => r.Color).ToList());
        Assert.False(f.Player.isAnimationDamageActive);
    }

    /// <summary>
    /// The text gives the energy lost and not the power of the hit: 25 against 10 energy shows 10.
    /// </summary>
    [Theory]
    [InlineData(10, 25, "- 10")]
    [InlineData(10, 3, "- 3")]
    public void A_hit_shows_the_energy_it_took_over_the_character(int energy, int hit, string text)
    {
        var f = new PlayerFixture();
        f.Player.currentEnergy = energy;
        f.Player.TakeDamage(hit);
        Assert.Equal(text, EnergyText(f).Value);
        Assert.True(EnergyText(f).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_hit_on_a_dying_character_shows_no_text()
    {
        var f = new PlayerFixture();
        f.Player.TakeDamage(10);
        // Waits until the killing hit's own text has gone, so a visible text could only come from
        // the second hit.
        f.RunFor(0.6f);
        f.Player.TakeDamage(4);
        Assert.False(EnergyText(f).GameObject.ActiveSelf);
    }

    /// <summary>
    /// The loss is shown only for experience strictly above the penalty, so 5 against 5 shows none,
    /// while 8 against a penalty of 0 shows "- 0". Null stands for no loss text, and then the
    /// killing hit's "- 10" remains.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(0, 8, "- 0")]
    [InlineData(5, 3, null)]
    [InlineData(5, 5, null)]
    [InlineData(5, 9, "- 5")]
    public void A_death_shows_the_coming_experience_loss_only_when_the_experience_is_above_the_penalty(int penalty, int experience, string? text)
    {
        var f = new PlayerFixture();
        // Set on the character itself, so the penalty can vary without a change of level.
        f.Player.removeExperienceOnDie = penalty;
        f.Player.currentExperience = experience;
        f.Player.TakeDamage(10);
        Assert.Equal(text ?? "- 10", EnergyText(f).Value.TrimEnd());
    }

    private static Text EnergyText(PlayerFixture f) => f.Player.elementCanvasController!.energyTextController!.GetComponent<Text>()!;
}
