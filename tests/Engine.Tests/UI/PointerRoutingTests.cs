/*
 * Checks which element receives a press, release or hover when buttons, images, texts and canvases
 * overlap. A test builds a UIRig, places elements around the canvas centre, attaches listeners
 * that count or record, sends mouse or touch input and compares what was heard. Input given
 * through rig.Devices is followed by rig.Step before its effect is read, whereas rig.Click,
 * rig.Drag and rig.Swipe are used without a step after them. Listeners go on before the input,
 * because the counts they keep are what the asserts read.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    private static (UIRig Rig, Button Button) OneButton()
    {
        var rig = new UIRig();
        var button = rig.Add<Button>("ok", rig.Canvas, Vector2.Zero, new Vector2(200, 100));
        return (rig, button);
    }

    // Press point, release point (canvas units; the button covers -100..100 x -50..50) and the clicks seen.
    public static TheoryData<string, float, float, float, float, int> ClickCases => new()
    {
        { "press and release inside", 0, 0, 10, 10, 1 },
        { "small wobble stays a click", 0, 0, 5, 0, 1 },
        { "released outside", 0, 0, 300, 0, 0 },
        { "pressed outside, released inside", 300, 0, 0, 0, 0 },
        { "dragged off and back", 0, 0, 0, 0, 1 },
        { "edge pixel", -100, 49, -100, 49, 1 },
    };

    /// <summary>
    /// The button's border counts as inside: x = -100 is its left edge and y = 49 is one unit below
    /// its top at 50, so that row expects a click. A release at x = 300 is 200 units past the right
    /// edge and gives none. The label only names the row when the assert fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClickCases))]
    public void A_click_needs_the_press_and_the_release_on_the_button(string label, float px, float py, float rx, float ry, int clicks)
    {
        var (rig, button) = OneButton();
        int seen = 0;
        button.OnClick.AddListener(() => seen++);
        rig.Drag(UIRig.Screen(px, py), UIRig.Screen(rx, ry));
        Assert.True(clicks == seen, label);
    }

    public static TheoryData<string, int> BlockCases => new()
    {
        { "not interactable", 0 },
        { "covered by a later sibling", 0 },
        { "label on top without pointer hits", 1 },
        { "icon child takes the hit and passes it up", 1 },
        { "group not interactable", 0 },
        { "cover lets pointers through", 1 },
        { "parent inactive", 0 },
    };

    [Theory]
    [MemberData(nameof(BlockCases))]
    public void What_lies_on_top_decides_whether_a_click_reaches_the_button(string scenario, int clicks)
    {
        var (rig, button) = OneButton();
        int seen = 0;
        button.OnClick.AddListener(() => seen++);
        // There is no default case: a name that matches nothing here leaves the button uncovered
        // and gives one click, so a new row in BlockCases needs its own case.
        switch (scenario)
        {
            case "not interactable":
                button.Interactable = false;
                break;
            case "covered by a later sibling":
                // The cover is a sibling, not a child, so a hit on it has no path up to the button
                // and the click is lost.
                rig.Add<Image>("cover", rig.Canvas, Vector2.Zero, new Vector2(400, 400));
                break;
            case "label on top without pointer hits":
                // The text spans the whole button, so the click at the centre gets through only
                // because a text does not take pointers.
                rig.Add<Text>("label", button, Vector2.Zero, new Vector2(200, 100)).Value = "OK";
                break;
            case "icon child takes the hit and passes it up":
                // Unlike the text, an image does take the hit. The click still counts because the
                // icon is a child of the button and the hit is handed up to its parent.
                rig.Add<Image>("icon", button, Vector2.Zero, new Vector2(50, 50));
                break;
            case "group not interactable":
                button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "cover lets pointers through":
                var cover = rig.Add<Image>("cover", rig.Canvas, Vector2.Zero, new Vector2(400, 400));
                // The cover stays on top and visible to the scene; turning off BlocksRaycasts on
                // its group is what lets the hit fall through to the button.
                cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "parent inactive":
                var panel = rig.Scene.CreateUI("panel", rig.Canvas);
                // The button has to be under the panel before the panel is switched off. Its own
                // active flag is left alone, so this covers being inactive through a parent only.
                button.Transform.SetParent(panel.Transform, false);
                panel.GameObject.SetActive(false);
                break;
        }
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(clicks, seen);
    }

    /// <summary>
    /// The first click, at the centre, lands on the disabled front button and is swallowed. The
    /// second, at x = 200, is outside the front one (-50..50) but inside the back one (-300..300),
    /// so the total is 1 and also proves that the back button works.
    /// </summary>
    [Fact]
    public void A_disabled_button_still_keeps_the_click_from_the_panel_behind_it()
    {
        var rig = new UIRig();
        var back = rig.Add<Button>("back", rig.Canvas, Vector2.Zero, new Vector2(600, 600));
        var front = rig.Add<Button>("front", rig.Canvas, Vector2.Zero, new Vector2(100, 100));
        front.Interactable = false;
        int backClicks = 0;
        back.OnClick.AddListener(() => backClicks++);
        rig.Click(UIRig.Screen(0, 0));
        rig.Click(UIRig.Screen(200, 0));
        Assert.Equal(1, backClicks);
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_gets_the_click()
    {
        var rig = new UIRig();
        var low = rig.Add<Button>("low", rig.Canvas, Vector2.Zero, new Vector2(200, 200));
        var popup = rig.Scene.CreateCanvas("Popup", sortOrder: 5);
        var high = rig.Add<Button>("high", popup, Vector2.Zero, new Vector2(200, 200));
        // Created first but sorted above the popup.
        rig.Canvas.SortOrder = 10;
        var hits = new List<string>();
        low.OnClick.AddListener(() => hits.Add("low"));
        high.OnClick.AddListener(() => hits.Add("high"));
        // The rig canvas is at 10 against the popup's 5, so "low" hears this click. Lowering it to
        // 0 afterwards hands the next click to "high", which shows that a changed order counts
        // without rebuilding anything.
        rig.Click(UIRig.Screen(0, 0));
        rig.Canvas.SortOrder = 0;
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(new[] { "low", "high" }, hits);
        // With orders 0 and 5 the rig canvas is expected at index 0, ahead of the canvas drawn
        // above it.
        Assert.Same(rig.Canvas, rig.UI.Canvases[0]);
    }

    [Fact]
    public void Listeners_added_at_run_time_hear_the_next_click()
    {
        var (rig, button) = OneButton();
        var heard = new List<string>();
        button.OnClick.AddListener(() =>
        {
            heard.Add("first");
            // The entry is added before the count is read, so only the first click sees 1 and
            // attaches the second listener. That listener must stay silent during the click that
            // added it, hence "first", then "first", "added".
            if (heard.Count == 1) button.OnClick.AddListener(() => heard.Add("added"));
        });
        rig.Click(UIRig.Screen(0, 0));
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(new[] { "first", "first", "added" }, heard);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_ui_keeps_working()
    {
        var (rig, button) = OneButton();
        int clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            // The counter goes up before the throw, so two clicks counted means that the exception
            // neither removed the listener nor stopped later input. The message has to reach the
            // log as an error.
            throw new InvalidOperationException("listener broke");
        });
        rig.Click(UIRig.Screen(0, 0));
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(2, clicks);
        Assert.True(rig.Log.Contains(LogLevel.Error, "listener broke"));
    }

    // Quick clicks whose press and release both fall between two frames, how many come before the next
    // frame, and the clicks the button hears.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Clicks_quicker_than_a_frame_each_click_the_button(int clicksBetweenFrames, int expected)
    {
        var (rig, button) = OneButton();
        int seen = 0;
        button.OnClick.AddListener(() => seen++);
        // The pointer is moved and stepped first so that it already rests on the button when the
        // quick clicks arrive.
        rig.Devices.MoveMouse(UIRig.Screen(0, 0));
        rig.Step();
        // No step runs inside the loop, so two clicks pile up as four button changes before the
        // next frame. Looking only at the final button state would miss them.
        for (int i = 0; i < clicksBetweenFrames; i++) rig.Devices.Click();
        // Several frames are run so that queued presses and releases have time to be played out
        // before counting.
        rig.Step(6);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_tap_with_a_finger_clicks_like_the_mouse()
    {
        var (rig, button) = OneButton();
        int seen = 0;
        button.OnClick.AddListener(() => seen++);
        // The finger drifts 4 units both ways between touch and lift, which must still count as a
        // tap. The id 3 shows that a finger need not be the first one.
        rig.Swipe(3, UIRig.Screen(0, 0), UIRig.Screen(4, 4));
        Assert.Equal(1, seen);
        Assert.Equal(0, rig.Log.ErrorCount);
    }

    /// <summary>
    /// The state is read only after a step, so each input change gets its own frame here. Moving to
    /// x = 500 with the mouse button still down must clear both pressed and hovered. Release and
    /// disabling then share one frame, and Disabled is the state that shows.
    /// </summary>
    [Fact]
    public void The_button_shows_hover_and_pressed_states_and_drops_pressed_when_the_pointer_leaves()
    {
        var (rig, button) = OneButton();
        rig.Devices.MoveMouse(UIRig.Screen(0, 0));
        rig.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        rig.Devices.PressButton(MouseButton.Left);
        rig.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.Color * button.PressedTint, button.CurrentColor);
        rig.Devices.MoveMouse(UIRig.Screen(500, 0));
        rig.Step();
        Assert.False(button.IsPressed);
        Assert.False(button.IsHovered);
        rig.Devices.ReleaseButton(MouseButton.Left);
        button.Interactable = false;
        rig.Step();
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    public static TheoryData<string, float, float, bool> OverCases => new()
    {
        { "over an image", 0, 0, true },
        { "over a text only", 400, 0, false },
        { "over nothing", -700, 300, false },
        { "over a hidden panel", 0, 300, false },
    };

    /// <summary>
    /// The text covers x 350..450, so the point at 400 is on it and still counts as not over the
    /// UI. The hidden image lies exactly under its own test point, so only its inactive state
    /// explains the false.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverCases))]
    public void The_pointer_is_over_the_ui_only_above_elements_that_take_pointers(string label, float x, float y, bool over)
    {
        var rig = new UIRig();
        rig.Add<Image>("image", rig.Canvas, Vector2.Zero, new Vector2(100, 100));
        rig.Add<Text>("text", rig.Canvas, new Vector2(400, 0), new Vector2(100, 100)).Value = "hello";
        rig.Add<Image>("hidden", rig.Canvas, new Vector2(0, 300), new Vector2(100, 100)).GameObject.SetActive(false);
        rig.Devices.MoveMouse(UIRig.Screen(x, y));
        rig.Step();
        Assert.True(over == rig.UI.IsPointerOverUI(), label);
        // The mouse is the only pointer here, so asking by its id must agree with asking about any
        // pointer.
        Assert.Equal(over, rig.UI.IsPointerOverUI(PointerEvent.MousePointerId));
    }

    [Fact]
    public void Each_finger_is_asked_about_by_its_own_id()
    {
        var rig = new UIRig();
        rig.Add<Image>("image", rig.Canvas, Vector2.Zero, new Vector2(100, 100));
        rig.Devices.BeginTouch(1, UIRig.Screen(0, 0));
        rig.Devices.BeginTouch(2, UIRig.Screen(500, 0));
        rig.Step();
        Assert.True(rig.UI.IsPointerOverUI(1));
        Assert.False(rig.UI.IsPointerOverUI(2));
        // Id 9 never touched the screen, and an unknown id answers false instead of failing. The
        // call without an id is true as soon as one pointer is over an element, here finger 1.
        Assert.False(rig.UI.IsPointerOverUI(9));
        Assert.True(rig.UI.IsPointerOverUI());
    }

    [Fact]
    public void A_click_that_hides_its_own_panel_does_not_reach_what_was_behind_it()
    {
        var rig = new UIRig();
        var behind = rig.Add<Button>("behind", rig.Canvas, Vector2.Zero, new Vector2(300, 300));
        var panel = rig.Add<Image>("panel", rig.Canvas, Vector2.Zero, new Vector2(300, 300));
        var close = rig.Add<Button>("close", panel, Vector2.Zero, new Vector2(100, 100));
        int behindClicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        // The panel vanishes while the click is being delivered, which uncovers the button behind
        // it at the same point. That click must be spent; only the next one may reach the button
        // behind.
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        rig.Click(UIRig.Screen(0, 0));
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0, behindClicks);
        rig.Click(UIRig.Screen(0, 0));
        Assert.Equal(1, behindClicks);
    }
}
