/*
 * Checks the values that sliders and toggles take from the pointer and from code, and which
 * changes they report. BuildSlider gives a slider with a list that records its change events, and
 * a drag maps the pointer's place along the 400-unit width onto the range. Both controls are
 * expected to report only a value that differs from the previous one.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class SliderToggleTests
{
    private static (UIRig Rig, Slider Slider, List<float> Changes) BuildSlider(float min, float max, bool whole)
    {
        var rig = new UIRig();
        // 400 wide at the centre: screen x 760 (min) to 1160 (max).
        var slider = rig.Add<Slider>("volume", rig.Canvas, Vector2.Zero, new Vector2(400, 40));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        // Attached after the range is set, so events caused by the setup itself stay out of the
        // list.
        slider.OnValueChanged.AddListener(changes.Add);
        return (rig, slider, changes);
    }

    // Range, whole numbers, press x and release x (canvas units, -200 is the left end), value reached.
    public static TheoryData<float, float, bool, float, float, float> Drags => new()
    {
        { 0, 1, false, 0, 0, 0.5f },
        { 0, 1, false, -200, 100, 0.75f },
        { 0, 1, false, 0, 900, 1f },
        { 0, 1, false, 0, -900, 0f },
        { 0, 10, true, 0, 30, 6f },
        { 0, 10, true, 0, 10, 5f },
        { 2, 12, false, 0, -100, 4.5f },
    };

    /// <summary>
    /// The value is min + (x + 200) / 400 * (max - min): x = -100 on 2..12 gives 2 + 0.25 * 10 =
    /// 4.5. With whole numbers x = 30 gives 5.75, rounded to 6. Beyond either end the value stops
    /// at the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void Pressing_and_dragging_a_slider_sets_the_value_under_the_pointer(float min, float max, bool whole, float from, float to, float expected)
    {
        var (rig, slider, _) = BuildSlider(min, max, whole);
        rig.Drag(UIRig.Screen(from, 0), UIRig.Screen(to, 0));
        Assert.Equal(expected, slider.Value, 4);
    }

    // Value set by code, value kept, change events seen.
    public static TheoryData<float, bool, float, int> Sets => new()
    {
        { 0.3f, false, 0.3f, 1 },
        { 7f, false, 1f, 1 },
        { -2f, false, 0f, 0 },
        { 0f, false, 0f, 0 },
        { float.NaN, false, 0f, 0 },
        { 0.5f, true, 0f, 0 },
        { 0.6f, true, 1f, 1 },
    };

    /// <summary>
    /// The slider starts at 0, so -2 clamps to the value it already has and reports nothing. In
    /// whole steps 0.5 goes to 0 and 0.6 to 1. NaN is refused and is the one input that logs a
    /// warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void A_slider_keeps_its_value_in_range_and_reports_only_real_changes(float set, bool whole, float kept, int events)
    {
        var (rig, slider, changes) = BuildSlider(0, 1, whole);
        slider.Value = set;
        Assert.Equal(kept, slider.Value);
        Assert.Equal(events, changes.Count);
        Assert.Equal(float.IsNaN(set) ? 1 : 0, rig.Log.WarningCount);
    }

    [Fact]
    public void Setting_without_notify_changes_the_value_silently_and_narrowing_the_range_reclamps()
    {
        var (_, slider, changes) = BuildSlider(0, 10, false);
        slider.SetValueWithoutNotify(8);
        Assert.Equal(8, slider.Value);
        Assert.Empty(changes);
        // Lowering the maximum under the current 8 moves the value to 5, and this change is
        // reported, unlike the silent set before it.
        slider.MaxValue = 5;
        Assert.Equal(5, slider.Value);
        Assert.Equal(new[] { 5f }, changes);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (rig, slider, changes) = BuildSlider(0, 1, false);
        slider.Interactable = false;
        // The release at x = 150 would give 0.875 if the slider listened.
        rig.Drag(UIRig.Screen(0, 0), UIRig.Screen(150, 0));
        Assert.Equal(0, slider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_each_change()
    {
        var rig = new UIRig();
        var toggle = rig.Add<Toggle>("pc", rig.Canvas, Vector2.Zero, new Vector2(60, 60));
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        rig.Click(UIRig.Screen(0, 0));
        rig.Click(UIRig.Screen(0, 0));
        // The two clicks left the toggle off, so this sets what it already is. After the silent
        // switch to on, the next line repeats the value as well, so the list keeps just the two
        // clicks.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        Assert.Equal(new[] { true, false }, changes);
        Assert.True(toggle.IsOn);
        toggle.Interactable = false;
        rig.Click(UIRig.Screen(0, 0));
        Assert.True(toggle.IsOn);
    }
}
