/// <summary>
/// Checks how an element canvas turns a maximum and a count into bar text and bar fill. The plain,
/// percent and time setters write the text at once and give the bar a target to glide to, while the
/// silent ones move the image immediately. Further tests cover the culture of the digits, a maximum
/// of zero, and a canvas missing its text or its bar. Assertions made before a step see the
/// setter's direct effect, and those after it see the glide.
/// </summary>
public sealed class ElementCanvasBarTests
{
    /// <summary>
    /// The fill is count over maximum, as in 1234 / 5000 = 0.2468. Time reads the count as seconds,
    /// so 75 gives 01:15, and minutes run on past the hour: 7500 gives 125:00. A count below zero
    /// reads as zero in both text and fill.
    /// </summary>
    [Theory]
    [InlineData("plain", 10, 3, "3", 0.3f)]
    [InlineData("plain", 5000, 1234, "1.23K", 0.2468f)]
    [InlineData("percent", 10, 3, "30 %", 0.3f)]
    [InlineData("percent", 10, 10, "100 %", 1f)]
    [InlineData("percent", 10, 0, "0 %", 0f)]
    [InlineData("percent", 3, 1, "33 %", 0.33333334f)]
    [InlineData("time", 300, 299, "04:59", 0.99666667f)]
    [InlineData("time", 300, 0, "00:00", 0f)]
    [InlineData("time", 300, 75, "01:15", 0.25f)]
    [InlineData("time", 9000, 7500, "125:00", 0.8333333f)]
    [InlineData("time", 300, -4, "00:00", 0f)]
    public void The_bar_text_takes_its_format_and_the_bar_glides_toward_the_fraction(string format, int max, int count, string text, float fill)
    {
        var f = new CanvasFixture(ElementCanvasLook.Nest);
        switch (format)
        {
            case "plain": f.Canvas.SetEnergyBarPosition(max, count); break;
            case "percent": f.Canvas.SetEnergyBarPositionInPercent(max, count); break;
            default: f.Canvas.SetEnergyBarPositionInTime(max, count); break;
        }
        Assert.Equal(text, f.Canvas.textEnergyBar!.Value);
        Assert.Equal(fill, f.Canvas.energyBarController!.TargetFillAmount, 5);
        Assert.Equal(0f, f.BarImage.FillAmount);
        // 64 frames of 1/64 s make one second, just enough at the default speed for the longest
        // glide, from 0 to 1.
        f.Step(64);
        Assert.Equal(fill, f.BarImage.FillAmount, 5);
    }

    [Fact]
    public void Silent_setters_show_the_fill_at_once()
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature);
        f.Canvas.SetEnergyBarPositionSilent(8, 2);
        // No frame has run since the call, so this proves the image was set directly and not by
        // the glide.
        Assert.Equal(0.25f, f.BarImage.FillAmount);
        Assert.Equal("2", f.Canvas.textEnergyBar!.Value);
        f.Canvas.SetEnergyBarPositionSilentInPercent(20, 15);
        Assert.Equal(0.75f, f.BarImage.FillAmount);
        Assert.Equal("75 %", f.Canvas.textEnergyBar.Value);
    }

    [Fact]
    public void Percent_and_time_texts_use_the_current_culture_for_their_digits()
    {
        using var culture = new CultureScope("ru-RU");
        var f = new CanvasFixture(ElementCanvasLook.Nest);
        f.Canvas.SetEnergyBarPositionInPercent(10, 3);
        Assert.Equal("30 %", f.Canvas.textEnergyBar!.Value);
        f.Canvas.SetEnergyBarPosition(10, 1500);
        // The comma comes from the Russian culture. The count is far above the maximum here, and
        // the text still shows the count itself.
        Assert.Equal("1,5K", f.Canvas.textEnergyBar.Value);
    }

    /// <summary>
    /// Dividing these as floats would give NaN, plus infinity and minus infinity. The bar clamps
    /// plus infinity to 1, so a count of 5 would look full instead of empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(0, -5)]
    public void A_maximum_of_zero_never_gives_the_bar_NaN_and_reads_as_empty(int max, int count)
    {
        var f = new CanvasFixture(ElementCanvasLook.Food);
        f.Canvas.SetEnergyBarPositionSilent(max, count);
        Assert.Equal(0f, f.BarImage.FillAmount);
        f.Canvas.SetEnergyBarPosition(max, count);
        f.Canvas.SetEnergyBarPositionInPercent(max, count);
        Assert.Equal("0 %", f.Canvas.textEnergyBar!.Value);
        f.Canvas.SetEnergyBarPositionInTime(max, count);
        f.Step(10);
        Assert.Equal(0f, f.BarImage.FillAmount);
        Assert.Equal(0f, f.Canvas.energyBarController!.TargetFillAmount);
        // The calls above share one warning, while the check below shows that no NaN got as far as
        // the bar, which would have logged its own.
        Assert.Equal(1, f.World.Warnings("maximum of 0"));
        Assert.Equal(0, f.World.Warnings("NaN"));
    }

    [Fact]
    public void Text_and_bar_are_independent_when_one_of_them_is_missing()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food);
        var text = f.Canvas.textEnergyBar!;
        // Both parts are fetched before being detached, because BarImage goes through the
        // controller that is cleared further down.
        var image = f.BarImage;
        f.Canvas.textEnergyBar = null;
        f.Canvas.SetEnergyBarPositionSilent(10, 5);
        Assert.Equal(0.5f, image.FillAmount);
        Assert.Equal("", text.Value);
        f.Canvas.textEnergyBar = text;
        f.Canvas.energyBarController = null;
        f.Canvas.SetEnergyBarPositionInTime(100, 61);
        Assert.Equal("01:01", text.Value);
        // Still the earlier half and not 0.61: without its controller the image stays as it was
        // while the text moves on.
        Assert.Equal(0.5f, image.FillAmount);
    }
}
