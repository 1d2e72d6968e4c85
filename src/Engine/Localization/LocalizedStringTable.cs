namespace Nestbound.Engine;

/// <summary>A reference to a string table by name; <see cref="GetTable"/> gives it in the selected language.</summary>
public sealed class LocalizedStringTable
{
    public LocalizedStringTable(Localization localization, string tableName)
    {
        Localization = localization;
        TableName = tableName ?? string.Empty;
    }

    public Localization Localization { get; }

    public string TableName { get; }

    /// <summary>The table of the selected language, or null when that language has none.</summary>
    public StringTable? GetTable() => Localization.GetTable(TableName);
}
