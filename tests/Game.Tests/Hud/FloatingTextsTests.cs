/// <summary>
/// Checks the ready-made texts for gains and losses against the same strings put together by hand,
/// and that small ones can be shown again without allocating. The expected number comes from
/// UIManager.ValueToString, so the test holds the two in agreement whatever the number format is.
/// </summary>
public sealed class FloatingTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(2_500_000)]
    [InlineData(-3)]
    public void The_kept_texts_read_as_the_numbers_always_have(int value)
    {
        Assert.Equal("- " + UIManager.ValueToString(value), FloatingTexts.Loss(value));
        Assert.Equal("+" + UIManager.ValueToString(value) + "  XP", FloatingTexts.Gain(value, "XP"));
        Assert.Equal("- " + UIManager.ValueToString(value) + " XP", FloatingTexts.LossWithTitle(value, "XP"));
        // The title follows the language.
        Assert.Equal("+" + UIManager.ValueToString(value) + "  ОП", FloatingTexts.Gain(value, "ОП"));
        // Asking for XP again after the other title shows that a kept text is not returned under
        // the wrong title.
        Assert.Equal("+" + UIManager.ValueToString(value) + "  XP", FloatingTexts.Gain(value, "XP"));
    }

    [Fact]
    public void A_small_number_shown_again_allocates_nothing()
    {
        // These first calls may build and keep the texts, so they are made before measuring
        // starts.
        _ = FloatingTexts.Gain(25, "XP");
        _ = FloatingTexts.Loss(7);
        long bytes = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            _ = FloatingTexts.Gain(25, "XP");
            _ = FloatingTexts.Loss(7);
        });
        Assert.Equal(0, bytes);
    }
}
