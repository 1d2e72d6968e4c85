using System.Globalization;

/// <summary>The settings panel and the language: the panel pauses the game while it is open.</summary>
public partial class UIManager
{
    public const string DEFAULT_PLAYER_NAME_EN = "Player_3641";
    public const string DEFAULT_PLAYER_NAME_RU = "Игрок_3641";
    public const string LOCALE_ENGLISH = GameLocales.English;
    public const string LOCALE_RUSSIAN = GameLocales.Russian;

    /// <summary>Whether the game-over panel or the advert countdown is showing; either holds its own pause.</summary>
    public bool IsBlockingPanelShown =>
        (objectGameOverPanel != null && objectGameOverPanel.ActiveSelf) || (panelShowADV != null && panelShowADV.ActiveSelf);

    public void ShowSettingsPanel()
    {
        // Closing the settings resumes the game, which would wake it under the game-over panel or in the
        // middle of the advert countdown; those panels keep the settings shut.
        if (IsBlockingPanelShown)
        {
            Log.Info("[UIManager] Настройки не открыты: показана панель конца игры или отсчёт рекламы.");
            return;
        }
        SetPanel(objectSettingsPanel, nameof(objectSettingsPanel), true);
        SetAudioSettingsToUI();
        var settings = SettingsManager.instance;
        if (sliderGraphicQuality != null)
        {
            if (settings != null) sliderGraphicQuality.Value = settings.volumeQualityGraphic;
            ShowQualityCount();
        }
        else
        {
            WarnOnce(nameof(sliderGraphicQuality));
        }
        settings?.SetPCControllerToGameObject();
        var game = GameManager.instance;
        if (playerNameInput != null)
        {
            playerNameInput.Text = game != null ? game.playerName : string.Empty;
            if (playerNameInput.Text.Length == 0) playerNameInput.Text = SettingsManager.IsEnglish ? DEFAULT_PLAYER_NAME_EN : DEFAULT_PLAYER_NAME_RU;
        }
        else
        {
            WarnOnce(nameof(playerNameInput));
        }
        if (game != null) game.PauseGame();
        else WarnOnce(nameof(GameManager));
    }

    public void HideSettingsPanel()
    {
        // A name still being typed counts as entered.
        playerNameInput?.Unfocus();
        SetPanel(objectSettingsPanel, nameof(objectSettingsPanel), false);
        bool settingsChanged = SaveSetting();
        var game = GameManager.instance;
        if (game == null)
        {
            WarnOnce(nameof(GameManager));
            if (settingsChanged) WriteSettings();
            return;
        }
        if (playerNameInput != null && !string.Equals(game.playerName, playerNameInput.Text, StringComparison.Ordinal))
        {
            game.playerName = playerNameInput.Text;
            // The game save's flush writes the settings too.
            game.SaveData();
        }
        else if (settingsChanged)
        {
            // Kept until the next game save, a changed setting was lost by every exit the game could not catch.
            WriteSettings();
        }
        game.ResumeGame();
    }

    /// <summary>The volume sliders show what the audio sources play at now.</summary>
    public void SetAudioSettingsToUI()
    {
        var audio = AudioManager.instance;
        if (audio == null)
        {
            WarnOnce(nameof(AudioManager));
            return;
        }
        if (sliderEffects != null && audio.effectSource != null) sliderEffects.Value = audio.effectSource.Volume;
        if (sliderMusic != null && audio.musicSource != null) sliderMusic.Value = audio.musicSource.Volume;
    }

    public void ChangeEffectVolume()
    {
        var audio = AudioManager.instance;
        if (audio == null || sliderEffects == null) return;
        float volume = sliderEffects.Value;
        if (audio.effectSource != null) audio.effectSource.Volume = volume;
        if (audio.effectSourceAttack != null) audio.effectSourceAttack.Volume = volume;
        if (audio.effectSourceLoop != null) audio.effectSourceLoop.Volume = volume;
    }

    public void ChangeMusicVolume()
    {
        var audio = AudioManager.instance;
        if (audio == null || sliderMusic == null || audio.musicSource == null) return;
        audio.musicSource.Volume = sliderMusic.Value;
    }

    public void ChangeVolumeGraphicQuality() => ShowQualityCount();

    /// <summary>Writes the panel's values into the settings and stores them; true when a stored setting changed.</summary>
    public bool SaveSetting()
    {
        if (settingsManager == null)
        {
            WarnOnce(nameof(settingsManager));
            return false;
        }
        if (sliderEffects != null) settingsManager.volumeSoundEffects = sliderEffects.Value;
        if (sliderMusic != null) settingsManager.volumeMusic = sliderMusic.Value;
        if (sliderGraphicQuality != null && settingsManager.volumeQualityGraphic != sliderGraphicQuality.Value)
        {
            settingsManager.volumeQualityGraphic = sliderGraphicQuality.Value;
            if (GameManager.instance != null) GameManager.instance.SetGraphicLevel();
        }
        return settingsManager.SaveSettings();
    }

    private void WriteSettings()
    {
        if (Scene.Store.Flush()) Log.Info("[UIManager] Настройки сохранены.");
        else Log.Warning("[UIManager] Настройки не записаны на диск; они будут записаны при следующем сохранении.");
    }

    /// <summary>Switches the two composed titles to the selected language.</summary>
    public void LocalizeText()
    {
        if (SettingsManager.instance == null) return;
        bool english = SettingsManager.IsEnglish;
        titleXP = english ? TITLE_XP_EN : TITLE_XP_RU;
        titleEatFood = english ? TITLE_EAT_FOOD_EN : TITLE_EAT_FOOD_RU;
    }

    public void RefreshLocalizedUI()
    {
        LocalizeText();
        FollowLanguageWithDefaultName();
        var levels = LevelManager.instance;
        if (levels == null) return;
        levels.RefreshXP();
        levels.playerOneController?.SetAnimalTitle();
    }

    public void ChangeLanguageToEnglish() => ChangeLanguageByID(LOCALE_ENGLISH);

    public void ChangeLanguageToRussian() => ChangeLanguageByID(LOCALE_RUSSIAN);

    public void ChangeLanguageByID(string pIDLanguage)
    {
        var localization = Scene.Localization;
        var locales = localization.AvailableLocales;
        for (int i = 0; i < locales.Count; i++)
        {
            if (locales[i].Name != pIDLanguage) continue;
            localization.SelectedLocale = locales[i];
            if (SettingsManager.instance != null) SettingsManager.instance.languageID = pIDLanguage;
            else WarnOnce(nameof(SettingsManager));
            RefreshLocalizedUI();
            return;
        }
    }

    /// <summary>Whether a name is one of the offered default names rather than one the player typed.</summary>
    public static bool IsDefaultPlayerName(string? name) =>
        string.Equals(name, DEFAULT_PLAYER_NAME_EN, StringComparison.Ordinal) ||
        string.Equals(name, DEFAULT_PLAYER_NAME_RU, StringComparison.Ordinal);

    // The offered name is the language's own until the player types one: a switch of language renames it, in the
    // name field and in the game manager, while a typed name stays as typed.
    private void FollowLanguageWithDefaultName()
    {
        string name = SettingsManager.IsEnglish ? DEFAULT_PLAYER_NAME_EN : DEFAULT_PLAYER_NAME_RU;
        var game = GameManager.instance;
        if (game != null && IsDefaultPlayerName(game.playerName)) game.playerName = name;
        if (playerNameInput != null && IsDefaultPlayerName(playerNameInput.Text)) playerNameInput.Text = name;
    }

    private void ShowQualityCount()
    {
        if (sliderGraphicQuality == null) return;
        int count = (int)(sliderGraphicQuality.Value * 10f);
        if (textCountQuality != null) textCountQuality.Value = count.ToString(CultureInfo.CurrentCulture);
        else WarnOnce(nameof(textCountQuality));
    }
}
