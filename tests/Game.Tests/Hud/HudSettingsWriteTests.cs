/// <summary>Closing the settings with a change writes the store at once, so no way out can lose it.</summary>
public sealed class HudSettingsWriteTests
{
    [Fact]
    public void Closing_the_settings_with_a_changed_volume_writes_the_store_file_once()
    {
        // A fresh GUID in the folder name keeps runs at the same time from sharing a store file.
        string dir = Path.Combine(Path.GetTempPath(), "nestbound-panel-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "store.json");
        try
        {
            var rig = new HudRig();
            // The rig starts on its own store; swapping in one backed by a file lets the test read
            // back what reached the disk.
            rig.Scene.Store = new KeyValueStore(file, rig.Log);
            rig.Hud.SettingsButton.Click();
            rig.Hud.CloseSettingsButton.Click();
            // The first close stores the default name: one game save, whose flush carries the settings.
            int flushes = rig.Scene.Store.FlushCount;

            rig.Hud.SettingsButton.Click();
            rig.Ui.sliderMusic!.Value = 0.05f;
            rig.Hud.CloseSettingsButton.Click();

            Assert.Equal(flushes + 1, rig.Scene.Store.FlushCount);
            // A second store opened on the same file sees what was written there, not what the
            // first one merely holds in memory.
            Assert.Equal(0.05f, new KeyValueStore(file, Log.ForTests()).GetFloat(SettingsManager.KEY_VOLUME_MUSIC));
        }
        finally
        {
            // If the test fails before the folder exists, an unchecked Delete would throw and hide
            // the first failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Closing_the_settings_without_a_change_writes_nothing()
    {
        var rig = new HudRig();
        // This first round stores the default name and therefore flushes, so counting starts after
        // it.
        rig.Hud.SettingsButton.Click();
        rig.Hud.CloseSettingsButton.Click();
        int flushes = rig.World.Store.FlushCount;
        for (int i = 0; i < 3; i++)
        {
            rig.Hud.SettingsButton.Click();
            rig.Hud.CloseSettingsButton.Click();
        }
        Assert.Equal(flushes, rig.World.Store.FlushCount);
    }

    [Fact]
    public void A_changed_name_and_a_changed_setting_share_the_one_flush_of_the_game_save()
    {
        var rig = new HudRig();
        rig.Hud.SettingsButton.Click();
        rig.Hud.CloseSettingsButton.Click();
        int flushes = rig.World.Store.FlushCount;
        rig.Hud.SettingsButton.Click();
        rig.Ui.playerNameInput!.Text = "Fox";
        rig.Ui.sliderEffects!.Value = 0.2f;
        rig.Hud.CloseSettingsButton.Click();
        // Two changes, one flush: the volume travels with the save that the new name causes.
        Assert.Equal(flushes + 1, rig.World.Store.FlushCount);
        Assert.Equal(0.2f, rig.World.Store.GetFloat(SettingsManager.KEY_VOLUME_SOUND_EFFECTS));
    }
}
