/// <summary>
/// Pins the short number format used by the canvas texts: plain below a thousand, then K, M and B
/// with at most two decimals. Decimals are cut, not rounded, and negative numbers are never
/// shortened. The value passes through single precision, which explains the odder rows. Cultures
/// are switched with CultureScope, so the test thread gets its own back afterwards.
/// </summary>
public sealed class ValueToStringTests
{
    // Written with a point; the Russian culture shows the same digits with a comma.
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1005, "1K")]
    [InlineData(1010, "1.01K")]
    [InlineData(1050, "1.04K")]
    [InlineData(1234, "1.23K")]
    [InlineData(1299, "1.29K")]
    [InlineData(2100, "2.09K")]
    [InlineData(15500, "15.5K")]
    [InlineData(123456, "123.45K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1000000, "1M")]
    [InlineData(1050000, "1.04M")]
    [InlineData(1500000, "1.5M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(999999967, "999.99M")]
    [InlineData(999999968, "1B")]
    [InlineData(1234567890, "1.23B")]
    [InlineData(2147483647, "2.14B")]
    [InlineData(-1, "-1")]
    [InlineData(-999, "-999")]
    [InlineData(-1234, "-1234")]
    [InlineData(-1500000, "-1500000")]
    // Far below zero the value must survive the truncation step; only single precision's own digits go.
    [InlineData(-50000000, "-50000000")]
    [InlineData(-2147483648, "-2147484000")]
    public void Numbers_read_short_under_the_invariant_and_the_Russian_culture(int value, string text)
    {
        using (new CultureScope(""))
        {
            // 1299 is cut to 1.29K. 1050 gives 1.04K because 1.05 is stored slightly low in single
            // precision, so the cut drops a hundredth. Near a billion floats lie 64 apart:
            // 999999967 goes down to 999999936 and stays in M, while 999999968 is a tie that goes
            // up to 1B.
            Assert.Equal(text, UIManager.ValueToString(value));
        }
        using (new CultureScope("ru-RU"))
        {
            // Only the decimal sign may differ between cultures, so rows without a point must
            // match unchanged.
            Assert.Equal(text.Replace('.', ','), UIManager.ValueToString(value));
        }
    }

    [Fact]
    public void Big_numbers_carry_no_group_separators_in_any_culture()
    {
        // This culture groups thousands with commas, so a grouped format would show up as
        // -5,000,000.
        using var culture = new CultureScope("en-US");
        Assert.Equal("123.45K", UIManager.ValueToString(123456));
        Assert.Equal("-5000000", UIManager.ValueToString(-5000000));
    }
}
