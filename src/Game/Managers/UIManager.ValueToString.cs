using System.Globalization;

public partial class UIManager
{
    private static readonly string?[] SmallValues = new string?[1000];

    /// <summary>
    /// The short number text of every bar, counter and price: "0" for zero, otherwise the value divided by a
    /// billion, a million or a thousand with "B", "M" or "K", truncated to two decimals and written "#.##" in
    /// the current culture. Every step is single precision on purpose: 1050 reads 1.04K and 999,999,968 reads
    /// 1B, as the players have always seen them.
    /// </summary>
    public static string ValueToString(int pValue)
    {
        if (pValue == 0) return "0";
        // Bars and floating numbers show small whole values many times a second: those are written once.
        // Below a thousand the text is the plain digits in every culture.
        if (pValue > 0 && pValue < SmallValues.Length) return SmallValues[pValue] ??= pValue.ToString(CultureInfo.InvariantCulture);
        float x = pValue;
        string suffix = "";
        if (x >= 1_000_000_000f)
        {
            suffix = "B";
            x /= 1_000_000_000f;
        }
        else if (pValue >= 1_000_000)
        {
            suffix = "M";
            x /= 1_000_000f;
        }
        else if (pValue >= 1000)
        {
            suffix = "K";
            x /= 1000f;
        }
        // Truncating in single precision rather than through a 32-bit integer: the integer overflows for
        // values below about -21.5 million and would print that bound instead of the value.
        float hundredths = MathF.Truncate(x * 100f);
        x = hundredths / 100f;
        return x.ToString("#.##", CultureInfo.CurrentCulture) + suffix;
    }
}
