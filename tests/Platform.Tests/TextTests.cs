/*
 * Checks the text path from the characters a font carries, through the choice of atlas size and
 * the measuring of widths, to line breaking and alignment. The layout tests share one atlas with
 * characters 10 px wide, so a width of 100 holds ten characters. TextLayout is meant to be reused:
 * each Build replaces its lines.
 */
namespace Nestbound.Platform.Tests;

public class TextTests
{
    // A monospaced stand-in atlas at 10 px: every character 10 px wide, so widths are easy to read.
    private static readonly GlyphMetrics Mono = new(10f, FontCodepoints.All, Enumerable.Repeat(10f, FontCodepoints.All.Length).ToArray());

    [Fact]
    public void Fonts_carry_ascii_cyrillic_and_the_russian_marks()
    {
        Assert.Equal(95 + 96 + 5, FontCodepoints.All.Length);
        foreach (char c in "Az09~ Ёё«»—…№Привет") Assert.True(FontCodepoints.Contains(c), $"missing {c}");
        foreach (char c in "中€·\t") Assert.False(FontCodepoints.Contains(c), $"unexpected {c}");
        // Without this, a duplicate could make up for a missing character in the total above.
        Assert.Equal(FontCodepoints.All.Length, FontCodepoints.All.Distinct().Count());
    }

    [Theory]
    [InlineData(8f, 12)]
    [InlineData(12f, 12)]
    [InlineData(13f, 12)] // within 10% above a size: that atlas, scaled up a little
    [InlineData(14f, 16)]
    [InlineData(33f, 32)]
    [InlineData(36f, 40)]
    [InlineData(500f, 128)]
    [InlineData(float.NaN, 12)]
    public void Text_is_drawn_from_the_nearest_atlas(float pixels, int atlas)
    {
        // The 10% rule in numbers: 12 reaches up to 13.2, so 13 stays and 14 moves to 16; 32
        // reaches up to 35.2, so 36 moves to 40. Sizes beyond the ladder take its nearest end, and
        // NaN takes the smallest.
        Assert.Equal(atlas, FontSizes.Ladder[FontSizes.Pick(pixels)]);
    }

    [Fact]
    public void Widths_scale_with_the_size_and_unknown_characters_measure_as_question_marks()
    {
        // The advances are given at 20 px, so measuring at 10 px halves them: 'a' plus an unknown
        // character is (12 + 8) / 2 = 10.
        var metrics = new GlyphMetrics(20f, new[] { (int)'a', (int)'?', (int)' ' }, new[] { 12f, 8f, 5f });
        Assert.Equal(12f + 5f + 12f, metrics.Measure("a a", 20f));
        Assert.Equal((12f + 8f) / 2f, metrics.Measure("a中", 10f));
        Assert.Equal(8f, metrics.Advance('Ж'));
    }

    [Theory]
    [InlineData("one two three", 100f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, true, new[] { "one two three" })]
    [InlineData("one two three", 100f, false, new[] { "one two three" })]
    [InlineData("abcdefghijkl", 50f, true, new[] { "abcde", "fghij", "kl" })] // a word longer than the line breaks inside
    [InlineData("first\nsecond line", 80f, true, new[] { "first", "second", "line" })]
    [InlineData("a\n\nb", 100f, true, new[] { "a", "", "b" })]
    [InlineData("", 100f, true, new[] { "" })]
    [InlineData("Уровень пять", 90f, true, new[] { "Уровень", "пять" })]
    public void Lines_break_at_spaces_and_newlines(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, Mono, 10f, width, wrap);
        // Lines are ranges into the text, not copies. The space or newline at a break belongs to
        // neither line, and empty text still gives one empty line.
        var lines = layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
        Assert.Equal(expected, lines);
        // A single character may be wider than the line, since it cannot be broken any further.
        Assert.All(layout.Lines, l => Assert.True(!wrap || l.Width <= width || l.Length == 1));
    }

    [Theory]
    [InlineData(UIAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UIAlignment.MiddleCenter, 30f, 20f)]
    [InlineData(UIAlignment.LowerRight, 60f, 40f)]
    [InlineData(UIAlignment.UpperCenter, 30f, 0f)]
    public void Alignment_places_lines_in_their_box(UIAlignment alignment, float x, float y)
    {
        // The free space is 100 - 40 = 60 across and 60 - 20 = 40 down; centring takes half of it,
        // right and lower alignment take it all.
        Assert.Equal(x, TextLayout.AlignX(alignment, 100f, 40f));
        Assert.Equal(y, TextLayout.AlignY(alignment, 60f, 20f));
    }

    [Fact]
    public void Laying_out_a_label_every_frame_allocates_nothing()
    {
        var layout = new TextLayout();
        const string text = "Energy 10 / 10\nExperience grows with every bite of food";
        // The first build lets the layout's storage grow, so the loop measures only rebuilding in
        // place.
        layout.Build(text, Mono, 10f, 120f, true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) layout.Build(text, Mono, 10f, 120f, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
