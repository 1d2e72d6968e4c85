/*
 * Checks how single widgets turn the values written to them into the state they report: image
 * fill, text size, group fading and localised text. Each test builds its own UIRig, writes
 * properties and reads the result back. Values that depend on layout or on a parent group are read
 * after a Step, while fill and localisation are read straight away. Refused input is checked
 * through the warning count of the rig's own log, so one test's warnings do not reach another's.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class WidgetStateTests
{
    [Theory]
    [InlineData(0.25f, 0.25f, 0)]
    [InlineData(1.7f, 1f, 0)]
    [InlineData(-0.2f, 0f, 0)]
    [InlineData(float.PositiveInfinity, 1f, 0)]
    [InlineData(float.NaN, 0.4f, 1)]
    public void A_filled_image_keeps_its_fill_within_0_and_1_and_refuses_nan(float set, float kept, int warnings)
    {
        var rig = new UIRig();
        var bar = rig.Add<Image>("bar", rig.Canvas, Vector2.Zero, new Vector2(300, 30));
        bar.FillMethod = FillMethod.Horizontal;
        // A start value other than 0 or 1 shows what a refused write leaves behind: NaN must keep
        // this 0.4 and log once, while 1.7 and infinity settle at 1 without a warning.
        bar.FillAmount = 0.4f;
        bar.FillAmount = set;
        Assert.Equal(kept, bar.FillAmount);
        Assert.Equal(warnings, rig.Log.WarningCount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, FillOrigin.Left)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, FillOrigin.Left)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, FillOrigin.Right)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, FillOrigin.Bottom)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, FillOrigin.Top)]
    [InlineData(FillMethod.Radial360, FillOrigin.Default, FillOrigin.Bottom)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, FillOrigin.Left)]
    public void A_fill_origin_that_does_not_suit_the_method_falls_back_to_its_default(FillMethod method, FillOrigin set, FillOrigin effective)
    {
        var rig = new UIRig();
        var image = rig.Add<Image>("bar", rig.Canvas, Vector2.Zero, new Vector2(30, 30));
        image.FillMethod = method;
        image.FillOrigin = set;
        // An origin on the wrong axis is replaced on reading: Top on a horizontal fill gives Left,
        // but Top on a vertical fill stays Top.
        Assert.Equal(effective, image.EffectiveFillOrigin);
    }

    // Box width and height, text -> the largest whole size that fits (approximate measure: 0.55 wide, 1.2 high).
    [Theory]
    [InlineData(550f, 100f, "0123456789", 72f)]
    [InlineData(275f, 100f, "0123456789", 50f)]
    [InlineData(10f, 10f, "0123456789", 10f)]
    [InlineData(275f, 130f, "0123456789", 50f)]
    public void Auto_sized_text_shrinks_until_it_fits_its_box(float width, float height, string value, float expected)
    {
        var rig = new UIRig();
        var text = rig.Add<Text>("title", rig.Canvas, Vector2.Zero, new Vector2(width, height));
        text.Value = value;
        // Without wrapping the ten characters form one row 5.5 em wide, so a width of 275 gives
        // 275 / 5.5 = 50. A width of 550 would allow 100, and its height 83, but the size stops at
        // 72; the 10 by 10 box would need under 2, but the size stops at 10.
        text.Wrap = false;
        text.AutoSize = true;
        rig.Step();
        Assert.Equal(expected, text.ResolvedFontSize);
    }

    [Fact]
    public void Wrapped_auto_sized_text_may_use_more_lines_instead_of_shrinking_as_much()
    {
        var rig = new UIRig();
        var text = rig.Add<Text>("title", rig.Canvas, Vector2.Zero, new Vector2(275, 130));
        text.Value = "0123456789";
        text.AutoSize = true;
        rig.Step();
        // Two lines of 54: 2 x 64.8 high fits 130, and half the text (297 wide) is one row of 275 each.
        Assert.True(text.ResolvedFontSize > 50f);
        // Emptying the text must let the size grow again up to its ceiling, so the fit cannot be
        // kept from the earlier value.
        text.Value = "";
        rig.Step();
        Assert.Equal(72f, text.ResolvedFontSize);
    }

    [Fact]
    public void Wrapped_auto_sized_text_that_keeps_words_whole_shrinks_until_its_longest_word_fits_a_line()
    {
        var rig = new UIRig();
        var text = rig.Add<Text>("name", rig.Canvas, Vector2.Zero, new Vector2(150, 52));
        text.Value = "Fiberglassrod rod";
        text.AutoSize = true;
        text.MaxFontSize = 21f;
        text.MinFontSize = 10f;
        text.KeepWordsWhole = true;
        rig.Step();
        // "Fiberglassrod" is 13 characters of 0.55 em: 13 x 0.55 x 20 = 143 fits 150, at 21 it would not.
        Assert.Equal(20f, text.ResolvedFontSize);

        // Without it the long word may break, and the largest size fits two rows.
        text.KeepWordsWhole = false;
        // At 21 two rows need 2 x 1.2 x 21 = 50.4 of the 52 available, so only the whole-word rule
        // held the size at 20.
        rig.Step();
        Assert.Equal(21f, text.ResolvedFontSize);
    }

    [Fact]
    public void A_text_without_auto_size_draws_at_its_font_size_and_null_reads_empty()
    {
        var rig = new UIRig();
        var text = rig.Add<Text>("t", rig.Canvas, Vector2.Zero, new Vector2(10, 10));
        text.FontSize = 18;
        // The negative size must not replace 18. This write and the null below may log one warning
        // between them.
        text.FontSize = -3;
        text.Value = null!;
        rig.Step();
        Assert.Equal(18, text.ResolvedFontSize);
        Assert.Equal("", text.Value);
        Assert.Equal(1, rig.Log.WarningCount);
    }

    [Fact]
    public void A_canvas_group_fades_and_disables_everything_under_it()
    {
        var rig = new UIRig();
        var panel = rig.Add<Image>("panel", rig.Canvas, Vector2.Zero, new Vector2(400, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = rig.Add<Image>("inner", panel, Vector2.Zero, new Vector2(100, 100));
        inner.Color = Color.White.WithAlpha(0.5f);
        var button = rig.Add<Button>("b", panel, new Vector2(100, 100), new Vector2(50, 50));
        group.Interactable = false;
        rig.Step();
        // The group's 0.5 multiplies the 0.5 in the image's own colour.
        Assert.Equal(0.25f, inner.Alpha, 4);
        Assert.False(button.IsInteractable);
        // Switching back on proves that the button follows the group and was not disabled for
        // good.
        group.Interactable = true;
        rig.Step();
        Assert.True(button.IsInteractable);
    }

    [Fact]
    public void A_localised_label_writes_into_a_ui_text_and_follows_the_language()
    {
        var rig = new UIRig();
        Support.TestLocales.Register(rig.Scene);
        rig.Scene.Localization.AddTable("Hud", "en", """{ "Eat": "Eat food!" }""");
        rig.Scene.Localization.AddTable("Hud", "ru", """{ "Eat": "Ешь еду!" }""");
        var text = rig.Add<Text>("xp", rig.Canvas, Vector2.Zero, new Vector2(300, 40));
        var label = text.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = text;
        label.StringReference = new LocalizedString(rig.Scene.Localization, "Hud", "Eat");
        rig.Scene.Localization.SetLocale("English (en)");
        Assert.Equal("Eat food!", text.Value);
        // No frame is stepped before the check, so the label has to follow the language without
        // waiting for an update.
        rig.Scene.Localization.SetLocale("Russian (ru)");
        Assert.Equal("Ешь еду!", text.Value);
    }
}
