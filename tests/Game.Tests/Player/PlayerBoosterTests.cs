/// <summary>
/// Tests the character's two timed boosters, the texts and amounts they change, and the four nest
/// slots with their babies. Each test builds its own PlayerFixture, calls the character directly
/// and moves time on with Step or RunFor, so no state passes between tests. Boosters run on game
/// time and therefore stand still while the game is paused or over. Nest and baby slots are two
/// lists read by the same index, while the number of active babies is a separate count that feeds
/// the attack text and the capture limit.
/// </summary>
public sealed class PlayerBoosterTests
{
    [Fact]
    public void A_booster_counts_down_sixty_seconds_of_game_time_and_stops_the_frame_after_it_reaches_zero()
    {
        var f = new PlayerFixture();
        f.Player.ActivateAttackBooster();
        Assert.Equal(60f, f.Player.remainTimeAttackBooster);
        f.Step();
        Assert.InRange(f.Player.remainTimeAttackBooster, 59f, 60f);
        // Ten seconds pass under the pause. If the booster ran on real time, it would be down to
        // about 50 here.
        f.Game.PauseGame();
        f.RunFor(10f);
        Assert.InRange(f.Player.remainTimeAttackBooster, 59f, 60f);
        f.Game.ResumeGame();
        // Starts at 1 because the single step before the pause already used up a frame. Sixty
        // seconds at 60 frames a second make 3600, give or take one for float rounding.
        int frames = 1;
        while (f.Player.remainTimeAttackBooster > 0f)
        {
            f.Step();
            frames++;
        }
        Assert.InRange(frames, 3599, 3601);
        // The flag outlives the time by one frame: the frame that reaches zero leaves it on, and
        // the next one clears it.
        Assert.True(f.Player.isAttackBoosterActive);
        f.Step();
        Assert.False(f.Player.isAttackBoosterActive);
        Assert.Equal(0f, f.Player.remainTimeAttackBooster);
    }

    [Fact]
    public void A_second_grant_restarts_the_booster_from_its_full_length_and_the_two_boosters_run_apart()
    {
        var f = new PlayerFixture();
        f.Player.ActivateAttackBooster();
        f.RunFor(20f);
        f.Player.ActivateXPBooster();
        f.Player.ActivateAttackBooster();
        f.RunFor(50f);
        // The second grant sets the time back to 60 and does not add to the 40 left: 60 - 50 = 10,
        // where adding would leave 50.
        Assert.InRange(f.Player.remainTimeAttackBooster, 9.9f, 10.1f);
        Assert.InRange(f.Player.remainTimeXPBooster, 9.9f, 10.1f);
        f.RunFor(10.1f);
        Assert.False(f.Player.isAttackBoosterActive);
        Assert.False(f.Player.isXPBoosterActive);
    }

    [Fact]
    public void Death_and_restart_leave_a_running_booster_with_its_time()
    {
        var f = new PlayerFixture();
        f.Player.ActivateXPBooster();
        f.Player.TakeDamage(10);
        // Dying takes two seconds, and then the game over stops the game clock. The booster loses
        // only those two seconds, about 58 left, and the 30 that follow cost it nothing.
        f.RunFor(2.1f);
        f.RunFor(30f);
        float left = f.Player.remainTimeXPBooster;
        Assert.InRange(left, 57.8f, 58f);
        f.Game.RestartGame();
        Assert.True(f.Player.isXPBoosterActive);
        Assert.Equal(left, f.Player.remainTimeXPBooster);
    }

    /// <summary>
    /// Halves go to the even neighbour: 5 x 1.5 = 7.5 gives 8, but 3 x 1.5 = 4.5 gives 4 and 1 x
    /// 2.5 = 2.5 gives 2. Rounding halves up would give 5 and 3 for the last two.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 5, 5)]
    [InlineData(true, 2f, 5, 10)]
    [InlineData(true, 2f, 0, 0)]
    [InlineData(true, 1.5f, 5, 8)]
    [InlineData(true, 1.5f, 3, 4)]
    [InlineData(true, 2.5f, 3, 8)]
    [InlineData(true, 2.5f, 1, 2)]
    public void The_experience_booster_multiplies_gains_rounding_halves_to_even(bool running, float ratio, int gain, int given)
    {
        var f = new PlayerFixture();
        f.Player.ratioXPBooster = ratio;
        if (running) f.Player.ActivateXPBooster();
        Assert.Equal(given, f.Player.GetXPAmountWithBooster(gain));
    }

    /// <summary>
    /// The booster doubles the base of 3, and each baby adds 25 points to the percentage, which is
    /// shown beside the base and not worked into it. With no babies the suffix is left out.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "3")]
    [InlineData(true, 0, "6")]
    [InlineData(false, 1, "3 + 25 %")]
    [InlineData(true, 2, "6 + 50 %")]
    [InlineData(false, 4, "3 + 100 %")]
    public void The_attack_text_shows_the_boosted_base_and_the_babies_as_a_percentage(bool booster, int babies, string text)
    {
        var f = new PlayerFixture();
        if (booster) f.Player.ActivateAttackBooster();
        f.Player.countActiveBabies = babies;
        Assert.Equal(text, f.Player.GetTextAttack());
    }

    [Fact]
    public void A_hatched_nest_takes_the_first_free_slot_and_its_baby_the_characters_level()
    {
        var f = new PlayerFixture();
        var nests = Nests(f, 5);
        f.Player.AddExperience(15);
        f.Player.AddNest(nests[0]);
        f.Player.AddNest(nests[1]);
        // A nest that already holds a slot is not given a second one.
        f.Player.AddNest(nests[0]);
        Assert.Equal(new[] { nests[0], nests[1], null, null }, f.Player.nestControllersList);
        // Slot 1 is filled, so its baby has the character's level 1; slot 2 is empty and its baby
        // is still at 0.
        Assert.Equal(1, f.Player.babyControllersList[1]!.currentLevel);
        Assert.Equal(0, f.Player.babyControllersList[2]!.currentLevel);

        // Frees slot 0 without moving the others up, so the next nest lands in front of nests[1].
        f.Player.RemoveNest(nests[0]);
        f.Player.AddNest(nests[2]);
        f.Player.AddNest(nests[3]);
        f.Player.AddNest(nests[4]);
        Assert.Equal(new[] { nests[2], nests[1], nests[3], nests[4] }, f.Player.nestControllersList);
        // This nest holds no slot, so nothing is freed, and adding it to the full list has no
        // effect.
        f.Player.RemoveNest(nests[0]);
        f.Player.AddNest(nests[0]);
        Assert.DoesNotContain(nests[0], f.Player.nestControllersList);
        // Filling slots does not by itself raise the count of active babies.
        Assert.Equal(0, f.Player.countActiveBabies);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Four_babies_block_new_captures(int babies, bool blocked)
    {
        var f = new PlayerFixture();
        f.Player.countActiveBabies = babies;
        Assert.Equal(blocked, f.Player.IsAlreadyHaveMaxBabies());
    }

    [Fact]
    public void Hatched_eggs_follow_as_babies_that_strengthen_the_attack_until_the_character_dies()
    {
        var nests = new List<NestController>();
        // The nests are built inside the fixture's own scene build, after the character, so the
        // list has to exist before the fixture does.
        var f = new PlayerFixture(extra: s =>
        {
            nests.Add(NestSetup.BuildNest(s, null, new Vector3(10f, 0f, 0f)));
            nests.Add(NestSetup.BuildNest(s, null, new Vector3(-10f, 0f, 0f)));
        });
        f.Step();
        f.Player.AddExperience(15);
        foreach (var nest in nests)
        {
            for (int i = 0; i < 10; i++) nest.AttackByPlayer();
        }
        f.RunFor(61f);
        Assert.Equal(new[] { nests[0], nests[1], null, null }, f.Player.nestControllersList);
        Assert.Equal(2, f.Player.countActiveBabies);
        // Level 1 has an attack of 6, and two babies add 25 % each: 6 x 1.5 = 9.
        Assert.Equal(9, f.Player.CurrentAttackPower());
        Assert.Equal("6 + 50 %", f.Player.GetTextAttack());
        var babies = f.Player.babyControllersList;
        Assert.NotNull(babies[0]!.ObjectAnimalModel);
        Assert.Equal(1, babies[1]!.currentLevel);
        Assert.Null(babies[2]!.ObjectAnimalModel);

        // More than the 40 energy of level 1, so it kills. Slots and count are cleared within the
        // call, while the babies' bodies are only expected gone a second later.
        f.Player.TakeDamage(100);
        Assert.Equal(new NestController?[] { null, null, null, null }, f.Player.nestControllersList);
        Assert.Equal(0, f.Player.countActiveBabies);
        f.RunFor(1f);
        Assert.Null(babies[0]!.ObjectAnimalModel);
        Assert.Equal("6", f.Player.GetTextAttack());
    }

    /// <summary>
    /// Bare nests with no setup, enough for slot handling but not for hatching.
    /// </summary>
    private static List<NestController> Nests(PlayerFixture f, int count)
    {
        var nests = new List<NestController>();
        for (int i = 0; i < count; i++) nests.Add(f.Scene.Create("Nest" + i).AddComponent<NestController>());
        return nests;
    }
}
