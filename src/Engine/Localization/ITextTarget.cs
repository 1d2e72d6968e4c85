namespace Nestbound.Engine;

/// <summary>Anything that shows a line of text (a UI text field); a localised label writes into it.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
