/// <summary>
/// Drives the settings panel and its neighbours through the real buttons, sliders and toggles of a
/// HudRig, then reads the effect from the game, audio, camera, look and store objects. Opening the
/// panel stops time and fills the controls from the current state. Some controls act at once, while
/// the player's name, the graphics quality and the stored values wait for the panel to close. The
/// last tests ask HitAt which element a press would reach, to show what covers what.
/// </summary>
public sealed class HudSettingsPanelTests
{
    [Theory]
    [InlineData(UIManager.LOCALE_ENGLISH, "Player_3641")]
    [InlineData(UIManager.LOCALE_RUSSIAN, "Игрок_3641")]
    public void Opening_with_no_name_offers_the_default_name_and_closing_keeps_it_with_one_save(string language, string name)
    {
        var rig = new HudRig();
        // The language is chosen before the panel opens, because opening is what writes the
        // default name into the input.
        rig.Select(language);

        rig.Hud.SettingsButton.Click();
        Assert.True(rig.Ui.objectSettingsPanel!.ActiveSelf);
        Assert.Equal(0f, rig.Scene.Time.TimeScale);
        Assert.Equal(name, rig.Ui.playerNameInput!.Text);
        // Counted after opening, so the difference below belongs to the closing alone.
        int saves = rig.Saves();

        rig.Hud.CloseSettingsButton.Click();
        Assert.False(rig.Ui.objectSettingsPanel.ActiveSelf);
        Assert.Equal(1f, rig.Scene.Time.TimeScale);
        Assert.Equal(name, rig.Game.playerName);
        Assert.Equal(saves + 1, rig.Saves());

        // By now the name is set, so a second round changes nothing and must not save again.
        rig.Hud.SettingsButton.Click();
        rig.Hud.CloseSettingsButton.Click();
        Assert.Equal(saves + 1, rig.Saves());
    }

    [Fact]
    public void A_typed_name_becomes_the_players_name_when_the_panel_closes()
    {
        var rig = new HudRig();
        rig.Game.playerName = "Fox";
        rig.Hud.SettingsButton.Click();
        Assert.Equal("Fox", rig.Ui.playerNameInput!.Text);

        rig.Ui.playerNameInput.Text = "Foxy";
        // Typing alone leaves the game's name as it was; the close carries it over.
        Assert.Equal("Fox", rig.Game.playerName);
        rig.Hud.CloseSettingsButton.Click();

        Assert.Equal("Foxy", rig.Game.playerName);
    }

    [Fact]
    public void Volume_sliders_are_heard_at_once_and_stored_only_when_the_panel_closes()
    {
        var rig = new HudRig();
        rig.Hud.SettingsButton.Click();
        // On opening, the sliders take their positions from the volumes of the audio sources.
        Assert.Equal(rig.Audio.effectSource!.Volume, rig.Ui.sliderEffects!.Value);
        Assert.Equal(rig.Audio.musicSource!.Volume, rig.Ui.sliderMusic!.Value);

        rig.Ui.sliderEffects.Value = 0.3f;
        rig.Ui.sliderMusic.Value = 0.6f;

        Assert.Equal(0.3f, rig.Audio.effectSource.Volume);
        // One effects slider drives three sources; the attack and loop sources have to follow it
        // too.
        Assert.Equal(0.3f, rig.Audio.effectSourceAttack!.Volume);
        Assert.Equal(0.3f, rig.Audio.effectSourceLoop!.Volume);
        Assert.Equal(0.6f, rig.Audio.musicSource.Volume);
        // The sound has already changed, yet the key is absent from the store until the close
        // writes it.
        Assert.False(rig.World.Store.HasKey(SettingsManager.KEY_VOLUME_SOUND_EFFECTS));

        rig.Hud.CloseSettingsButton.Click();
        Assert.Equal(0.3f, rig.Settings.volumeSoundEffects);
        Assert.Equal(0.3f, rig.World.Store.GetFloat(SettingsManager.KEY_VOLUME_SOUND_EFFECTS));
        Assert.Equal(0.6f, rig.World.Store.GetFloat(SettingsManager.KEY_VOLUME_MUSIC));
    }

    /// <summary>
    /// The count is the slider value times ten. The far clips fit 100 + 20 × value: 9 gives 280 and
    /// 5 gives 200. The first row keeps the starting value of 10, so nothing is applied and its 300
    /// is not compared.
    /// </summary>
    [Theory]
    [InlineData(10f, "100", false, 300f)]
    [InlineData(9f, "90", true, 280f)]
    [InlineData(5f, "50", true, 200f)]
    public void The_graphics_slider_counts_in_tens_and_applies_only_a_changed_value(float value, string count, bool applied, float farClip)
    {
        var rig = new HudRig();
        // Set before opening, so the slider starts at 10 and the row with 10 counts as unchanged.
        rig.Settings.volumeQualityGraphic = 10f;
        rig.Hud.SettingsButton.Click();
        Assert.Equal("100", rig.Ui.textCountQuality!.Value);
        // A mark the graphics manager would overwrite if it were asked to apply the value.
        rig.Follow.FarClip = 123f;

        rig.Ui.sliderGraphicQuality!.Value = value;
        Assert.Equal(count, rig.Ui.textCountQuality.Value);
        rig.Hud.CloseSettingsButton.Click();

        Assert.Equal(value, rig.Settings.volumeQualityGraphic);
        // A surviving 123 proves that the graphics manager was not asked to apply. The value
        // itself is stored in either case, as the last check shows.
        Assert.Equal(applied ? farClip : 123f, rig.Follow.FarClip);
        Assert.Equal(value, rig.World.Store.GetFloat(SettingsManager.KEY_QUALITY_GRAPHIC));
    }

    [Fact]
    public void Look_sensitivity_follows_its_slider_and_the_reset_button_brings_it_back_to_one()
    {
        var rig = new HudRig();
        rig.Hud.SettingsButton.Click();

        rig.Hud.LookSensitivitySlider.Value = 2.5f;
        // The look controller follows while the panel is still open, without waiting for a close.
        Assert.Equal(2.5f, rig.Look.lookSensitivity);
        rig.Hud.DefaultsButton.Click();

        Assert.Equal(1f, rig.Look.lookSensitivity);
        Assert.Equal(1f, rig.Hud.LookSensitivitySlider.Value);
    }

    [Fact]
    public void The_controls_toggle_shows_the_mode_and_switching_it_hides_or_shows_the_touch_controls()
    {
        var rig = new HudRig();
        // The mode is fixed before opening, since the toggle is expected to show it once the panel
        // is up.
        rig.Game.isPCController = false;
        rig.Hud.SettingsButton.Click();
        Assert.False(rig.Hud.PCControlsToggle.IsOn);

        rig.Hud.PCControlsToggle.IsOn = true;
        Assert.True(rig.Game.isPCController);
        Assert.False(rig.TouchControls.ActiveSelf);

        rig.Hud.PCControlsToggle.IsOn = false;
        Assert.False(rig.Game.isPCController);
        Assert.True(rig.TouchControls.ActiveSelf);
    }

    /// <summary>
    /// The slider maps distances 3 to 15 onto 0 to 1, so slider = (distance - 3) / 12: a distance
    /// of 9 gives 6 / 12 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(9f, 0.5f)]
    [InlineData(3f, 0f)]
    [InlineData(15f, 1f)]
    public void The_zoom_slider_and_the_camera_distance_follow_each_other(float distance, float slider)
    {
        var rig = new HudRig();
        rig.Follow.CameraDistance = distance;

        // Carries the camera distance to the slider, so the distance has to be set beforehand.
        rig.Ui.ActivateJoystick();
        Assert.Equal(slider, rig.Ui.zoomSlider!.Value, 5);
        Assert.True(rig.TouchControls.ActiveSelf);

        rig.Ui.zoomSlider.Value = 0.25f;
        // The way back: 3 + 0.25 × 12 = 6.
        Assert.Equal(6f, rig.Follow.CameraDistance, 4);
    }

    [Theory]
    [InlineData("gameover")]
    [InlineData("countdown")]
    public void Under_the_game_over_and_countdown_panels_the_settings_cannot_open_and_the_pause_holds(string panel)
    {
        var rig = new HudRig();
        // Paused first, so that a time scale of 0 at the end shows the refused opening did not
        // resume the game.
        rig.Game.PauseGame();
        if (panel == "gameover") rig.Ui.ShowGameOverPanel();
        else rig.Ui.StartShowPanelADS();

        // HitAt may return another element or null; both mean the press does not reach the button.
        Assert.NotSame(rig.Hud.SettingsButton, rig.HitAt(rig.Hud.SettingsButton));
        Assert.NotSame(rig.Hud.BoosterAttackButton, rig.HitAt(rig.Hud.BoosterAttackButton));
        rig.Ui.ShowSettingsPanel();
        Assert.False(rig.Ui.objectSettingsPanel!.ActiveSelf);
        Assert.Equal(0f, rig.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_open_settings_panel_covers_the_hud_and_the_touch_controls()
    {
        var rig = new HudRig();
        // Shows that the button can be reached while the panel is closed; without this the NotSame
        // check below would prove little.
        Assert.Same(rig.Hud.SettingsButton, rig.HitAt(rig.Hud.SettingsButton));

        rig.Hud.SettingsButton.Click();

        Assert.NotSame(rig.Hud.SettingsButton, rig.HitAt(rig.Hud.SettingsButton));
        Assert.Same(rig.Hud.CloseSettingsButton, rig.HitAt(rig.Hud.CloseSettingsButton));
        Assert.Same(rig.Ui.playerNameInput, rig.HitAt(rig.Ui.playerNameInput!));
    }
}
