/// <summary>
/// Tests that the HUD follows the character in the default scene, with the game's own level table
/// instead of the fixture's rows. Launch builds the scene and lets it run, the tests then change
/// the character, and the HUD's texts and bar targets are compared with the character or its level
/// row.
/// </summary>
public sealed class PlayerHudTests
{
    private static (GameTestWorld World, PlayerOneController Player, UIManager Hud) Launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(2f);
        return (world, world.World!.Player, UIManager.instance!);
    }

    /// <summary>
    /// Kills the character, waits out the two-second death and restarts. The check in between makes
    /// sure the game over has come, since the restart belongs after it.
    /// </summary>
    private static void DieAndRestart(GameTestWorld world, PlayerOneController player)
    {
        player.TakeDamage(10_000);
        world.RunFor(2.1f);
        Assert.True(world.World!.GameManager.isGamePaused);
        world.World.GameManager.RestartGame();
        world.Step();
    }

    [Fact]
    public void A_level_up_shows_the_new_level_its_animal_and_an_experience_bar_toward_the_next_level()
    {
        var (world, player, hud) = Launch();
        player.AddExperience(20);
        world.RunFor(1f);
        Assert.Equal("1", hud.textLevelNumber!.Value);
        // The name depends on the language in use, so either one passes.
        Assert.Contains(hud.textAnimal!.Value, new[] { "Кролик", "Rabbit" });
        Assert.EndsWith("20/40", hud.textXPBar!.Value);
        // The bar shows total experience over the next threshold, 20 / 40, and not the progress
        // made since the last level.
        Assert.Equal(0.5f, hud.xpProgressBar!.TargetFillAmount, 4);
        var row = world.World!.LevelManager.EvolutionLevels[1];
        Assert.Equal(row.maxEnergy.ToString(System.Globalization.CultureInfo.CurrentCulture), hud.textEnergyBar!.Value);
        Assert.Equal(row.attackPower.ToString(System.Globalization.CultureInfo.CurrentCulture), hud.textAttack!.Value);
    }

    [Fact]
    public void After_a_death_and_a_restart_the_energy_bar_is_full_and_never_more()
    {
        var (world, player, hud) = Launch();
        // A level set without its body, as a debugging start does: the row's energy differs from the cap.
        player.currentLevel = 3;
        DieAndRestart(world, player);
        int energy = world.World!.LevelManager.EvolutionLevels[3].maxEnergy;
        Assert.Equal((energy, energy), (player.currentEnergy, player.maxEnergy));
        Assert.Equal(energy.ToString(System.Globalization.CultureInfo.CurrentCulture), hud.textEnergyBar!.Value);
        Assert.Equal(1f, hud.energyProgressBar!.TargetFillAmount);

        // Repeats the round after a real gain of experience. The level after the penalty is left
        // open, so energy is compared with the character's own cap.
        player.AddExperience(200);
        DieAndRestart(world, player);
        Assert.True(player.currentEnergy <= player.maxEnergy);
        Assert.Equal(player.maxEnergy.ToString(System.Globalization.CultureInfo.CurrentCulture), hud.textEnergyBar.Value);
        Assert.Equal(1f, hud.energyProgressBar.TargetFillAmount);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_booster_button_counts_down_from_59_to_0_and_goes_back_to_idle()
    {
        var (world, player, hud) = Launch();
        var button = hud.boosterAttackButtonController!;
        player.ActivateAttackBooster();
        world.Step();
        // After one frame slightly less than 60 seconds remain, and the text drops the fraction.
        Assert.Equal("00:59", button.textTime!.Value);
        Assert.Equal("6", hud.textAttack!.Value);
        while (player.remainTimeAttackBooster > 0f) world.Step();
        // At zero the booster is still active for one more frame, so the button reads 00:00 before
        // the attack falls back to 3.
        Assert.Equal("00:00", button.textTime.Value);
        world.Step();
        Assert.False(player.isAttackBoosterActive);
        Assert.Equal("3", hud.textAttack.Value);
    }
}
