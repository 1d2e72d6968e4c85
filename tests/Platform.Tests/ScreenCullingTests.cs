namespace Nestbound.Platform.Tests;

public class ScreenCullingTests
{
    [Theory]
    [InlineData(100f, 100f, 50f, 20f, true)] // on screen
    [InlineData(-60f, 100f, 50f, 20f, true)] // its right edge just off the left: a knob or rim may still show
    [InlineData(-200f, 100f, 50f, 20f, false)] // far off the left
    [InlineData(1300f, 100f, 50f, 20f, true)] // within half its size plus the slack of the right edge
    [InlineData(1400f, 100f, 50f, 20f, false)]
    [InlineData(100f, -80f, 50f, 20f, false)] // above the top
    [InlineData(100f, 730f, 50f, 20f, true)] // a lip below the bottom edge
    [InlineData(100f, 900f, 50f, 20f, false)]
    [InlineData(2000f, 100f, -1000f, 20f, true)] // a negative width reaches back onto the screen
    [InlineData(float.NaN, 100f, 50f, 20f, true)] // not a number: drawn as before
    public void Widgets_wholly_off_the_screen_are_left_out(float x, float y, float w, float h, bool shows)
    {
        Assert.Equal(shows, ScreenCulling.WidgetMayShow(new Rect(x, y, w, h), 1280f, 720f));
    }

    [Fact]
    public void A_big_widget_keeps_half_its_size_as_margin()
    {
        // A joystick 300 px wide whose knob can stand out of it by half its size.
        Assert.True(ScreenCulling.WidgetMayShow(new Rect(-440f, 300f, 300f, 300f), 1280f, 720f));
        Assert.False(ScreenCulling.WidgetMayShow(new Rect(-480f, 300f, 300f, 300f), 1280f, 720f));
    }

    [Theory]
    [InlineData(-10f, 10f, 5f, 20f, true)]
    [InlineData(-10f, 10f, 0f, 20f, false)] // touches the left edge only
    [InlineData(1280f, 10f, 1300f, 20f, false)]
    [InlineData(10f, 720f, 20f, 730f, false)]
    [InlineData(10f, 700f, 20f, 730f, true)]
    public void An_area_shows_when_it_meets_the_screen(float left, float top, float right, float bottom, bool shows)
    {
        Assert.Equal(shows, ScreenCulling.AreaMayShow(left, top, right, bottom, 1280f, 720f));
    }
}
