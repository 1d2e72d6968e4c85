/*
 * Checks what keeps text readable over the world: the choice of a rim colour and the widening of
 * glyphs in the font atlas that draws it. Legibility.TextRim decides from the text's colour and
 * opacity, with zero alpha meaning no rim. GlyphOutline picks a radius from the font size and
 * spreads each glyph pixel over it.
 */
namespace Nestbound.Platform.Tests;

public class LegibilityTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, true)]       // white labels and numbers
    [InlineData(1f, 0.82f, 0.74f, true)] // the rivals' pale names
    [InlineData(1f, 0.3f, 0.25f, true)]  // red damage numbers
    [InlineData(1f, 0.45f, 0.85f, true)] // pink experience texts
    [InlineData(0.12f, 0.13f, 0.17f, false)] // dark text on light fields and the gold badge
    [InlineData(0.45f, 0.27f, 0.02f, false)]
    public void Light_texts_get_a_dark_rim_and_dark_texts_none(float r, float g, float b, bool rimmed)
    {
        var rim = Legibility.TextRim(new Color(r, g, b), 1f);
        Assert.Equal(rimmed, rim.A > 0);
        // Channels are bytes, so below 40 of 255 is close to black.
        if (rimmed) Assert.True(rim.R < 40 && rim.G < 40 && rim.B < 40);
    }

    [Fact]
    public void A_faded_text_gets_a_faded_rim_and_an_invisible_one_none()
    {
        Assert.True(Legibility.TextRim(Color.White, 0.5f).A < Legibility.TextRim(Color.White, 1f).A);
        // Alpha must be exactly zero here, or hidden text would leave its outline visible.
        Assert.Equal(0, Legibility.TextRim(Color.White, 0f).A);
    }

    [Fact]
    public void The_outline_spreads_each_glyph_pixel_over_its_radius_and_stops_at_the_atlas_edge()
    {
        // Unequal sides expose a mix-up of width and height. The middle pixel is at (3, 2), index
        // 2 * 7 + 3 = 17.
        const int w = 7, h = 5;
        var values = new byte[w * h];
        values[2 * w + 3] = 200; // the middle
        values[0] = 90;          // the corner
        var scratch = new byte[w * h];
        var result = new byte[w * h];
        GlyphOutline.Spread(values, scratch, result, w, h, 1);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // With radius 1 the middle fills a 3 by 3 square of 200. The corner fills just 2
                // by 2, because its spread is cut at the edge and must not wrap into a
                // neighbouring row. The two squares do not overlap.
                byte expected = Math.Abs(x - 3) <= 1 && Math.Abs(y - 2) <= 1 ? (byte)200 : x <= 1 && y <= 1 ? (byte)90 : (byte)0;
                Assert.Equal(expected, result[y * w + x]);
            }
        }
    }

    /// <summary>
    /// The rows fit size / 16 with a floor of 1 and the padding as ceiling: 48 gives 3, while 128
    /// would give 8 and is held to 4 or 2. A wider rim would run into the next glyph in the atlas.
    /// </summary>
    [Theory]
    [InlineData(12, 4, 1)]
    [InlineData(32, 4, 2)]
    [InlineData(48, 4, 3)]
    [InlineData(128, 4, 4)]
    [InlineData(128, 2, 2)] // never wider than the padding between atlas glyphs
    public void The_outline_grows_with_the_font_but_stays_inside_the_glyph_padding(int size, int padding, int radius)
    {
        Assert.Equal(radius, GlyphOutline.Radius(size, padding));
    }
}
