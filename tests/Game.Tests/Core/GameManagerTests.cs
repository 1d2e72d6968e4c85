/// <summary>
/// Launches the default scene with a prepared key-value store and checks what GameManager does with
/// it: loading and saving coins and inventory, the half-second loading countdown, graphics values,
/// nested pauses and advert breaks. Launch fills the store and may attach a fake inventory holder;
/// nothing is loaded until the world steps. One step is enough for stored data, but effects of the
/// game's start need more than 0.5 seconds. Tests that count frames step the scene by 0.1 seconds
/// themselves.
/// </summary>
public sealed class GameManagerTests
{
    private static OwnedItem Item(string uid, string id) => new() { uid = uid, itemType = ItemType.Fish, id = id, weight = 1.5f };

    /// <summary>
    /// The holder is both added to the scene and assigned to the manager before the first step, so
    /// it is in place when the stored entries are loaded. Without a holder the manager has nowhere
    /// to put them.
    /// </summary>
    private static GameTestWorld Launch(Action<KeyValueStore>? fillStore = null, FakeSavedInventory? holder = null) =>
        GameTestWorld.WithDefaultScene(fillStore, (scene, world) =>
        {
            if (holder == null) return;
            scene.Create("Fishing").AddComponent(holder);
            world.GameManager.savedInventory = holder;
        });

    /// <summary>
    /// Written with the game's own JSON serializer, so it can be compared character by character
    /// with what the game saves. Called with no items it gives a valid record with an empty list,
    /// which is not the same as a missing key.
    /// </summary>
    private static string StoredInventory(params OwnedItem[] items)
    {
        var container = new OwnedItemsContainer();
        container.ownedItems.AddRange(items);
        return JsonRecord.ToJson(container);
    }

    [Fact]
    public void First_launch_with_an_empty_store_has_no_coins_two_warnings_and_keeps_the_scene_inventory()
    {
        var holder = new FakeSavedInventory();
        // An entry already in the scene, which must survive because nothing is stored to replace
        // it.
        holder.Items.Add(Item("scene-1", "starter"));
        var world = Launch(holder: holder);
        world.Step();
        var game = world.World!.GameManager;
        Assert.Same(game, GameManager.instance);
        Assert.Equal(0, game.coins);
        Assert.Equal(1, world.Warnings("Нет сохраненных данных по ключу: coins"));
        Assert.Equal(1, world.Warnings("Нет сохраненных данных по ключу: InventoryItems"));
        Assert.Equal("scene-1", Assert.Single(holder.Items).uid);
        Assert.Equal(60, world.Scene.Time.TargetFrameRate);
    }

    [Fact]
    public void Stored_coins_and_entries_replace_the_scene_inventory_in_stored_order()
    {
        var holder = new FakeSavedInventory();
        holder.Items.Add(Item("scene-1", "starter"));
        var world = Launch(store =>
        {
            // Stored keys carry the prefix "SLM_", while the warnings about missing data name the
            // key without it.
            store.SetInt("SLM_coins", 120);
            store.SetString("SLM_InventoryItems", StoredInventory(Item("a", "carp"), Item("b", "pike")));
        }, holder);
        world.Step();
        Assert.Equal(120, world.World!.GameManager.coins);
        // The exact list shows three things at once: both entries came in, their order held, and
        // the scene's own "starter" is gone.
        Assert.Equal(new[] { "a", "b" }, holder.Items.ConvertAll(i => i.uid));
    }

    [Fact]
    public void A_stored_inventory_whose_list_is_empty_does_not_clear_the_scene_inventory()
    {
        var holder = new FakeSavedInventory();
        holder.Items.Add(Item("scene-1", "starter"));
        // The key exists but its list is empty, so this takes the path of a successful read, not
        // that of missing data.
        var world = Launch(store => store.SetString("SLM_InventoryItems", StoredInventory()), holder);
        world.Step();
        Assert.Equal("scene-1", Assert.Single(holder.Items).uid);
    }

    [Fact]
    public void Without_an_inventory_holder_the_stored_entries_are_saved_back_unchanged()
    {
        string stored = StoredInventory(Item("a", "carp"));
        var world = Launch(store => store.SetString("SLM_InventoryItems", stored));
        world.Step();
        // AddCoins saves as a side effect, and that save writes the inventory too. With no holder
        // to ask, the manager must write back the entries it loaded, or the player's items would
        // be lost.
        world.World!.GameManager.AddCoins(5);
        Assert.Equal(stored, world.Store.GetString("SLM_InventoryItems"));
        Assert.Equal(5, world.Store.GetInt("SLM_coins"));
    }

    [Fact]
    public void An_unreadable_stored_inventory_does_not_stop_the_game_from_starting()
    {
        // An empty scene inventory, so what is saved afterwards shows that nothing was read from the bad text.
        var world = Launch(store => store.SetString("SLM_InventoryItems", "{\"ownedItems\":[{\"uid\":"), new FakeSavedInventory());
        // Runs past the half-second countdown, so the game has really started and not merely
        // survived loading.
        world.RunFor(0.6f);
        var game = world.World!.GameManager;
        Assert.False(game.isPCController);
        Assert.False(world.World.LoadingPanel.GameObject.ActiveSelf);
        // The bad text is kept under a second key, so the save that follows can overwrite the main
        // one without destroying it.
        Assert.Equal("{\"ownedItems\":[{\"uid\":", world.Store.GetString("SLM_InventoryItems.unreadable"));
        game.SaveData();
        Assert.Equal("{\"ownedItems\":[]}", world.Store.GetString("SLM_InventoryItems"));
        // The later save must leave that copy alone.
        Assert.Equal("{\"ownedItems\":[{\"uid\":", world.Store.GetString("SLM_InventoryItems.unreadable"));
    }

    [Theory]
    [InlineData(10, 3, 7)]
    [InlineData(10, 10, 0)]
    [InlineData(10, 25, 0)]
    public void Removing_coins_never_goes_below_zero_and_the_result_is_saved(int owned, int removed, int left)
    {
        var world = Launch();
        world.Step();
        var game = world.World!.GameManager;
        game.coins = owned;
        game.RemoveCoins(removed);
        // With 10 owned and 25 removed the plain difference would be -15; the result is 0, and
        // that same value is what gets stored.
        Assert.Equal(left, game.coins);
        Assert.Equal(left, world.Store.GetInt("SLM_coins"));
    }

    [Fact]
    public void The_loading_bar_grows_with_game_time_and_the_game_starts_once_half_a_second_has_passed()
    {
        var world = Launch();
        var panel = world.World!.LoadingPanel;
        var bar = panel.objectImageProgress!.Transform;
        world.Scene.Step(0.1f);
        // The bar's scale is elapsed time over the half second: 0.1 / 0.5 = 0.2.
        Assert.Equal(0.2f, bar.LocalScale.X, 4);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(world.World.GameManager.isPCController);
        // Four steps make 0.4 seconds, still short of the countdown; the next one reaches 0.5 and
        // starts the game.
        world.Scene.Run(3, 0.1f);
        Assert.True(panel.GameObject.ActiveSelf);
        world.Scene.Step(0.1f);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(world.World.GameManager.isPCController);
    }

    [Fact]
    public void A_first_frame_longer_than_the_countdown_starts_the_game_in_that_frame_with_the_bar_past_full()
    {
        var world = Launch();
        // The frame time limit is raised so that the long step of 0.8 seconds arrives whole.
        world.Scene.Time.MaximumDeltaTime = 1f;
        world.Scene.Step(0.8f);
        var panel = world.World!.LoadingPanel;
        Assert.False(panel.GameObject.ActiveSelf);
        // The bar is not clamped: 0.8 / 0.5 = 1.6.
        Assert.Equal(1.6f, panel.objectImageProgress!.Transform.LocalScale.X, 4);
        Assert.False(world.World.GameManager.isPCController);
    }

    [Fact]
    public void A_stored_graphics_value_is_replaced_by_nine_at_start_giving_a_280_metre_view_without_fog()
    {
        var world = Launch(store => store.SetFloat("volumeQualityGraphic", 3f));
        world.Step();
        // After one frame the stored 3 is still in force; the 9 replaces it when the countdown
        // ends.
        Assert.Equal(3f, world.World!.SettingsManager.volumeQualityGraphic);
        world.RunFor(0.6f);
        Assert.Equal(9f, world.World.SettingsManager.volumeQualityGraphic);
        Assert.Equal(280f, world.World.FollowCamera.FarClip);
        Assert.False(world.Scene.Rendering.Settings.FogEnabled);
        Assert.Equal(0, world.Scene.Rendering.Quality.Level);
        // The replacement lives in the settings alone, so the stored value is still the old one.
        Assert.Equal(3f, world.Store.GetFloat("volumeQualityGraphic"));
    }

    [Fact]
    public void Switching_to_pc_controls_before_any_save_sets_the_graphics_value_to_ten_and_the_top_quality()
    {
        var world = Launch();
        world.RunFor(0.6f);
        var game = world.World!.GameManager;
        game.IsPCController = true;
        game.PrepareControllers();
        Assert.Equal(10f, world.World.SettingsManager.volumeQualityGraphic);
        Assert.Equal(3, world.Scene.Rendering.Quality.Level);
        // The view distances tested in this class, 180 m at 4, 280 m at 9 and 300 m at 10, fit 100
        // + 20 × value.
        Assert.Equal(300f, world.World.FollowCamera.FarClip);
        Assert.False(world.Scene.Input.CursorLocked);
        Assert.True(world.Scene.Input.CursorVisible);
    }

    [Fact]
    public void Once_experience_was_saved_the_control_switch_leaves_the_graphics_value_alone()
    {
        var world = Launch();
        world.RunFor(0.6f);
        var game = world.World!.GameManager;
        var player = world.Scene.Create("Player").AddComponent<PlayerOneController>();
        // Experience above zero at the time of the save is what sets this case apart from the
        // switch before any save.
        player.currentExperience = 30;
        game.playerOneController = player;
        game.SaveData();
        // Set after the save and different from both 9 and 10, so any automatic change would be
        // seen.
        world.World.SettingsManager.volumeQualityGraphic = 4f;
        game.IsPCController = true;
        game.PrepareControllers();
        Assert.Equal(4f, world.World.SettingsManager.volumeQualityGraphic);
        Assert.Equal(180f, world.World.FollowCamera.FarClip);
        Assert.True(world.Scene.Rendering.Settings.FogEnabled);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Resume_restores_exactly_the_time_scale_in_force_at_the_pause(float scale)
    {
        var world = Launch();
        world.Step();
        var game = world.World!.GameManager;
        // Set before the pause, since the pause must remember the scale in force and not fall back
        // to 1.
        world.Scene.Time.TimeScale = scale;
        game.PauseGame();
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        Assert.True(game.isGamePaused);
        game.ResumeGame();
        Assert.Equal(scale, world.Scene.Time.TimeScale);
        Assert.False(game.isGamePaused);
    }

    // G = game over, S = settings panel opened, C = settings panel closed, R = restart, A = advert break, E = its end.
    [Theory]
    [InlineData("GSCR")]
    [InlineData("GSRC")]
    [InlineData("ASCE")]
    [InlineData("SASCEC")]
    [InlineData("GR")]
    public void Every_way_out_of_nested_pauses_ends_playing_at_the_earlier_time_scale(string steps)
    {
        var world = Launch();
        world.Step();
        var game = world.World!.GameManager;
        // A scale other than 1 shows whether the earlier value came back or just a default. A
        // nested pause sees a scale of 0 and must not remember that as the one to restore.
        world.Scene.Time.TimeScale = 0.75f;
        // In "GSRC" the restart comes while the settings panel is still open, and the closing that
        // follows is one resume too many; it must neither freeze the game nor change the scale.
        foreach (char step in steps)
        {
            switch (step)
            {
                case 'G': game.GameOver(); break;
                case 'R': game.RestartGame(); break;
                // Settings panel and advert break pause through the same call, and their ends, C
                // and E, both fall to the default case.
                case 'S' or 'A': game.PauseGame(); break;
                default: game.ResumeGame(); break;
            }
        }
        Assert.Equal(0.75f, world.Scene.Time.TimeScale);
        Assert.False(game.isGamePaused);
        world.Step();
        // The restored scale must also reach the clock: a step has to give a positive frame time.
        Assert.True(world.Scene.Time.DeltaTime > 0f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void With_no_positive_advert_interval_no_advert_break_ever_pauses_the_game(float interval)
    {
        var world = Launch();
        // A HUD has to be present, because without one an advert break is skipped and the test
        // would pass for the wrong reason.
        UIManager.instance = world.Scene.Create("HUD").AddComponent<UIManager>();
        var game = world.World!.GameManager;
        game.TimeBetweenADS = interval;
        world.RunFor(5f);
        Assert.False(game.isGamePaused);
        // The timer does not even count while the interval is zero or negative.
        Assert.Equal(0f, game.TimeFromLastADS);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Fact]
    public void A_positive_advert_interval_pauses_the_game_when_it_has_passed_and_the_timer_restarts()
    {
        var world = Launch();
        UIManager.instance = world.Scene.Create("HUD").AddComponent<UIManager>();
        var game = world.World!.GameManager;
        game.TimeBetweenADS = 1f;
        // Nine steps make 0.9 seconds, just short of the interval. Two more make 1.1, which leaves
        // room for rounding in the sum.
        world.Scene.Run(9, 0.1f);
        Assert.False(game.isGamePaused);
        world.Scene.Run(2, 0.1f);
        Assert.True(game.isGamePaused);
        Assert.Equal(0f, game.TimeFromLastADS);
        // Twenty more frames while paused leave the timer at zero, so breaks cannot pile up behind
        // one another.
        world.Scene.Run(20, 0.1f);
        Assert.Equal(0f, game.TimeFromLastADS);
    }

    [Fact]
    public void Without_a_hud_the_advert_break_is_skipped_rather_than_pausing_for_good()
    {
        var world = Launch();
        var game = world.World!.GameManager;
        // The default scene has a HUD; this launch goes without one.
        world.Scene.Destroy(UIManager.instance!.GameObject);
        // Gives the removal of the HUD a frame to take effect before adverts are switched on.
        world.Step();
        game.TimeBetweenADS = 0.5f;
        world.RunFor(3f);
        Assert.False(game.isGamePaused);
        // Three seconds hold several intervals of 0.5, yet the warning about the skipped break
        // appears once.
        Assert.Equal(1, world.Warnings("рекламная пауза пропущена"));
    }

    [Fact]
    public void The_start_refreshes_the_inventory_holders_hud_once()
    {
        var holder = new FakeSavedInventory();
        var world = Launch(holder: holder);
        // One second covers the countdown and half a second of play after it, so a refresh
        // repeated on later frames would be counted.
        world.RunFor(1f);
        Assert.Equal(1, holder.Refreshes);
    }
}
