/// <summary>
/// The floating numbers' texts for small whole values ("- 10", "+25  XP"), written once per value and title:
/// a crowd that keeps hitting and eating shows the same few numbers many times a second.
/// </summary>
public static class FloatingTexts
{
    private const int Kept = 1000;

    private static readonly string?[] Losses = new string?[Kept];
    private static Titled gains = new("");
    private static Titled titledLosses = new("");

    /// <summary>"- " and the value.</summary>
    public static string Loss(int value) =>
        (uint)value < Kept ? Losses[value] ??= "- " + UIManager.ValueToString(value) : "- " + UIManager.ValueToString(value);

    /// <summary>"- ", the value and the title after one space.</summary>
    public static string LossWithTitle(int value, string title) => Text(ref titledLosses, value, title, "- ", " ");

    /// <summary>"+", the value and the title after two spaces.</summary>
    public static string Gain(int value, string title) => Text(ref gains, value, title, "+", "  ");

    private static string Text(ref Titled table, int value, string title, string prefix, string gap)
    {
        if ((uint)value >= Kept) return prefix + UIManager.ValueToString(value) + gap + title;
        // A table holds one title's texts; another title (the language changed) starts a new one.
        var current = table;
        if (current.Title != title)
        {
            current = new Titled(title);
            table = current;
        }
        return current.Texts[value] ??= prefix + UIManager.ValueToString(value) + gap + title;
    }

    private sealed class Titled(string title)
    {
        public readonly string Title = title;
        public readonly string?[] Texts = new string?[Kept];
    }
}
