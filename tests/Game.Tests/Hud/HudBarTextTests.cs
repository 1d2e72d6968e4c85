/// <summary>
/// Covers the text and fill of the energy and experience bars and the text of the experience
/// pop-up. The bars are set with a flag: true puts the fill in place at once, false lets it glide
/// over the next frames. The culture is fixed where decimals are compared, because the separator
/// follows the culture and not the game's language.
/// </summary>
public sealed class HudBarTextTests
{
    /// <summary>
    /// Thousands are cut, not rounded: 12499 reads 12.49K, where rounding would give 12.5K. A full
    /// bar shows one number, a negative value counts as 0, and a maximum of 0 leaves the fill at 0.
    /// </summary>
    [Theory]
    [InlineData(12500, 12500, "12500", 1f)]
    [InlineData(12500, 12499, "12.49K/12.5K", 12499f / 12500f)]
    [InlineData(1500, 950, "950/1.5K", 950f / 1500f)]
    [InlineData(10, -3, "0/10", 0f)]
    [InlineData(0, 0, "0", 0f)]
    [InlineData(0, 5, "5/0", 0f)]
    public void The_energy_bar_shows_its_text_and_fill(int max, int current, string text, float fill)
    {
        using var culture = new CultureScope("");
        var rig = new HudRig();

        rig.Ui.SetEnergyBarData(max, current, true);

        Assert.Equal(text, rig.Ui.textEnergyBar!.Value);
        Assert.Equal(fill, rig.Ui.energyProgressBar!.progressBar!.FillAmount, 5);
        // A division of 0 by 0 would put NaN in the fill, so no warning may mention it.
        Assert.Equal(0, rig.World.Warnings("NaN"));
    }

    /// <summary>
    /// The language picks the title and the culture the separator, so Russian text appears with
    /// both 1.23K and 1,23K. With no experience, or less than none, a hint replaces the numbers.
    /// </summary>
    [Theory]
    [InlineData(UIManager.LOCALE_ENGLISH, "", 5000, 1234, "EVO: 1.23K/5K", 0.2468f)]
    [InlineData(UIManager.LOCALE_RUSSIAN, "", 5000, 1234, "ЭВО: 1.23K/5K", 0.2468f)]
    [InlineData(UIManager.LOCALE_RUSSIAN, "ru-RU", 5000, 1234, "ЭВО: 1,23K/5K", 0.2468f)]
    [InlineData(UIManager.LOCALE_ENGLISH, "", 15, 0, "Eat food!", 0f)]
    [InlineData(UIManager.LOCALE_RUSSIAN, "", 15, 0, "Ешь еду!", 0f)]
    [InlineData(UIManager.LOCALE_ENGLISH, "", 15, -4, "Eat food!", 0f)]
    [InlineData(UIManager.LOCALE_ENGLISH, "", 0, 3, "EVO: 3/0", 0f)]
    public void The_experience_bar_shows_the_titles_of_the_language(string language, string cultureName, int max, int current, string text, float fill)
    {
        var rig = new HudRig();
        rig.Select(language);
        using var culture = new CultureScope(cultureName);

        rig.Ui.SetXPBarData(max, current, true);

        Assert.Equal(text, rig.Ui.textXPBar!.Value);
        Assert.Equal(fill, rig.Ui.xpProgressBar!.progressBar!.FillAmount, 5);
    }

    [Fact]
    public void An_animated_bar_glides_to_its_new_fill_and_stands_still_while_paused()
    {
        var rig = new HudRig();
        var image = rig.Ui.xpProgressBar!.progressBar!;
        rig.Ui.SetXPBarData(100, 25, true);

        rig.Ui.SetXPBarData(100, 75, false);
        // No frame has run since the new value was set, so the fill still stands at 0.25.
        Assert.Equal(0.25f, image.FillAmount, 5);
        rig.RunFor(0.25f);
        Assert.Equal(0.5f, image.FillAmount, 2);
        rig.Game.PauseGame();
        rig.RunFor(1f);
        Assert.Equal(0.5f, image.FillAmount, 2);
        rig.Game.ResumeGame();
        // Half a second is needed from 0.25 to 0.75; 0.25 s was spent before the pause, so 0.3 s
        // finishes it with a little to spare.
        rig.RunFor(0.3f);
        Assert.Equal(0.75f, image.FillAmount, 5);
    }

    [Theory]
    [InlineData(UIManager.LOCALE_ENGLISH, 250, "+250 EVO")]
    [InlineData(UIManager.LOCALE_RUSSIAN, 1500, "+1.5K ЭВО")]
    public void An_experience_gain_pops_up_with_the_experience_title(string language, int gain, string text)
    {
        using var culture = new CultureScope("");
        var rig = new HudRig();
        rig.Select(language);
        var popup = rig.Ui.textAddXP!;
        Assert.False(popup.GameObject.ActiveSelf);

        rig.Ui.ShowAddXP(gain);

        Assert.Equal(text, popup.Value);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(popup.GetComponent<TextAddXPController>()!.IsScaleAnimationActive);
    }
}
