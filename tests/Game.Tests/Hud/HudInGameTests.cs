/// <summary>
/// Plays the default scene as a whole instead of a HUD rig and reads what the character and level
/// manager put on the HUD. Both tests first run one second, which takes the scene past its loading
/// panel.
/// </summary>
public sealed class HudInGameTests
{
    [Fact]
    public void After_the_loading_panel_the_hud_shows_the_characters_start()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(1f);
        var ui = UIManager.instance!;

        Assert.Equal("0", ui.textLevelNumber!.Value);
        Assert.Equal("10", ui.textEnergyBar!.Value);
        Assert.Equal("Eat food!", ui.textXPBar!.Value);
        Assert.Equal("3", ui.textAttack!.Value);
        Assert.Equal(1f, ui.energyProgressBar!.progressBar!.FillAmount);
        Assert.True(ui.objectJoystick!.ActiveSelf);
        // No title before the first evolution, and so no empty plate where it would be.
        Assert.Equal("", ui.textAnimal!.Value);
        Assert.False(ui.textAnimal.Transform.Parent!.GameObject.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_testing_level_skip_evolves_the_character_and_the_language_switch_renames_its_animal()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.RunFor(1f);
        var ui = UIManager.instance!;
        var player = world.World!.Player;
        var rows = world.World.LevelManager.EvolutionLevels;

        ui.SetNextLevelForDebug();
        world.RunFor(1f);

        Assert.Equal(1, player.currentLevel);
        // The skip leaves the experience one point above the first row's maximum, which is what
        // moves the character to level 1.
        Assert.Equal(rows[0].maxExperience + 1, player.currentExperience);
        Assert.Equal("1", ui.textLevelNumber!.Value);
        // The level indexes the rows from 0, so level 1 takes its name from rows[1].
        Assert.Equal(rows[1].title_en, ui.textAnimal!.Value);
        Assert.StartsWith("EVO: ", ui.textXPBar!.Value);

        ui.ChangeLanguageToRussian();

        // No frame runs after the switch: the animal's name and the bar's title must change within
        // the call.
        Assert.Equal(rows[1].title, ui.textAnimal.Value);
        Assert.StartsWith("ЭВО: ", ui.textXPBar.Value);
    }
}
