namespace Nestbound.Engine;

/// <summary>
/// A one-line text field. A press focuses it (the caret goes to the end); typed characters are inserted at
/// the caret, Backspace and Delete remove, the arrows, Home and End move the caret, Enter or Escape or a press
/// elsewhere end the edit. <see cref="OnValueChanged"/> runs on every real change and
/// <see cref="OnEndEdit"/> when the edit ends.
/// </summary>
public sealed class TextInput : Selectable, ITextTarget
{
    private string text = "";
    private int characterLimit;
    private int caret;
    private float fontSize = 32f;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shown in <see cref="PlaceholderColor"/> while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            if (characterLimit > 0 && text.Length > characterLimit) SetText(text, notify: true);
        }
    }

    /// <summary>Index of the caret in the text, 0 to its length.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public bool IsFocused { get; private set; }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = float.IsFinite(value) && value > 0f ? value : fontSize;
    }

    public Color TextColor { get; set; } = Color.Black;

    public Color PlaceholderColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public UIAlignment Alignment { get; set; } = UIAlignment.MiddleLeft;

    public SceneEvent<string> OnValueChanged { get; } = new();

    public SceneEvent<string> OnEndEdit { get; } = new();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable) Scene.UI.SetFocus(this);
    }

    /// <summary>Takes the keyboard, as a press on the field would.</summary>
    public void Focus()
    {
        if (IsInteractable) Scene.UI.SetFocus(this);
    }

    /// <summary>Ends the edit if this field has the keyboard.</summary>
    public void Unfocus()
    {
        if (Scene.UI.FocusedInput == this) Scene.UI.SetFocus(null);
    }

    internal void BeginEdit()
    {
        IsFocused = true;
        caret = text.Length;
    }

    internal void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(text);
    }

    internal void HandleKeyboard(InputSystem input)
    {
        foreach (char c in input.TypedCharacters)
        {
            if (c == '\b') Backspace();
            else if (c is '\n' or '\r')
            {
                Unfocus();
                return;
            }
            else if (!char.IsControl(c)) Insert(c);
        }
        if (input.GetKeyDown(Key.Backspace)) Backspace();
        if (input.GetKeyDown(Key.Delete) && caret < text.Length) Replace(text.Remove(caret, 1), caret);
        if (input.GetKeyDown(Key.LeftArrow)) CaretPosition = caret - 1;
        if (input.GetKeyDown(Key.RightArrow)) CaretPosition = caret + 1;
        if (input.GetKeyDown(Key.Home)) caret = 0;
        if (input.GetKeyDown(Key.End)) caret = text.Length;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) Unfocus();
    }

    private void Insert(char c)
    {
        if (characterLimit > 0 && text.Length >= characterLimit) return;
        Replace(text.Insert(caret, c.ToString()), caret + 1);
    }

    private void Backspace()
    {
        if (caret == 0) return;
        Replace(text.Remove(caret - 1, 1), caret - 1);
    }

    private void Replace(string value, int newCaret)
    {
        text = value;
        caret = Math.Clamp(newCaret, 0, text.Length);
        OnValueChanged.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        if (IsFocused) caret = text.Length;
        if (notify) OnValueChanged.Invoke(text);
    }
}
