/*
 * Checks a text field's focus, caret editing, character limit and events. A click focuses the
 * field, after which typed characters and key taps go to it frame by frame. Enter, a press
 * elsewhere or hiding the field ends the edit, reports the final text once and clears the focus.
 */
namespace Nestbound.Engine.Tests.UI;

public sealed class TextInputTests
{
    private static (UIRig Rig, TextInput Field, List<string> Changes, List<string> Ends) Build(string text = "", int limit = 0)
    {
        var rig = new UIRig();
        var field = rig.Add<TextInput>("name", rig.Canvas, Vector2.Zero, new Vector2(400, 60));
        field.CharacterLimit = limit;
        // Set silently and before the listeners go on, so the lists start empty. A limit of 0
        // leaves the length free.
        field.SetTextWithoutNotify(text);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        return (rig, field, changes, ends);
    }

    // Starting text, character limit, script of typing ("<" backspace, "{" left arrow, "}" delete), result.
    public static TheoryData<string, int, string, string> Typing => new()
    {
        { "", 0, "Anna", "Anna" },
        { "Player_3641", 0, "<<<<", "Player_" },
        { "Bob", 0, "{{X", "BXob" },
        { "Bob", 0, "{{}", "Bb" },
        { "", 5, "Alexander", "Alexa" },
        { "", 0, "Иван", "Иван" },
        { "ab", 0, "<<<<", "" },
    };

    /// <summary>
    /// The caret starts behind the last letter. For "Bob", two left arrows put it after the B, so X
    /// gives "BXob" and delete removes the o. Backspaces on an empty text do nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Typing))]
    public void Typing_into_a_focused_field_edits_the_text_at_the_caret(string start, int limit, string script, string expected)
    {
        var (rig, field, _, _) = Build(start, limit);
        rig.Click(UIRig.Screen(0, 0));
        Assert.True(field.IsFocused);
        foreach (char c in script)
        {
            switch (c)
            {
                case '<': Tap(rig, Key.Backspace); break;
                case '{': Tap(rig, Key.LeftArrow); break;
                case '}': Tap(rig, Key.Delete); break;
                default:
                    rig.Devices.Type(c.ToString());
                    rig.Step();
                    break;
            }
        }
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Typing_reports_each_change_and_enter_ends_the_edit_once()
    {
        var (rig, field, changes, ends) = Build();
        rig.Click(UIRig.Screen(0, 0));
        rig.Devices.Type("Hi");
        rig.Step();
        Tap(rig, Key.Enter);
        rig.Devices.Type("!");
        rig.Step();
        // Two letters arrive in one frame but are reported one at a time. The "!" comes after
        // Enter has dropped the focus, so it appears nowhere.
        Assert.Equal(new[] { "H", "Hi" }, changes);
        Assert.Equal(new[] { "Hi" }, ends);
        Assert.False(field.IsFocused);
        Assert.Null(rig.UI.FocusedInput);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_typing_goes_nowhere()
    {
        var (rig, field, _, ends) = Build("Zoe");
        rig.Click(UIRig.Screen(0, 0));
        // The field covers x -200..200 and y -30..30, so this press is outside it. The end event
        // comes even though the text was not edited.
        rig.Click(UIRig.Screen(600, 300));
        rig.Devices.Type("x");
        rig.Step();
        Assert.Equal("Zoe", field.Text);
        Assert.Equal(new[] { "Zoe" }, ends);
    }

    [Fact]
    public void Hiding_a_focused_field_ends_its_edit()
    {
        var (rig, field, _, ends) = Build("Max");
        rig.Click(UIRig.Screen(0, 0));
        field.GameObject.SetActive(false);
        rig.Step();
        Assert.Equal(new[] { "Max" }, ends);
        Assert.Null(rig.UI.FocusedInput);
    }

    [Fact]
    public void Setting_the_text_by_code_notifies_once_and_respects_the_limit()
    {
        var (_, field, changes, _) = Build(limit: 4);
        field.Text = "Player";
        // "Player" was already cut to "Play", so this is no change and stays silent. Null then
        // becomes an empty text, which is reported and pulls the caret back to 0.
        field.Text = "Play";
        field.Text = null!;
        Assert.Equal(new[] { "Play", "" }, changes);
        Assert.Equal(0, field.CaretPosition);
    }

    /// <summary>
    /// Press and release get a frame apiece, so that repeated taps of the same key count as
    /// separate presses.
    /// </summary>
    private static void Tap(UIRig rig, Key key)
    {
        rig.Devices.PressKey(key);
        rig.Step();
        rig.Devices.ReleaseKey(key);
        rig.Step();
    }
}
