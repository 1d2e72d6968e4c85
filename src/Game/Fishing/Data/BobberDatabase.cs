/// <summary>The bobber catalogue: lookups by id and localised names; the first record with an id wins.</summary>
public sealed class BobberDatabase : CatalogueDatabase<BobberDatabase, BobberData>
{
    public const string TABLE = "Bobbers";

    /// <summary>
    /// One shared helper for the class; its two texts are format strings whose {0} takes the id
    /// asked for.
    /// </summary>
    private static readonly CatalogueNames Names = new(nameof(BobberDatabase), nameof(bobberLocalizationTable),
        "Поплавок с ID '{0}' не найден.", "У поплавка {0} не задан displayName.");

    public List<BobberData> allBobber = new();

    public LocalizedStringTable? bobberLocalizationTable;

    protected override List<BobberData> Records => allBobber;

    protected override string IdOf(BobberData record) => record.id;

    public BobberData? GetBobberById(string id) => FindById(id);

    public bool HasBobber(string id) => GetBobberById(id) != null;

    public string GetLocalizedNameByID(string id)
    {
        // A missing record and a record without a name key must stay apart: the found flag makes
        // the first "???" and the second the table's unnamed text.
        var bobber = GetBobberById(id);
        return Names.ById(bobberLocalizationTable, id, bobber != null, bobber?.displayName ?? string.Empty, Log);
    }

    /// <summary>
    /// Falls back to pName itself when the table or its entry is missing.
    /// </summary>
    public string GetLocalizedNameByDisplayName(string pName) => Names.ByKey(bobberLocalizationTable, pName, Log);
}
