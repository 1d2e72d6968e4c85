/// <summary>
/// Checks how SettingsManager reads stored settings at start-up, applies them to audio, controls
/// and language, and saves them again. Launch builds the default scene, seeds the store and wires a
/// small settings panel to the manager; the tests then step the world so that the start-up code
/// runs. Start-up has two moments that matter: the first step applies what is stored, and a later
/// game start, over within 0.6 seconds, touches the look sensitivity once more. Tests therefore
/// check either after one step or after RunFor(0.6f), and the two are not interchangeable.
/// </summary>
public sealed class SettingsManagerTests
{
    /// <summary>
    /// Carries the controls made inside Launch out to the tests. The fields are filled in by the
    /// scene callback, so they are usable only once Launch has returned.
    /// </summary>
    private sealed class Panel
    {
        public ThirdPersonController Controller = null!;
        public Slider Sensitivity = null!;
        public Toggle PcControls = null!;
    }

    /// <summary>
    /// The stored callback seeds the key-value store. The sources callback runs last in the scene
    /// set-up, after the panel is wired, so a test can change or remove audio sources before the
    /// first frame reads them.
    /// </summary>
    private static (GameTestWorld World, SettingsManager Settings, Panel Panel) Launch(Action<KeyValueStore>? stored = null, Action<AudioManager>? sources = null)
    {
        var panel = new Panel();
        var world = GameTestWorld.WithDefaultScene(stored, (scene, built) =>
        {
            panel.Controller = scene.Create("Player").AddComponent<ThirdPersonController>();
            var canvas = scene.CreateCanvas("Settings");
            panel.Sensitivity = scene.CreateUI<Slider>("Sensitivity", canvas);
            panel.Sensitivity.MinValue = 0.1f;
            panel.Sensitivity.MaxValue = 5f;
            // 3 lies inside the range of 0.1 to 5 and differs from the default of 1, so a test can
            // tell an untouched slider from one that was reset.
            panel.Sensitivity.Value = 3f;
            panel.PcControls = scene.CreateUI<Toggle>("PcControls", canvas);
            var settings = built.SettingsManager;
            settings.thirdPersonController = panel.Controller;
            settings.sliderSwipeFreeLook = panel.Sensitivity;
            settings.togglePCController = panel.PcControls;
            // Setting IsOn in a test reaches the manager through this listener. The new value is
            // dropped, so ChangeTogglePCController has to find out the state for itself.
            panel.PcControls.OnValueChanged.AddListener(_ => settings.ChangeTogglePCController());
            sources?.Invoke(built.AudioManager);
        });
        return (world, world.World!.SettingsManager, panel);
    }

    [Fact]
    public void With_an_empty_store_the_volumes_are_the_sources_own_and_the_language_is_the_selected_one()
    {
        var (world, settings, panel) = Launch(sources: audio =>
        {
            audio.effectSource!.Volume = 0.7f;
            audio.musicSource!.Volume = 0.35f;
        });
        world.Step();
        Assert.Equal(0.7f, settings.volumeSoundEffects);
        Assert.Equal(0.35f, settings.volumeMusic);
        // Only the main effect source was given 0.7, so the attack and loop sources must have
        // received it from the manager.
        Assert.Equal(0.7f, world.World!.AudioManager.effectSourceAttack!.Volume);
        Assert.Equal(0.7f, world.World.AudioManager.effectSourceLoop!.Volume);
        Assert.Equal(world.Scene.Localization.SelectedLocale.Name, settings.languageID);
        Assert.False(settings.isStartedLocalisationProcess);
        // With no stored sensitivity the first step hands the slider's 3 to the controller. The
        // game start then puts both back to 1, which the checks after 0.6 seconds confirm.
        Assert.Equal(3f, panel.Controller.lookSensitivity);
        world.RunFor(0.6f);
        Assert.Equal(1f, panel.Controller.lookSensitivity);
        Assert.Equal(1f, panel.Sensitivity.Value);
    }

    /// <summary>
    /// Each row pairs a label with a way to spoil a key: three floats that are not finite, and a
    /// text where a number belongs. The label identifies the row and serves as a failure message.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore, string>> NotANumber => new()
    {
        { "NaN", (store, key) => store.SetFloat(key, float.NaN) },
        { "infinity", (store, key) => store.SetFloat(key, float.PositiveInfinity) },
        { "minus infinity", (store, key) => store.SetFloat(key, float.NegativeInfinity) },
        { "text", (store, key) => store.SetString(key, "loud") },
    };

    [Theory]
    [MemberData(nameof(NotANumber))]
    public void A_stored_setting_that_is_no_finite_number_counts_as_not_stored(string label, Action<KeyValueStore, string> store)
    {
        var (world, settings, panel) = Launch(s =>
        {
            store(s, SettingsManager.KEY_VOLUME_MUSIC);
            store(s, SettingsManager.KEY_VOLUME_SOUND_EFFECTS);
            store(s, SettingsManager.KEY_SWIPE_FREE_LOOK);
            store(s, SettingsManager.KEY_QUALITY_GRAPHIC);
        }, audio =>
        {
            audio.effectSource!.Volume = 0.7f;
            audio.musicSource!.Volume = 0.35f;
        });
        world.Step();
        Assert.Equal(0.7f, settings.volumeSoundEffects);
        Assert.Equal(0.35f, settings.volumeMusic);
        Assert.Equal(SettingsManager.DEFAULT_QUALITY_GRAPHIC, settings.volumeQualityGraphic);
        // An unusable sensitivity must not count as loaded, so the flag stays false and the slider
        // keeps the 3 from Launch.
        Assert.False(settings.IsSettingSwipeLoading, label);
        Assert.Equal(3f, panel.Sensitivity.Value);
        // One warning for each of the four spoiled keys; a repeated read that warned again would
        // break the count.
        Assert.Equal(4, world.Warnings("не число"));
    }

    [Fact]
    public void Stored_volumes_reach_every_source()
    {
        var (world, settings, _) = Launch(store =>
        {
            store.SetFloat("VolumeSoundEffects", 0.25f);
            store.SetFloat("VolumeMusic", 0.5f);
        });
        world.Step();
        var audio = world.World!.AudioManager;
        Assert.Equal(0.25f, settings.volumeSoundEffects);
        Assert.Equal(new[] { 0.25f, 0.25f, 0.25f, 0.5f },
            new[] { audio.effectSource!.Volume, audio.effectSourceAttack!.Volume, audio.effectSourceLoop!.Volume, audio.musicSource!.Volume });
    }

    [Theory]
    [InlineData("English (en)")]
    [InlineData("Russian (ru)")]
    public void A_stored_language_is_selected_once_the_localisation_has_started(string stored)
    {
        var (world, settings, _) = Launch(store => store.SetString("LanguageID", stored));
        var localization = world.Scene.Localization;
        // Selects the other language first. If the stored one were already active, the test would
        // pass without the manager doing anything.
        localization.SetLocale(stored == "English (en)" ? "ru" : "en");
        world.Step();
        Assert.True(settings.isStartedLocalisationProcess);
        Assert.NotEqual(stored, localization.SelectedLocale.Name);
        // Starts at 1 for the step already taken. The limit of 20 keeps the loop from running
        // forever if the flag never clears, and the final count must equal
        // Localization.StartupFrames, so both a late and an early selection fail.
        int frames = 1;
        while (settings.isStartedLocalisationProcess && frames < 20)
        {
            world.Step();
            frames++;
        }
        Assert.Equal(stored, localization.SelectedLocale.Name);
        Assert.Equal(Localization.StartupFrames, frames);
        Assert.Equal(stored == "English (en)", SettingsManager.IsEnglish);
    }

    [Fact]
    public void A_stored_language_that_no_locale_has_leaves_the_selection_and_the_flag_as_they_were()
    {
        var (world, settings, _) = Launch(store => store.SetString("LanguageID", "Deutsch (de)"));
        string before = world.Scene.Localization.SelectedLocale.Name;
        world.RunFor(0.5f);
        Assert.Equal(before, world.Scene.Localization.SelectedLocale.Name);
        // Without a matching locale the flag stays true and languageID keeps the stored text,
        // unlike the case above where the flag clears. Code that waits for this flag must allow
        // for that.
        Assert.True(settings.isStartedLocalisationProcess);
        Assert.Equal("Deutsch (de)", settings.languageID);
        Assert.False(SettingsManager.IsEnglish);
    }

    [Fact]
    public void A_stored_sensitivity_is_applied_at_scene_start_and_survives_the_game_start()
    {
        var (world, _, panel) = Launch(store => store.SetFloat("SwipeFreeLookValue", 2.5f));
        world.Step();
        Assert.Equal(2.5f, panel.Sensitivity.Value);
        Assert.Equal(2.5f, panel.Controller.lookSensitivity);
        // Runs past the game start, which resets an unstored sensitivity to 1; a stored one must
        // come through at 2.5.
        world.RunFor(0.6f);
        Assert.Equal(2.5f, panel.Controller.lookSensitivity);
        Assert.Equal(2.5f, panel.Sensitivity.Value);
    }

    [Fact]
    public void Defaults_put_both_the_slider_and_the_sensitivity_back_to_one()
    {
        var (world, settings, panel) = Launch(store => store.SetFloat("SwipeFreeLookValue", 4f));
        world.Step();
        settings.SetControlsValueToDefaults();
        Assert.Equal(1f, panel.Sensitivity.Value);
        Assert.Equal(1f, panel.Controller.lookSensitivity);
        panel.Sensitivity.Value = 2f;
        // Launch puts no listener on the slider, so the handler is called by hand to pass the new
        // value to the controller.
        settings.ChangeValueSliderSwipeFreeLook();
        Assert.Equal(2f, panel.Controller.lookSensitivity);
    }

    [Fact]
    public void Saving_writes_the_five_settings_under_their_own_keys_without_the_prefix()
    {
        var (world, settings, panel) = Launch();
        world.Step();
        settings.volumeSoundEffects = 0.4f;
        settings.volumeMusic = 0.6f;
        settings.volumeQualityGraphic = 7f;
        settings.languageID = "Russian (ru)";
        // The sensitivity has no field to set here: SaveSettings takes it from the slider.
        panel.Sensitivity.Value = 1.5f;
        settings.SaveSettings();
        var store = world.Store;
        Assert.Equal(0.4f, store.GetFloat("VolumeSoundEffects"));
        Assert.Equal(0.6f, store.GetFloat("VolumeMusic"));
        Assert.Equal(1.5f, store.GetFloat("SwipeFreeLookValue"));
        // This key begins with a lower-case letter, unlike the other four. Changing its case would
        // orphan values already stored.
        Assert.Equal(7f, store.GetFloat("volumeQualityGraphic"));
        Assert.Equal("Russian (ru)", store.GetString("LanguageID"));
        // SaveSettings changes the store in memory only, so it stays dirty until something flushes
        // it.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Saved_settings_reach_the_store_file_with_the_next_game_save_or_the_flush_at_exit()
    {
        string dir = Path.Combine(Path.GetTempPath(), "nestbound-settings-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "store.json");
        try
        {
            var (world, settings, _) = Launch(store => { });
            // The file store goes in before the first step, so both start-up and the saves below
            // work on it.
            world.Scene.Store = new KeyValueStore(file, world.Log);
            world.Step();
            settings.volumeMusic = 0.05f;
            settings.SaveSettings();
            // Each check opens a new store on the file to see the disk and not the memory. After
            // SaveSettings alone the key is still missing there.
            Assert.False(new KeyValueStore(file, Log.ForTests()).HasKey("VolumeMusic"));
            // Saving the game writes the whole store, so the pending music volume goes to disk
            // with it.
            world.World!.GameManager.SaveData();
            Assert.Equal(0.05f, new KeyValueStore(file, Log.ForTests()).GetFloat("VolumeMusic"));
            settings.volumeMusic = 0.5f;
            settings.SaveSettings();
            world.Scene.Store.Flush();
            Assert.Equal(0.5f, new KeyValueStore(file, Log.ForTests()).GetFloat("VolumeMusic"));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_pc_toggle_switches_quality_graphics_value_and_cursor_while_nothing_was_saved()
    {
        var (world, settings, panel) = Launch();
        world.RunFor(0.6f);
        // Assigning IsOn fires the listener from Launch. On gives quality level 3, graphics value
        // 10 and a free, visible cursor; off gives level 0 and value 9.
        panel.PcControls.IsOn = true;
        Assert.True(world.World!.GameManager.isPCController);
        Assert.Equal(3, world.Scene.Rendering.Quality.Level);
        Assert.Equal(10f, settings.volumeQualityGraphic);
        Assert.True(world.Scene.Input.CursorVisible);
        Assert.False(world.Scene.Input.CursorLocked);
        panel.PcControls.IsOn = false;
        Assert.Equal(0, world.Scene.Rendering.Quality.Level);
        Assert.Equal(9f, settings.volumeQualityGraphic);
        // The opposite direction: the flag is set directly, and SetPCControllerToGameObject has to
        // bring the toggle in line with it.
        world.World.GameManager.isPCController = true;
        settings.SetPCControllerToGameObject();
        Assert.True(panel.PcControls.IsOn);
    }

    [Fact]
    public void A_scene_without_a_music_source_starts_with_the_default_music_volume_and_a_warning()
    {
        var (world, settings, _) = Launch(sources: audio => audio.musicSource = null);
        world.RunFor(1f);
        // With no source to read from, the volume falls back to 0.2. The warning must come once in
        // the whole second, not once a frame.
        Assert.Equal(0.2f, settings.volumeMusic);
        Assert.Equal(1, world.Warnings("Источник музыки не задан"));
        Assert.Equal(0, world.Log.ErrorCount);
        // Nothing is asserted after these calls; they must simply not throw while the music source
        // is null.
        world.World!.AudioManager.MuteSound();
        world.World.AudioManager.UnMuteSound();
    }
}
