/*
 * Checks the geometry of partly filled images and the input translation between the window and the
 * game. Fill tests compare exact rectangles and angles. Touch tests drive a TouchTracker frame by
 * frame through Begin, Report and End, since a phase depends on what the previous frame saw. The
 * rest covers typed characters and the key table.
 */
namespace Nestbound.Platform.Tests;

public class FillAndInputTests
{
    /// <summary>
    /// Its right edge is at 300 and its bottom edge at 90, which the rows below count back from.
    /// </summary>
    private static readonly Rect Box = new(100f, 50f, 200f, 40f);

    /// <summary>
    /// Y grows downward. A quarter from the right is 50 wide and starts at 300 - 50 = 250; half
    /// from the bottom is 20 high and starts at 90 - 20 = 70. An amount of 3 counts as full and NaN
    /// as empty.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100f, 70f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 100f, 50f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 3f, 100f, 50f, 200f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, float.NaN, 100f, 50f, 0f, 40f)]
    public void A_bar_shows_its_filled_part_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), FillGeometry.Linear(Box, method, origin, amount));
    }

    /// <summary>
    /// Angles are in degrees from the right side, growing clockwise, so bottom is 90 and top -90. A
    /// counter-clockwise sweep is still given with the smaller angle first: a quarter from the top
    /// runs from -180 to -90.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 0.25f, 90f, 180f)]
    [InlineData(FillOrigin.Top, true, 0.5f, -90f, 90f)]
    [InlineData(FillOrigin.Top, false, 0.25f, -180f, -90f)]
    [InlineData(FillOrigin.Right, true, 1f, 0f, 360f)]
    [InlineData(FillOrigin.Left, true, 0f, 180f, 180f)]
    public void A_radial_timer_sweeps_from_its_side(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        Assert.Equal((start, end), FillGeometry.Radial(origin, clockwise, amount));
    }

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_once()
    {
        var tracker = new TouchTracker();
        // One frame of input. The tracker outlives the call, so the order of the calls below
        // matters.
        TouchPhase[] Frame(params (int Id, float X)[] fingers)
        {
            tracker.Begin();
            foreach (var (id, x) in fingers) tracker.Report(id, new Vector2(x, 10f));
            tracker.End();
            return tracker.Touches.Select(t => t.Phase).ToArray();
        }

        Assert.Equal(new[] { TouchPhase.Began }, Frame((1, 10f)));
        Assert.Equal(new[] { TouchPhase.Moved, TouchPhase.Began }, Frame((1, 20f), (2, 50f)));
        // Finger 2 was not reported, so it is listed once more as Ended; the next frame drops it.
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Ended }, Frame((1, 20f)));
        Assert.Equal(new[] { TouchPhase.Ended }, Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void Losing_focus_cancels_the_fingers_and_a_finger_still_down_begins_again()
    {
        var tracker = new TouchTracker();
        tracker.Begin();
        tracker.Report(7, Vector2.Zero);
        tracker.End();
        tracker.CancelAll();
        // Cancelled touches stay listed so the game can see the phase. The same id reported
        // afterwards is a new touch, not a Moved or Stationary one.
        Assert.Equal(TouchPhase.Canceled, tracker.Touches[0].Phase);
        tracker.Begin();
        tracker.Report(7, Vector2.Zero);
        tracker.End();
        Assert.Equal(TouchPhase.Began, tracker.Touches[0].Phase);
    }

    [Fact]
    public void Typed_codepoints_become_utf16_and_invalid_ones_are_dropped()
    {
        var typed = new TypedText();
        // 0x1F600 needs a surrogate pair. A lone surrogate, a negative value and one above
        // 0x10FFFF are dropped, while backspace is kept as a character.
        foreach (int c in new[] { 'H', 'и', 0x1F600, 0xD800, -5, 0x110000, '\b' }) typed.Add(c);
        Assert.Equal("Hи\U0001F600\b", typed.Characters.ToString());
        typed.Clear();
        Assert.Equal(0, typed.Characters.Length);
    }

    [Fact]
    public void Every_engine_key_has_a_window_key()
    {
        // Walking the enum makes a newly added key fail here until KeyMap knows it.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            Assert.NotEqual(Raylib_cs.KeyboardKey.Null, KeyMap.ToRaylib(key));
        }
        Assert.Equal(Raylib_cs.KeyboardKey.W, KeyMap.ToRaylib(Key.W));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, KeyMap.ToRaylib(Key.Digit7));
        Assert.Equal(Raylib_cs.KeyboardKey.F11, KeyMap.ToRaylib(Key.F11));
        // A value outside the enum maps to Null instead of throwing.
        Assert.Equal(Raylib_cs.KeyboardKey.Null, KeyMap.ToRaylib((Key)999));
    }
}
