/// <summary>An on-screen text field that can show the advertising wrapper's debug text.</summary>
public interface IDebugTextField
{
    string Text { get; set; }
}
