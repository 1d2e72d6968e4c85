/*
 * Checks the JSON text that JsonRecord writes and how it reads incomplete or invalid text. Entry
 * and Holder are small records with public fields, one nested in a list of the other, so the rules
 * are tested at both levels.
 */
using System.Globalization;

namespace Nestbound.Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    public enum Kind { Zero, One, Two }

    public sealed class Entry
    {
        public string uid = "";
        public Kind kind;
        public float weight;
    }

    public sealed class Holder
    {
        /// <summary>
        /// The initializer supplies the empty list that remains when the JSON omits the member or
        /// gives null.
        /// </summary>
        public List<Entry> entries = new();
        public int count;
    }

    [Fact]
    public void Records_are_compact_in_declaration_order_with_enums_as_numbers_under_any_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Russian formatting uses a decimal comma, so a culture-dependent writer would produce 1,5
        // and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
        try
        {
            var holder = new Holder { count = 1 };
            holder.entries.Add(new Entry { uid = "a", kind = Kind.Two, weight = 1.5f });
            Assert.Equal("{\"entries\":[{\"uid\":\"a\",\"kind\":2,\"weight\":1.5}],\"count\":1}", JsonRecord.ToJson(holder));
        }
        finally
        {
            // Restored even when the assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("{\"entries\":null}", 0)]
    [InlineData("{\"count\":3,\"extra\":true}", 0)]
    [InlineData("{\"entries\":[{\"uid\":\"x\",\"weight\":0.1}]}", 1)]
    public void Missing_and_null_members_read_as_defaults(string json, int entries)
    {
        // Unknown members such as "extra" are passed over, and an entry without "kind" is still
        // read.
        var holder = JsonRecord.FromJson<Holder>(json);
        Assert.NotNull(holder.entries);
        Assert.Equal(entries, holder.entries.Count);
    }

    [Fact]
    public void Floats_round_trip()
    {
        var holder = new Holder();
        holder.entries.Add(new Entry { weight = 0.1f + 0.2f });
        var back = JsonRecord.FromJson<Holder>(JsonRecord.ToJson(holder));
        // Compared without a tolerance: the written digits must give back the same float.
        Assert.Equal(holder.entries[0].weight, back.entries[0].weight);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"count\":\"many\"}")]
    [InlineData("{\"count\":1,\"count\":2}")]
    [InlineData("{\"entries\":[{\"weight\":1,\"weight\":2}]}")]
    public void Invalid_text_is_reported_not_thrown(string json)
    {
        // A repeated member counts as invalid, at the top or inside an entry, and the last value
        // does not win. The holder stays usable after a failure, with its list in place.
        Assert.False(JsonRecord.TryFromJson<Holder>(json, out var holder, out var error));
        Assert.NotNull(holder.entries);
        Assert.NotEmpty(error);
    }
}
