/*
 * Checks that labels and localized strings keep their text in step with the selected language, the
 * entry key and the arguments. A LocalizeStringEvent listens to its LocalizedString and writes
 * each new text to its target and its listeners. The string in turn listens to the scene's
 * localization, but only while somebody listens to it. Updates arrive during the call that causes
 * them, so most tests need no frames.
 */
namespace Nestbound.Engine.Tests.Localization;

public sealed class LocalizedLabelTests
{
    private sealed class TextField : ITextTarget
    {
        /// <summary>
        /// The starting value tells a field that was never written from one that was given an empty
        /// text.
        /// </summary>
        public string Text { get; set; } = "(unset)";
    }

    private static Scene Build()
    {
        var scene = Support.TestLocales.Register(new Scene(1, Log.ForTests()));
        scene.Localization.AddTable("Nest", "en", """{ "Empty": "Empty nest", "Capture": "Capturing {0}%" }""");
        scene.Localization.AddTable("Nest", "ru", """{ "Empty": "Пустое гнездо", "Capture": "Захват {0}%" }""");
        return scene;
    }

    /// <summary>
    /// The target is set before the reference, because assigning the reference already writes the
    /// text.
    /// </summary>
    private static (LocalizeStringEvent Label, TextField Field, LocalizedString Text) Label(Scene scene, string key)
    {
        var field = new TextField();
        var text = new LocalizedString(scene.Localization, "Nest", key);
        var label = scene.Create("label").AddComponent<LocalizeStringEvent>();
        label.Target = field;
        label.StringReference = text;
        return (label, field, text);
    }

    [Fact]
    public void A_label_shows_its_entry_and_follows_a_language_change()
    {
        var scene = Build();
        var (_, field, _) = Label(scene, "Empty");
        Assert.Equal("Empty nest", field.Text);
        scene.Localization.SetLocale("Russian (ru)");
        Assert.Equal("Пустое гнездо", field.Text);
        scene.Localization.SetLocale("English (en)");
        Assert.Equal("Empty nest", field.Text);
    }

    [Fact]
    public void Changing_the_entry_key_at_run_time_rewrites_the_label()
    {
        var scene = Build();
        var (label, field, text) = Label(scene, "Empty");
        // The arguments are in place before the key changes, since the key change delivers the
        // text at once and would otherwise show "{0}" unfilled.
        text.Arguments = new object?[] { 40 };
        text.EntryKey = "Capture";
        Assert.Equal("Capturing 40%", field.Text);
        label.SetEntry("Empty");
        Assert.Equal("Empty nest", field.Text);
        Assert.Equal("Empty nest", label.Text);
    }

    [Fact]
    public void Assigning_another_reference_shows_it_and_the_old_one_no_longer_writes()
    {
        var scene = Build();
        var (label, field, empty) = Label(scene, "Empty");
        var capture = new LocalizedString(scene.Localization, "Nest", "Capture") { Arguments = new object?[] { 5 } };
        label.StringReference = capture;
        Assert.Equal("Capturing 5%", field.Text);
        // The old reference is changed after being replaced. If the label still listened to it,
        // the field would now read "Missing".
        empty.EntryKey = "Missing";
        Assert.Equal("Capturing 5%", field.Text);
        // The new reference must follow the language too, and keep its argument 5.
        scene.Localization.SetLocale("ru");
        Assert.Equal("Захват 5%", field.Text);
    }

    [Fact]
    public void A_hidden_label_misses_changes_and_catches_up_when_shown()
    {
        var scene = Build();
        var (label, field, _) = Label(scene, "Empty");
        label.GameObject.SetActive(false);
        scene.Localization.SetLocale("ru");
        // While hidden, the label keeps its old text; activating the object below reads the
        // current one without waiting for a frame.
        Assert.Equal("Empty nest", field.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("Пустое гнездо", field.Text);
    }

    [Fact]
    public void Label_listeners_get_every_text_it_shows()
    {
        var scene = Build();
        var seen = new List<string>();
        var label = scene.Create("label").AddComponent<LocalizeStringEvent>();
        // The listener is added before the reference so that it also hears the first text. No
        // target is set, and listeners are served without one.
        label.OnUpdateString.AddListener(seen.Add);
        label.StringReference = new LocalizedString(scene.Localization, "Nest", "Empty");
        scene.Localization.SetLocale("ru");
        Assert.Equal(new[] { "Empty nest", "Пустое гнездо" }, seen);
    }

    /// <summary>
    /// Subscribing delivers nothing by itself, and setting the same key twice delivers once, so the
    /// two texts come from one key change and one language change. The placeholder stays visible
    /// because no arguments are set.
    /// </summary>
    [Fact]
    public void A_string_delivers_its_text_on_key_and_language_changes_only_while_listened_to()
    {
        var scene = Build();
        var text = new LocalizedString(scene.Localization, "Nest", "Empty");
        var seen = new List<string>();
        void Listener(string s) => seen.Add(s);

        text.Changed += Listener;
        text.EntryKey = "Capture";
        text.EntryKey = "Capture";
        scene.Localization.SetLocale("ru");
        text.Changed -= Listener;
        scene.Localization.SetLocale("en");
        text.EntryKey = "Empty";

        Assert.Equal(new[] { "Capturing {0}%", "Захват {0}%" }, seen);
        // Removing the last handler must also detach the string from the localization; otherwise
        // the event would keep a reference to it.
        Assert.Equal(0, scene.Localization.SelectedLocaleChanged.ListenerCount);
        Assert.Equal("Empty nest", text.GetLocalizedString());
    }

    [Fact]
    public void Listeners_hear_the_text_again_when_the_start_up_finishes()
    {
        var scene = Build();
        var text = new LocalizedString(scene.Localization, "Nest", "Empty");
        int deliveries = 0;
        text.Changed += _ => deliveries++;
        // Runs two frames past the start-up, so a repeated delivery would push the count above
        // one.
        scene.Run(Nestbound.Engine.Localization.StartupFrames + 2);
        Assert.Equal(1, deliveries);
    }

    [Fact]
    public void A_label_key_for_a_missing_entry_shows_the_key()
    {
        var scene = Build();
        var (_, field, text) = Label(scene, "Empty");
        text.EntryKey = "NotEnoughCoins";
        Assert.Equal("NotEnoughCoins", field.Text);
        Assert.Equal(1, scene.Log.WarningCount);
    }

    /// <summary>
    /// SetEntry has no reference to change and logs the warning. RefreshString then does nothing
    /// and adds no second one.
    /// </summary>
    [Fact]
    public void A_label_without_a_reference_refuses_a_key_with_a_warning()
    {
        var scene = Build();
        var label = scene.Create("label").AddComponent<LocalizeStringEvent>();
        label.SetEntry("Empty");
        label.RefreshString();
        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(1, scene.Log.WarningCount);
    }

    /// <summary>
    /// The table is looked up at each call, so the same reference object gives the Russian table
    /// after the switch. A table that was never added gives null.
    /// </summary>
    [Fact]
    public void A_table_reference_gives_the_table_of_the_selected_language()
    {
        var scene = Build();
        var table = new LocalizedStringTable(scene.Localization, "Nest");
        Assert.Equal("Empty nest", table.GetTable()!.GetEntry("Empty"));
        scene.Localization.SetLocale("ru");
        Assert.Equal("Пустое гнездо", table.GetTable()!.GetEntry("Empty"));
        Assert.Null(new LocalizedStringTable(scene.Localization, "Fish").GetTable());
    }
}
