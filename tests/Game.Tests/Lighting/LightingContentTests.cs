/// <summary>
/// Checks the lighting preset read from the game's content and how Build treats faulty data. The
/// preset's gradients are evaluated at a fraction of the day: 0 is midnight, 0.25 is six in the
/// morning and 0.5 is noon. The colour tests set bounds rather than exact values, so the shipped
/// colours can be tuned as long as nights stay blue and visible and dawn and dusk warm.
/// </summary>
public sealed class LightingContentTests
{
    /// <summary>
    /// Serves as a rough brightness, from 0 for black to 3 for white; alpha is left out.
    /// </summary>
    private static float Sum(Color c) => c.R + c.G + c.B;

    [Fact]
    public void The_shipped_day_reads_without_a_warning_and_has_every_gradient()
    {
        var log = Log.ForTests();
        var preset = LightingPresetContent.Read(log);
        Assert.NotNull(preset);
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void Nights_are_dark_blue_but_not_black_and_dawn_and_dusk_are_warm()
    {
        var preset = LightingPresetContent.Read(Log.ForTests())!;
        var night = preset.AmbientColor.Evaluate(0f);
        var noonSun = preset.DirectionalColor.Evaluate(0.5f);
        Assert.True(night.B > night.R && night.B > night.G, $"night ambient {night} is not blue");
        Assert.True(Sum(night) > 0.6f, $"night ambient {night} leaves the world unseen");
        // Position 0.375 is nine in the morning (0.375 * 24).
        Assert.True(Sum(night) < Sum(preset.AmbientColor.Evaluate(0.375f)) / 2f, "the night is not darker than the morning");
        // The sun is under the ground at night; its colour must not light the world from below.
        Assert.True(Sum(preset.DirectionalColor.Evaluate(0f)) < 0.05f);
        Assert.True(Sum(noonSun) > 2.5f);
        // Six in the morning and six in the evening; warm here means more red than blue in
        // ambient, sun and fog alike.
        foreach (float p in new[] { 0.25f, 0.75f })
        {
            var ambient = preset.AmbientColor.Evaluate(p);
            var sun = preset.DirectionalColor.Evaluate(p);
            var fog = preset.FogColor.Evaluate(p);
            Assert.True(ambient.R > ambient.B && sun.R > sun.B && fog.R > fog.B, $"{p * 24f} h is not warm");
        }
    }

    [Fact]
    public void A_bad_key_is_skipped_and_a_gradient_left_empty_gives_no_preset()
    {
        var log = Log.ForTests();
        var data = new LightingPresetData
        {
            ambientColor = { new GradientKeyData { time = 0f, color = "#102030" }, new GradientKeyData { time = 2f, color = "#FFFFFF" } },
            directionalColor = { new GradientKeyData { time = 0.5f, color = "white" } },
            fogColor = { new GradientKeyData { time = 0.5f, color = "#FFEEDD" } },
        };
        // Time 2 lies outside the day and "white" is not a hex colour, so both keys are dropped.
        // The ambient gradient keeps one key, but the directional one has none left, and that
        // alone makes the result null.
        Assert.Null(LightingPresetContent.Build(data, log));
        Assert.Equal(1, log.Entries.Count(e => e.Message.Contains("ambientColor[1]", StringComparison.Ordinal)));
        Assert.Equal(1, log.Entries.Count(e => e.Message.Contains("directionalColor[0]", StringComparison.Ordinal)));
        Assert.Equal(1, log.Entries.Count(e => e.Message.Contains("directionalColor has no colour keys", StringComparison.Ordinal)));

        // Repairs only the directional key. The bad ambient key stays in the data, showing that a
        // skipped key does not block a preset while its gradient has another.
        data.directionalColor[0].color = "#FFFFFF";
        var preset = LightingPresetContent.Build(data, Log.ForTests());
        Assert.NotNull(preset);
        // With the key at time 0 the only one left, its colour holds for the whole day, up to
        // position 1.
        Assert.Equal(Color.FromHex("#102030"), preset.AmbientColor.Evaluate(1f));
    }
}
