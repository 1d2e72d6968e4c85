/// <summary>
/// Clicks and key taps quicker than a frame, as a touchpad tap or a quick finger gives: the press and the
/// release both fall between two frames, and each still counts, in the whole default scene.
/// </summary>
public sealed class QuickInputTests
{
    private static (GameTestWorld World, ScriptedInputBackend Devices) Launch()
    {
        var world = GameTestWorld.WithDefaultScene();
        var devices = new ScriptedInputBackend();
        world.Scene.Input.Backend = devices;
        world.RunFor(2f);
        return (world, devices);
    }

    private static void QuickClick(GameTestWorld world, ScriptedInputBackend devices, string buttonName)
    {
        var buttons = new List<Button>();
        world.Scene.FindObjectsOfType(buttons);
        var button = buttons.Find(b => b.IsActiveAndEnabled && b.Name == buttonName)!;
        Assert.NotNull(button);
        devices.MoveMouse(button.ScreenRect.Center);
        world.Step();
        devices.Click();
        world.Step(3);
    }

    [Fact]
    public void A_quick_click_opens_the_settings_and_another_closes_them()
    {
        var (world, devices) = Launch();
        var ui = UIManager.instance!;
        QuickClick(world, devices, "SettingsButton");
        Assert.True(ui.objectSettingsPanel!.ActiveSelf);
        Assert.True(world.World!.GameManager.isGamePaused);
        QuickClick(world, devices, "CloseButton");
        Assert.False(ui.objectSettingsPanel.ActiveSelf);
        Assert.False(world.World.GameManager.isGamePaused);
    }

    [Fact]
    public void A_quick_click_on_play_again_after_game_over_restarts()
    {
        var (world, devices) = Launch();
        var player = world.World!.Player;
        player.TakeDamage(1000);
        world.RunFor(3f);
        Assert.True(UIManager.instance!.objectGameOverPanel!.ActiveSelf);
        QuickClick(world, devices, "RestartButton");
        Assert.False(UIManager.instance.objectGameOverPanel.ActiveSelf);
        Assert.False(world.World.GameManager.isGamePaused);
        Assert.False(player.isDead);
    }

    [Fact]
    public void Every_quick_tap_of_F_after_the_last_attack_ended_attacks()
    {
        var (world, devices) = Launch();
        world.World!.GameManager.isPCController = true;
        var player = world.World.Player;
        int attacks = 0;
        for (int tap = 0; tap < 4; tap++)
        {
            devices.TapKey(Key.F);
            world.Step();
            if (player.isAttack) attacks++;
            // The attack disc shows for half a second; the next tap comes after it.
            world.RunFor(0.6f);
            Assert.False(player.isAttack);
        }
        Assert.Equal(4, attacks);
    }
}
