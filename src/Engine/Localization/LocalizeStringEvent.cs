namespace Nestbound.Engine;

/// <summary>
/// A label that shows a <see cref="LocalizedString"/>: while enabled it writes the text into <see cref="Target"/>
/// and to the listeners of <see cref="OnUpdateString"/>, now and whenever the reference's key or the language
/// changes. The text is refreshed when the label is enabled again.
/// </summary>
public sealed class LocalizeStringEvent : Component
{
    private readonly Action<string> onChanged;
    private LocalizedString? reference;
    private ITextTarget? target;
    private bool listening;

    public LocalizeStringEvent() => onChanged = Write;

    /// <summary>Runs with every text the label shows.</summary>
    public SceneEvent<string> OnUpdateString { get; } = new();

    /// <summary>The last text the label showed (empty before the first).</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The string shown; assigning one (even the same) shows its current text.</summary>
    public LocalizedString? StringReference
    {
        get => reference;
        set
        {
            StopListening();
            reference = value;
            if (IsActiveAndEnabled) StartListening();
        }
    }

    /// <summary>Where the text is written; a new target gets the current text.</summary>
    public ITextTarget? Target
    {
        get => target;
        set
        {
            target = value;
            if (target != null && IsActiveAndEnabled && reference != null) target.Text = Text;
        }
    }

    /// <summary>Changes the reference's entry key, which shows the new text.</summary>
    public void SetEntry(string entryKey)
    {
        if (reference == null)
        {
            Log.Warning($"Label on '{Name}' has no string reference; entry '{entryKey}' not shown.");
            return;
        }
        reference.EntryKey = entryKey;
    }

    /// <summary>Shows the reference's current text.</summary>
    public void RefreshString()
    {
        if (reference != null && IsActiveAndEnabled) Write(reference.GetLocalizedString());
    }

    protected override void OnEnable() => StartListening();

    protected override void OnDisable() => StopListening();

    private void StartListening()
    {
        if (reference == null) return;
        if (!listening)
        {
            reference.Changed += onChanged;
            listening = true;
        }
        Write(reference.GetLocalizedString());
    }

    private void StopListening()
    {
        if (!listening || reference == null) return;
        reference.Changed -= onChanged;
        listening = false;
    }

    private void Write(string text)
    {
        Text = text;
        if (target != null) target.Text = text;
        OnUpdateString.Invoke(text);
    }
}
