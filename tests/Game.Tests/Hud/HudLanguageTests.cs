/// <summary>
/// Follows a language choice through the HUD: the buttons that make it, the labels and hidden
/// panels that show it, the stored setting that restores it and the default player name that
/// changes with it. Tests pick a language by clicking the buttons, through the rig's Select or by
/// ChangeLanguageByID, then read the settings, the selected locale and the texts. The name tests
/// depend on the settings panel: opening it offers a name, and closing it passes that name to the
/// game.
/// </summary>
public sealed class HudLanguageTests
{
    [Theory]
    [InlineData(UIManager.LOCALE_RUSSIAN, "УРОВЕНЬ", "НАСТРОЙКИ", "ИГРА ОКОНЧЕНА", "Играть снова", "Ешь еду!")]
    [InlineData(UIManager.LOCALE_ENGLISH, "LEVEL", "SETTINGS", "GAME OVER", "Play again", "Eat food!")]
    public void The_language_buttons_rewrite_every_text_on_screen_and_in_the_hidden_panels(
        string language, string level, string settings, string gameOver, string restart, string eatFood)
    {
        var rig = new HudRig();
        // No experience makes the bar show its hint, a text set by code that must be rewritten
        // along with the labels.
        rig.Ui.SetXPBarData(15, 0, true);
        // Start from the other language, so every text has to change.
        rig.Select(language == UIManager.LOCALE_ENGLISH ? UIManager.LOCALE_RUSSIAN : UIManager.LOCALE_ENGLISH);

        rig.Hud.SettingsButton.Click();
        var button = language == UIManager.LOCALE_ENGLISH ? rig.Hud.EnglishButton : rig.Hud.RussianButton;
        button.Click();

        Assert.Equal(language, rig.Settings.languageID);
        Assert.Equal(language, rig.Scene.Localization.SelectedLocale.Name);
        Assert.Equal(eatFood, rig.Ui.textXPBar!.Value);
        Assert.Equal(level, rig.Hud.LevelCaption.Value);
        Assert.Equal(settings, rig.Hud.SettingsTitle.Value);
        rig.Hud.CloseSettingsButton.Click();
        // The game over panel was hidden during the switch, so its texts must be right as soon as
        // it opens.
        rig.Ui.ShowGameOverPanel();
        Assert.Equal(gameOver, rig.Hud.GameOverTitle.Value);
        Assert.Equal(restart, rig.Hud.RestartCaption.Value);
        Assert.Equal(0, rig.World.Warnings("string table"));
    }

    [Theory]
    [InlineData(UIManager.LOCALE_ENGLISH)]
    [InlineData(UIManager.LOCALE_RUSSIAN)]
    public void The_language_buttons_show_which_language_is_in_use_and_follow_each_switch(string stored)
    {
        // The store is filled through the rig's callback, so the HUD already finds the language
        // when it starts.
        var rig = new HudRig(store => store.SetString(SettingsManager.KEY_LANGUAGE, stored));
        rig.Hud.SettingsButton.Click();
        rig.Step();
        AssertMarked(rig, english: stored == UIManager.LOCALE_ENGLISH);

        var other = stored == UIManager.LOCALE_ENGLISH ? rig.Hud.RussianButton : rig.Hud.EnglishButton;
        other.Click();
        rig.Step();
        AssertMarked(rig, english: stored != UIManager.LOCALE_ENGLISH);

        // A switch made while the panel is shut shows when it opens again.
        rig.Hud.CloseSettingsButton.Click();
        rig.Ui.ChangeLanguageByID(stored);
        rig.Hud.SettingsButton.Click();
        // No frame is run between opening the panel and this check, so the marks must be right at
        // once.
        AssertMarked(rig, english: stored == UIManager.LOCALE_ENGLISH);
    }

    private static void AssertMarked(HudRig rig, bool english)
    {
        // The chosen button must be blue with a tick in sight, and the other must have the track
        // colour, a dimmed caption and no tick. Checking both sides catches a switch that marks
        // the new button but leaves the old one marked.
        var (active, idle) = english ? (rig.Hud.EnglishButton, rig.Hud.RussianButton) : (rig.Hud.RussianButton, rig.Hud.EnglishButton);
        Assert.Equal(HudPalette.Blue, active.Color);
        Assert.Equal(HudPalette.Track, idle.Color);
        Assert.True(Tick(active).ActiveInHierarchy, active.Name + " is ticked");
        Assert.False(Tick(idle).ActiveInHierarchy, idle.Name + " is not ticked");
        Assert.Equal(HudPalette.TextDim, idle.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Color);
    }

    private static GameObject Tick(Button button) => button.Transform.Find("Tick")!.GameObject;

    /// <summary>
    /// The id must match a language's name exactly: one that is not offered, one that differs only
    /// in its capital letter and an empty one all leave the language as it was.
    /// </summary>
    [Theory]
    [InlineData("German (de)")]
    [InlineData("russian (ru)")]
    [InlineData("")]
    public void A_language_that_is_not_available_changes_nothing(string id)
    {
        var rig = new HudRig();
        rig.Ui.SetXPBarData(15, 0, true);

        rig.Ui.ChangeLanguageByID(id);

        Assert.Equal(UIManager.LOCALE_ENGLISH, rig.Settings.languageID);
        Assert.Equal(UIManager.LOCALE_ENGLISH, rig.Scene.Localization.SelectedLocale.Name);
        Assert.Equal("Eat food!", rig.Ui.textXPBar!.Value);
    }

    /// <summary>
    /// With nothing stored, shown by null, the HUD opens in the locale already selected, which is
    /// English here.
    /// </summary>
    [Theory]
    [InlineData(null, "EVO", "LEVEL")]
    [InlineData(UIManager.LOCALE_ENGLISH, "EVO", "LEVEL")]
    [InlineData(UIManager.LOCALE_RUSSIAN, "ЭВО", "УРОВЕНЬ")]
    public void The_hud_opens_in_the_stored_language_or_else_in_the_one_selected(string? stored, string titleXP, string level)
    {
        var rig = new HudRig(store =>
        {
            // For null the key is left unset, which is a different case from storing an empty
            // text.
            if (stored != null) store.SetString(SettingsManager.KEY_LANGUAGE, stored);
        });

        Assert.Equal(titleXP, rig.Ui.TitleXP);
        Assert.Equal(level, rig.Hud.LevelCaption.Value);
    }

    [Fact]
    public void Every_label_of_the_hud_has_its_text_in_both_languages()
    {
        var rig = new HudRig();
        var localization = rig.Scene.Localization;
        var labels = new List<LocalizeStringEvent>();
        // Inactive objects are included because the settings and game over panels are hidden at
        // the start, and their labels need texts too.
        rig.Scene.FindObjectsOfType(labels, includeInactive: true);
        // With no labels found, the loops below would pass without checking anything.
        Assert.NotEmpty(labels);

        foreach (var code in new[] { "en", "ru" })
        {
            var table = localization.GetTable(HudKit.TABLE, localization.GetLocale(code)!);
            Assert.NotNull(table);
            foreach (var label in labels)
            {
                string key = label.StringReference!.EntryKey;
                Assert.False(string.IsNullOrWhiteSpace(table.GetEntry(key)), $"'{key}' has no {code} text");
            }
        }
        var english = localization.GetTable(HudKit.TABLE, localization.GetLocale("en")!)!;
        var russian = localization.GetTable(HudKit.TABLE, localization.GetLocale("ru")!)!;
        // Equal texts in both tables would mean an entry that was never translated, so each
        // English key must read differently in Russian.
        foreach (var key in english.Keys) Assert.NotEqual(english.GetEntry(key), russian.GetEntry(key));
    }

    /// <summary>
    /// Only the word in front changes with the language; the number stays, so the player keeps the
    /// same default name in translation.
    /// </summary>
    [Theory]
    [InlineData(UIManager.LOCALE_RUSSIAN, UIManager.LOCALE_ENGLISH, "Player_3641")]
    [InlineData(UIManager.LOCALE_ENGLISH, UIManager.LOCALE_RUSSIAN, "Игрок_3641")]
    public void The_offered_name_follows_a_language_switch_made_on_the_open_panel(string from, string to, string name)
    {
        var rig = new HudRig();
        rig.Select(from);
        rig.Hud.SettingsButton.Click();

        (to == UIManager.LOCALE_ENGLISH ? rig.Hud.EnglishButton : rig.Hud.RussianButton).Click();
        // The field is read while the panel is open, to show that the offered text changes with
        // the click and not only on the next opening.
        Assert.Equal(name, rig.Ui.playerNameInput!.Text);
        rig.Hud.CloseSettingsButton.Click();

        Assert.Equal(name, rig.Game.playerName);
    }

    [Fact]
    public void A_default_name_kept_in_one_language_is_the_other_language_s_default_after_a_later_switch()
    {
        var rig = new HudRig();
        rig.Select(UIManager.LOCALE_RUSSIAN);
        rig.Hud.SettingsButton.Click();
        // Closing without typing accepts the offered default, so from here on the game holds the
        // Russian name.
        rig.Hud.CloseSettingsButton.Click();
        Assert.Equal(UIManager.DEFAULT_PLAYER_NAME_RU, rig.Game.playerName);

        // The panel is shut during this switch, so the kept name has to change without the input
        // field being used.
        rig.Select(UIManager.LOCALE_ENGLISH);
        Assert.Equal(UIManager.DEFAULT_PLAYER_NAME_EN, rig.Game.playerName);
        rig.Hud.SettingsButton.Click();
        Assert.Equal(UIManager.DEFAULT_PLAYER_NAME_EN, rig.Ui.playerNameInput!.Text);
    }

    [Fact]
    public void A_typed_name_stays_as_typed_through_language_switches()
    {
        var rig = new HudRig();
        rig.Select(UIManager.LOCALE_RUSSIAN);
        rig.Hud.SettingsButton.Click();
        // This text is neither language's default, which is what must protect it from being
        // replaced.
        rig.Ui.playerNameInput!.Text = "Лисёнок";
        rig.Hud.EnglishButton.Click();
        Assert.Equal("Лисёнок", rig.Ui.playerNameInput.Text);
        rig.Hud.CloseSettingsButton.Click();
        // After closing, the name is held by the game and no longer by the field alone, so
        // switches in both directions are tried again.
        rig.Select(UIManager.LOCALE_RUSSIAN);
        rig.Select(UIManager.LOCALE_ENGLISH);

        Assert.Equal("Лисёнок", rig.Game.playerName);
    }
}
