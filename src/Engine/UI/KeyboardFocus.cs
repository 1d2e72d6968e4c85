namespace Nestbound.Engine;

/// <summary>The text input that has the keyboard: it gets the typing of each frame until it loses the focus.</summary>
internal sealed class KeyboardFocus
{
    private readonly Scene scene;

    public KeyboardFocus(Scene scene) => this.scene = scene;

    public TextInput? Focused { get; private set; }

    /// <summary>Gives a text input the keyboard (null: none); the one losing it ends its edit.</summary>
    public void SetFocus(TextInput? input)
    {
        if (input == Focused) return;
        var previous = Focused;
        Focused = input;
        if (previous != null) Guard(previous, static p => p.EndEdit());
        if (input != null) Guard(input, static p => p.BeginEdit());
    }

    /// <summary>Hands this frame's keys to the focused input; one switched off or locked loses the focus.</summary>
    public void HandleKeyboard()
    {
        var focused = Focused;
        if (focused == null) return;
        if (!focused.IsActiveAndEnabled || !focused.Interactable)
        {
            SetFocus(null);
            return;
        }
        try
        {
            focused.HandleKeyboard(scene.Input);
        }
        catch (Exception e)
        {
            scene.Log.Error($"Text input '{focused.Name}' failed: {e}");
        }
    }

    private void Guard(TextInput input, Action<TextInput> call)
    {
        try
        {
            call(input);
        }
        catch (Exception e)
        {
            scene.Log.Error($"Text input '{input.Name}' failed: {e}");
        }
    }
}
