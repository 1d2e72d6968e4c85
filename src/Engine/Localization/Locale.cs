using System.Globalization;

namespace Nestbound.Engine;

/// <summary>A language the game can be shown in: its display name ("French (fr)") and its code ("fr").</summary>
public sealed class Locale
{
    private CultureInfo? culture;

    public Locale(string name, string code)
    {
        Name = name;
        Code = code;
    }

    /// <summary>The name the settings store and compare, such as "French (fr)".</summary>
    public string Name { get; }

    public string Code { get; }

    /// <summary>Number and date formatting of this language; the invariant culture where the system lacks it.</summary>
    public CultureInfo Culture => culture ??= FindCulture(Code);

    public override string ToString() => Name;

    private static CultureInfo FindCulture(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
