/*
 * Checks the icon table that each scene owns and the shapes stored in it. Names are registered and
 * looked up through scene.Icons, while IconShape supplies the stroke width and holds the
 * primitives. The tests compare by reference where the same shape must come back, and by value
 * where a shape must have copied its input.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class IconSetTests
{
    private static readonly IconShape Dot = IconShape.Of(IconPrimitive.Circle(0f, 0f, 0.5f));

    [Fact]
    public void A_registered_icon_is_found_by_its_name_and_a_new_shape_replaces_it()
    {
        var scene = new Scene(1, Log.ForTests());
        Assert.False(scene.Icons.Contains("dot"));
        Assert.True(scene.Icons.Register("dot", Dot));
        Assert.True(scene.Icons.TryGet("dot", out var found));
        Assert.Same(Dot, found);
        var bigger = IconShape.Of(IconPrimitive.Circle(0f, 0f, 1f));
        scene.Icons.Register("dot", bigger);
        Assert.True(scene.Icons.TryGet("dot", out found));
        Assert.Same(bigger, found);
        Assert.Equal(1, scene.Icons.Count);
        // Names are case-sensitive, and a null name is simply not found rather than an error.
        Assert.False(scene.Icons.TryGet("Dot", out _));
        Assert.False(scene.Icons.TryGet(null, out _));
    }

    [Fact]
    public void Each_scene_has_its_own_icons()
    {
        var first = new Scene(1, Log.ForTests());
        var second = new Scene(2, Log.ForTests());
        first.Icons.Register("dot", Dot);
        Assert.False(second.Icons.Contains("dot"));
    }

    /// <summary>
    /// Both refusals return false, add one warning each and leave the table empty.
    /// </summary>
    [Fact]
    public void An_icon_without_a_name_or_a_shape_is_refused_with_a_warning()
    {
        var log = Log.ForTests();
        var scene = new Scene(1, log);
        Assert.False(scene.Icons.Register("", Dot));
        Assert.False(scene.Icons.Register("dot", null!));
        Assert.Equal(2, log.WarningCount);
        Assert.Equal(0, scene.Icons.Count);
    }

    /// <summary>
    /// A standard stroke is 22 pixels at a half size of 100. At a half size of 4 it would be 0.88,
    /// so it is raised to 1.5. The minimum shrinks with the width: half a standard stroke would be
    /// 0.44 and becomes 0.75, so thin lines stay thinner than standard ones.
    /// </summary>
    [Theory]
    [InlineData(IconShape.StandardStroke, 100f, 22f)]
    [InlineData(IconShape.StandardStroke * 0.5f, 100f, 11f)]
    [InlineData(IconShape.StandardStroke, 4f, 1.5f)]
    [InlineData(IconShape.StandardStroke * 0.5f, 4f, 0.75f)]
    public void Strokes_scale_with_the_icon_but_a_standard_one_stays_at_least_one_and_a_half_pixels(float width, float halfSize, float pixels) =>
        Assert.Equal(pixels, IconShape.StrokePixels(width, halfSize), 4);

    [Fact]
    public void A_shape_keeps_its_own_copy_of_what_it_was_made_of()
    {
        var outline = new[] { new Vector2(0f, -1f), new Vector2(1f, 1f), new Vector2(-1f, 1f) };
        var parts = new[] { IconPrimitive.Fan(Vector2.Zero, outline), IconPrimitive.Rect(-1f, -1f, 1f, 1f).Shaded(0.6f) };
        var shape = IconShape.Of(parts);
        // Changes both source arrays after the shape is made. The point array sits one level down,
        // inside the fan, so copying only the list of parts would not be enough.
        outline[0] = new Vector2(9f, 9f);
        parts[1] = IconPrimitive.Circle(0f, 0f, 1f);
        Assert.Equal(new Vector2(0f, -1f), shape.Primitives[0].Points[0]);
        Assert.Equal(IconPrimitiveKind.Rect, shape.Primitives[1].Kind);
        Assert.Equal(0.6f, shape.Primitives[1].Shade);
        // The fan was never shaded, so it has the default of 1, next to the 0.6 given to the
        // rectangle.
        Assert.Equal(1f, shape.Primitives[0].Shade);
    }
}
